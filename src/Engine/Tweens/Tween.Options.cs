namespace LastStanding.Engine.Tweens;

public abstract partial class Tween
{
    /// <summary>Chooses a named ease curve.</summary>
    public Tween SetEase(Ease ease) { _ease = ease; _curve = null; return this; }

    /// <summary>Chooses a custom curve mapping 0..1 time to progress (0 at the start, 1 at the end).</summary>
    public Tween SetEase(Func<float, float> curve) { _curve = curve ?? throw new ArgumentNullException(nameof(curve)); return this; }

    /// <summary>Waits this many seconds (on the tween's clock) before starting.</summary>
    public Tween SetDelay(float seconds) { Delay = Math.Max(0f, seconds); return this; }

    /// <summary>Plays <paramref name="count"/> rounds (−1 forever) joined as <paramref name="type"/> says.</summary>
    public Tween SetLoops(int count, LoopType type = LoopType.Restart)
    {
        Loops = count < 0 ? -1 : Math.Max(1, count);
        LoopType = type;
        return this;
    }

    /// <summary>Chooses the clock: game time, real time or the fixed step.</summary>
    public Tween SetUpdate(TweenUpdate mode) { UpdateMode = mode; return this; }

    /// <summary>True runs on real time (unaffected by time scale), false on game time.</summary>
    public Tween SetUpdate(bool realTime) => SetUpdate(realTime ? TweenUpdate.Real : TweenUpdate.Game);

    /// <summary>Runs this tween faster (above 1) or slower than its clock.</summary>
    public Tween SetTimeScale(float scale) { TimeScale = Math.Max(0f, scale); return this; }

    /// <summary>Reads the duration given at creation as a speed (units or degrees per second) instead.</summary>
    public Tween SetSpeedBased(bool speedBased = true)
    {
        if (speedBased && !IsSpeedBased) _speed = Duration;
        else if (!speedBased && IsSpeedBased) Duration = _speed;
        IsSpeedBased = speedBased;
        return this;
    }

    /// <summary>Reads the end value as an offset from the start value.</summary>
    public Tween SetRelative(bool relative = true) { IsRelative = relative; return this; }

    /// <summary>Names the object this tween animates, for <see cref="Tweens.Kill(object, bool)"/>.</summary>
    public Tween SetTarget(object? target) { SetTargetInternal(target); return this; }

    /// <summary>Called when the delay has passed and the tween starts.</summary>
    public Tween OnStart(Action action) { _onStart += action; return this; }
    /// <summary>Called after every step.</summary>
    public Tween OnUpdate(Action action) { _onUpdate += action; return this; }
    /// <summary>Called when the tween reaches its end (or is completed).</summary>
    public Tween OnComplete(Action action) { _onComplete += action; return this; }
    /// <summary>Called whenever the tween ends, completed or killed.</summary>
    public Tween OnKill(Action action) { _onKill += action; return this; }
}

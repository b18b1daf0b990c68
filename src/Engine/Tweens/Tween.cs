using LastStanding.Engine.Core;

namespace LastStanding.Engine.Tweens;

/// <summary>
/// Handle of one tween (or sequence). It is never reused for another tween, so a kept handle can be asked
/// about its state, killed or completed at any time, also after it ended (then <see cref="IsActive"/> is false).
/// Start values are read when the tween starts, after its delay.
/// </summary>
public abstract partial class Tween
{
    /// <summary>Ease used when none is chosen.</summary>
    public const Ease DefaultEase = Ease.OutQuad;
    // Float steps summed over a tween's length land a hair short of it; this much counts as there.
    const double EndTolerance = 1e-5;

    internal readonly TweenRunner? Runner;
    internal Sequence? Parent;
    internal int CreatedFrame = -1;

    double _elapsed;
    bool _started;
    float _speed;
    Ease _ease = DefaultEase;
    Func<float, float>? _curve;
    Component? _targetComponent;
    GameObject? _targetObject;
    Action? _onStart, _onUpdate, _onComplete, _onKill;
    Routines.WaitUntil? _completionWait;

    private protected Tween(TweenRunner? runner, float duration)
    {
        Runner = runner;
        Duration = Math.Max(0f, duration);
        runner?.Add(this);
    }

    /// <summary>Seconds of one round (after speed-based tweens start: their computed length).</summary>
    public float Duration { get; private protected set; }
    /// <summary>Seconds waited before the first round.</summary>
    public float Delay { get; private set; }
    /// <summary>Rounds to play; −1 plays forever.</summary>
    public int Loops { get; private set; } = 1;
    public LoopType LoopType { get; private set; }
    public TweenUpdate UpdateMode { get; private set; }
    /// <summary>Multiplies the clock this tween runs on.</summary>
    public float TimeScale { get; private set; } = 1f;
    public bool IsSpeedBased { get; private set; }
    public bool IsRelative { get; private set; }
    /// <summary>The object this tween animates (a transform, a renderer, any object), used by kill-by-target.</summary>
    public object? Target { get; private set; }

    /// <summary>True until the tween completes or is killed.</summary>
    public bool IsActive { get; private set; } = true;
    public bool IsPaused { get; private set; }
    /// <summary>Active and not paused.</summary>
    public bool IsPlaying => IsActive && !IsPaused;
    /// <summary>True once the delay has passed and start values were read.</summary>
    public bool HasStarted => _started;
    /// <summary>True when it ended by reaching (or jumping to) its end rather than by a kill.</summary>
    public bool IsComplete { get; private set; }
    /// <summary>Rounds finished so far.</summary>
    public int CompletedLoops { get; private set; }

    /// <summary>Reads start values; called once when the delay has passed.</summary>
    private protected abstract void Begin();
    /// <summary>Shows the state at <paramref name="position"/> (0..1 of the round, already reversed for yoyo rounds).</summary>
    private protected abstract void Render(float position, int loop);
    /// <summary>Length of the way, for speed-based tweens (speed × seconds).</summary>
    private protected virtual float MeasureDistance() => 0f;

    private protected float EaseValue(float t) => _curve?.Invoke(t) ?? Easing.Evaluate(_ease, t);

    /// <summary>Length with all finite rounds and the delay; infinite tweens count one round.</summary>
    internal float TotalLength => Delay + Duration * Math.Max(1, Loops);

    internal bool TargetGone => (_targetComponent is not null && !_targetComponent.IsAlive) || (_targetObject is not null && _targetObject.IsDestroyed);

    internal bool HasTarget(object target)
    {
        if (Target is null) return false;
        if (ReferenceEquals(Target, target)) return true;
        return target is GameObject go && _targetComponent is not null && _targetComponent.IsAttached && _targetComponent.GameObject == go;
    }

    /// <summary>Advances by <paramref name="dt"/> seconds of this tween's clock (before its own time scale).</summary>
    internal void Step(float dt)
    {
        _elapsed += dt * TimeScale;
        if (GoTo(_elapsed)) Finish();
    }

    /// <summary>Shows the state <paramref name="elapsed"/> seconds after play began; true once past the end.</summary>
    internal bool GoTo(double elapsed)
    {
        if (elapsed + EndTolerance < Delay)
        {
            if (_started && Parent is not null) { Render(0f, 0); CompletedLoops = 0; }
            return false;
        }
        double t = elapsed - Delay;
        if (!_started) StartNow();
        bool infinite = Loops < 0;
        int loops = Math.Max(1, Loops);
        bool done;
        int loop;
        float position;
        if (Duration <= 0f)
        {
            done = !infinite;
            loop = infinite ? 0 : loops - 1;
            position = 1f;
        }
        else if (!infinite && t + EndTolerance >= (double)Duration * loops)
        {
            done = true;
            loop = loops - 1;
            position = 1f;
        }
        else
        {
            done = false;
            loop = (int)(t / Duration);
            position = (float)((t - (double)loop * Duration) / Duration);
        }
        CompletedLoops = done ? loops : loop;
        bool backwards = LoopType == LoopType.Yoyo && (loop & 1) == 1;
        Render(backwards ? 1f - position : position, loop);
        _onUpdate?.Invoke();
        return done;
    }

    void StartNow()
    {
        _started = true;
        Begin();
        if (IsSpeedBased) Duration = _speed > 0f ? MeasureDistance() / _speed : 0f;
        _onStart?.Invoke();
    }

    /// <summary>Reached the end inside a sequence: the sequence keeps the tween alive for its next round.</summary>
    internal void NotifyCompletedInSequence() => _onComplete?.Invoke();

    void Finish()
    {
        if (!IsActive) return;
        IsActive = false;
        IsComplete = true;
        OnKilled();
        _onComplete?.Invoke();
        _onKill?.Invoke();
    }

    /// <summary>Stops the tween where it is; with <paramref name="complete"/> it first jumps to its end.</summary>
    public void Kill(bool complete = false)
    {
        if (!IsActive) return;
        if (complete) { Complete(); return; }
        IsActive = false;
        OnKilled();
        _onKill?.Invoke();
    }

    /// <summary>Ends without any callback (its target is gone).</summary>
    internal void KillQuietly()
    {
        IsActive = false;
        OnKilled();
    }

    private protected virtual void OnKilled() { }

    /// <summary>Jumps to the end state (the end of the current round for endless tweens), calls OnComplete and ends.</summary>
    public void Complete()
    {
        if (!IsActive) return;
        if (!_started) StartNow();
        if (Loops < 0)
        {
            int loop = CompletedLoops;
            bool backwards = LoopType == LoopType.Yoyo && (loop & 1) == 1;
            Render(backwards ? 0f : 1f, loop);
            _onUpdate?.Invoke();
        }
        else GoTo(TotalLength + 1.0);
        Finish();
    }

    /// <summary>Stops advancing until <see cref="Play"/>.</summary>
    public Tween Pause() { IsPaused = true; return this; }
    public Tween Play() { IsPaused = false; return this; }

    /// <summary>A routine wait that ends when this tween completes or is killed: <c>yield return tween.WaitForCompletion();</c></summary>
    public Routines.Wait WaitForCompletion() => _completionWait ??= Routines.Wait.Until(() => !IsActive);

    internal void SetTargetInternal(object? target)
    {
        Target = target;
        _targetComponent = target as Component;
        _targetObject = target as GameObject;
    }
}

using LastStanding.Engine.Core;
using LastStanding.Engine.Logging;

namespace LastStanding.Engine.Tweens;

/// <summary>
/// Steps the tweens of one world: game- and real-time tweens after Update, fixed-step tweens in each fixed step.
/// A tween made during a frame takes its first step in the next frame, so its length counts from when it was made.
/// A tween whose target object is destroyed ends quietly.
/// </summary>
public sealed class TweenRunner : IWorldService
{
    /// <summary>Where tweens run among the Update and FixedStep systems (after routines and behaviours).</summary>
    public const int PhaseOrder = 100;

    readonly List<Tween> _tweens = new();
    World? _world;
    bool _walking;

    /// <summary>Tweens still running, sequences counted once (their tweens not).</summary>
    public int ActiveCount
    {
        get
        {
            int n = 0;
            for (int i = 0; i < _tweens.Count; i++) if (_tweens[i].IsActive && _tweens[i].Parent is null) n++;
            return n;
        }
    }

    public void Attach(World world)
    {
        _world = world;
        world.AddPhase(WorldPhase.Update, PhaseOrder, RunFrame);
        world.AddPhase(WorldPhase.FixedStep, PhaseOrder, RunFixedStep);
    }

    internal World World => _world ?? throw new InvalidOperationException("The tween runner is not attached to a world.");

    internal void Add(Tween tween)
    {
        if (_world is { InFrame: true }) tween.CreatedFrame = _world.Time.FrameCount;
        _tweens.Add(tween);
    }

    void RunFrame()
    {
        var time = World.Time;
        Walk(time.DeltaTime, time.UnscaledDeltaTime, fixedStep: false);
    }

    void RunFixedStep() => Walk(World.Time.FixedDeltaTime, 0f, fixedStep: true);

    void Walk(float gameDelta, float realDelta, bool fixedStep)
    {
        int frame = World.Time.FrameCount;
        _walking = true;
        try
        {
            // Tweens added while walking (from callbacks) wait: they carry this frame's number.
            for (int i = 0; i < _tweens.Count; i++)
            {
                var t = _tweens[i];
                if (!t.IsActive || t.Parent is not null || t.IsPaused || t.CreatedFrame == frame) continue;
                if ((t.UpdateMode == TweenUpdate.Fixed) != fixedStep) continue;
                if (t.TargetGone) { t.KillQuietly(); continue; }
                try { t.Step(t.UpdateMode == TweenUpdate.Real ? realDelta : gameDelta); }
                catch (Exception e)
                {
                    Log.Exception(e, $"tween on {t.Target ?? "nothing"}");
                    t.KillQuietly();
                }
            }
        }
        finally { _walking = false; }
        Compact();
    }

    /// <summary>Drops ended tweens and those now run by a sequence, keeping order, without allocating.</summary>
    void Compact()
    {
        int w = 0;
        for (int r = 0; r < _tweens.Count; r++)
        {
            var t = _tweens[r];
            if (!t.IsActive || t.Parent is not null) continue;
            _tweens[w++] = t;
        }
        if (w < _tweens.Count) _tweens.RemoveRange(w, _tweens.Count - w);
    }

    /// <summary>Ends every tween whose target is <paramref name="target"/> (or a component of it, for a game object); returns how many.</summary>
    public int Kill(object target, bool complete = false)
    {
        ArgumentNullException.ThrowIfNull(target);
        int n = 0;
        for (int i = 0; i < _tweens.Count; i++)
        {
            var t = _tweens[i];
            if (!t.IsActive || t.Parent is not null || !t.HasTarget(target)) continue;
            t.Kill(complete);
            n++;
        }
        if (!_walking) Compact();
        return n;
    }

    /// <summary>Ends every tween of this world.</summary>
    public void KillAll(bool complete = false)
    {
        for (int i = 0; i < _tweens.Count; i++)
            if (_tweens[i].Parent is null) _tweens[i].Kill(complete);
        if (!_walking) Compact();
    }

    /// <summary>True if a running tween animates <paramref name="target"/>.</summary>
    public bool IsTweening(object target)
    {
        for (int i = 0; i < _tweens.Count; i++)
            if (_tweens[i].IsActive && _tweens[i].Parent is null && _tweens[i].HasTarget(target)) return true;
        return false;
    }
}

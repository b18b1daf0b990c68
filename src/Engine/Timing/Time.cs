namespace LastStanding.Engine.Timing;

/// <summary>
/// Frame timing of one world: scaled game time, unscaled real time, the fixed step and the frame counter.
/// Game time stops when <see cref="TimeScale"/> is 0; real time never does.
/// </summary>
public sealed class Time
{
    /// <summary>Longest frame the engine will simulate; a stall beyond it is dropped rather than replayed.</summary>
    public const float MaximumDeltaTime = 1f / 3f;

    float _timeScale = 1f;

    /// <summary>Scaled seconds of this frame (or of the fixed step while inside one).</summary>
    public float DeltaTime { get; private set; }
    /// <summary>Real seconds of this frame.</summary>
    public float UnscaledDeltaTime { get; private set; }
    /// <summary>Scaled seconds since start.</summary>
    public double GameTime { get; private set; }
    /// <summary>Unscaled seconds since start.</summary>
    public double RealTime { get; private set; }
    /// <summary>Frames begun so far.</summary>
    public int FrameCount { get; private set; }
    /// <summary>Length of one fixed step in game seconds.</summary>
    public float FixedDeltaTime { get; set; } = 0.02f;
    /// <summary>Most fixed steps run in one frame before the backlog is dropped.</summary>
    public int MaxFixedStepsPerFrame { get; set; } = 5;
    /// <summary>Frame rate the windowed host aims for; −1 leaves it to the display.</summary>
    public int TargetFrameRate { get; set; } = 60;
    /// <summary>True while fixed-step handlers run.</summary>
    public bool InFixedStep { get; internal set; }
    /// <summary>Game time at the start of the current fixed step.</summary>
    public double FixedTime { get; private set; }

    float _frameDelta;
    double _accumulator;

    public float TimeScale
    {
        get => _timeScale;
        set
        {
            if (float.IsNaN(value) || value < 0f) throw new ArgumentOutOfRangeException(nameof(value), "Time scale must be 0 or more.");
            _timeScale = value;
        }
    }

    /// <summary>Fraction of a fixed step left over after this frame's steps, for drawing poses between steps.</summary>
    public float FixedInterpolation => FixedDeltaTime > 0 ? (float)(_accumulator / FixedDeltaTime) : 0f;

    internal void BeginFrame(double realDelta)
    {
        float unscaled = (float)Math.Clamp(realDelta, 0d, MaximumDeltaTime);
        UnscaledDeltaTime = unscaled;
        _frameDelta = unscaled * _timeScale;
        DeltaTime = _frameDelta;
        RealTime += unscaled;
        GameTime += _frameDelta;
        FrameCount++;
        _accumulator += _frameDelta;
    }

    internal bool TryBeginFixedStep(int stepsSoFar)
    {
        if (_accumulator + 1e-9 < FixedDeltaTime) return false;
        if (stepsSoFar >= MaxFixedStepsPerFrame)
        {
            // Too far behind: forget the backlog instead of spiralling.
            _accumulator %= FixedDeltaTime;
            return false;
        }
        InFixedStep = true;
        DeltaTime = FixedDeltaTime;
        return true;
    }

    internal void EndFixedStep()
    {
        _accumulator -= FixedDeltaTime;
        if (_accumulator < 0) _accumulator = 0;
        FixedTime += FixedDeltaTime;
        InFixedStep = false;
        DeltaTime = _frameDelta;
    }
}

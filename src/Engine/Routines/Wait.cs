namespace LastStanding.Engine.Routines;

/// <summary>
/// What a routine waits for when it yields. Waits are immutable values, safe to cache and reuse:
/// <c>yield return Wait.Seconds(1)</c> (game time), <c>Wait.Realtime(2)</c>, <c>Wait.Until(() => ready)</c>.
/// Yielding null waits one frame; yielding another routine or an enumerator waits for it to finish.
/// </summary>
public abstract class Wait
{
    /// <summary>Resume next frame.</summary>
    public static readonly Wait NextFrame = new FrameWait();
    /// <summary>Resume after the next fixed step.</summary>
    public static readonly Wait FixedStep = new FixedStepWait();
    /// <summary>Resume at the end of this frame, after LateUpdate.</summary>
    public static readonly Wait EndOfFrame = new EndOfFrameWait();

    /// <summary>Game seconds (scaled; frozen at time scale 0).</summary>
    public static WaitSeconds Seconds(float seconds) => new(seconds);
    /// <summary>Real seconds (unaffected by time scale).</summary>
    public static WaitRealtime Realtime(float seconds) => new(seconds);
    public static WaitUntil Until(Func<bool> condition) => new(condition);
    public static WaitWhile While(Func<bool> condition) => new(condition);

    internal sealed class FrameWait : Wait;
    internal sealed class FixedStepWait : Wait;
    internal sealed class EndOfFrameWait : Wait;
}

/// <summary>Waits a span of game time.</summary>
public sealed class WaitSeconds(float seconds) : Wait
{
    public float Duration { get; } = seconds;
}

/// <summary>Waits a span of real time.</summary>
public sealed class WaitRealtime(float seconds) : Wait
{
    public float Duration { get; } = seconds;
}

/// <summary>Waits until a condition holds, checked once per frame.</summary>
public sealed class WaitUntil(Func<bool> condition) : Wait
{
    public Func<bool> Condition { get; } = condition;
}

/// <summary>Waits while a condition holds, checked once per frame.</summary>
public sealed class WaitWhile(Func<bool> condition) : Wait
{
    public Func<bool> Condition { get; } = condition;
}

namespace LastStanding.Engine.Animation;

/// <summary>A named moment of a clip (a footstep, the release of a throw) with an optional callback.</summary>
public sealed record AnimationEvent(float NormalizedTime, string Name, Action<Animator>? Callback);

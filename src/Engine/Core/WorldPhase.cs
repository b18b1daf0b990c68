namespace LastStanding.Engine.Core;

/// <summary>Points in a frame where engine systems (physics, tweens, interface, animation) run.</summary>
public enum WorldPhase
{
    /// <summary>After the input snapshot is taken, before anything updates (interface events).</summary>
    EarlyUpdate,
    /// <summary>After behaviours' FixedUpdate in each fixed step (physics, fixed-step tweens).</summary>
    FixedStep,
    /// <summary>After behaviours' Update (routines, tweens).</summary>
    Update,
    /// <summary>After behaviours' LateUpdate (animation, camera follow, interface layout).</summary>
    LateUpdate,
    /// <summary>After destroy requests are applied (cleanup of engine registries).</summary>
    EndOfFrame,
}

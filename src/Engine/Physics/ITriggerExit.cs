namespace LastStanding.Engine.Physics;

/// <summary>Receives trigger exit events for colliders on this object (or on child colliders of its body).</summary>
public interface ITriggerExit
{
    /// <summary>Called with the other collider.</summary>
    void OnTriggerExit(Collider other);
}

namespace LastStanding.Engine.Physics;

/// <summary>Receives trigger stay events for colliders on this object (or on child colliders of its body).</summary>
public interface ITriggerStay
{
    /// <summary>Called with the other collider.</summary>
    void OnTriggerStay(Collider other);
}

namespace LastStanding.Engine.Physics;

/// <summary>Receives trigger enter events for colliders on this object (or on child colliders of its body).</summary>
public interface ITriggerEnter
{
    /// <summary>Called with the other collider.</summary>
    void OnTriggerEnter(Collider other);
}

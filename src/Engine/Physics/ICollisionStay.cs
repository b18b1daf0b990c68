namespace LastStanding.Engine.Physics;

/// <summary>Receives collision stay events between solid colliders when at least one has a body.</summary>
public interface ICollisionStay
{
    /// <summary>Called with the contact, seen from this object's side.</summary>
    void OnCollisionStay(Collision collision);
}

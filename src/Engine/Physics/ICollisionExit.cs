namespace LastStanding.Engine.Physics;

/// <summary>Receives collision exit events between solid colliders when at least one has a body.</summary>
public interface ICollisionExit
{
    /// <summary>Called with the contact, seen from this object's side.</summary>
    void OnCollisionExit(Collision collision);
}

namespace LastStanding.Engine.Physics;

/// <summary>Receives collision enter events between solid colliders when at least one has a body.</summary>
public interface ICollisionEnter
{
    /// <summary>Called with the contact, seen from this object's side.</summary>
    void OnCollisionEnter(Collision collision);
}

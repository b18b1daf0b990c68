using System.Numerics;
using LastStanding.Engine.Core;
using LastStanding.Engine.Physics;

namespace LastStanding.Game.Minigames.Game13;

/// <summary>The flat stone: held until thrown, then pushed once by a force during the next physics step; every contact is told to the station.</summary>
public sealed class G13_Stone : Behaviour, ICollisionEnter
{
    public Rigidbody? _rb;
    /// <summary>The stone's own strength factor.</summary>
    public float force = 1f;
    public G13_StoneGame? game;

    /// <summary>Below this speed a thrown stone counts as lying still.</summary>
    public const float RestSpeed = 0.15f;
    /// <summary>Seconds a thrown stone must lie still before the throw is over.</summary>
    public const float RestSeconds = 0.6f;

    Vector3? _pendingForce;
    float _still;
    bool _flying;

    /// <summary>Releases the stone and pushes it along <paramref name="direction"/> (already scaled by the station's strength).</summary>
    public void Move(Vector3 direction)
    {
        SetKinematic(false);
        _pendingForce = direction * force;
        _flying = true;
        _still = 0f;
    }

    public void SetKinematic(bool isKinematic)
    {
        _pendingForce = null;
        _flying = false;
        if (_rb is null) return;
        _rb.IsKinematic = isKinematic;
        if (isKinematic) { _rb.Velocity = Vector3.Zero; _rb.AngularVelocity = Vector3.Zero; }
    }

    // A force (not an impulse) acts over one physics step, so it is applied inside the step.
    // A stone that stops short of everything (it slid out of its first contact with the ground) ends the throw too.
    protected override void FixedUpdate()
    {
        if (_rb is null) return;
        if (_pendingForce is { } f)
        {
            _pendingForce = null;
            _rb.AddForce(f, ForceMode.Force);
            return;
        }
        if (!_flying) return;
        _still = _rb.Velocity.Length() < RestSpeed ? _still + Time.FixedDeltaTime : 0f;
        if (_still < RestSeconds) return;
        _flying = false;
        game?.Restart();
    }

    public void OnCollisionEnter(Collision collision)
    {
        if (_rb is null || _rb.IsKinematic) return;
        game?.OnStoneContact(collision.GameObject);
    }
}

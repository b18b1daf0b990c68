using System.Numerics;
using LastStanding.Engine.Core;

namespace LastStanding.Game.Minigames.Game14;

/// <summary>
/// The body of a character on the fading floor, steered by its velocity: gravity pulls it, the top of whatever
/// pad or cube is under its feet holds it, and the first touch of each piece is reported by that piece's tag, like a
/// collision. The floor is flat tiles a step apart, so only the ground under the feet needs resolving; a full
/// physics body per character would cost far more than the floor itself.
/// </summary>
public sealed class G14_Body : Behaviour
{
    /// <summary>Downward acceleration in units per second squared.</summary>
    public const float Gravity = 9.81f;
    /// <summary>Fastest fall, so a long drop never steps through a floor.</summary>
    public const float MaxFallSpeed = 30f;

    /// <summary>Units per second.</summary>
    public Vector3 Velocity;
    /// <summary>A kinematic body stays where it is put.</summary>
    public bool IsKinematic;
    /// <summary>The object whose tag the floor sees when this body touches it.</summary>
    public GameObject? toucher;
    /// <summary>The arena whose pieces hold the body up.</summary>
    public G14_Enviroment? arena;

    GameObject? _standingOn;

    /// <summary>The piece under the feet after the last step, or none while in the air.</summary>
    public GameObject? StandingOn => _standingOn;

    /// <summary>Hears whenever the body touches a new piece (the character's contact handler).</summary>
    public Action<GameObject>? onTouched;

    /// <summary>Placed by hand: the body starts from rest there, touching nothing yet.</summary>
    public void Teleport(Vector3 position)
    {
        Transform.Position = position;
        Velocity = Vector3.Zero;
        _standingOn = null;
    }

    protected override void FixedUpdate()
    {
        if (IsKinematic || arena is null) return;
        float dt = Time.FixedDeltaTime;
        var v = Velocity;
        v.Y = MathF.Max(v.Y - Gravity * dt, -MaxFallSpeed);
        var from = Transform.Position;
        var to = from + v * dt;
        var ground = arena.GroundBetween(from, to, out float top);
        if (ground is not null && v.Y <= 0f)
        {
            to.Y = top;
            v.Y = 0f;
        }
        Velocity = v;
        Transform.Position = to;
        if (ground != _standingOn)
        {
            _standingOn = ground;
            if (ground is not null)
            {
                onTouched?.Invoke(ground);
                ground.GetComponent<G14_Cube>()?.OnStepped(toucher ?? GameObject);
            }
        }
    }
}

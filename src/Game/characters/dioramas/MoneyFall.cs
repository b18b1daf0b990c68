using System.Numerics;
using LastStanding.Engine.Core;
using LastStanding.Engine.Mathematics;

namespace LastStanding.Game.Characters.Dioramas;

/// <summary>
/// Drops a money prop from where it stands to a floor height, tumbling, with one small bounce. It starts again every
/// time the prop is enabled (the prop's <see cref="Props.Money"/> has put it back up by then).
/// </summary>
public sealed class MoneyFall : Behaviour
{
    /// <summary>Height the prop comes to rest at (world Y).</summary>
    public float floorY;
    /// <summary>Seconds before the prop lets go.</summary>
    public float delay;
    /// <summary>Tumbling speed in degrees per second about each axis.</summary>
    public Vector3 spin = new(160f, 90f, 220f);
    /// <summary>Rest rotation once landed.</summary>
    public Quaternion restRotation = Quaternion.Identity;

    /// <summary>Units per second squared.</summary>
    public const float Gravity = 9f;
    /// <summary>Share of the landing speed kept by the bounce.</summary>
    public const float Bounce = 0.25f;
    /// <summary>Below this landing speed the prop settles.</summary>
    const float SettleSpeed = 0.6f;
    /// <summary>Paper flutters: the fall never gets faster than this.</summary>
    const float MaxFallSpeed = 2.2f;

    float _velocity;
    float _wait;
    bool _landed;

    /// <summary>The prop lies still on the floor.</summary>
    public bool Landed => _landed;

    protected override void OnEnable()
    {
        _velocity = 0f;
        _wait = delay;
        _landed = false;
    }

    protected override void Update()
    {
        if (_landed) return;
        float dt = Time.DeltaTime;
        if (_wait > 0f) { _wait -= dt; return; }
        _velocity = MathF.Max(_velocity - Gravity * dt, -MaxFallSpeed);
        var p = Transform.Position;
        p.Y += _velocity * dt;
        if (p.Y <= floorY)
        {
            p.Y = floorY;
            if (-_velocity * Bounce < SettleSpeed)
            {
                _landed = true;
                Transform.Position = p;
                Transform.Rotation = restRotation;
                return;
            }
            _velocity = -_velocity * Bounce;
        }
        Transform.Position = p;
        Transform.Rotation *= Rot.Euler(spin * dt);
    }
}

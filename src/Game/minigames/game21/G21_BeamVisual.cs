using System.Numerics;
using LastStanding.Engine.Core;
using LastStanding.Engine.Rendering;

namespace LastStanding.Game.Minigames.Game21;

/// <summary>
/// Draws a searchlight's shaft from the lamp on its tower down to the pool of light wherever the pool has moved, and
/// keeps the spot lamp aimed at the pool. Decoration only: the catching is done by the pool's trigger.
/// </summary>
public sealed class G21_BeamVisual : Behaviour
{
    /// <summary>The lamp's head on the tower.</summary>
    public Transform? lamp;
    /// <summary>The pool of light on the ground (the moving light).</summary>
    public Transform? pool;
    /// <summary>The translucent cone of the shaft (tip up, base down).</summary>
    public Transform? shaft;
    public Light? spot;
    /// <summary>Radius of the pool where the shaft meets the ground.</summary>
    public float poolRadius = 1.8f;
    /// <summary>How much wider than the pool the spot's cone opens, so the edge of the pool is lit too.</summary>
    public const float SpotSpread = 1.35f;

    protected override void LateUpdate()
    {
        if (lamp is null || pool is null) return;
        var top = lamp.Position;
        var bottom = pool.Position;
        var along = top - bottom;
        float length = along.Length();
        if (length < 1e-3f) return;
        var axis = along / length;
        if (shaft is not null)
        {
            shaft.Position = (top + bottom) * 0.5f;
            shaft.Rotation = FromUp(axis);
            shaft.LocalScale = new Vector3(poolRadius * 2f, length, poolRadius * 2f);
        }
        if (spot is not null)
        {
            spot.Transform.Position = top;
            spot.Transform.Forward = -axis;
            spot.SpotAngle = 2f * MathF.Atan(poolRadius * SpotSpread / length) * 180f / MathF.PI;
            spot.Range = length * 1.3f;
        }
    }

    /// <summary>The rotation that turns +Y onto <paramref name="direction"/>.</summary>
    static Quaternion FromUp(Vector3 direction)
    {
        var up = Vector3.UnitY;
        float dot = Vector3.Dot(up, direction);
        if (dot > 0.9999f) return Quaternion.Identity;
        if (dot < -0.9999f) return Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI);
        var axis = Vector3.Normalize(Vector3.Cross(up, direction));
        return Quaternion.CreateFromAxisAngle(axis, MathF.Acos(dot));
    }
}

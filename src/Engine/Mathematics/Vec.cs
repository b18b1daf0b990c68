/*
 * Supplies direction constants and stateless vector math for movement, steering and rotation code.
 * Degenerate input gets a defined result where a division would otherwise fail: near-zero vectors
 * normalize to zero, and angles with them are 0. Angles are in degrees, and SignedAngle builds on
 * Angle by adding a direction.
 */
using System.Numerics;

namespace LastStanding.Engine.Mathematics;

/// <summary>Vector helpers in the engine's axes: +X right, +Y up, +Z forward.</summary>
public static class Vec
{
    public static readonly Vector3 Up = Vector3.UnitY;
    public static readonly Vector3 Down = -Vector3.UnitY;
    public static readonly Vector3 Forward = Vector3.UnitZ;
    public static readonly Vector3 Back = -Vector3.UnitZ;
    public static readonly Vector3 Right = Vector3.UnitX;
    public static readonly Vector3 Left = -Vector3.UnitX;

    public static Vector3 Lerp(Vector3 a, Vector3 b, float t) => Vector3.Lerp(a, b, Mathf.Clamp01(t));

    public static Vector3 MoveTowards(Vector3 current, Vector3 target, float maxDelta)
    {
        Vector3 d = target - current;
        float len = d.Length();
        // Returning target itself avoids overshoot and gives an exact arrival; the second test
        // avoids dividing by a near-zero length.
        if (len <= maxDelta || len < Mathf.Epsilon) return target;
        return current + d / len * maxDelta;
    }

    public static Vector3 Normalized(Vector3 v)
    {
        float len = v.Length();
        // Callers can compare the result with Vector3.Zero to detect a missing direction, as
        // Rot.LookRotation does.
        return len > 1e-5f ? v / len : Vector3.Zero;
    }

    public static Vector3 ClampMagnitude(Vector3 v, float max)
    {
        float len = v.Length();
        return len > max && len > 0f ? v / len * max : v;
    }

    /// <summary>
    /// Drops the height without rescaling, so the result is shorter than v whenever v.Y is not
    /// zero.
    /// </summary>
    public static Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);

    /// <summary>Unsigned angle between two directions in degrees.</summary>
    public static float Angle(Vector3 from, Vector3 to)
    {
        float denom = MathF.Sqrt(from.LengthSquared() * to.LengthSquared());
        if (denom < 1e-15f) return 0f;
        // Rounding can push the cosine slightly past ±1, where Acos would return NaN.
        float dot = Math.Clamp(Vector3.Dot(from, to) / denom, -1f, 1f);
        return MathF.Acos(dot) * Mathf.Rad2Deg;
    }

    /// <summary>Signed angle around an axis, positive when turning clockwise seen from the axis' tip.</summary>
    public static float SignedAngle(Vector3 from, Vector3 to, Vector3 axis)
    {
        float angle = Angle(from, to);
        float sign = MathF.Sign(Vector3.Dot(axis, Vector3.Cross(from, to)));
        // Parallel or opposite directions have a zero cross product; counting that as positive
        // keeps opposite ones at 180 instead of 0. From Forward to Right around Up gives +90.
        return angle * (sign == 0 ? 1 : sign);
    }

    /// <summary>Right-hand side of a forward/up pair in the engine's axes.</summary>
    public static Vector3 RightOf(Vector3 forward, Vector3 up) => Normalized(Vector3.Cross(up, forward));

    public static Vector3 ProjectOnPlane(Vector3 v, Vector3 normal)
    {
        float sq = normal.LengthSquared();
        // Dividing by the squared length lets normal have any length; one too short to define a
        // plane leaves v unchanged.
        return sq < Mathf.Epsilon ? v : v - normal * (Vector3.Dot(v, normal) / sq);
    }

    /// <summary>
    /// Smooths each axis on its own; velocity carries state between calls, so the caller must pass
    /// the same variable back each time.
    /// </summary>
    public static Vector3 SmoothDamp(Vector3 current, Vector3 target, ref Vector3 velocity, float smoothTime, float dt)
    {
        float vx = velocity.X, vy = velocity.Y, vz = velocity.Z;
        var r = new Vector3(
            Mathf.SmoothDamp(current.X, target.X, ref vx, smoothTime, dt),
            Mathf.SmoothDamp(current.Y, target.Y, ref vy, smoothTime, dt),
            Mathf.SmoothDamp(current.Z, target.Z, ref vz, smoothTime, dt));
        velocity = new Vector3(vx, vy, vz);
        return r;
    }

    /// <summary>Catmull-Rom point between p1 and p2 at t in 0..1.</summary>
    public static Vector3 CatmullRom(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, float t)
    {
        float t2 = t * t, t3 = t2 * t;
        // The curve passes through p1 at t = 0 and p2 at t = 1, while p0 and p3 only shape the
        // tangents; the slope at p1 is (p2 - p0) / 2. t is not clamped.
        return 0.5f * (2f * p1 + (-p0 + p2) * t + (2f * p0 - 5f * p1 + 4f * p2 - p3) * t2 + (-p0 + 3f * p1 - 3f * p2 + p3) * t3);
    }
}

using System.Numerics;
using EColor = LastStanding.Engine.Mathematics.Color;

namespace LastStanding.Engine.Raylib.Rendering;

/// <summary>Conversions between engine values and the window library's.</summary>
public static class RlConvert
{
    /// <summary>Engine colour → 8-bit window colour.</summary>
    public static Raylib_cs.Color ToRl(this EColor c) => new(
        (byte)(Math.Clamp(c.R, 0f, 1f) * 255f + 0.5f), (byte)(Math.Clamp(c.G, 0f, 1f) * 255f + 0.5f),
        (byte)(Math.Clamp(c.B, 0f, 1f) * 255f + 0.5f), (byte)(Math.Clamp(c.A, 0f, 1f) * 255f + 0.5f));

    /// <summary>
    /// Engine matrices are row-vector (v · M); the shader side multiplies column vectors, so every matrix crosses
    /// over transposed.
    /// </summary>
    public static Matrix4x4 ToShader(Matrix4x4 rowVector) => Matrix4x4.Transpose(rowVector);

    /// <summary>An instance matrix for the instanced shaders: the transposed model matrix with the tint in its last row.</summary>
    public static Matrix4x4 Instance(in Matrix4x4 localToWorld, EColor tint)
    {
        var m = Matrix4x4.Transpose(localToWorld);
        m.M41 = tint.R; m.M42 = tint.G; m.M43 = tint.B; m.M44 = tint.A;
        return m;
    }
}

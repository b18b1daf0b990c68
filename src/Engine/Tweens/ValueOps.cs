/*
 * Supplies the arithmetic ValueTween needs for each value type, picked at compile time through its
 * TOps argument, so no instance or delegate is involved. Begin adds a relative end to the start
 * value, and Render blends with Lerp. Sub, Scale and Add together shift the later rounds of an
 * incremental loop. The structs hold no state.
 */
using System.Numerics;
using LastStanding.Engine.Mathematics;

namespace LastStanding.Engine.Tweens;

/// <summary>Arithmetic a value tween needs from its value type.</summary>
internal interface IValueOps<T> where T : struct
{
    /// <summary>
    /// t is the eased position and is not limited to 0..1: a curve returning 1.1 takes 10 to 20 as
    /// far as 21.
    /// </summary>
    static abstract T Lerp(T a, T b, float t);
    static abstract T Add(T a, T b);
    static abstract T Sub(T a, T b);
    /// <summary>
    /// k is the round index in incremental loops: from 0 to 10, round 2 adds 20 and runs 20 to 30.
    /// </summary>
    static abstract T Scale(T a, float k);
    /// <summary>
    /// Divided by the speed to get a speed-based tween's Duration: 2 to 10 at speed 4 lasts 2
    /// seconds.
    /// </summary>
    static abstract float Distance(T a, T b);
}

internal struct FloatOps : IValueOps<float>
{
    public static float Lerp(float a, float b, float t) => a + (b - a) * t;
    public static float Add(float a, float b) => a + b;
    public static float Sub(float a, float b) => a - b;
    public static float Scale(float a, float k) => a * k;
    public static float Distance(float a, float b) => MathF.Abs(b - a);
}

internal struct Vector2Ops : IValueOps<Vector2>
{
    public static Vector2 Lerp(Vector2 a, Vector2 b, float t) => a + (b - a) * t;
    public static Vector2 Add(Vector2 a, Vector2 b) => a + b;
    public static Vector2 Sub(Vector2 a, Vector2 b) => a - b;
    public static Vector2 Scale(Vector2 a, float k) => a * k;
    public static float Distance(Vector2 a, Vector2 b) => Vector2.Distance(a, b);
}

internal struct Vector3Ops : IValueOps<Vector3>
{
    public static Vector3 Lerp(Vector3 a, Vector3 b, float t) => a + (b - a) * t;
    public static Vector3 Add(Vector3 a, Vector3 b) => a + b;
    public static Vector3 Sub(Vector3 a, Vector3 b) => a - b;
    public static Vector3 Scale(Vector3 a, float k) => a * k;
    public static float Distance(Vector3 a, Vector3 b) => Vector3.Distance(a, b);
}

internal struct ColorOps : IValueOps<Color>
{
    public static Color Lerp(Color a, Color b, float t) =>
        new(a.R + (b.R - a.R) * t, a.G + (b.G - a.G) * t, a.B + (b.B - a.B) * t, a.A + (b.A - a.A) * t);
    public static Color Add(Color a, Color b) => new(a.R + b.R, a.G + b.G, a.B + b.B, a.A + b.A);
    public static Color Sub(Color a, Color b) => new(a.R - b.R, a.G - b.G, a.B - b.B, a.A - b.A);
    public static Color Scale(Color a, float k) => a * k;
    /// <summary>
    /// Alpha counts like the other channels, so a pure fade still has a length.
    /// </summary>
    public static float Distance(Color a, Color b) => MathF.Sqrt(Sq(b.R - a.R) + Sq(b.G - a.G) + Sq(b.B - a.B) + Sq(b.A - a.A));
    static float Sq(float v) => v * v;
}

internal struct QuaternionOps : IValueOps<Quaternion>
{
    public static Quaternion Lerp(Quaternion a, Quaternion b, float t) => Quaternion.Slerp(a, b, t);
    /// <summary>
    /// Order matters: a turns first, then b. Normalizing keeps rounding from drifting the result
    /// off unit length.
    /// </summary>
    public static Quaternion Add(Quaternion a, Quaternion b) => Quaternion.Normalize(Quaternion.Concatenate(a, b));
    public static Quaternion Sub(Quaternion a, Quaternion b) => Quaternion.Normalize(Quaternion.Concatenate(a, Quaternion.Inverse(b)));
    /// <summary>
    /// Scales the turn's angle, beyond k = 1 too: 30 degrees with k = 2 gives 60.
    /// </summary>
    public static Quaternion Scale(Quaternion a, float k) => Quaternion.Slerp(Quaternion.Identity, a, k);
    public static float Distance(Quaternion a, Quaternion b) => Rot.Angle(a, b);
}

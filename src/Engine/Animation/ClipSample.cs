using System.Numerics;
using LastStanding.Engine.Mathematics;

namespace LastStanding.Engine.Animation;

/// <summary>
/// One clip's curves sampled at one time. Sampling is a pure function of the clip and the time, and a crowd of
/// characters mostly plays the same clips in step (or holds the end of the same pose), so the last sample of each
/// clip is kept and reused as long as the time and the clip's keys are the same.
/// </summary>
internal sealed class ClipSample
{
    float _time = float.NaN;
    int _revision = -1;

    /// <summary>Rotation of each curve (index as in the clip's curve list), valid where the curve has rotation keys.</summary>
    public Quaternion[] Rotation = Array.Empty<Quaternion>();
    public Vector3[] Position = Array.Empty<Vector3>();
    public Vector3[] Scale = Array.Empty<Vector3>();

    /// <summary>Brings the sample to clip time <paramref name="t"/> (already wrapped or clamped by the clip), sampling only on a change.</summary>
    public void At(AnimationClip clip, float t)
    {
        if (t == _time && clip.Revision == _revision) return;
        var curves = clip.CurveSpan;
        int n = curves.Length;
        if (Rotation.Length < n)
        {
            Array.Resize(ref Rotation, n); Array.Resize(ref Position, n); Array.Resize(ref Scale, n);
        }
        float length = clip.Length;
        bool loop = clip.Loop;
        float w = Vector3Curve.Wraps(length, loop) ? Vector3Curve.WrapTime(t, length) : t;
        // Curves keyed at the same times as the one before share its segment.
        Vector3Curve? keyed = null;
        var segment = default(Vector3Curve.Segment);
        for (int c = 0; c < n; c++)
        {
            var curve = curves[c];
            if (curve.Rotation is { } r) Rotation[c] = Rot.Euler(Evaluate(r, w, length, loop, ref keyed, ref segment));
            if (curve.Position is { } p) Position[c] = Evaluate(p, w, length, loop, ref keyed, ref segment);
            if (curve.Scale is { } s) Scale[c] = Evaluate(s, w, length, loop, ref keyed, ref segment);
        }
        _time = t;
        _revision = clip.Revision;
    }

    static Vector3 Evaluate(Vector3Curve curve, float time, float length, bool loop, ref Vector3Curve? keyed, ref Vector3Curve.Segment segment)
    {
        if (keyed is null || !curve.SameTimes(keyed))
        {
            curve.FindSegment(time, length, loop, out segment);
            keyed = curve;
        }
        return curve.Evaluate(segment);
    }
}

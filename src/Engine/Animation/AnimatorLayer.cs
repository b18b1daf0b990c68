using System.Numerics;

namespace LastStanding.Engine.Animation;

/// <summary>Playback of one animator layer: the state playing, the one fading out, and pose buffers.</summary>
internal sealed class AnimatorLayer
{
    public AnimatorLayer(string name, float weight, string[]? mask) { Name = name; Weight = weight; Mask = mask; }

    public readonly string Name;
    public float Weight;
    /// <summary>Bone names whose subtrees this layer drives; null drives every bone its clips animate.</summary>
    public readonly string[]? Mask;
    public bool[] InMask = Array.Empty<bool>();

    public AnimatorState? Current;
    public float Time;            // seconds into Current, before the clip wraps
    public float PreviousNormalized; // for events

    public AnimatorState? From;   // fading-out state; null with FromSnapshot set means a frozen pose
    public float FromTime;
    public bool FromSnapshot;
    public float TransitionElapsed, TransitionDuration;
    public bool InTransition => TransitionDuration > 0f && TransitionElapsed < TransitionDuration;

    /// <summary>Weight of the new state in the running cross-fade (1 when none).</summary>
    public float TransitionWeight => InTransition ? Math.Clamp(TransitionElapsed / TransitionDuration, 0f, 1f) : 1f;

    public Quaternion[] ARot = Array.Empty<Quaternion>(), BRot = Array.Empty<Quaternion>(), OutRot = Array.Empty<Quaternion>(), SnapRot = Array.Empty<Quaternion>();
    public Vector3[] APos = Array.Empty<Vector3>(), BPos = Array.Empty<Vector3>(), OutPos = Array.Empty<Vector3>(), SnapPos = Array.Empty<Vector3>();
    public Vector3[] AScl = Array.Empty<Vector3>(), BScl = Array.Empty<Vector3>(), OutScl = Array.Empty<Vector3>(), SnapScl = Array.Empty<Vector3>();
    public byte[] ASet = Array.Empty<byte>(), BSet = Array.Empty<byte>(), OutSet = Array.Empty<byte>(), SnapSet = Array.Empty<byte>();

    /// <summary>A copy with the same playback, playing the matching states of another animator.</summary>
    public AnimatorLayer CloneFor(Dictionary<AnimatorState, AnimatorState> states)
    {
        var copy = new AnimatorLayer(Name, Weight, Mask)
        {
            Current = Current is null ? null : states[Current],
            Time = Time,
            PreviousNormalized = PreviousNormalized,
            From = From is null ? null : states[From],
            FromTime = FromTime,
            TransitionElapsed = TransitionElapsed,
            TransitionDuration = TransitionDuration,
            FromSnapshot = FromSnapshot,
            InMask = (bool[])InMask.Clone(),
            ARot = (Quaternion[])ARot.Clone(), BRot = (Quaternion[])BRot.Clone(), OutRot = (Quaternion[])OutRot.Clone(), SnapRot = (Quaternion[])SnapRot.Clone(),
            APos = (Vector3[])APos.Clone(), BPos = (Vector3[])BPos.Clone(), OutPos = (Vector3[])OutPos.Clone(), SnapPos = (Vector3[])SnapPos.Clone(),
            AScl = (Vector3[])AScl.Clone(), BScl = (Vector3[])BScl.Clone(), OutScl = (Vector3[])OutScl.Clone(), SnapScl = (Vector3[])SnapScl.Clone(),
            ASet = (byte[])ASet.Clone(), BSet = (byte[])BSet.Clone(), OutSet = (byte[])OutSet.Clone(), SnapSet = (byte[])SnapSet.Clone(),
        };
        return copy;
    }

    public void Resize(int n)
    {
        if (OutRot.Length >= n) return;
        Array.Resize(ref ARot, n); Array.Resize(ref BRot, n); Array.Resize(ref OutRot, n); Array.Resize(ref SnapRot, n);
        Array.Resize(ref APos, n); Array.Resize(ref BPos, n); Array.Resize(ref OutPos, n); Array.Resize(ref SnapPos, n);
        Array.Resize(ref AScl, n); Array.Resize(ref BScl, n); Array.Resize(ref OutScl, n); Array.Resize(ref SnapScl, n);
        Array.Resize(ref ASet, n); Array.Resize(ref BSet, n); Array.Resize(ref OutSet, n); Array.Resize(ref SnapSet, n);
        Array.Resize(ref InMask, n);
    }
}

using System.Numerics;
using System.Runtime.InteropServices;
using LastStanding.Engine.Mathematics;

namespace LastStanding.Engine.Animation;

/// <summary>
/// A procedural animation: per-bone curves sampled by time, looping or not, with events at normalized times.
/// Clips hold no per-character state, so one clip is shared by every animator that plays it.
/// </summary>
public class AnimationClip
{
    readonly List<BoneCurve> _curves = new();
    readonly List<AnimationEvent> _events = new();

    public AnimationClip(string name, float length, bool loop = true)
    {
        if (length <= 0f) throw new ArgumentOutOfRangeException(nameof(length), "A clip needs a positive length.");
        Name = name;
        Length = length;
        Loop = loop;
    }

    /// <summary>Name used in logs.</summary>
    public string Name { get; }

    /// <summary>Duration of one cycle in seconds.</summary>
    public float Length { get; }

    /// <summary>Whether the clip starts over after its end; a clip that does not loop holds its last pose.</summary>
    public bool Loop { get; }

    /// <summary>All bone curves.</summary>
    public IReadOnlyList<BoneCurve> Curves => _curves;

    /// <summary>The curves as a span, for sampling every frame without interface calls.</summary>
    internal ReadOnlySpan<BoneCurve> CurveSpan => CollectionsMarshal.AsSpan(_curves);

    /// <summary>Bumped whenever a curve or key is added, so kept samples of the clip are taken again.</summary>
    internal int Revision { get; private set; }

    internal void Changed() => Revision++;

    /// <summary>Events ordered by normalized time.</summary>
    public IReadOnlyList<AnimationEvent> Events => _events;

    /// <summary>The curve set of a bone, created on first use.</summary>
    public BoneCurve Bone(string path)
    {
        foreach (var c in _curves) if (c.Path == path) return c;
        var curve = new BoneCurve(path);
        _curves.Add(curve);
        Changed();
        return curve;
    }

    /// <summary>Rotation keys of a bone (Euler degrees), created on first use.</summary>
    public Vector3Curve Rotation(string path) { var b = Bone(path); return b.Rotation ??= NewCurve(); }

    /// <summary>Position keys of a bone, created on first use.</summary>
    public Vector3Curve Position(string path) { var b = Bone(path); return b.Position ??= NewCurve(); }

    /// <summary>Scale keys of a bone, created on first use.</summary>
    public Vector3Curve Scale(string path) { var b = Bone(path); return b.Scale ??= NewCurve(); }

    Vector3Curve NewCurve()
    {
        Changed();
        return new Vector3Curve { Owner = this };
    }

    /// <summary>Adds a rotation key in Euler degrees at <paramref name="time"/> seconds.</summary>
    public AnimationClip Rotate(string path, float time, float x, float y, float z) { Rotation(path).Key(time, x, y, z); return this; }

    /// <summary>Adds a rotation key given as a quaternion.</summary>
    public AnimationClip Rotate(string path, float time, Quaternion rotation) { Rotation(path).Key(time, Rot.ToEuler(rotation)); return this; }

    /// <summary>Adds a local position key.</summary>
    public AnimationClip Move(string path, float time, Vector3 position) { Position(path).Key(time, position); return this; }

    /// <summary>Adds a local scale key.</summary>
    public AnimationClip Resize(string path, float time, Vector3 scale) { Scale(path).Key(time, scale); return this; }

    /// <summary>Adds an event at a normalized time (0 = start, 1 = end of a cycle).</summary>
    public AnimationClip AddEvent(float normalizedTime, string name, Action<Animator>? callback = null)
    {
        int i = _events.Count;
        while (i > 0 && _events[i - 1].NormalizedTime > normalizedTime) i--;
        _events.Insert(i, new AnimationEvent(normalizedTime, name, callback));
        return this;
    }

    /// <summary>Local rotation of a curve at <paramref name="time"/> seconds.</summary>
    public Quaternion SampleRotation(BoneCurve curve, float time) => Rot.Euler(curve.Rotation!.Sample(time, Length, Loop));

    /// <summary>The clip's time in seconds for an animator time; a clip that does not loop stops at its end.</summary>
    public float ClipTime(float seconds) => Loop ? seconds : Math.Clamp(seconds, 0f, Length);

    public override string ToString() => Name;
}

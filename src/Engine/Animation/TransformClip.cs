using System.Numerics;

namespace LastStanding.Engine.Animation;

/// <summary>
/// A keyframed clip for a prop rather than a character (a lid opening, a platform turning, a camera fly-over).
/// The path "" animates the animator's own object; other paths name children.
/// </summary>
public sealed class TransformClip : AnimationClip
{
    public TransformClip(string name, float length, bool loop = false) : base(name, length, loop) { }

    /// <summary>The animator's own object.</summary>
    public const string Self = "";

    /// <summary>Keys a rotation and a position of the same bone at once.</summary>
    public TransformClip Pose(string path, float time, Vector3 position, Vector3 eulerDegrees)
    {
        Position(path).Key(time, position);
        Rotation(path).Key(time, eulerDegrees);
        return this;
    }

    /// <summary>Makes every curve of this clip move in straight lines between keys (mechanical props).</summary>
    public TransformClip Linear()
    {
        foreach (var c in Curves)
        {
            if (c.Rotation is not null) c.Rotation.Smooth = false;
            if (c.Position is not null) c.Position.Smooth = false;
            if (c.Scale is not null) c.Scale.Smooth = false;
        }
        return this;
    }
}

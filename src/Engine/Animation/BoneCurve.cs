namespace LastStanding.Engine.Animation;

/// <summary>The animated channels of one bone: local rotation (Euler degrees), local position and local scale, each optional.</summary>
public sealed class BoneCurve
{
    internal BoneCurve(string path) => Path = path;

    /// <summary>Bone name, a '/'-separated path below the animator, or "" for the animator's own object.</summary>
    public string Path { get; }

    /// <summary>Local rotation as Euler degrees (applied Z, then X, then Y).</summary>
    public Vector3Curve? Rotation { get; internal set; }

    /// <summary>Local position.</summary>
    public Vector3Curve? Position { get; internal set; }

    /// <summary>Local scale.</summary>
    public Vector3Curve? Scale { get; internal set; }
}

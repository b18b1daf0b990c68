namespace LastStanding.Engine.Animation;

/// <summary>A named state of one animator: the clip it plays, its layer and speed.</summary>
public sealed class AnimatorState
{
    internal AnimatorState(string name, AnimationClip clip, int layer, float speed)
    {
        Name = name; Clip = clip; DefaultLayer = layer; Speed = speed;
    }

    /// <summary>The name it is played by.</summary>
    public string Name { get; }

    /// <summary>The clip it plays.</summary>
    public AnimationClip Clip { get; }

    /// <summary>Layer used when it is played with layer −1.</summary>
    public int DefaultLayer { get; }

    /// <summary>Playback speed of this state, multiplied with the animator's speed.</summary>
    public float Speed { get; set; }

    /// <summary>Optional float parameter multiplied into the speed (a walk that speeds up with the character).</summary>
    public string? SpeedParameter { get; set; }

    /// <summary>For each clip curve, the animator bone it drives (−1: missing); filled on first use.</summary>
    internal int[]? BoneOfCurve;

    /// <summary>The kept sample of the clip in the cache it was taken from.</summary>
    internal ClipSample? Sample;
    internal ClipSampleCache? SampleCache;
}

namespace LastStanding.Engine.Animation;

/// <summary>The last sample of each clip played in one world (clips are shared across worlds, samples are not).</summary>
internal sealed class ClipSampleCache
{
    readonly Dictionary<AnimationClip, ClipSample> _samples = new(ReferenceEqualityComparer.Instance);

    /// <summary>The kept sample of a clip, created empty on first use.</summary>
    public ClipSample For(AnimationClip clip)
    {
        if (!_samples.TryGetValue(clip, out var sample))
        {
            sample = new ClipSample();
            _samples[clip] = sample;
        }
        return sample;
    }
}

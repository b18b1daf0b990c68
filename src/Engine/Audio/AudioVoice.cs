namespace LastStanding.Engine.Audio;

/// <summary>One clip being played on one source: the main clip of the source or one of its overlapping one-shots.</summary>
public sealed class AudioVoice
{
    internal AudioVoice(int id, AudioSource source, AudioClip clip, bool loop, bool oneShot, float volumeScale)
    {
        Id = id; Source = source; Clip = clip; Loop = loop; IsOneShot = oneShot; VolumeScale = volumeScale;
    }

    /// <summary>Number unique within the audio system.</summary>
    public int Id { get; }
    /// <summary>The source that plays it.</summary>
    public AudioSource Source { get; }
    public AudioClip Clip { get; }
    /// <summary>Whether the voice repeats until stopped.</summary>
    public bool Loop { get; }
    /// <summary>True for a voice started by <see cref="AudioSource.PlayOneShot"/>.</summary>
    public bool IsOneShot { get; }
    /// <summary>Extra volume factor of a one-shot.</summary>
    public float VolumeScale { get; }
    /// <summary>Seconds into the clip (at pitch 1), wrapped for loops.</summary>
    public double Position { get; internal set; }
    /// <summary>True while held by its source's pause.</summary>
    public bool Paused { get; internal set; }
    /// <summary>Volume the listener should hear: source volume × one-shot scale, 0 while muted (before the global volume).</summary>
    public float EffectiveVolume => Source.Mute ? 0f : Math.Clamp(Source.Volume * VolumeScale, 0f, 1f);
    /// <summary>Playback speed factor.</summary>
    public float Pitch => Source.Pitch;
    /// <summary>True once a non-looping voice ran to its end (rather than being stopped).</summary>
    public bool Finished { get; internal set; }
    /// <summary>Game time when it started.</summary>
    public double StartedGameTime { get; internal set; }
    /// <summary>Real time when it started.</summary>
    public double StartedRealTime { get; internal set; }
    internal int StartedFrame = -1;
    /// <summary>A backend's own playing instance (a sound alias, a stream).</summary>
    public object? BackendData { get; set; }

    public override string ToString() => $"{Clip.Name} on {Source}";
}

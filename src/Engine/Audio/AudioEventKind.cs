namespace LastStanding.Engine.Audio;

/// <summary>What happened to a voice in a <see cref="RecordingAudioBackend"/>.</summary>
public enum AudioEventKind
{
    /// <summary>A voice began.</summary>
    Started,
    /// <summary>A voice was stopped before its end (or a loop was stopped).</summary>
    Stopped,
    /// <summary>A non-looping voice ran to its end.</summary>
    Ended,
}

using LastStanding.Engine.Timing;

namespace LastStanding.Engine.Audio;

/// <summary>Plays the voices the audio system decides on. The system keeps all bookkeeping; a backend only makes sound.</summary>
public interface IAudioBackend
{
    /// <summary>False when no device plays sound; the game then runs muted.</summary>
    bool IsAvailable { get; }
    /// <summary>Called once when the backend is installed, so it can stamp events with the world's times.</summary>
    void Bind(Time time);
    /// <summary>Starts a voice from its beginning.</summary>
    void Start(AudioVoice voice);
    /// <summary>Stops a voice for good; also called when a non-looping voice has ended.</summary>
    void Stop(AudioVoice voice);
    /// <summary>Applies <see cref="AudioVoice.EffectiveVolume"/> and <see cref="AudioVoice.Pitch"/> after a change.</summary>
    void Refresh(AudioVoice voice);
    /// <summary>Holds or releases one voice.</summary>
    void SetPaused(AudioVoice voice, bool paused);
    /// <summary>Holds or releases every voice (the listener's pause).</summary>
    void PauseAll(bool paused);
    /// <summary>Global volume 0..1.</summary>
    void SetMasterVolume(float volume);
    /// <summary>Once per frame after the system's bookkeeping (streams refill here).</summary>
    void Update();
}

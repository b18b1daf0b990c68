using LastStanding.Engine.Core;
using LastStanding.Engine.Logging;

namespace LastStanding.Engine.Audio;

/// <summary>
/// The world's audio: keeps every playing voice, advances them in real time (sound is not slowed by the time
/// scale), ends non-looping voices after their length and drives the backend. Without a backend set it records
/// instead of playing, which is what headless runs and tests use.
/// </summary>
public sealed class AudioSystem : IWorldService
{
    /// <summary>Late in the frame so voices started by this frame's behaviours are seen.</summary>
    const int PhaseOrder = 900;

    World? _world;
    IAudioBackend _backend = new RecordingAudioBackend();
    readonly List<AudioVoice> _voices = new();
    readonly List<AudioVoice> _finished = new();
    int _nextId = 1;
    bool _paused;
    float _volume = 1f;

    /// <summary>The backend that makes the sound (a recording one until another is set).</summary>
    public IAudioBackend Backend => _backend;

    /// <summary>The recording backend when that is the one in use, else null.</summary>
    public RecordingAudioBackend? Recording => _backend as RecordingAudioBackend;

    /// <summary>Voices playing now, in start order.</summary>
    public IReadOnlyList<AudioVoice> Voices => _voices;

    /// <summary>Holds every source where it is (the listener's pause); sources started meanwhile wait too.</summary>
    public bool Paused
    {
        get => _paused;
        set
        {
            if (_paused == value) return;
            _paused = value;
            _backend.PauseAll(value);
        }
    }

    /// <summary>Global volume 0..1 over all sources.</summary>
    public float Volume
    {
        get => _volume;
        set { _volume = Math.Clamp(value, 0f, 1f); _backend.SetMasterVolume(_volume); }
    }

    public void Attach(World world)
    {
        _world = world;
        _backend.Bind(world.Time);
        world.AddPhase(WorldPhase.LateUpdate, PhaseOrder, Advance);
    }

    /// <summary>Replaces the backend; voices already playing are moved over to it.</summary>
    public void UseBackend(IAudioBackend backend)
    {
        foreach (var v in _voices) _backend.Stop(v);
        _backend = backend;
        if (_world is not null) backend.Bind(_world.Time);
        backend.SetMasterVolume(_volume);
        backend.PauseAll(_paused);
        foreach (var v in _voices)
        {
            backend.Start(v);
            if (v.Paused) backend.SetPaused(v, true);
        }
    }

    internal AudioVoice StartVoice(AudioSource source, AudioClip clip, bool loop, bool oneShot, float volumeScale)
    {
        var voice = new AudioVoice(_nextId++, source, clip, loop, oneShot, volumeScale);
        if (_world is not null)
        {
            voice.StartedFrame = _world.Time.FrameCount;
            voice.StartedGameTime = _world.Time.GameTime;
            voice.StartedRealTime = _world.Time.RealTime;
        }
        _voices.Add(voice);
        try { _backend.Start(voice); }
        catch (Exception e) { Log.Exception(e, $"audio start of {clip.Name}"); }
        return voice;
    }

    internal void StopVoice(AudioVoice voice)
    {
        if (!_voices.Remove(voice)) return;
        try { _backend.Stop(voice); }
        catch (Exception e) { Log.Exception(e, $"audio stop of {voice.Clip.Name}"); }
    }

    internal void RefreshVoice(AudioVoice voice) => _backend.Refresh(voice);

    internal void SetVoicePaused(AudioVoice voice, bool paused)
    {
        if (voice.Paused == paused) return;
        voice.Paused = paused;
        _backend.SetPaused(voice, paused);
    }

    void Advance()
    {
        if (_world is null) return;
        if (!_paused)
        {
            float dt = _world.Time.UnscaledDeltaTime;
            int frame = _world.Time.FrameCount;
            foreach (var v in _voices)
            {
                // A voice started during this frame has not sounded for a whole frame yet.
                if (v.Paused || v.StartedFrame == frame) continue;
                v.Position += dt * v.Pitch;
                float length = v.Clip.Length;
                if (v.Loop) { if (length > 0) v.Position %= length; }
                else if (v.Position >= length - LengthTolerance) _finished.Add(v);
            }
        }
        foreach (var v in _finished)
        {
            v.Finished = true;
            _voices.Remove(v);
            v.Source.OnVoiceFinished(v);
            try { _backend.Stop(v); }
            catch (Exception e) { Log.Exception(e, $"audio end of {v.Clip.Name}"); }
        }
        _finished.Clear();
        try { _backend.Update(); }
        catch (Exception e) { Log.Exception(e, "audio backend update"); }
    }

    /// <summary>Rounding slack so a clip of exactly n frames ends on the n-th frame.</summary>
    const double LengthTolerance = 1e-6;
}

using LastStanding.Engine.Core;

namespace LastStanding.Engine.Audio;

/// <summary>
/// Plays clips from a game object: one main clip (<see cref="Play"/>, optionally looping) plus any number of
/// overlapping one-shots (<see cref="PlayOneShot"/>). Playback time is kept by the engine in real seconds, so
/// <see cref="IsPlaying"/> is right with or without a sound device.
/// </summary>
public sealed class AudioSource : Behaviour
{
    float _volume = 1f, _pitch = 1f;
    bool _mute, _paused;
    AudioVoice? _main;
    List<AudioVoice> _shots = new();

    /// <summary>Clip that <see cref="Play"/> starts.</summary>
    public AudioClip? Clip;
    /// <summary>Whether <see cref="Play"/> repeats the clip until stopped.</summary>
    public bool Loop;
    /// <summary>Whether the source starts its clip when it is enabled.</summary>
    public bool PlayOnAwake;

    /// <summary>Volume 0..1 of everything this source plays.</summary>
    public float Volume
    {
        get => _volume;
        set { _volume = Math.Clamp(value, 0f, 1f); RefreshVoices(); }
    }

    /// <summary>Playback speed; 2 plays an octave higher in half the time.</summary>
    public float Pitch
    {
        get => _pitch;
        set { _pitch = Math.Clamp(value, MinPitch, MaxPitch); RefreshVoices(); }
    }

    /// <summary>Silences the source while it keeps playing (and keeps its position).</summary>
    public bool Mute
    {
        get => _mute;
        set { if (_mute == value) return; _mute = value; RefreshVoices(); }
    }

    const float MinPitch = 0.05f, MaxPitch = 4f;

    /// <summary>True while the main clip or a one-shot sounds and the source is not paused.</summary>
    public bool IsPlaying => !_paused && (_main is not null || _shots.Count > 0);

    /// <summary>True between <see cref="Pause"/> and <see cref="UnPause"/>.</summary>
    public bool IsPaused => _paused;

    /// <summary>Seconds into the main clip; 0 when it is not playing.</summary>
    public new float Time
    {
        get => _main is null ? 0f : (float)_main.Position;
        set { if (_main is not null) _main.Position = Math.Clamp(value, 0f, _main.Clip.Length); }
    }

    /// <summary>The voices playing now (main first, then one-shots).</summary>
    public IEnumerable<AudioVoice> Voices
    {
        get
        {
            if (_main is not null) yield return _main;
            foreach (var s in _shots) yield return s;
        }
    }

    AudioSystem System => World.GetService<AudioSystem>();

    protected override void OnEnable()
    {
        if (PlayOnAwake && Clip is not null) Play();
    }

    protected override void OnDisable() => Stop();

    /// <summary>Starts <see cref="Clip"/> from its beginning, replacing the main clip (one-shots go on).</summary>
    public void Play()
    {
        StopMain();
        _paused = false;
        if (Clip is null || !IsActiveAndEnabled) return;
        _main = System.StartVoice(this, Clip, Loop, oneShot: false, volumeScale: 1f);
        ResumeShots();
    }

    /// <summary>Plays <paramref name="clip"/> once over whatever this source is playing.</summary>
    public void PlayOneShot(AudioClip? clip, float volumeScale = 1f)
    {
        if (clip is null || !IsActiveAndEnabled) return;
        _shots.Add(System.StartVoice(this, clip, loop: false, oneShot: true, volumeScale: Math.Max(0f, volumeScale)));
    }

    /// <summary>Stops the main clip and every one-shot.</summary>
    public void Stop()
    {
        StopMain();
        foreach (var s in _shots) System.StopVoice(s);
        _shots.Clear();
        _paused = false;
    }

    /// <summary>Holds playback where it is.</summary>
    public void Pause()
    {
        if (_paused) return;
        _paused = true;
        foreach (var v in Voices) System.SetVoicePaused(v, true);
    }

    /// <summary>Goes on from where <see cref="Pause"/> held it.</summary>
    public void UnPause()
    {
        if (!_paused) return;
        _paused = false;
        foreach (var v in Voices) System.SetVoicePaused(v, false);
    }

    void ResumeShots()
    {
        foreach (var s in _shots) if (s.Paused) System.SetVoicePaused(s, false);
    }

    void StopMain()
    {
        if (_main is null) return;
        System.StopVoice(_main);
        _main = null;
    }

    void RefreshVoices()
    {
        if (!IsAttached || (_main is null && _shots.Count == 0)) return;
        foreach (var v in Voices) System.RefreshVoice(v);
    }

    /// <summary>A copy made by instantiation starts silent, with its own list of voices.</summary>
    internal override void ResetEngineState()
    {
        base.ResetEngineState();
        _main = null;
        _shots = new List<AudioVoice>();
        _paused = false;
    }

    internal void OnVoiceFinished(AudioVoice voice)
    {
        if (_main == voice) _main = null;
        else _shots.Remove(voice);
    }
}

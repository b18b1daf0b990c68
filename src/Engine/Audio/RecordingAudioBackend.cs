using LastStanding.Engine.Timing;

namespace LastStanding.Engine.Audio;

/// <summary>
/// A silent backend that remembers what would have been heard: every start, stop and end with clip, source and
/// times, and which loops are running. Headless runs use it; tests read it.
/// </summary>
public sealed class RecordingAudioBackend : IAudioBackend
{
    /// <summary>Oldest events are dropped beyond this many, so a long headless run does not grow without end.</summary>
    public const int MaxEvents = 4096;

    Time? _time;
    readonly List<AudioEvent> _events = new();
    readonly HashSet<AudioVoice> _loops = new();

    /// <summary>True: recording always works.</summary>
    public bool IsAvailable => true;
    /// <summary>Recorded events, oldest first.</summary>
    public IReadOnlyList<AudioEvent> Events => _events;
    /// <summary>Whether the listener's pause is on.</summary>
    public bool AllPaused { get; private set; }
    /// <summary>The last global volume set.</summary>
    public float MasterVolume { get; private set; } = 1f;

    /// <summary>Clip names of the loops running now.</summary>
    public IEnumerable<string> ActiveLoops => _loops.Select(v => v.Clip.Name);

    /// <summary>The start events, oldest first.</summary>
    public IEnumerable<AudioEvent> Starts => _events.Where(e => e.Kind == AudioEventKind.Started);

    /// <summary>How many times the named clip was started.</summary>
    public int CountStarts(string clip) => _events.Count(e => e.Kind == AudioEventKind.Started && e.Clip == clip);

    /// <summary>Forgets everything recorded so far (running loops stay known).</summary>
    public void Clear() => _events.Clear();

    public void Bind(Time time) => _time = time;

    public void Start(AudioVoice voice)
    {
        if (voice.Loop) _loops.Add(voice);
        Record(AudioEventKind.Started, voice);
    }

    public void Stop(AudioVoice voice)
    {
        _loops.Remove(voice);
        Record(voice.Finished ? AudioEventKind.Ended : AudioEventKind.Stopped, voice);
    }

    public void Refresh(AudioVoice voice) { }
    public void SetPaused(AudioVoice voice, bool paused) { }
    public void PauseAll(bool paused) => AllPaused = paused;
    public void SetMasterVolume(float volume) => MasterVolume = volume;
    public void Update() { }

    void Record(AudioEventKind kind, AudioVoice voice)
    {
        if (_events.Count >= MaxEvents) _events.RemoveRange(0, MaxEvents / 4);
        _events.Add(new AudioEvent(kind, voice.Clip.Name, voice.Source, voice.Loop, voice.IsOneShot, voice.EffectiveVolume,
            _time?.GameTime ?? 0, _time?.RealTime ?? 0));
    }
}

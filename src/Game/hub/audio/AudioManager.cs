using LastStanding.Engine.Audio;
using LastStanding.Engine.Core;
using LastStanding.Engine.Logging;
using LastStanding.Game.Core;
using LastStanding.Game.Data;

namespace LastStanding.Game.Hub.Audio;

/// <summary>
/// Plays every sound of the game from two fixed pools: one-shot sources taken in round-robin order (a source that
/// is still playing takes the next one-shot on top), and loop sources that each carry one loop at a time. Every
/// sound has its own named operation, so callers never handle clips.
/// </summary>
public partial class AudioManager : Behaviour, IGameAudio
{
    /// <summary>The one audio service of the run.</summary>
    public static AudioManager? Instance { get; private set; }

    /// <summary>Optional music source that only <see cref="ChangeMusic"/> touches.</summary>
    public AudioSource? musicSource;
    /// <summary>Pool for one-shot effects.</summary>
    public AudioSource[] soundSources = Array.Empty<AudioSource>();
    /// <summary>Pool for looping sounds (set to loop).</summary>
    public AudioSource[] loopSources = Array.Empty<AudioSource>();
    /// <summary>Background loops by index (levels use 0 to 3; the hall uses 3).</summary>
    public AudioClip?[] bgAudio = Array.Empty<AudioClip?>();

    readonly Queue<AudioSource> _queueSources = new();
    readonly Queue<AudioSource> _queueLoops = new();
    readonly Dictionary<AudioClip, AudioSource> _dicLoop = new();

    /// <summary>Reads the player's sound setting (the saved flag; tests may stand in their own).</summary>
    internal Func<bool> soundEnabled = static () => PrefData.SettingSFX;

    protected override void Awake()
    {
        // One service for the whole run: a second one in the same world steps aside for the one already playing.
        if (Instance is { IsDestroyed: false } running && running != this && running.World == World)
        {
            GameObject.Destroy(GameObject);
            return;
        }
        Instance = this;
        GameHooks.Audio = this;
        foreach (var s in soundSources) _queueSources.Enqueue(s);
        foreach (var s in loopSources) { s.Loop = true; _queueLoops.Enqueue(s); }
        UpdateMute();
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
        if (GameHooks.Audio == this) GameHooks.Audio = new SilentAudio();
    }

    /// <summary>Holds or releases every sound of the game (the listener's pause, used while gameplay is frozen).</summary>
    public void PauseListener(bool paused) => AudioListener.Pause = paused;

    /// <summary>Clips looping now, with the source each one holds.</summary>
    public IReadOnlyDictionary<AudioClip, AudioSource> PlayingLoops => _dicLoop;

    /// <summary>Plays <paramref name="clip"/> once on the next pool source, over whatever that source still plays.</summary>
    public virtual void PlayShot(AudioClip? clip, float volume)
    {
        if (clip is null || _queueSources.Count == 0) return;
        var source = _queueSources.Dequeue();
        source.Volume = volume;
        source.PlayOneShot(clip);
        _queueSources.Enqueue(source);
    }

    /// <summary>Starts <paramref name="clip"/> looping on a free loop source; a clip already looping keeps its one source.</summary>
    public void PlayLoop(AudioClip? clip, float volume)
    {
        if (clip is null || _dicLoop.ContainsKey(clip)) return;
        if (_queueLoops.Count == 0)
        {
            Log.Warning($"Every loop source is busy; the loop {clip.Name} does not start.");
            return;
        }
        var source = _queueLoops.Dequeue();
        source.Volume = volume;
        source.Clip = clip;
        source.Play();
        _dicLoop[clip] = source;
    }

    /// <summary>Stops a loop and gives its source back; a clip that is not looping is ignored.</summary>
    public void StopLoop(AudioClip? clip)
    {
        if (clip is null || !_dicLoop.Remove(clip, out var source)) return;
        source.Stop();
        _queueLoops.Enqueue(source);
    }

    /// <summary>Mutes or unmutes every source of both pools (loops started later stay muted too).</summary>
    public void ChangeSound(bool isMute)
    {
        foreach (var s in soundSources) s.Mute = isMute;
        foreach (var s in loopSources) s.Mute = isMute;
    }

    /// <summary>Applies the player's sound setting to the pools.</summary>
    public void UpdateMute() => ChangeSound(!soundEnabled());

    /// <summary>Mutes or unmutes the music source when there is one.</summary>
    public void ChangeMusic(bool isMute)
    {
        if (musicSource is not null) musicSource.Mute = isMute;
    }

    /// <summary>Starts or stops the background loop at <paramref name="index"/>.</summary>
    public void ToggleAudioBackground(int index, bool isPlay)
    {
        if ((uint)index >= (uint)bgAudio.Length) return;
        Toggle(bgAudio[index], isPlay);
    }

    void Toggle(AudioClip? clip, bool isPlay)
    {
        if (isPlay) PlayLoop(clip, FullVolume);
        else StopLoop(clip);
    }

    const float FullVolume = 1f;
}

using System.Runtime.InteropServices;
using LastStanding.Engine.Audio;
using LastStanding.Engine.Logging;
using Raylib_cs;
using EngineTime = LastStanding.Engine.Timing.Time;

namespace LastStanding.Engine.Raylib.Audio;

/// <summary>
/// Plays voices through the window library's audio device: one-shots on sound aliases (so one clip overlaps itself),
/// loops on looping music streams (seamless). A machine without a working device is detected once and the backend
/// stays silent; nothing here throws into the game.
/// </summary>
public sealed unsafe class RaylibAudioBackend : IAudioBackend, IDisposable
{
    /// <summary>Most simultaneous copies of one clip; a further start takes over the oldest.</summary>
    const int MaxAliasesPerClip = 12;

    readonly Dictionary<AudioClip, ClipSounds> _clips = new();
    readonly Dictionary<AudioClip, List<LoopStream>> _loops = new();
    readonly HashSet<AudioVoice> _active = new();
    bool _allPaused, _disposed;

    sealed class ClipSounds
    {
        public Sound Master;
        /// <summary>Copy to take over when all are busy; index 0 is always the master itself.</summary>
        public int NextSteal;
        public readonly List<(Sound sound, AudioVoice? owner)> Aliases = new();
    }

    sealed class LoopStream
    {
        public Music Music;
        public IntPtr Memory;
        public AudioVoice? Owner;
    }

    /// <summary>Opens the default device; when that fails the backend is silent and says so in one log line.</summary>
    public RaylibAudioBackend()
    {
        try
        {
            Raylib_cs.Raylib.InitAudioDevice();
            IsAvailable = Raylib_cs.Raylib.IsAudioDeviceReady();
            if (!IsAvailable) Log.Warning("No audio device is available; the game runs without sound.");
        }
        catch (Exception e)
        {
            IsAvailable = false;
            Log.Warning($"Audio could not start ({e.GetType().Name}); the game runs without sound.");
        }
    }

    public bool IsAvailable { get; private set; }

    /// <summary>How many of this backend's sounds and streams the device is playing now (for checks and diagnostics).</summary>
    public int DevicePlayingCount
    {
        get
        {
            if (!IsAvailable) return 0;
            int n = 0;
            foreach (var sounds in _clips.Values)
                foreach (var (sound, owner) in sounds.Aliases)
                    if (owner is not null && Raylib_cs.Raylib.IsSoundPlaying(sound)) n++;
            foreach (var list in _loops.Values)
                foreach (var loop in list)
                    if (loop.Owner is not null && Raylib_cs.Raylib.IsMusicStreamPlaying(loop.Music)) n++;
            return n;
        }
    }

    public void Bind(EngineTime time) { }

    /// <summary>Loads clips onto the device ahead of their first one-shot, so that first play costs nothing.</summary>
    public void Preload(IEnumerable<AudioClip> clips)
    {
        if (!IsAvailable) return;
        foreach (var clip in clips)
        {
            if (!clip.HasSamples) continue;
            try { SoundsOf(clip); }
            catch (Exception e) { Log.Exception(e, $"audio preload of {clip.Name}"); }
        }
    }

    public void Start(AudioVoice voice)
    {
        if (!IsAvailable || !voice.Clip.HasSamples) return;
        Guard(() =>
        {
            if (voice.Loop) StartLoop(voice);
            else StartSound(voice);
            _active.Add(voice);
            if (_allPaused || voice.Paused) PauseVoice(voice, true);
        }, voice);
    }

    public void Stop(AudioVoice voice)
    {
        if (!IsAvailable || !_active.Remove(voice)) return;
        Guard(() =>
        {
            switch (voice.BackendData)
            {
                case LoopStream loop:
                    Raylib_cs.Raylib.StopMusicStream(loop.Music);
                    loop.Owner = null;
                    break;
                case ClipSounds sounds:
                    for (int i = 0; i < sounds.Aliases.Count; i++)
                        if (sounds.Aliases[i].owner == voice)
                        {
                            // A clip that ran to its end is let go without a stop, so the device plays out its last buffer.
                            if (!voice.Finished) Raylib_cs.Raylib.StopSound(sounds.Aliases[i].sound);
                            sounds.Aliases[i] = (sounds.Aliases[i].sound, null);
                        }
                    break;
            }
            voice.BackendData = null;
        }, voice);
    }

    public void Refresh(AudioVoice voice)
    {
        if (!IsAvailable || !_active.Contains(voice)) return;
        Guard(() => Apply(voice), voice);
    }

    public void SetPaused(AudioVoice voice, bool paused)
    {
        if (!IsAvailable || !_active.Contains(voice) || _allPaused) return;
        Guard(() => PauseVoice(voice, paused), voice);
    }

    public void PauseAll(bool paused)
    {
        _allPaused = paused;
        if (!IsAvailable) return;
        foreach (var v in _active) Guard(() => PauseVoice(v, paused || v.Paused), v);
    }

    public void SetMasterVolume(float volume)
    {
        if (IsAvailable) Raylib_cs.Raylib.SetMasterVolume(volume);
    }

    public void Update()
    {
        if (!IsAvailable) return;
        foreach (var list in _loops.Values)
            foreach (var loop in list)
                if (loop.Owner is not null) Raylib_cs.Raylib.UpdateMusicStream(loop.Music);
    }

    void StartSound(AudioVoice voice)
    {
        var sounds = SoundsOf(voice.Clip);
        int slot = sounds.Aliases.FindIndex(a => a.owner is null);
        if (slot < 0 && sounds.Aliases.Count < MaxAliasesPerClip)
        {
            sounds.Aliases.Add((sounds.Aliases.Count == 0 ? sounds.Master : Raylib_cs.Raylib.LoadSoundAlias(sounds.Master), null));
            slot = sounds.Aliases.Count - 1;
        }
        if (slot < 0)
        {
            // Every copy is busy: they were taken in turn, so the next in turn is the one started longest ago.
            slot = sounds.NextSteal;
            var old = sounds.Aliases[slot].owner;
            if (old is not null) { _active.Remove(old); old.BackendData = null; }
            Raylib_cs.Raylib.StopSound(sounds.Aliases[slot].sound);
        }
        sounds.NextSteal = (slot + 1) % MaxAliasesPerClip;
        var sound = sounds.Aliases[slot].sound;
        sounds.Aliases[slot] = (sound, voice);
        voice.BackendData = sounds;
        Raylib_cs.Raylib.SetSoundVolume(sound, voice.EffectiveVolume);
        Raylib_cs.Raylib.SetSoundPitch(sound, voice.Pitch);
        Raylib_cs.Raylib.PlaySound(sound);
    }

    void StartLoop(AudioVoice voice)
    {
        if (!_loops.TryGetValue(voice.Clip, out var list)) _loops[voice.Clip] = list = new List<LoopStream>();
        var loop = list.Find(l => l.Owner is null);
        if (loop is null)
        {
            byte[] wav = WavWriter.Encode(voice.Clip.Samples, voice.Clip.SampleRate);
            var memory = (IntPtr)NativeMemory.Alloc((nuint)wav.Length);
            Marshal.Copy(wav, 0, memory, wav.Length);
            // The stream decodes from this memory while it plays, so it lives as long as the stream.
            byte* type = stackalloc byte[] { (byte)'.', (byte)'w', (byte)'a', (byte)'v', 0 };
            var music = Raylib_cs.Raylib.LoadMusicStreamFromMemory((sbyte*)type, (byte*)memory, wav.Length);
            music.Looping = true;
            loop = new LoopStream { Music = music, Memory = memory };
            list.Add(loop);
        }
        loop.Owner = voice;
        voice.BackendData = loop;
        Raylib_cs.Raylib.SetMusicVolume(loop.Music, voice.EffectiveVolume);
        Raylib_cs.Raylib.SetMusicPitch(loop.Music, voice.Pitch);
        Raylib_cs.Raylib.PlayMusicStream(loop.Music);
    }

    ClipSounds SoundsOf(AudioClip clip)
    {
        if (_clips.TryGetValue(clip, out var sounds)) return sounds;
        float[] samples = clip.Samples;
        Sound master;
        fixed (float* data = samples)
        {
            var wave = new Wave { SampleCount = (uint)samples.Length, SampleRate = (uint)clip.SampleRate, SampleSize = 32, Channels = 1, Data = data };
            master = Raylib_cs.Raylib.LoadSoundFromWave(wave);
        }
        _clips[clip] = sounds = new ClipSounds { Master = master };
        return sounds;
    }

    void Apply(AudioVoice voice)
    {
        switch (voice.BackendData)
        {
            case LoopStream loop:
                Raylib_cs.Raylib.SetMusicVolume(loop.Music, voice.EffectiveVolume);
                Raylib_cs.Raylib.SetMusicPitch(loop.Music, voice.Pitch);
                break;
            case ClipSounds sounds:
                foreach (var (sound, owner) in sounds.Aliases)
                    if (owner == voice) { Raylib_cs.Raylib.SetSoundVolume(sound, voice.EffectiveVolume); Raylib_cs.Raylib.SetSoundPitch(sound, voice.Pitch); }
                break;
        }
    }

    void PauseVoice(AudioVoice voice, bool paused)
    {
        switch (voice.BackendData)
        {
            case LoopStream loop:
                if (paused) Raylib_cs.Raylib.PauseMusicStream(loop.Music); else Raylib_cs.Raylib.ResumeMusicStream(loop.Music);
                break;
            case ClipSounds sounds:
                foreach (var (sound, owner) in sounds.Aliases)
                    if (owner == voice) { if (paused) Raylib_cs.Raylib.PauseSound(sound); else Raylib_cs.Raylib.ResumeSound(sound); }
                break;
        }
    }

    void Guard(Action action, AudioVoice voice)
    {
        try { action(); }
        catch (Exception e) { Log.Exception(e, $"audio playback of {voice.Clip.Name}"); }
    }

    /// <summary>Frees every sound and stream and closes the device.</summary>
    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        if (!IsAvailable) return;
        foreach (var sounds in _clips.Values)
        {
            for (int i = 1; i < sounds.Aliases.Count; i++) Raylib_cs.Raylib.UnloadSoundAlias(sounds.Aliases[i].sound);
            Raylib_cs.Raylib.UnloadSound(sounds.Master);
        }
        foreach (var list in _loops.Values)
            foreach (var loop in list)
            {
                Raylib_cs.Raylib.UnloadMusicStream(loop.Music);
                NativeMemory.Free((void*)loop.Memory);
            }
        _clips.Clear(); _loops.Clear(); _active.Clear();
        Raylib_cs.Raylib.CloseAudioDevice();
        IsAvailable = false;
    }
}

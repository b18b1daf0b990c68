using LastStanding.Engine.Audio;
using LastStanding.Engine.Audio.Synthesis;
using LastStanding.Engine.Core;

namespace LastStanding.Game.Hub.Audio;

/// <summary>Builds the audio service on an object of the main scene: its source pools as children and every generated clip.</summary>
public static class AudioManagerSetup
{
    /// <summary>One-shot sources: enough that a burst of effects rarely lands on a source still sounding.</summary>
    public const int DefaultSoundSources = 10;
    /// <summary>Loop sources: a background loop plus the most loops any level runs together, with room to spare.</summary>
    public const int DefaultLoopSources = 6;

    /// <summary>Adds the pools and the service to <paramref name="host"/> and fills in the clips by name.</summary>
    public static AudioManager AddTo(GameObject host, int soundSources = DefaultSoundSources, int loopSources = DefaultLoopSources)
    {
        Core.GameClipBooks.EnsureRegistered();
        var shots = new AudioSource[soundSources];
        for (int i = 0; i < soundSources; i++) shots[i] = Child(host, $"Sound{i}");
        var loops = new AudioSource[loopSources];
        for (int i = 0; i < loopSources; i++) loops[i] = Child(host, $"Loop{i}", loop: true);
        return host.AddComponent<AudioManager>(m =>
        {
            m.soundSources = shots;
            m.loopSources = loops;
            m.bgAudio = ShellSounds.BackgroundNames.Select(AudioClips.Get).ToArray();
            m.candyCrack = AudioManager.CandyCrackNames.Select(AudioClips.Get).ToArray();
            AssignNamedClips(m);
        });
    }

    static AudioSource Child(GameObject host, string name, bool loop = false)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(host.Transform, false);
        return go.AddComponent<AudioSource>(s => s.Loop = loop);
    }

    /// <summary>Every clip field whose name matches a clip gets it.</summary>
    static void AssignNamedClips(AudioManager m)
    {
        foreach (var field in typeof(AudioManager).GetFields())
            if (field.FieldType == typeof(AudioClip) && AudioClips.Get(field.Name) is { } clip)
                field.SetValue(m, clip);
    }
}

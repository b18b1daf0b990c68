using LastStanding.Engine.Core;

namespace LastStanding.Engine.Audio;

/// <summary>The ears of the scene. Its static switches act on the current world's <see cref="AudioSystem"/>.</summary>
public sealed class AudioListener : Behaviour
{
    static AudioSystem CurrentSystem => World.Current.GetService<AudioSystem>();

    /// <summary>Holds or releases every audio source of the current world.</summary>
    public static bool Pause
    {
        get => CurrentSystem.Paused;
        set => CurrentSystem.Paused = value;
    }

    /// <summary>Global volume 0..1 of the current world.</summary>
    public static float Volume
    {
        get => CurrentSystem.Volume;
        set => CurrentSystem.Volume = value;
    }
}

namespace LastStanding.Engine.Audio;

/// <summary>One recorded playback event: which clip, on which source, when (game and real seconds), how loud.</summary>
public readonly record struct AudioEvent(
    AudioEventKind Kind, string Clip, AudioSource Source, bool Loop, bool OneShot, float Volume, double GameTime, double RealTime)
{
    /// <summary>Name of the source's game object.</summary>
    public string SourceName => Source.IsAlive ? Source.Name : "(destroyed)";
}

using LastStanding.Engine.Audio;
using LastStanding.Engine.Audio.Synthesis;

namespace LastStanding.Game.Hub.Audio;

/// <summary>
/// The shell's sounds and the effects levels share, made in code: effects, jingles, voices and the background
/// loops. Clips are lazy (samples are made on first use) and deterministic (all noise is seeded). A mini-game's own
/// clips are in its folder.
/// </summary>
public sealed partial class ShellSounds : IClipBook
{
    /// <summary>Sample rate of every generated clip.</summary>
    public const int SampleRate = ClipRecipe.SampleRate;

    const float EffectPeak = ClipRecipe.EffectPeak;
    const float MusicPeak = ClipRecipe.MusicPeak;

    /// <summary>Names of the four background loops, by index.</summary>
    public static readonly string[] BackgroundNames = { "bg0", "bg1", "bg2", "bg3" };


    /// <summary>Every clip, lazily generated.</summary>
    public static IReadOnlyList<AudioClip> CreateAll() => AllRecipes().Select(r => r.ToClip()).ToList();

    public IEnumerable<ClipRecipe> Recipes() => AllRecipes();

    static IEnumerable<ClipRecipe> AllRecipes()
    {
        foreach (var s in EffectRecipes()) yield return s;
        foreach (var s in VoiceRecipes()) yield return s;
        foreach (var s in JingleRecipes()) yield return s;
        foreach (var s in MusicRecipes()) yield return s;
    }

    static ClipRecipe Fx(string name, float seconds, Action<SampleBuffer> build, float peak = EffectPeak) => ClipRecipe.Fx(name, seconds, build, peak);
    static ClipRecipe LoopFx(string name, float seconds, Action<SampleBuffer> build, float peak = EffectPeak) => ClipRecipe.LoopFx(name, seconds, build, peak);
}

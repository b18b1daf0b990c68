namespace LastStanding.Engine.Audio.Synthesis;

/// <summary>
/// Every sound of the game, made in code: effects, jingles, voices and the background loops. Clips are lazy
/// (samples are made on first use) and deterministic (all noise is seeded).
/// </summary>
public static partial class ClipLibrary
{
    /// <summary>Sample rate of every generated clip.</summary>
    public const int SampleRate = ClipRecipe.SampleRate;

    const float EffectPeak = ClipRecipe.EffectPeak;
    const float MusicPeak = ClipRecipe.MusicPeak;

    /// <summary>Names of the four background loops, by index.</summary>
    public static readonly string[] BackgroundNames = { "bg0", "bg1", "bg2", "bg3" };

    /// <summary>Names of the candy crack variants.</summary>
    public static readonly string[] CandyCrackNames = { "candyCrack0", "candyCrack1", "candyCrack2" };

    /// <summary>Every clip, lazily generated.</summary>
    public static IReadOnlyList<AudioClip> CreateAll() => Recipes().Select(r => r.ToClip()).ToList();

    static IEnumerable<ClipRecipe> Recipes()
    {
        foreach (var s in EffectRecipes()) yield return s;
        foreach (var s in VoiceRecipes()) yield return s;
        foreach (var s in JingleRecipes()) yield return s;
        foreach (var s in MusicRecipes()) yield return s;
    }

    static ClipRecipe Fx(string name, float seconds, Action<SampleBuffer> build, float peak = EffectPeak) => ClipRecipe.Fx(name, seconds, build, peak);
    static ClipRecipe LoopFx(string name, float seconds, Action<SampleBuffer> build, float peak = EffectPeak) => ClipRecipe.LoopFx(name, seconds, build, peak);
}

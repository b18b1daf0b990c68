namespace LastStanding.Engine.Audio.Synthesis;

/// <summary>
/// Every sound of the game, made in code: effects, jingles, voices and the background loops. Clips are lazy
/// (samples are made on first use) and deterministic (all noise is seeded).
/// </summary>
public static partial class ClipLibrary
{
    /// <summary>Sample rate of every generated clip.</summary>
    public const int SampleRate = 44100;

    /// <summary>How loud generated one-shots peak (headroom for several at once).</summary>
    const float EffectPeak = 0.85f;
    /// <summary>Music sits under the effects.</summary>
    const float MusicPeak = 0.7f;

    /// <summary>Names of the four background loops, by index.</summary>
    public static readonly string[] BackgroundNames = { "bg0", "bg1", "bg2", "bg3" };

    /// <summary>Names of the candy crack variants.</summary>
    public static readonly string[] CandyCrackNames = { "candyCrack0", "candyCrack1", "candyCrack2" };

    readonly record struct ClipRecipe(string Name, float Seconds, bool Loop, float Peak, Action<SampleBuffer> Build);

    /// <summary>Every clip, lazily generated.</summary>
    public static IReadOnlyList<AudioClip> CreateAll() =>
        Recipes().Select(s => new AudioClip(s.Name, SampleRate, RoundedLength(s.Seconds), () => Render(s))).ToList();

    static float RoundedLength(float seconds) => (int)Math.Round(seconds * SampleRate) / (float)SampleRate;

    static float[] Render(ClipRecipe s)
    {
        var b = new SampleBuffer(SampleRate, s.Seconds, wrap: s.Loop);
        s.Build(b);
        if (!s.Loop) b.Edges();
        b.Normalize(s.Peak);
        return b.Data;
    }

    static IEnumerable<ClipRecipe> Recipes()
    {
        foreach (var s in EffectRecipes()) yield return s;
        foreach (var s in VoiceRecipes()) yield return s;
        foreach (var s in JingleRecipes()) yield return s;
        foreach (var s in MusicRecipes()) yield return s;
    }

    static ClipRecipe Fx(string name, float seconds, Action<SampleBuffer> build, float peak = EffectPeak) => new(name, seconds, false, peak, build);
    static ClipRecipe LoopFx(string name, float seconds, Action<SampleBuffer> build, float peak = EffectPeak) => new(name, seconds, true, peak, build);
}

using LastStanding.Engine.Audio.Synthesis;

namespace LastStanding.Engine.Audio;

/// <summary>The clips by name: the game registers its clip books here at start-up.</summary>
public static class AudioClips
{
    static readonly object Gate = new();
    static Dictionary<string, AudioClip>? _clips;

    static Dictionary<string, AudioClip> Clips
    {
        get
        {
            lock (Gate) return _clips ??= new Dictionary<string, AudioClip>();
        }
    }

    /// <summary>Every known clip.</summary>
    public static IReadOnlyCollection<AudioClip> All { get { lock (Gate) return Clips.Values.ToList(); } }

    /// <summary>The clip of that name, or null.</summary>
    public static AudioClip? Get(string name) { lock (Gate) return Clips.GetValueOrDefault(name); }

    /// <summary>Adds or replaces a clip.</summary>
    public static void Register(AudioClip clip) { lock (Gate) Clips[clip.Name] = clip; }

    /// <summary>Adds every clip of <paramref name="book"/> (lazily made); a name already known is replaced.</summary>
    public static void AddBook(IClipBook book)
    {
        foreach (var recipe in book.Recipes()) Register(recipe.ToClip());
    }

    /// <summary>Makes every clip's samples now, spread over the processor's cores, so nothing is generated mid-game.</summary>
    public static void GenerateAll() => Parallel.ForEach(All, c => _ = c.Samples);

    /// <summary>
    /// Starts <see cref="GenerateAll"/> on worker threads and returns at once (call it while the loading screen shows).
    /// A clip asked for meanwhile is made on the spot or waited for; nothing is made twice.
    /// </summary>
    public static Task WarmUpInBackground() => Task.Run(GenerateAll);
}

using LastStanding.Engine.Audio;
using LastStanding.Engine.Audio.Synthesis;

namespace LastStanding.Game.Core;

/// <summary>
/// The game's own sounds: every <see cref="IClipBook"/> compiled into the game (the shell's and each mini-game's,
/// in their own folders) is found once by type and registered with the clip store, so a new game adds its sounds
/// without touching the engine. Books need a public parameterless constructor.
/// </summary>
public static class GameClipBooks
{
    static readonly Lazy<bool> Registered = new(RegisterOnce, LazyThreadSafetyMode.ExecutionAndPublication);

    /// <summary>Registers every book once; later calls do nothing.</summary>
    public static void EnsureRegistered() => _ = Registered.Value;

    /// <summary>Every book found, in a stable order.</summary>
    public static IReadOnlyList<IClipBook> All() =>
        typeof(GameClipBooks).Assembly.GetTypes()
            .Where(t => typeof(IClipBook).IsAssignableFrom(t) && t is { IsAbstract: false, IsInterface: false } && t.GetConstructor(Type.EmptyTypes) is not null)
            .OrderBy(t => t.FullName, StringComparer.Ordinal)
            .Select(t => (IClipBook)Activator.CreateInstance(t)!)
            .ToList();

    static bool RegisterOnce()
    {
        foreach (var book in All()) AudioClips.AddBook(book);
        return true;
    }
}

namespace LastStanding.Game.Monetization;

/// <summary>
/// The app's foreground and background changes. The window host calls <see cref="Pause"/> when the window is
/// minimised or hidden (a focus change leaves the game on screen, so it is no leave), <see cref="Resume"/> when it is
/// back and <see cref="Quit"/> when it closes; repeated calls in the same state are ignored.
/// </summary>
public static class AppLifecycle
{
    public static bool InForeground { get; private set; } = true;

    /// <summary>Raised with true when the app goes to the background, false when it comes back.</summary>
    public static event Action<bool>? PauseChanged;

    public static event Action? Quitting;

    public static void Pause() => Set(paused: true);
    public static void Resume() => Set(paused: false);

    public static void Quit() => Quitting?.Invoke();

    /// <summary>Forgets every listener and returns to the foreground (a new run or test).</summary>
    public static void Reset()
    {
        PauseChanged = null;
        Quitting = null;
        InForeground = true;
    }

    static void Set(bool paused)
    {
        if (InForeground != paused) return;
        InForeground = !paused;
        PauseChanged?.Invoke(paused);
    }
}

using LastStanding.Engine.Core;
using LastStanding.Engine.Logging;

namespace LastStanding.Engine.Hosting;

/// <summary>
/// Whether the app is in the foreground, as the host sees its window: losing focus or being minimised pauses it,
/// regaining focus resumes it, closing quits it. Repeated reports of the same state raise nothing.
/// </summary>
public sealed class ApplicationState : IWorldService
{
    bool _quit;

    /// <summary>The app is in the background.</summary>
    public bool Paused { get; private set; }

    /// <summary>Raised with true when the app goes to the background, false when it comes back.</summary>
    public event Action<bool>? PauseChanged;

    /// <summary>Raised once when the app is about to end.</summary>
    public event Action? Quitting;

    public void Attach(World world) { }

    /// <summary>The host's report of the window's state.</summary>
    public void SetPaused(bool paused)
    {
        if (Paused == paused || _quit) return;
        Paused = paused;
        if (PauseChanged is { } listeners)
            foreach (var listener in listeners.GetInvocationList()) Call(() => ((Action<bool>)listener)(paused), "an app pause listener");
    }

    /// <summary>The game asked the host to close the window after this frame (a tour that has seen everything).</summary>
    public bool ExitRequested { get; private set; }

    /// <summary>Asks the host to end the run after the current frame, as if the window were closed.</summary>
    public void RequestExit() => ExitRequested = true;

    /// <summary>The app is ending; raised once, whatever the reason.</summary>
    public void Quit()
    {
        if (_quit) return;
        _quit = true;
        if (Quitting is { } listeners)
            foreach (var listener in listeners.GetInvocationList()) Call((Action)listener, "an app quit listener");
    }

    // Each listener runs on its own, so one fault does not keep the others from hearing the change.
    static void Call(Action action, string what)
    {
        try { action(); }
        catch (Exception e) { Log.Exception(e, what); }
    }
}

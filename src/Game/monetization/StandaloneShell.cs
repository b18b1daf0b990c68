using LastStanding.Engine.Core;
using LastStanding.Engine.Logging;

namespace LastStanding.Game.Monetization;

/// <summary>
/// The shell seen by the ad code when no game shell is attached: notices are kept and logged, the ad break runs
/// its action at once, start-up counts as done. Tests set its fields to script the game around the ads.
/// </summary>
public sealed class StandaloneShell : IMonetizationShell
{
    public int Level { get; set; } = 1;
    public List<string> Notices { get; } = new();
    public bool AdBreakShowing { get; set; }
    public bool InitAds { get; set; } = true;
    public bool LoadComplete { get; set; } = true;
    public bool HasGameManager { get; set; } = true;
    public bool LevelPlaying { get; set; }
    public GameObject? LevelJoystick { get; set; }
    public string ProductName { get; set; } = "Last Standing";
    public string NextMiniGameName { get; set; } = "Mini-game 1";
    public int AdBreaks { get; private set; }

    public void Notify(string message)
    {
        Notices.Add(message);
        Log.Info("Notice: " + message);
    }

    public void ShowAdBreak(Action action)
    {
        AdBreaks++;
        action();
    }

    public bool AdBreakShow() => AdBreakShowing;
}

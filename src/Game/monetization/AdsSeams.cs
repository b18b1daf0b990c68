using LastStanding.Engine.Logging;

namespace LastStanding.Game.Monetization;

/// <summary>
/// The one place the ad code reads the game from: switches, shell and services. The game attaches its preferences
/// store and shell here at start-up; until then the stored defaults and a standalone shell apply.
/// </summary>
public static class AdsSeams
{
    public static IAdsSwitches Switches { get; set; } = new AdsSwitches();
    public static IMonetizationShell Shell { get; set; } = new StandaloneShell();
    public static MonetizationServices? Services { get; set; }

    /// <summary>Nobody is at the controls (scripted runs): prompts that wait for the player answer themselves.</summary>
    public static bool Autoplay { get; set; }

    public static int Level => Shell.Level;

    /// <summary>Shows the notice through the shell; a shell failure is logged, never thrown.</summary>
    public static void Notify(string message)
    {
        try { Shell.Notify(message); }
        catch (Exception e) { Log.Exception(e, "notice"); }
    }

    /// <summary>The caller's failure notice for rewarded ads ("Watch video failed! Try again!").</summary>
    public static void NotifyFailAds() => Notify(AdsText.NotifyFailAds);
}

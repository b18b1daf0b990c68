using LastStanding.Engine.Core;

namespace LastStanding.Game.Monetization;

/// <summary>What the ad, consent and rating code needs from the game shell: progress, notices, the ad-break curtain, start-up flags.</summary>
public interface IMonetizationShell
{
    /// <summary>The global level number.</summary>
    int Level { get; }

    /// <summary>Shows a short notice (toast).</summary>
    void Notify(string message);

    /// <summary>Shows the curtain before an interstitial and runs <paramref name="action"/> under it.</summary>
    void ShowAdBreak(Action action);

    /// <summary>The curtain is on screen.</summary>
    bool AdBreakShow();

    /// <summary>The start-up sequence lets the ad system start.</summary>
    bool InitAds { get; }

    /// <summary>The loading screen has finished.</summary>
    bool LoadComplete { get; }

    /// <summary>The game controller exists.</summary>
    bool HasGameManager { get; }

    /// <summary>A level exists and is in its playing state.</summary>
    bool LevelPlaying { get; }

    /// <summary>The current level interface's joystick, if any.</summary>
    GameObject? LevelJoystick { get; }

    string ProductName { get; }

    /// <summary>The mini-game the house advertisement announces.</summary>
    string NextMiniGameName { get; }
}

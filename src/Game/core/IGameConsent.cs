namespace LastStanding.Game.Core;

/// <summary>What start-up asks of the consent gate and the notification service.</summary>
public interface IGameConsent
{
    /// <summary>The consent flow has finished.</summary>
    bool Initialized { get; }
    /// <summary>The player granted the notification permission.</summary>
    bool AllowPermission { get; }

    /// <summary>The settings must offer the privacy-options entry.</summary>
    bool RequirePrivacyOptions => false;

    /// <summary>Opens the privacy-options form (from the settings).</summary>
    void ShowPrivacyOptionsForm() { }
}

using LastStanding.Game.Core;

namespace LastStanding.Game.Monetization;

/// <summary>The consent gate and the notification permission as start-up reads them.</summary>
public sealed class GameConsentBridge : IGameConsent
{
    public bool Initialized => CMPManager.Initialized;
    public bool AllowPermission => NotificationPhone.allowPermission;
    public bool RequirePrivacyOptions => UMP.IsPrivacyOptionsRequire();
    public void ShowPrivacyOptionsForm() => UMP.ShowPrivacyOptionsForm();
}

using LastStanding.Engine.Logging;
using LastStanding.Services.Common;
using LastStanding.Services.Consent;

namespace LastStanding.Game.Monetization;

/// <summary>
/// The consent service's side of the gate: asks whether a consent form is needed, shows it, and reports whether the
/// flow ended without error. The outcome says nothing about the player's answer; the answer itself reaches the ad
/// and analytics services as given (<see cref="PassConsentOn"/>).
/// </summary>
public static class UMP
{
    public static Action<bool>? onConsentValidated;

    static ConsentSdk? Sdk => AdsSeams.Services?.Consent;

    public static bool RequirePrivacyOptionsForm => IsPrivacyOptionsRequire();

    public static bool IsPrivacyOptionsRequire() => Sdk?.PrivacyOptionsRequirementStatus == PrivacyOptionsRequirement.Required;

    public static void ShowConsentForm(Action<bool> onConsentValidated)
    {
        UMP.onConsentValidated = onConsentValidated;
        var sdk = Sdk;
        if (sdk == null)
        {
            Log.Warning("No consent service is attached; the game goes on without asking.");
            Report(false);
            return;
        }
        sdk.RequestConsentInfoUpdate(underAgeOfConsent: false, error => OnInfoUpdated(sdk, error));
    }

    static void OnInfoUpdated(ConsentSdk sdk, ServiceError? error)
    {
        if (sdk.PrivacyOptionsRequirementStatus == PrivacyOptionsRequirement.Required) CMPManager.RequireCmp = true;
        if (error != null)
        {
            Log.Warning("Consent information update failed: " + error.Message);
            Report(false);
            return;
        }
        switch (sdk.Status)
        {
            case ConsentStatus.Required:
                sdk.LoadConsentForm((form, loadError) =>
                {
                    if (form == null)
                    {
                        Log.Warning("Consent form unavailable: " + loadError?.Message);
                        Report(false);
                        return;
                    }
                    CMPManager.Pause = true;
                    form.Show(dismissError => Report(dismissError == null));
                });
                break;
            default:
                // Not required, already answered or unknown: nothing to ask, and the flow must still end.
                CMPManager.Pause = true;
                Report(true);
                break;
        }
    }

    static void Report(bool outcome)
    {
        PassConsentOn();
        var callback = onConsentValidated;
        onConsentValidated = null;
        try { callback?.Invoke(outcome); }
        catch (Exception e) { Log.Exception(e, "the consent callback"); }
    }

    /// <summary>Opens the privacy options from the settings; a changed answer goes on to the services as given.</summary>
    public static void ShowPrivacyOptionsForm()
    {
        var sdk = Sdk;
        if (sdk == null) return;
        sdk.ShowPrivacyOptionsForm(_ => PassConsentOn());
    }

    /// <summary>Tells the ad and analytics services the player's current answer: consent only when accepted.</summary>
    public static void PassConsentOn()
    {
        var services = AdsSeams.Services;
        if (services == null) return;
        bool granted = services.Consent.HasConsent;
        services.Mediation.SetHasUserConsent(granted);
        services.DisplayAds.SetUserConsent(granted);
        TrackingEvent.SetConsent(granted);
    }
}

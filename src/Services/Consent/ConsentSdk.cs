using LastStanding.Engine.Logging;
using LastStanding.Services.Common;

namespace LastStanding.Services.Consent;

/// <summary>
/// Local stand-in for the consent service. The game draws the dialog while <see cref="ActiveForm"/> is set and
/// passes the player's choice to <see cref="Answer"/>; the choice is kept in consent.json and reported exactly as
/// given through <see cref="Decision"/> — a refusal never reads as consent.
/// </summary>
public sealed class ConsentSdk
{
    public const string FileName = "consent.json";
    public const int UpdateFailedCode = 1;
    public const int FormUnavailableCode = 2;
    public const int FormBusyCode = 3;

    readonly IScheduler _scheduler;
    readonly string _path;
    Action<ServiceError?>? _onDismissed;

    public ConsentSdk(IScheduler scheduler, string dataFolder, ConsentSettings settings)
    {
        _scheduler = scheduler;
        _path = Path.Combine(dataFolder, FileName);
        Settings = settings;
        Decision = JsonFile.Read<ConsentRecord>(_path)?.Decision ?? ConsentDecision.None;
    }

    public static ConsentSdk FromDataFolder(string dataFolder, IScheduler scheduler)
        => new(scheduler, dataFolder, ConsentSettings.Load(dataFolder));

    public ConsentSettings Settings { get; set; }

    /// <summary>Known after an info update; <see cref="ConsentStatus.Unknown"/> before.</summary>
    public ConsentStatus Status { get; private set; } = ConsentStatus.Unknown;
    public PrivacyOptionsRequirement PrivacyOptionsRequirementStatus { get; private set; } = PrivacyOptionsRequirement.Unknown;
    public ConsentDecision Decision { get; private set; }

    /// <summary>True only when the player accepted.</summary>
    public bool HasConsent => Decision == ConsentDecision.Accepted;

    /// <summary>Ads may be requested once consent is settled one way or the other (a refusal means non-personalised ads).</summary>
    public bool CanRequestAds => Status is ConsentStatus.Obtained or ConsentStatus.NotRequired;

    /// <summary>The dialog to draw, or null when none is open.</summary>
    public ConsentFormKind? ActiveForm { get; private set; }

    /// <summary>Asks whether consent must be requested; the callback gets null on success.</summary>
    public void RequestConsentInfoUpdate(bool underAgeOfConsent, Action<ServiceError?> onDone)
    {
        _scheduler.After(Delay, () =>
        {
            if (Settings.FailUpdate) { onDone(new ServiceError(UpdateFailedCode, "Consent information could not be updated")); return; }
            Status = Settings.Status ?? (Decision == ConsentDecision.None ? ConsentStatus.Required : ConsentStatus.Obtained);
            PrivacyOptionsRequirementStatus = Settings.PrivacyOptions;
            onDone(null);
        });
    }

    public void LoadConsentForm(Action<ConsentForm?, ServiceError?> onLoaded)
    {
        _scheduler.After(Delay, () =>
        {
            if (Settings.FailFormLoad) onLoaded(null, new ServiceError(FormUnavailableCode, "The consent form could not be loaded"));
            else onLoaded(new ConsentForm(this, ConsentFormKind.Consent), null);
        });
    }

    /// <summary>Opens the privacy-options dialog from the settings; the callback runs when it is answered.</summary>
    public void ShowPrivacyOptionsForm(Action<ServiceError?> onDismissed)
    {
        if (PrivacyOptionsRequirementStatus != PrivacyOptionsRequirement.Required && Settings.PrivacyOptions != PrivacyOptionsRequirement.Required)
        {
            _scheduler.After(0f, () => onDismissed(new ServiceError(FormUnavailableCode, "Privacy options are not required")));
            return;
        }
        Present(ConsentFormKind.PrivacyOptions, onDismissed);
    }

    /// <summary>The player's choice in the open dialog; ignored when no dialog is open.</summary>
    public void Answer(bool accepted)
    {
        if (ActiveForm == null) return;
        Decision = accepted ? ConsentDecision.Accepted : ConsentDecision.Refused;
        Status = ConsentStatus.Obtained;
        ActiveForm = null;
        if (!JsonFile.WriteAtomic(_path, new ConsentRecord { Decision = Decision }))
            Log.Warning("The consent answer holds for this run only.");
        var onDismissed = _onDismissed;
        _onDismissed = null;
        _scheduler.After(0f, () => onDismissed?.Invoke(null));
    }

    internal void Present(ConsentFormKind kind, Action<ServiceError?> onDismissed)
    {
        if (ActiveForm != null)
        {
            _scheduler.After(0f, () => onDismissed(new ServiceError(FormBusyCode, "A consent dialog is already open")));
            return;
        }
        ActiveForm = kind;
        _onDismissed = onDismissed;
        if (Settings.AutoAnswer is bool answer) _scheduler.After(Delay, () => Answer(answer));
    }

    float Delay => float.IsNaN(Settings.DelaySeconds) ? 0f : Math.Max(0f, Settings.DelaySeconds);
}

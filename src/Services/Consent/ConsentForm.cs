using LastStanding.Services.Common;

namespace LastStanding.Services.Consent;

/// <summary>A loaded consent form; showing it puts its dialog on screen until the player answers.</summary>
public sealed class ConsentForm
{
    readonly ConsentSdk _sdk;

    internal ConsentForm(ConsentSdk sdk, ConsentFormKind kind) { _sdk = sdk; Kind = kind; }

    public ConsentFormKind Kind { get; }

    /// <summary>Shows the dialog; the callback runs once the player has answered (null error) or the form failed.</summary>
    public void Show(Action<ServiceError?> onDismissed) => _sdk.Present(Kind, onDismissed);
}

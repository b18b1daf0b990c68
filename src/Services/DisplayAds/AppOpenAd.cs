/*
 * Carries one loaded app-open ad through its single showing in the full-window presentation that
 * the SDK shares between ads. Show either settles on an error or marks the ad spent and begins the
 * presentation. Events go out through the SDK's scheduler, so handlers should be attached before
 * Show is called.
 */
using LastStanding.Services.Mediation;

namespace LastStanding.Services.DisplayAds;

/// <summary>A loaded app-open ad: shown once as a full-window ad, until it expires or is destroyed.</summary>
public sealed class AppOpenAd
{
    readonly DisplayAdSdk _sdk;
    bool _shown;

    internal AppOpenAd(DisplayAdSdk sdk, string adUnitId, ResponseInfo? responseInfo, DateTimeOffset loadedAt, DateTimeOffset expiresAt)
    {
        _sdk = sdk;
        AdUnitId = adUnitId;
        ResponseInfo = responseInfo;
        LoadedAt = loadedAt;
        ExpiresAt = expiresAt;
    }

    public string AdUnitId { get; }
    public ResponseInfo? ResponseInfo { get; }
    public DateTimeOffset LoadedAt { get; }
    public DateTimeOffset ExpiresAt { get; }
    public bool IsDestroyed { get; private set; }

    public event Action? Opened;
    public event Action? Closed;
    public event Action<AdError>? FailedToShow;
    public event Action<AdValue>? Paid;
    public event Action? Impression;
    public event Action? Clicked;

    /// <summary>
    /// The limit itself counts as expired: with a 4-hour life, an ad loaded at 10:00 is refused
    /// from 14:00 sharp.
    /// </summary>
    public bool IsExpired => _sdk.Clock.GetUtcNow() >= ExpiresAt;

    /// <summary>True while the ad can still be shown: not shown yet, not destroyed, not expired.</summary>
    public bool CanShowAd() => !_shown && !IsDestroyed && !IsExpired;

    /// <summary>Shows the ad over everything; failures arrive as <see cref="FailedToShow"/>.</summary>
    public void Show()
    {
        // The first match wins, so a spent ad reports NotReady even after it has expired.
        // AlreadyShowing leaves the ad unspent, and it can be shown later.
        AdError? error = IsDestroyed || _shown ? AdError.NotReady()
            : IsExpired ? AdError.Expired()
            : _sdk.Presentation.IsShowing ? AdError.AlreadyShowing()
            : null;
        // Rolled only when nothing else refused the ad; this failure does not spend it either.
        if (error == null && _sdk.Random.Chance(FormatSettings.Chance(_sdk.Settings.For(AdFormat.AppOpen).ShowFailureRate))) error = AdError.ShowFailed();
        if (error != null) { _sdk.Deliver(() => FailedToShow?.Invoke(error)); return; }

        _shown = true;
        // Priced once, before the callbacks are queued: revenue 0.003 gives 3000 micros.
        var value = _sdk.ValueFor(AdFormat.AppOpen);
        _sdk.Presentation.Begin(AdFormat.AppOpen, AdUnitId, "", _sdk.PickKind(), _sdk.Settings.ShowSecondsFor(AdFormat.AppOpen),
            _ => _sdk.Deliver(() => Closed?.Invoke()),
            () => _sdk.Deliver(() => Clicked?.Invoke()),
            abandonAfterSeconds: null, _sdk.Settings.AutoCloseAfterSeconds);
        _sdk.Deliver(() =>
        {
            Opened?.Invoke();
            Impression?.Invoke();
            Paid?.Invoke(value);
        });
    }

    public void Destroy() => IsDestroyed = true;
}

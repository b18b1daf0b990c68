/*
 * Requests in-scene ads for one holder and is the place where their events surface. Load waits out
 * the configured delay, then either reports an error or creates an ad, registers it with the SDK
 * and hands it to Loaded. Ads call back into the loader for clicks and payments, so one
 * subscription covers every ad it loads.
 */
using LastStanding.Services.Mediation;

namespace LastStanding.Services.DisplayAds;

/// <summary>Loads in-scene display ads for one holder (a board in the scene or a frame on a canvas).</summary>
public sealed class InSceneAdLoader
{
    readonly DisplayAdSdk _sdk;

    internal InSceneAdLoader(DisplayAdSdk sdk, string adUnitId, string holderId, int aspectWidth, int aspectHeight, bool onCanvas)
    {
        _sdk = sdk;
        AdUnitId = adUnitId;
        HolderId = holderId;
        AspectWidth = aspectWidth;
        AspectHeight = aspectHeight;
        OnCanvas = onCanvas;
    }

    public string AdUnitId { get; }
    public string HolderId { get; }
    public int AspectWidth { get; }
    public int AspectHeight { get; }
    public bool OnCanvas { get; }

    public event Action<InSceneAd>? Loaded;
    public event Action<AdError>? LoadFailed;
    public event Action<InSceneAd>? Clicked;
    public event Action<InSceneAd, AdValue>? Paid;

    /// <summary>
    /// Calls are independent: two filled loads give two tracked ads, and the earlier one stays
    /// listed until it is destroyed.
    /// </summary>
    public void Load()
    {
        if (!_sdk.IsInSceneInitialized) { _sdk.Deliver(() => LoadFailed?.Invoke(AdError.NotInitialized())); return; }
        var s = _sdk.Settings.For(AdFormat.InScene);
        _sdk.AfterDelay(s.LoadDelaySeconds, () =>
        {
            if (!_sdk.Random.Chance(FormatSettings.Chance(s.FillRate))) { LoadFailed?.Invoke(AdError.NoFill()); return; }
            var ad = new InSceneAd(this, _sdk, _sdk.ResponseFor(AdFormat.InScene), _sdk.PickKind());
            // Tracked before Loaded is raised, so a handler already finds the ad in the SDK's list
            // and can destroy it there.
            _sdk.Track(ad);
            Loaded?.Invoke(ad);
        });
    }

    internal void RaiseClicked(InSceneAd ad) => _sdk.Deliver(() => Clicked?.Invoke(ad));
    internal void RaisePaid(InSceneAd ad, AdValue value) => _sdk.Deliver(() => Paid?.Invoke(ad, value));
}

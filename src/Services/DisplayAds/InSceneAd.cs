/*
 * Represents one filled in-scene ad, which reads its unit, holder and aspect from the loader that
 * made it. It has no events of its own: clicks and the paid impression are raised on that loader
 * with this ad as argument. Destroy ends it and takes it off the SDK's list of in-scene ads.
 */
using LastStanding.Services.Mediation;

namespace LastStanding.Services.DisplayAds;

/// <summary>
/// A loaded in-scene ad on its holder. Hidden until shown; its first showing is its paid impression.
/// </summary>
public sealed class InSceneAd
{
    readonly InSceneAdLoader _loader;
    readonly DisplayAdSdk _sdk;
    /// <summary>
    /// Set at the first showing and not reset by Hide, so show, hide, show pays once.
    /// </summary>
    bool _impressed;

    internal InSceneAd(InSceneAdLoader loader, DisplayAdSdk sdk, ResponseInfo? responseInfo, HouseAdKind kind)
    {
        _loader = loader;
        _sdk = sdk;
        ResponseInfo = responseInfo;
        Kind = kind;
    }

    public string AdUnitId => _loader.AdUnitId;
    public string HolderId => _loader.HolderId;
    public int AspectWidth => _loader.AspectWidth;
    public int AspectHeight => _loader.AspectHeight;
    public bool OnCanvas => _loader.OnCanvas;
    public ResponseInfo? ResponseInfo { get; }
    public HouseAdKind Kind { get; }
    public bool IsShown { get; private set; }
    public bool IsDestroyed { get; private set; }

    public void Show()
    {
        if (IsDestroyed) return;
        IsShown = true;
        if (_impressed) return;
        _impressed = true;
        _loader.RaisePaid(this, _sdk.ValueFor(AdFormat.InScene));
    }

    public void Hide() => IsShown = false;

    public void Click()
    {
        if (IsShown && !IsDestroyed) _loader.RaiseClicked(this);
    }

    /// <summary>
    /// Final: later Show and Click calls do nothing, and a repeated Destroy returns early.
    /// </summary>
    public void Destroy()
    {
        if (IsDestroyed) return;
        IsDestroyed = true;
        IsShown = false;
        _sdk.Forget(this);
    }
}

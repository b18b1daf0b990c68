using LastStanding.Services.Mediation;

namespace LastStanding.Services.DisplayAds;

/// <summary>
/// An adaptive banner at the window's edge. Loaded with the collapsible extra it first appears expanded over part
/// of the screen; <see cref="Collapse"/> (its close button) folds it back to banner height.
/// </summary>
public sealed class CollapsibleBannerView
{
    readonly DisplayAdSdk _sdk;
    int _generation;

    internal CollapsibleBannerView(DisplayAdSdk sdk, string adUnitId, AdViewPosition position)
    {
        _sdk = sdk;
        AdUnitId = adUnitId;
        Position = position;
    }

    public string AdUnitId { get; }
    public AdViewPosition Position { get; }
    public bool IsLoading { get; private set; }
    public bool IsLoaded { get; private set; }
    public bool IsShown { get; private set; } = true;
    public bool IsExpanded { get; private set; }
    public bool IsDestroyed { get; private set; }
    public HouseAdKind Kind { get; private set; }
    public ResponseInfo? ResponseInfo { get; private set; }

    /// <summary>On screen with content: what the drawing layer draws.</summary>
    public bool IsVisible => IsShown && IsLoaded && !IsDestroyed;

    public event Action? Loaded;
    public event Action<AdError>? LoadFailed;
    public event Action<AdValue>? Paid;
    public event Action? Impression;
    public event Action? Clicked;

    /// <summary>The banner expanded over the screen.</summary>
    public event Action? Opened;

    /// <summary>The expanded banner collapsed back.</summary>
    public event Action? Closed;

    /// <summary>Loads new content; a collapsible request shows it expanded.</summary>
    public void Load(BannerRequest request)
    {
        if (IsDestroyed) return;
        if (!_sdk.IsInitialized) { _sdk.Deliver(() => LoadFailed?.Invoke(AdError.NotInitialized())); return; }
        int generation = ++_generation;
        IsLoading = true;
        var s = _sdk.Settings.For(AdFormat.CollapsibleBanner);
        _sdk.AfterDelay(s.LoadDelaySeconds, () =>
        {
            if (IsDestroyed || generation != _generation) return;
            IsLoading = false;
            if (!_sdk.Random.Chance(FormatSettings.Chance(s.FillRate))) { LoadFailed?.Invoke(AdError.NoFill()); return; }
            IsLoaded = true;
            Kind = _sdk.PickKind();
            ResponseInfo = _sdk.ResponseFor(AdFormat.CollapsibleBanner);
            Loaded?.Invoke();
            if (IsVisible)
            {
                Impression?.Invoke();
                Paid?.Invoke(_sdk.ValueFor(AdFormat.CollapsibleBanner));
            }
            if (request.IsCollapsible && IsVisible)
            {
                IsExpanded = true;
                Opened?.Invoke();
            }
        });
    }

    public void Show() { if (!IsDestroyed) IsShown = true; }

    public void Hide()
    {
        Collapse();
        IsShown = false;
    }

    /// <summary>Folds an expanded banner back; <see cref="Closed"/> follows.</summary>
    public void Collapse()
    {
        if (!IsExpanded) return;
        IsExpanded = false;
        _sdk.Deliver(() => Closed?.Invoke());
    }

    public void Click()
    {
        if (IsVisible) _sdk.Deliver(() => Clicked?.Invoke());
    }

    public void Destroy()
    {
        if (IsDestroyed) return;
        IsDestroyed = true;
        IsExpanded = false;
        _generation++;
        if (_sdk.BannerView == this) _sdk.BannerView = null;
    }
}

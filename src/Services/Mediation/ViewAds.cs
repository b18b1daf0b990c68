using LastStanding.Engine.Mathematics;

namespace LastStanding.Services.Mediation;

/// <summary>
/// Banner or MRec views of the mediation stand-in, keyed by ad unit: create (which starts a load), load, show, hide
/// and destroy, with their events. A view earns revenue each time it becomes visible with content.
/// </summary>
public sealed class ViewAds
{
    readonly MediationSdk _sdk;
    readonly Dictionary<string, AdView> _views = new();

    internal ViewAds(MediationSdk sdk, AdFormat format) { _sdk = sdk; Format = format; }

    public AdFormat Format { get; }

    public event Action<AdInfo>? Loaded;
    public event Action<string, AdError>? LoadFailed;
    public event Action<AdInfo>? Clicked;
    public event Action<AdInfo>? RevenuePaid;

    public IReadOnlyCollection<AdView> Views => _views.Values;

    /// <summary>The view the drawing layer shows, if any.</summary>
    public AdView? Visible => _views.Values.FirstOrDefault(v => v.IsVisible);

    public AdView? Find(string adUnitId) => _views.GetValueOrDefault(adUnitId);

    /// <summary>Creates the unit's view, hidden, and starts loading it; creating an existing view moves it.</summary>
    public void Create(string adUnitId, AdViewPosition position)
    {
        if (_views.TryGetValue(adUnitId, out var existing)) { existing.Position = position; return; }
        _views[adUnitId] = new AdView(adUnitId, Format, position);
        Load(adUnitId);
    }

    /// <summary>Loads new content into a created view; ignored while it loads or when it does not exist.</summary>
    public void Load(string adUnitId)
    {
        if (!_views.TryGetValue(adUnitId, out var view) || view.IsLoading) return;
        if (!_sdk.IsInitialized) { _sdk.Deliver(() => LoadFailed?.Invoke(adUnitId, AdError.NotInitialized())); return; }
        view.IsLoading = true;
        int generation = view.Generation;
        var settings = _sdk.Settings.For(Format);
        _sdk.Scheduler.After(FormatSettings.Delay(settings.LoadDelaySeconds), () =>
        {
            if (view.Generation != generation || _views.GetValueOrDefault(adUnitId) != view) return;
            view.IsLoading = false;
            if (_sdk.Random.Chance(FormatSettings.Chance(settings.FillRate)))
            {
                bool wasVisible = view.IsVisible;
                view.IsLoaded = true;
                view.Kind = _sdk.Random.Chance(0.5f) ? HouseAdKind.ShopSkins : HouseAdKind.NextMiniGame;
                var info = _sdk.InfoFor(adUnitId, Format, "");
                Loaded?.Invoke(info);
                if (!wasVisible && view.IsVisible) RevenuePaid?.Invoke(info);
            }
            else LoadFailed?.Invoke(adUnitId, AdError.NoFill());
        });
    }

    public void Show(string adUnitId) => SetShown(adUnitId, true);
    public void Hide(string adUnitId) => SetShown(adUnitId, false);

    public void SetBackground(string adUnitId, Color color)
    {
        if (_views.TryGetValue(adUnitId, out var view)) view.Background = color;
    }

    public void Destroy(string adUnitId)
    {
        if (_views.Remove(adUnitId, out var view)) view.Generation++;
    }

    /// <summary>The viewer clicked the view's content.</summary>
    public void Click(string adUnitId)
    {
        if (!_views.TryGetValue(adUnitId, out var view) || !view.IsVisible) return;
        var info = _sdk.InfoFor(adUnitId, Format, "");
        _sdk.Deliver(() => Clicked?.Invoke(info));
    }

    void SetShown(string adUnitId, bool shown)
    {
        if (!_views.TryGetValue(adUnitId, out var view)) return;
        bool wasVisible = view.IsVisible;
        view.IsShown = shown;
        if (!wasVisible && view.IsVisible)
        {
            var info = _sdk.InfoFor(adUnitId, Format, "");
            _sdk.Deliver(() => RevenuePaid?.Invoke(info));
        }
    }
}

using LastStanding.Engine.Randomness;
using LastStanding.Services.Common;
using LastStanding.Services.Mediation;

namespace LastStanding.Services.DisplayAds;

/// <summary>
/// Local stand-in for the display-ad service: app-open ads, the collapsible banner view and in-scene display ads of
/// house content, tuned by the same ads settings as the mediation stand-in. App-open ads share the full-window
/// <see cref="AdPresentation"/> with the mediation stand-in, so only one full-window ad is ever on screen.
/// </summary>
public sealed class DisplayAdSdk
{
    readonly List<InSceneAd> _inSceneAds = new();

    public DisplayAdSdk(IScheduler scheduler, AdsSettings settings, GameRandom random, AdPresentation presentation, TimeProvider clock)
    {
        Scheduler = scheduler;
        Settings = settings;
        Random = random;
        Presentation = presentation;
        Clock = clock;
    }

    public AdsSettings Settings { get; set; }
    public IScheduler Scheduler { get; }
    public GameRandom Random { get; }
    public AdPresentation Presentation { get; }
    public TimeProvider Clock { get; }

    public bool IsInitialized { get; private set; }
    public bool IsInSceneInitialized { get; private set; }

    /// <summary>The consent the game passed on, exactly as given; null until it says.</summary>
    public bool? HasUserConsent { get; private set; }
    public void SetUserConsent(bool consent) => HasUserConsent = consent;

    /// <summary>The collapsible banner view currently created, if any (the drawing layer reads it).</summary>
    public CollapsibleBannerView? BannerView { get; internal set; }

    /// <summary>In-scene ads that are loaded and not destroyed, for the boards that draw them.</summary>
    public IReadOnlyList<InSceneAd> InSceneAds => _inSceneAds;

    /// <summary>Whether the in-scene display format is available; it always is here.</summary>
    public bool IsInSceneSupported => true;

    public void Initialize(Action? onComplete) => AfterDelay(Settings.InitializeDelaySeconds, () =>
    {
        IsInitialized = true;
        onComplete?.Invoke();
    });

    public void InitializeInScene(Action? onComplete) => AfterDelay(Settings.InitializeDelaySeconds, () =>
    {
        IsInSceneInitialized = true;
        onComplete?.Invoke();
    });

    /// <summary>Requests an app-open ad; the callback gets the ad or the error, never both.</summary>
    public void LoadAppOpenAd(string adUnitId, Action<AppOpenAd?, AdError?> onResult)
    {
        if (!IsInitialized) { Deliver(() => onResult(null, AdError.NotInitialized())); return; }
        var s = Settings.For(AdFormat.AppOpen);
        AfterDelay(s.LoadDelaySeconds, () =>
        {
            if (Random.Chance(FormatSettings.Chance(s.FillRate)))
            {
                var now = Clock.GetUtcNow();
                onResult(new AppOpenAd(this, adUnitId, ResponseFor(AdFormat.AppOpen), now, now.AddHours(Math.Max(0, Settings.AppOpenExpiryHours))), null);
            }
            else onResult(null, AdError.NoFill());
        });
    }

    /// <summary>Creates a banner view; an earlier view is destroyed first, since only one banner fits the bottom edge.</summary>
    public CollapsibleBannerView CreateBannerView(string adUnitId, AdViewPosition position)
    {
        BannerView?.Destroy();
        BannerView = new CollapsibleBannerView(this, adUnitId, position);
        return BannerView;
    }

    /// <summary>A loader for an in-scene ad that will sit on the named holder with the given aspect ratio.</summary>
    public InSceneAdLoader CreateInSceneLoader(string adUnitId, string holderId, int aspectWidth, int aspectHeight, bool onCanvas)
        => new(this, adUnitId, holderId, Math.Max(1, aspectWidth), Math.Max(1, aspectHeight), onCanvas);

    internal void Track(InSceneAd ad) => _inSceneAds.Add(ad);
    internal void Forget(InSceneAd ad) => _inSceneAds.Remove(ad);

    internal void Deliver(Action action) => Scheduler.After(0f, action);
    internal void AfterDelay(float seconds, Action action) => Scheduler.After(FormatSettings.Delay(seconds), action);

    internal ResponseInfo? ResponseFor(AdFormat format)
    {
        var s = Settings.For(format);
        if (Random.Chance(FormatSettings.Chance(s.MissingResponseInfoRate))) return null;
        return new ResponseInfo(s.NetworkName, "house-" + AdFormatText.Of(format).ToLowerInvariant(), Random.Range(0, int.MaxValue).ToString("x8"));
    }

    internal AdValue ValueFor(AdFormat format)
    {
        var s = Settings.For(format);
        return new AdValue((long)Math.Round(s.Revenue * 1_000_000.0), s.Currency, s.Precision);
    }

    internal HouseAdKind PickKind() => Random.Chance(0.5f) ? HouseAdKind.ShopSkins : HouseAdKind.NextMiniGame;
}

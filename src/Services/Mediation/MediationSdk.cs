using LastStanding.Engine.Randomness;
using LastStanding.Services.Common;

namespace LastStanding.Services.Mediation;

/// <summary>
/// Local stand-in for the mediation ad service: interstitial, rewarded, banner and MRec ads of house content, with
/// fill, delays, failures and revenue taken from <see cref="Settings"/>. All callbacks run on the scheduler, so they
/// reach the game on its main thread and tests can step them.
/// </summary>
public sealed class MediationSdk
{
    public MediationSdk(IScheduler scheduler, AdsSettings settings, GameRandom random, AdPresentation? presentation = null)
    {
        Scheduler = scheduler;
        Settings = settings;
        Random = random;
        Presentation = presentation ?? new AdPresentation(scheduler);
        Interstitial = new FullScreenAds(this, AdFormat.Interstitial);
        Rewarded = new FullScreenAds(this, AdFormat.Rewarded);
        Banner = new ViewAds(this, AdFormat.Banner);
        MRec = new ViewAds(this, AdFormat.MRec);
    }

    /// <summary>A stand-in tuned by the settings file in the data folder.</summary>
    public static MediationSdk FromDataFolder(string dataFolder, IScheduler scheduler, GameRandom random, AdPresentation? presentation = null)
        => new(scheduler, AdsSettings.Load(dataFolder), random, presentation);

    /// <summary>The behaviour in force; replace it or change its properties to script a test.</summary>
    public AdsSettings Settings { get; set; }
    public IScheduler Scheduler { get; }
    public GameRandom Random { get; }
    public AdPresentation Presentation { get; }

    public FullScreenAds Interstitial { get; }
    public FullScreenAds Rewarded { get; }
    public ViewAds Banner { get; }
    public ViewAds MRec { get; }

    public bool IsInitialized { get; private set; }
    public event Action? Initialized;

    /// <summary>The consent the game passed on, exactly as given; null until it says.</summary>
    public bool? HasUserConsent { get; private set; }
    public bool? DoNotSell { get; private set; }

    public void SetHasUserConsent(bool consent) => HasUserConsent = consent;
    public void SetDoNotSell(bool doNotSell) => DoNotSell = doNotSell;

    /// <summary>Starts initialisation; <see cref="Initialized"/> follows after the configured delay, once.</summary>
    public void Initialize()
    {
        Scheduler.After(FormatSettings.Delay(Settings.InitializeDelaySeconds), () =>
        {
            if (IsInitialized) return;
            IsInitialized = true;
            Initialized?.Invoke();
        });
    }

    internal void Deliver(Action action) => Scheduler.After(0f, action);

    internal AdInfo InfoFor(string adUnitId, AdFormat format, string placement)
    {
        var s = Settings.For(format);
        return new AdInfo(adUnitId, format, s.NetworkName, placement, s.Revenue, s.Currency, s.Precision);
    }

    internal AdReward Reward() => new(Settings.RewardLabel, Settings.RewardAmount);
}

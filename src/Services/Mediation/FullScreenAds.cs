using LastStanding.Engine.Logging;

namespace LastStanding.Services.Mediation;

/// <summary>
/// Interstitial or rewarded ads of the mediation stand-in, keyed by ad unit: load, ready test and show, with their
/// events. Every event arrives through the scheduler, never inside the call that caused it.
/// </summary>
public sealed class FullScreenAds
{
    enum UnitState { Idle, Loading, Ready }

    readonly MediationSdk _sdk;
    readonly Dictionary<string, UnitState> _units = new();

    internal FullScreenAds(MediationSdk sdk, AdFormat format) { _sdk = sdk; Format = format; }

    public AdFormat Format { get; }

    public event Action<AdInfo>? Loaded;
    public event Action<string, AdError>? LoadFailed;
    public event Action<AdInfo>? Displayed;
    public event Action<AdInfo, AdError>? DisplayFailed;
    public event Action<AdInfo>? Hidden;
    public event Action<AdInfo>? Clicked;
    public event Action<AdInfo, AdReward>? RewardReceived;
    public event Action<AdInfo>? RevenuePaid;

    /// <summary>Requests an ad for the unit; a request while one is loading or ready is ignored.</summary>
    public void Load(string adUnitId)
    {
        if (!_sdk.IsInitialized) { _sdk.Deliver(() => LoadFailed?.Invoke(adUnitId, AdError.NotInitialized())); return; }
        if (State(adUnitId) != UnitState.Idle) return;
        _units[adUnitId] = UnitState.Loading;
        var settings = _sdk.Settings.For(Format);
        _sdk.Scheduler.After(FormatSettings.Delay(settings.LoadDelaySeconds), () =>
        {
            if (State(adUnitId) != UnitState.Loading) return;
            if (_sdk.Random.Chance(FormatSettings.Chance(settings.FillRate)))
            {
                _units[adUnitId] = UnitState.Ready;
                Loaded?.Invoke(_sdk.InfoFor(adUnitId, Format, ""));
            }
            else
            {
                _units[adUnitId] = UnitState.Idle;
                LoadFailed?.Invoke(adUnitId, AdError.NoFill());
            }
        });
    }

    public bool IsReady(string adUnitId) => State(adUnitId) == UnitState.Ready;

    /// <summary>Shows the unit's ready ad at the placement; failures arrive as <see cref="DisplayFailed"/>.</summary>
    public void Show(string adUnitId, string placement)
    {
        var info = _sdk.InfoFor(adUnitId, Format, placement ?? "");
        if (!IsReady(adUnitId)) { _sdk.Deliver(() => DisplayFailed?.Invoke(info, AdError.NotReady())); return; }
        if (_sdk.Presentation.IsShowing) { _sdk.Deliver(() => DisplayFailed?.Invoke(info, AdError.AlreadyShowing())); return; }

        // A shown ad is used up, whether or not it makes it onto the screen.
        _units[adUnitId] = UnitState.Idle;
        var settings = _sdk.Settings.For(Format);
        if (_sdk.Random.Chance(FormatSettings.Chance(settings.ShowFailureRate)))
        {
            _sdk.Deliver(() => DisplayFailed?.Invoke(info, AdError.ShowFailed()));
            return;
        }

        float seconds = _sdk.Settings.ShowSecondsFor(Format);
        float? leaveAfter = null;
        if (Format == AdFormat.Rewarded && _sdk.Random.Chance(FormatSettings.Chance(settings.EarlyCloseRate)))
            leaveAfter = seconds * _sdk.Random.Range(0.2f, 0.8f);

        var kind = _sdk.Random.Chance(0.5f) ? HouseAdKind.ShopSkins : HouseAdKind.NextMiniGame;
        _sdk.Presentation.Begin(Format, adUnitId, info.Placement, kind, seconds,
            rewardEarned => OnClosed(info, rewardEarned),
            () => _sdk.Deliver(() => Clicked?.Invoke(info)),
            leaveAfter, _sdk.Settings.AutoCloseAfterSeconds);
        _sdk.Deliver(() =>
        {
            Displayed?.Invoke(info);
            RevenuePaid?.Invoke(info);
        });
    }

    void OnClosed(AdInfo info, bool rewardEarned)
    {
        _sdk.Deliver(() =>
        {
            if (rewardEarned) RewardReceived?.Invoke(info, _sdk.Reward());
            else if (Format == AdFormat.Rewarded) Log.Info($"Rewarded ad at {info.Placement} was left before the end; no reward.");
            Hidden?.Invoke(info);
        });
    }

    UnitState State(string adUnitId) => _units.GetValueOrDefault(adUnitId, UnitState.Idle);
}

/*
 * Carries ad outcomes from the code that shows ads to whoever listens, so neither side needs a
 * reference to the other. Each event has a matching Raise method, and all of them go through Safe,
 * which catches and logs what a listener throws. The events are static and hold their listeners
 * until these unsubscribe or Clear is called. Calls are synchronous: a Raise method returns after
 * its listeners have run.
 */
using LastStanding.Services.Mediation;

namespace LastStanding.Game.Monetization;

/// <summary>
/// The ad layers report every outcome here and the facade listens. Raising an event without listeners does nothing;
/// a listener's fault is logged and never reaches the ad layer that raised it.
/// </summary>
public static class EventAds
{
    public static event Action? OnShowSuccessAppopen;
    public static event Action? OnShowSuccessBanner;
    public static event Action? OnShowSuccessMrec;
    public static event Action? OnShowFailMrec;
    public static event Action? OnHideMrec;
    public static event Action? OnLoadSuccessCollapsible;
    public static event Action? OnShowSuccessCollapsible;
    public static event Action? OnShowSuccessNative;
    /// <summary>
    /// Load events carry only the error or the ad's details, either of which may be null, and no
    /// placement, unlike the show events below.
    /// </summary>
    public static event Action<AdError?>? OnLoadFailInter;
    public static event Action<AdError?>? OnLoadFailReward;
    public static event Action<AdInfo?>? OnLoadSuccessInter;
    public static event Action<AdInfo?>? OnClickInter;
    public static event Action<AdInfo?>? OnLoadSuccessReward;
    public static event Action<AdInfo?>? OnClickReward;
    /// <summary>
    /// The Action is the continuation of whoever asked for the ad. It is only passed along here: a
    /// listener has to invoke it, and with no listener it does not run.
    /// </summary>
    public static event Action<AdsAdapter.@where, Action?>? OnShowFailInter;
    public static event Action<AdsAdapter.@where, Action?>? OnShowSuccessInter;
    public static event Action<AdsAdapter.@where, Action?>? OnHideInter;
    public static event Action<AdsAdapter.@where, Action?, AdError?, AdInfo?>? OnShowFailReward;
    /// <summary>
    /// Carries no continuation, because the one that follows a watched video travels with
    /// OnCompleteReward; showing and completing are separate outcomes.
    /// </summary>
    public static event Action<AdsAdapter.@where, AdInfo?>? OnShowSuccessReward;
    public static event Action<AdsAdapter.@where, Action?, AdInfo?>? OnCompleteReward;

    /// <summary>
    /// An event without listeners is null, and Safe accepts null, so the events without arguments
    /// can be handed over directly.
    /// </summary>
    public static void RaiseShowSuccessAppopen() => Safe(OnShowSuccessAppopen);
    public static void RaiseShowSuccessBanner() => Safe(OnShowSuccessBanner);
    public static void RaiseShowSuccessMrec() => Safe(OnShowSuccessMrec);
    public static void RaiseShowFailMrec() => Safe(OnShowFailMrec);
    public static void RaiseHideMrec() => Safe(OnHideMrec);
    public static void RaiseLoadSuccessCollapsible() => Safe(OnLoadSuccessCollapsible);
    public static void RaiseShowSuccessCollapsible() => Safe(OnShowSuccessCollapsible);
    public static void RaiseShowSuccessNative() => Safe(OnShowSuccessNative);
    /// <summary>
    /// Events with arguments need a lambda to bind them. The lambda itself is not null, so the
    /// check for missing listeners has to sit inside it.
    /// </summary>
    public static void RaiseLoadFailInter(AdError? e) => Safe(() => OnLoadFailInter?.Invoke(e));
    public static void RaiseLoadFailReward(AdError? e) => Safe(() => OnLoadFailReward?.Invoke(e));
    public static void RaiseLoadSuccessInter(AdInfo? i) => Safe(() => OnLoadSuccessInter?.Invoke(i));
    public static void RaiseClickInter(AdInfo? i) => Safe(() => OnClickInter?.Invoke(i));
    public static void RaiseLoadSuccessReward(AdInfo? i) => Safe(() => OnLoadSuccessReward?.Invoke(i));
    public static void RaiseClickReward(AdInfo? i) => Safe(() => OnClickReward?.Invoke(i));
    public static void RaiseShowFailInter(AdsAdapter.@where w, Action? onFail) => Safe(() => OnShowFailInter?.Invoke(w, onFail));
    public static void RaiseShowSuccessInter(AdsAdapter.@where w, Action? onShow) => Safe(() => OnShowSuccessInter?.Invoke(w, onShow));
    public static void RaiseHideInter(AdsAdapter.@where w, Action? onComplete) => Safe(() => OnHideInter?.Invoke(w, onComplete));
    public static void RaiseShowFailReward(AdsAdapter.@where w, Action? onFail, AdError? e, AdInfo? i) => Safe(() => OnShowFailReward?.Invoke(w, onFail, e, i));
    public static void RaiseShowSuccessReward(AdsAdapter.@where w, AdInfo? i) => Safe(() => OnShowSuccessReward?.Invoke(w, i));
    public static void RaiseCompleteReward(AdsAdapter.@where w, Action? onComplete, AdInfo? i) => Safe(() => OnCompleteReward?.Invoke(w, onComplete, i));

    /// <summary>Drops every listener (a new run or test starts clean).</summary>
    public static void Clear()
    {
        // Only the declaring class may assign an event, so the reset has to live here. Events are
        // grouped by delegate type because a chained assignment needs matching types; a new event
        // must be added to one of these chains or its listeners survive into the next run.
        OnShowSuccessAppopen = OnShowSuccessBanner = OnShowSuccessMrec = OnShowFailMrec = OnHideMrec = null;
        OnLoadSuccessCollapsible = OnShowSuccessCollapsible = OnShowSuccessNative = null;
        OnLoadFailInter = OnLoadFailReward = null;
        OnLoadSuccessInter = OnClickInter = OnLoadSuccessReward = OnClickReward = null;
        OnShowFailInter = OnShowSuccessInter = OnHideInter = null;
        OnShowFailReward = null;
        OnShowSuccessReward = null;
        OnCompleteReward = null;
    }

    /// <summary>
    /// Runs on the raiser's call stack, so a slow listener holds up the ad code that reported the
    /// outcome.
    /// </summary>
    static void Safe(Action? action)
    {
        // One try covers the whole listener list: an exception ends this raise, and listeners
        // further down the list are not called for it.
        try { action?.Invoke(); }
        catch (Exception e) { Engine.Logging.Log.Exception(e, "an ad event listener"); }
    }
}

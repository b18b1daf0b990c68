/*
 * Puts boosts and revives behind rewarded videos and shows the revive countdown. The button
 * listeners added in Awake call the offer methods; each hands the ad service a reward callback
 * that logs the event, then grants through AddBuff or RevivingPlayer, which pass it on to
 * OwnLevel. ShowRevive has to come before TimeReviveDisplay, because it stores the total that the
 * ring fraction is divided by.
 */
using System.Globalization;
using LastStanding.Engine.Tweens;
using LastStanding.Game.Data;

namespace LastStanding.Game.Core;

public abstract partial class BaseUIManager
{
    /// <summary>Seconds one step of the revive ring takes.</summary>
    public const float RingStepSeconds = 1f;

    static string Plain(int lv) => lv.ToString(CultureInfo.InvariantCulture);
    /// <summary>
    /// Pads to at least three digits: 7 gives "007", while 1234 stays "1234".
    /// </summary>
    static string ThreeDigits(int lv) => lv.ToString("000", CultureInfo.InvariantCulture);

    void OfferHomeBoost()
    {
        // Read once before the video, so the event name and its parameter carry the same level
        // whenever the callback runs.
        int lv = Consts.LV;
        GameHooks.Ads.ShowRewardedVideo(lv, () =>
        {
            GameHooks.Tracking.LogFirebase("rw_btn_buff_home_lv_" + Plain(lv), (Consts.level, ThreeDigits(lv)));
            AddBuff(true);
        }, Consts.NotifyFailAds, "rw_btnBuffHomeLv");
    }

    void OfferInGameBoost()
    {
        int lv = Consts.LV;
        GameHooks.Ads.ShowRewardedVideo(lv, () =>
        {
            GameHooks.Tracking.LogFirebase("rw_btn_buff_gp_lv_" + Plain(lv), (Consts.level, ThreeDigits(lv)));
            // Stays hidden until ToggleInGameReward(true) shows it again.
            btnInGameReward?.GameObject.SetActive(false);
            AddBuff(false);
        }, Consts.NotifyFailAds, "rw_btnBuffGPLv");
    }

    void OfferRevive()
    {
        int lv = Consts.LV;
        GameHooks.Ads.ShowRewardedVideo(lv, () =>
        {
            GameHooks.Tracking.LogFirebase("rw_revive_lv_" + Plain(lv), (Consts.level, ThreeDigits(lv)));
            RevivingPlayer();
        }, Consts.NotifyFailAds, "rw_btnReviveLv");
    }

    protected virtual void RevivingPlayer()
    {
        int lv = Consts.LV;
        GameHooks.Tracking.LogFirebase("revive_level_" + Plain(lv), (Consts.level, lv));
        uiGameplay?.SetActive(true);
        uiRevive?.SetActive(false);
        OwnLevel?.OnPlayerRevived();
    }

    protected virtual void SkipRevive() => OwnLevel?.OnPlayerSkipRevived();

    public virtual void RevivedPlayer(int levelTime) => TimeDisplay(levelTime);

    public void TimeDisplay(int time)
    {
        if (levelTimeText is not null) levelTimeText.Content = Plain(time);
    }

    public void ToggleInGameReward(bool isActive) => btnInGameReward?.GameObject.SetActive(isActive);

    public void ShowRevive(int reviveTime)
    {
        _timeRevive = reviveTime;
        if (reviveTimeText is not null) reviveTimeText.Content = Plain(reviveTime);
        TweenRing(1f);
        uiGameplay?.SetActive(false);
        uiRevive?.SetActive(true);
    }

    public void TimeReviveDisplay(int time)
    {
        if (reviveTimeText is not null) reviveTimeText.Content = Plain(time);
        // _timeRevive is a float, so this is no integer division: with a total of 5, time 4 gives
        // 0.8.
        TweenRing(time / _timeRevive);
    }

    void TweenRing(float goal)
    {
        var ring = reviveFill;
        if (ring is null) return;
        // The previous step is killed first, or two tweens would write FillAmount at once. Linear
        // steps of one second join into an even sweep when the countdown ticks once a second.
        Tweens.Kill(ring);
        Tweens.To(() => ring.FillAmount, v => ring.FillAmount = v, Math.Clamp(goal, 0f, 1f), RingStepSeconds).SetEase(Ease.Linear).SetTarget(ring);
    }
}

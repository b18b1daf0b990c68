/*
 * Shows the catch count and offers extra time in exchange for a rewarded video. Awake connects the
 * two reward buttons to their offers; each offer starts an ad, and its reward callback logs the
 * event and calls AddBuffTime, which passes the request to the level. The home offer also starts
 * the level, while the in-game offer hides its own button. BuildInterface fills the wired fields,
 * and the optional ones are checked for null before use.
 */
using System.Globalization;
using LastStanding.Engine.UI;
using LastStanding.Game.Core;
using LastStanding.Game.Data;

namespace LastStanding.Game.Minigames.Game08;

/// <summary>The chase's interface: the catch counter, and the level's own time buffs on the home panel and in game.</summary>
public sealed class G8_UIManager : BaseUIManager<G8_LevelManager>
{
    /// <summary>
    /// Placements go to the ad call and events to the tracking call, exactly as written here; they
    /// are not derived from the level number.
    /// </summary>
    public const string HomeTimePlacement = "rw_g11_btnBuffHomeLv", GameTimePlacement = "rw_g11_btnBuffGPLv";
    public const string HomeTimeEvent = "rw_btn_buff_home_11", GameTimeEvent = "rw_btn_buff_gp_11";

    [Wire] public Button? btnInHomeRewardTime;
    [Wire] public Button? btnInGameRewardTime;
    [Wire] public Slider? quantitySlider;
    [Wire] public Text? quantityText;
    /// <summary>Shown when the clock runs out.</summary>
    [Wire] public Engine.Core.GameObject? timeUp;

    protected override void Awake()
    {
        base.Awake();
        // Listeners are attached once, here, so a button assigned after Awake would do nothing
        // when pressed.
        btnInHomeRewardTime?.OnClick.AddListener(OfferHomeTime);
        btnInGameRewardTime?.OnClick.AddListener(OfferGameTime);
    }

    /// <summary>
    /// Pads with zeros to three digits: 7 becomes "007".
    /// </summary>
    static string ThreeDigits(int lv) => lv.ToString("000", CultureInfo.InvariantCulture);

    void OfferHomeTime()
    {
        // Read before the ad starts, so the event logs the level the offer was made in, even if
        // Consts.LV changes meanwhile.
        int lv = Consts.LV;
        GameHooks.Ads.ShowRewardedVideo(lv, () =>
        {
            GameHooks.Tracking.LogFirebase(HomeTimeEvent, (Consts.level, ThreeDigits(lv)));
            AddBuffTime(true);
        }, Consts.NotifyFailAds, HomeTimePlacement);
    }

    void OfferGameTime()
    {
        int lv = Consts.LV;
        GameHooks.Ads.ShowRewardedVideo(lv, () =>
        {
            GameHooks.Tracking.LogFirebase(GameTimeEvent, (Consts.level, ThreeDigits(lv)));
            // Hidden once the reward is earned, so it cannot be claimed again until
            // ToggleRewardTime(true) shows the button.
            btnInGameRewardTime?.GameObject.SetActive(false);
            AddBuffTime(false);
        }, Consts.NotifyFailAds, GameTimePlacement);
    }

    /// <summary>10 s more; from the home panel it also starts the level.</summary>
    public void AddBuffTime(bool isStart)
    {
        // The time is added before StartLevel, so the level starts with the longer clock.
        level!.AddBuffTime(isStart);
        if (isStart) StartLevel();
    }

    public void UpdateCount(int point, int maxPoint)
    {
        // The maximum goes first, so a slider that clamps its value does not cut the new one to
        // the old limit.
        if (quantitySlider is not null) { quantitySlider.MaxValue = maxPoint; quantitySlider.Value = point; }
        if (quantityText is not null) quantityText.Content = point.ToString(CultureInfo.InvariantCulture) + "/" + maxPoint.ToString(CultureInfo.InvariantCulture);
    }

    public void ToggleRewardTime(bool isActive) => btnInGameRewardTime?.GameObject.SetActive(isActive);
}

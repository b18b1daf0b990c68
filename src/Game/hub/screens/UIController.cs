using System.Numerics;
using LastStanding.Engine.Core;
using LastStanding.Engine.Input;
using LastStanding.Engine.UI;
using LastStanding.Game.Core;
using LastStanding.Game.Data;
using LastStanding.Game.Hub.Popups;
using LastStanding.Game.Hub.Shop;
using LastStanding.Game.Monetization;

namespace LastStanding.Game.Hub.Screens;

/// <summary>
/// The screens controller of the main scene: the home display of the hall, the win, lose and final screens with
/// their buttons, the loading panel of every scene change, the popups and the watch for a lost connection.
/// </summary>
public sealed partial class UIController : Behaviour, IGameScreens
{
    public static UIController? Instance { get; private set; }

    public Transform? posCam;
    public UIHome? uiHome;
    public ButtonEffectLogic? btnSetting, btnShop, btnSelectLv;
    public GameObject? uiWin, uiLose, uiFinal;
    public Text? winDetailText, loseDetailText;
    public ButtonEffectLogic? btnNextLevelWin, btnRewardWin, btnNextLevelLose, btnRewardLose, btnNextRound, btnRewardFinal;
    public PanelLoadingInGame? panelLoadingInGame;
    public SettingPopup? settingPopup;
    public PopupSelectLv? selectLvPopup;
    public NoInternetPopup? internetPopup;
    public UIShop? uiShop;
    public DevPanel? devPanel;
    public RectTransform? immersiveHome;
    public CollapFake? collapFake;
    public bool _showImmersive = true;
    /// <summary>Reads this install's device identifier (replaced in tests).</summary>
    public Func<string>? deviceId;

    protected override void Awake()
    {
        Instance = this;
        GameHooks.Screens = this;
        if (immersiveHome is not null) immersiveHome.AnchoredPosition = new Vector2(-2f * World.Screen.Width, immersiveHome.AnchoredPosition.Y);
        BindButtons();
        CheckTestDevice();
    }

    protected override void OnDestroy()
    {
        if (Instance != this) return;
        Instance = null;
        if (GameHooks.Screens == this) GameHooks.Screens = new AutoResultScreens();
    }

    void BindButtons()
    {
        btnNextLevelWin?.OnClick.AddListener(() => { HubAds.Interstitial(AdsAdapter.@where.inter_next_lv_win); CollectCoinWin(); });
        btnNextLevelLose?.OnClick.AddListener(() => { HubAds.Interstitial(AdsAdapter.@where.inter_next_lv_lose); NextLevel(false); });
        btnNextRound?.OnClick.AddListener(() => { HubAds.Interstitial(AdsAdapter.@where.inter_next_round); NextLevel(true); });
        btnRewardWin?.OnClick.AddListener(() => HubAds.Rewarded(AdsAdapter.@where.rw_btnCoinWinLv, () => { HubAds.LogLevelEvent("rw_btn_coin_win"); RewardAdsCoinWin(); }));
        btnRewardLose?.OnClick.AddListener(() => HubAds.Rewarded(AdsAdapter.@where.rw_btnRetryLoseLv, () => { HubAds.LogLevelEvent("rw_btn_retry"); RewardAdsRestartLevel(); }));
        btnRewardFinal?.OnClick.AddListener(() => HubAds.Rewarded(AdsAdapter.@where.rw_btnCoinFinalRound, () => { HubAds.LogLevelEvent("rw_btn_coin_final"); RewardAdsCoinWin(); }));
        btnSetting?.OnClick.AddListener(() => settingPopup?.Show());
        btnShop?.OnClick.AddListener(() => uiShop?.Show());
    }

    /// <summary>Shows the level-select button only on a device named in the remote test-device list.</summary>
    void CheckTestDevice()
    {
        btnSelectLv?.GameObject.SetActive(false);
        var read = deviceId ?? (() => DeviceId.Current(World));
        if (!DeviceId.IsListed(PrefData.device_id_test, read)) return;
        btnSelectLv?.GameObject.SetActive(true);
        btnSelectLv?.OnClick.AddListener(() => selectLvPopup?.Show());
    }

    protected override void Update()
    {
        WatchConnection();
        if (KeyboardActions.BackDown(Input)) OnBack();
    }

    /// <summary>Real seconds between two looks at the connection: even a kept answer costs a clock read from the system.</summary>
    public const float ConnectionCheckSeconds = 0.25f;
    float _sinceConnectionCheck = ConnectionCheckSeconds;

    void WatchConnection()
    {
        if (!InitGame.LoadComplete || internetPopup is null) return;
        if (panelLoadingInGame is { isShow: true } || internetPopup.isShow) return;
        _sinceConnectionCheck += Time.UnscaledDeltaTime;
        if (_sinceConnectionCheck < ConnectionCheckSeconds) return;
        _sinceConnectionCheck = 0f;
        if (!NoInternetPopup.IsReachable()) internetPopup.Show();
    }

    /// <summary>Escape closes the popup on top; otherwise it opens the settings in the hall or on a level's home panel.</summary>
    void OnBack()
    {
        if (internetPopup is { isShow: true } || panelLoadingInGame is { isShow: true }) return;
        foreach (var popup in OpenPopups())
            if (popup.isShow) { popup.Hide(); return; }
        if (settingPopup is null || !CanOpenSettings()) return;
        settingPopup.Show();
    }

    IEnumerable<BasePopup> OpenPopups()
    {
        if (devPanel is not null) yield return devPanel;
        if (selectLvPopup is not null) yield return selectLvPopup;
        if (uiShop is not null) yield return uiShop;
        if (settingPopup is not null) yield return settingPopup;
    }

    bool CanOpenSettings()
    {
        if (uiWin is { ActiveSelf: true } || uiLose is { ActiveSelf: true } || uiFinal is { ActiveSelf: true }) return false;
        if (uiHome is not null && uiHome.ActiveInHierarchy() && GameHooks.Hall is not null) return true;
        var level = GameManager.Instance?.GetCurLevelManager();
        return level is { GamePlayState: GamePlayState.Waiting } && BaseUIManager.Instance?.uiHome is { ActiveInHierarchy: true };
    }

    /// <summary>A popup, the shop, the settings or the loading panel covers the hall: the hall player stays put.</summary>
    public bool OverlayUp =>
        panelLoadingInGame is { isShow: true } || internetPopup is { isShow: true } || settingPopup is { isShow: true }
        || uiShop is { isShow: true } || selectLvPopup is { isShow: true } || devPanel is { isShow: true }
        || uiFinal is { ActiveSelf: true };

    public string? Showing =>
        uiShop is { isShow: true } ? IGameScreens.ShopScreen
        : uiWin is { ActiveSelf: true } || uiLose is { ActiveSelf: true } || uiFinal is { ActiveSelf: true } ? IGameScreens.ResultScreen
        : null;

    public void OpenShop() => uiShop?.Show();

    /// <summary>Closes every ordinary popup at once (a level jump from the developer panel).</summary>
    public void HideAllPopups()
    {
        foreach (var popup in OpenPopups()) if (popup.isShow) popup.Hide();
    }

    /// <summary>Forgets the controller of an earlier run.</summary>
    public static void ForgetInstance() => Instance = null;

    public void OPEN_DEV_CANVAS() => devPanel?.Show();

    public void InitImmersive() => _showImmersive = PrefData.show_immersive_ads;

    public void ActiveImmersive(bool value)
    {
        if (!_showImmersive) return;
        // with the ads switched off the boards stay off, whatever the popups ask when they close
        if (value && !PrefData.hien_qc) return;
        GameManager.Instance?.GetCurLevelManager()?.ActiveImmersive(value);
        Lobby.Hall.Instance?.ActiveImmersive(value);
    }

    public void ActiveImmersiveHome(bool active)
    {
        if (immersiveHome is null) return;
        immersiveHome.GameObject.SetActive(active);
        if (!active) return;
        var ad = immersiveHome.GameObject.GetComponent<ImmersiveAdsAdmob>();
        ad?.CheckShow();
        (ad as ImmersiveAdsAdmobUI)?.CheckLoadDisplayUI();
    }

    public void ShowCollapFake() => collapFake?.Show();
    public void HideCollapFake(bool hideMrec) => collapFake?.Hide(hideMrec);

    public void IncreaseMoney(GamePanel panel, int preMoney, int curMoney)
    {
        if (panel == GamePanel.Shop) uiShop?.IncreaseMoney(preMoney, curMoney);
        else uiHome?.IncreaseMoney(preMoney, curMoney);
    }

    public void NextRound() => uiHome?.NextRound();

    public void StartLevel() => uiHome?.Active(false);
}

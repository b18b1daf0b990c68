using System.Collections;
using LastStanding.Engine.Core;
using LastStanding.Engine.Routines;

namespace LastStanding.Game.Monetization;

/// <summary>
/// The game's only entry point for ads: rewarded videos and interstitials by placement, banner, MRec, collapsible
/// banner and app-open ad, with the remote switches and pacing applied. Outcomes come back through
/// <see cref="EventAds"/>, where the callers' continuations run and ad analytics are logged.
/// </summary>
public sealed partial class AdsAdapter : Behaviour
{
#pragma warning disable CS8981 // the placement and outcome names are sent as analytics values
    /// <summary>Ad placements; their names are the analytics "placement" values.</summary>
    public enum @where
    {
        inter_resume_app, inter_capping, inter_rate, inter_hide_shop, inter_start_lv, inter_next_lv_win,
        inter_next_lv_lose, inter_next_round, inter_skip_revive, rw_add_coin_shop, rw_g3_btnChangeSide,
        rw_btnBuffHomeLv, rw_g11_btnBuffHomeLv, rw_btnReviveLv, rw_btnBuffGPLv, rw_g11_btnBuffGPLv,
        rw_btnCoinWinLv, rw_btnRetryLoseLv, rw_btnCoinFinalRound,
    }

    /// <summary>Ad outcomes; only the two show successes are used, as analytics event names.</summary>
    public enum ads_where
    {
        ads_aoa_show_success, ads_mrec_show_success, ads_collap_load_success, ads_collap_show_success,
        ads_inter_call, ads_inter_load_fail, ads_inter_load_success, ads_inter_show_fail, ads_inter_show_success,
        ads_inter_click, ads_reward_call, ads_reward_load_fail, ads_reward_load_success, ads_reward_show_fail,
        ads_reward_show_success, ads_reward_click, ads_reward_completed,
    }
#pragma warning restore CS8981

    /// <summary>Game seconds between two requests of a rewarded video; a second one sooner is ignored.</summary>
    public const float RewardedGuardSeconds = 1f;

    /// <summary>Real seconds the player must be back before the resume ad may show.</summary>
    public const float ResumeDelaySeconds = 1f;

    /// <summary>Interstitials counted one by one in attribution events.</summary>
    public const int CountedInterstitials = 20;

    public static AdsAdapter? Instance { get; private set; }

    public static ads_status aoa_status = ads_status.loading;
    public static ads_status banner_status = ads_status.loading;
    public static ads_status mrec_status = ads_status.loading;
    public static ads_status inter_status = ads_status.loading;
    public static ads_status reward_status = ads_status.loading;
    public static bool backAppNotAdsResume;

    public AdmobManager? admob_manager;
    public KitMediation_Adapter? adapter;
    public CollapFake? collapFake;
    public bool showingMRec;

    internal bool _loadSuccessCollap;
    internal float _lastTimeShowCollap;
    internal float _lastTimeShowInter = -100f;
    internal float _lastTimeShowRw = -100f;
    internal bool _resumeApp;
    internal int _countInter;
    internal int _cacheInter;
    Routine? _countdown;
    internal float _timeClickedAd;
    bool _subscribed;

    static IAdsSwitches Switches => AdsSeams.Switches;
    static IMonetizationShell Shell => AdsSeams.Shell;
    float Now => (float)Time.GameTime;

    protected override void Awake()
    {
        if (Instance is { IsAlive: true } && Instance != this)
        {
            GameObject.Destroy(GameObject);
            return;
        }
        Instance = this;
        ResetStatuses();
#if !DEBUG
        Engine.Logging.Log.MinimumLevel = Engine.Logging.LogLevel.Error;
#endif
        StartRoutine(WaitAndInit());
    }

    /// <summary>Every format back to "loading", as at launch.</summary>
    public static void ResetStatuses()
    {
        aoa_status = banner_status = mrec_status = inter_status = reward_status = ads_status.loading;
        backAppNotAdsResume = false;
    }

    /// <summary>Forgets the facade of an earlier run, so the next one created takes its place.</summary>
    public static void ForgetInstance() => Instance = null;

    IEnumerator WaitAndInit()
    {
        yield return Wait.Until(() => CMPManager.Initialized && Shell.InitAds);
        Init();
    }

    void Init()
    {
        _countInter = _cacheInter = Switches.CountInter;
        admob_manager ??= GetComponent<AdmobManager>() ?? GameObject.AddComponent<AdmobManager>();
        admob_manager.Init();

        var child = new GameObject("adapter");
        child.Transform.SetParent(Transform, false);
        adapter = child.AddComponent<KitMediation_MAX_Adapter>();
        adapter.Setup(true);

        AppLifecycle.PauseChanged += OnAppPause;
        Subscribe();
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
        AppLifecycle.PauseChanged -= OnAppPause;
        Unsubscribe();
    }
}

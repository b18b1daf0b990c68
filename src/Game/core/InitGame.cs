using LastStanding.Engine.Core;
using LastStanding.Engine.UI;
using LastStanding.Game.Data;

namespace LastStanding.Game.Core;

/// <summary>
/// Start-up: shows the loading screen, loads the main scene, fetches the remote switches and stores them, lets the
/// ads start, may show an app-open ad, then reveals the game. Survives every load and serves toasts and the
/// ad-break curtain to the whole game.
/// </summary>
public sealed partial class InitGame : Behaviour
{
    public static InitGame? Instance { get; internal set; }
    /// <summary>The loading screen is gone; the game is interactive.</summary>
    public static bool LoadComplete;
    /// <summary>The ad system may initialise.</summary>
    public static bool InitAds;
    /// <summary>A remote configuration was fetched, activated and stored.</summary>
    public static bool config_loaded;

    public GameObject? loadingCanvas;
    public GameObject? adBreak;
    public Image? process;
    public GameObject[] notifies = [];
    public Text[] txtNotifies = [];
    int _index;

    protected override void Awake()
    {
        PrefData.count_open_app = PrefData.count_open_app + 1;
        if (Instance is not null && Instance.IsAlive && Instance != this)
        {
            GameObject.Destroy(GameObject);
            return;
        }
        Instance = this;
        GameObject.KeepAcrossLoads(GameObject);
        Time.TargetFrameRate = 60;
        StartRoutine(ConfigRoutine());
    }

    protected override void Start()
    {
        if (Instance == this) StartRoutine(StartupRoutine());
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    /// <summary>Back to the start-of-run flags (a new run in the same process).</summary>
    public static void ResetForNewRun()
    {
        LoadComplete = false;
        InitAds = false;
        config_loaded = false;
        FireBaseRemote.initialized = false;
    }
}

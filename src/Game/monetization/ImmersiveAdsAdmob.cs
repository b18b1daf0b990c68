using System.Collections;
using System.Numerics;
using LastStanding.Engine.Core;
using LastStanding.Engine.Routines;
using LastStanding.Game.Characters;
using LastStanding.Game.Core;
using LastStanding.Services.DisplayAds;

namespace LastStanding.Game.Monetization;

/// <summary>
/// An ad placeholder: a board in the scene (or a frame on a canvas) that requests an in-scene display ad once the
/// display-ad service is ready, places it on its holder and shows it when the player can see it or a screen asks.
/// </summary>
public partial class ImmersiveAdsAdmob : Behaviour, IImmersiveModel, IImmersivePlaceholder
{
    public const string DefaultUnitId = "pub-4821937506142873/7305519462";

    /// <summary>At most one request per placeholder this often from the player's visibility path.</summary>
    public const float RequestSpacingSeconds = 5f;

    public string localName = "";
    public GameObject? parentObject;
    public bool canRotate;
    public InSceneAd? inGameAd;
    public string unit_id = DefaultUnitId;
    public (int x, int y) adSize = (1, 1);
    public float size = 1f;
    /// <summary>Height of the posts under a free-standing board (0 for a board on a wall), in the holder's units.</summary>
    public float standHeight;
    public bool isUI;
    public bool loadNow;
    public bool showNow;
    public GameObject? joystick;
    public GameObject? adLoading;
    public List<GameObject> clickFriendlyObjects = new();
    internal bool _inited;
    internal bool _canRequest;
    internal bool _loaded;
    internal bool _showed;
    internal int _immersiveRetryAttempt;
    internal (int x, int y) _adSize = (1, 1);

    InSceneAdLoader? _loader;
    internal GameObject? _board;
    static int _holderCount;
    readonly int _holder = ++_holderCount;

    /// <summary>A request is out and its ad has not arrived.</summary>
    public bool RequestPending => _loader != null && inGameAd == null;

    protected override void Start() => _adSize = adSize;

    protected override void OnEnable()
    {
        if (!isUI && !loadNow) return;
        if (!_inited) StartRoutine(WaitForModule());
        else if (inGameAd != null) ShowAgain();
        else if (AdsSeams.Switches.ShowImmersiveAdmob) RequestImmersiveInGameDisplayAd();
    }

    IEnumerator WaitForModule()
    {
        yield return Wait.Until(() => AdsAdapter.Instance?.admob_manager is { initializeImmersiveDone: true });
        if (!AdsSeams.Switches.ShowImmersiveAdmob) yield break;
        Init();
        RequestImmersiveInGameDisplayAd();
    }

    public void Init()
    {
        if (_inited || !AdsSeams.Switches.ShowImmersiveAdmob) return;
        var stick = joystick ?? AdsSeams.Shell.LevelJoystick;
        if (stick != null) clickFriendlyObjects.Add(stick);
        _inited = true;
        _canRequest = true;
    }

    public void RequestImmersiveInGameDisplayAd()
    {
        var sdk = AdsSeams.Services?.DisplayAds;
        if (sdk == null) return;
        if (_adSize == default) _adSize = adSize;
        var loader = sdk.CreateInSceneLoader(unit_id, $"{GameObject.Name}#{_holder}", _adSize.x, _adSize.y, isUI);
        _loader = loader;
        loader.Loaded += ad => HandleImmersiveInGameDisplayAdLoaded(loader, ad);
        loader.LoadFailed += _ => { if (_loader == loader) HandleAdLoadFailed(); };
        loader.Clicked += _ => HandleAdClick();
        loader.Paid += (_, value) => OnImmersiveInGameDisplayAdPaidEvent(value);
        loader.Load();
    }

    public void CheckRequest()
    {
        if (_loaded || !_canRequest || !_inited) return;
        _canRequest = false;
        RequestImmersiveInGameDisplayAd();
        // A switched-off board cannot run the timer; it is ready again at once, as a board being switched off is.
        if (IsActiveAndEnabled) Invoke(ResetCanRequest, RequestSpacingSeconds);
        else _canRequest = true;
    }

    public void ResetCanRequest() => _canRequest = true;

    void HandleImmersiveInGameDisplayAdLoaded(InSceneAdLoader loader, InSceneAd ad)
    {
        if (!IsAlive || _loader != loader)
        {
            ad.Destroy();
            return;
        }
        inGameAd?.Destroy();
        inGameAd = ad;
        PlaceBoard(ad);
        _loaded = true;
        if (showNow && !_showed) ShowAds();
    }

    public void HandleAdLoadFailed() => _loaded = false;

    // Returning from the advertiser's page counts as a return to the app.
    public void HandleAdClick()
    {
        if (AdsAdapter.Instance is { } ads) ads._resumeApp = true;
    }

    public void OnImmersiveInGameDisplayAdPaidEvent(AdValue value) => AdsAdapter.Instance?.admob_manager?.LogRevenueImmersive(value);

    public void CheckShow()
    {
        if (_loaded && !_showed) ShowAds();
    }

    public void ShowAds()
    {
        _showed = true;
        inGameAd?.Show();
        _board?.SetActive(true);
        adLoading?.SetActive(isUI);
    }

    void ShowAgain()
    {
        inGameAd?.Show();
        if (_showed) _board?.SetActive(true);
    }

    public void ActiveImmersive(bool active)
    {
        if (adLoading != null && active) adLoading.SetActive(true);
        if (isUI && !active && RequestPending && !_loaded && !_showed) DestroyAds();
        else GameObject.SetActive(active);
    }

    protected override void OnDisable()
    {
        clickFriendlyObjects.Clear();
        if (_inited && !_canRequest) _canRequest = true;
        if (isUI && RequestPending && !_loaded && !_showed) DestroyAds();
    }

    public void DestroyAds()
    {
        _loaded = false;
        _showed = false;
        inGameAd?.Destroy();
        inGameAd = null;
        _loader = null;
        if (_board != null) GameObject.Destroy(_board);
        _board = null;
    }

    protected override void OnDestroy() => DestroyAds();

    /// <summary>
    /// Whether the player can see this board: in front of the camera, inside the screen, and facing within
    /// <see cref="MaxViewAngle"/> degrees of the direction from the player.
    /// </summary>
    public bool IsVisibleFrom(Vector3 playerPosition, Engine.Rendering.Camera camera)
    {
        var position = Transform.Position;
        var screen = camera.WorldToScreenPoint(position);
        var size = World.Screen;
        if (screen.Z <= 0 || screen.X <= 0 || screen.X >= size.Width || screen.Y <= 0 || screen.Y >= size.Height) return false;
        return FacesWithin(Transform.Forward, position - playerPosition, MaxViewAngle);
    }

    public const float MaxViewAngle = 55f;

    /// <summary>The angle between the two directions is at most <paramref name="degrees"/>; degenerate vectors pass.</summary>
    public static bool FacesWithin(Vector3 forward, Vector3 toBoard, float degrees)
    {
        double lengths = (double)forward.Length() * toBoard.Length();
        if (lengths < 1e-15) return true;
        double cos = Math.Clamp(Vector3.Dot(forward, toBoard) / lengths, -1.0, 1.0);
        return Math.Acos(cos) * 180.0 / Math.PI <= degrees + 1e-4;
    }
}

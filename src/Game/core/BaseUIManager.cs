using LastStanding.Engine.Core;
using LastStanding.Engine.Rendering;
using LastStanding.Engine.Routines;
using LastStanding.Engine.UI;

namespace LastStanding.Game.Core;

/// <summary>
/// A level's own interface: home panel with the play buttons and the home boost, gameplay panel with the countdown
/// and the in-game boost, revive panel with its ring, and the tutorial panel. Shows what the level controller reports.
/// </summary>
public abstract partial class BaseUIManager : Behaviour
{
    /// <summary>Distance of the level canvas in front of the level camera.</summary>
    public const float CanvasPlaneDistance = 0.8f;
    /// <summary>Real seconds the tutorial panel stays after the touch that closes it.</summary>
    public const float TutorialHideDelay = 2f;

    public static BaseUIManager? Instance { get; internal set; }

    public Canvas? canvas;
    /// <summary>The level camera that draws the canvas; the main camera when not set.</summary>
    public Camera? levelCamera;
    public GameObject? joystick;
    public Image? reviveFill;
    public Text? levelTimeText, reviveTimeText;
    public GameObject? uiGameplay, uiHome, uiRevive, uiTutorial;
    public Button? btnPlay, btnPlay2, btnRevive, btnNext, btnInHomeReward, btnInGameReward;

    bool _isTutorial;
    float _timeRevive;

    protected override void Awake()
    {
        Instance = this;
        SetCamCanvas();
        joystick?.SetActive(false);
        btnInHomeReward?.OnClick.AddListener(OfferHomeBoost);
        btnInGameReward?.OnClick.AddListener(OfferInGameBoost);
        btnRevive?.OnClick.AddListener(OfferRevive);
        btnPlay?.OnClick.AddListener(StartLevel);
        btnPlay2?.OnClick.AddListener(StartLevel);
        btnNext?.OnClick.AddListener(SkipRevive);
    }

    protected override void OnEnable() => Init();

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    protected virtual void Init() { }

    /// <summary>The level these panels belong to: the boost, the revive and the skip are passed on to it.</summary>
    protected virtual BaseLevelManager? OwnLevel => null;

    /// <summary>The home boost (true) also starts the level.</summary>
    protected virtual void AddBuff(bool playLevel)
    {
        if (playLevel) StartLevel();
        OwnLevel?.AddBuff(playLevel);
    }

    protected virtual void StartLevel()
    {
        joystick?.SetActive(true);
        GameHooks.Screens.StartLevel();
    }

    public virtual void OnStartLevel()
    {
        uiGameplay?.SetActive(true);
        uiHome?.SetActive(false);
    }

    public virtual void OnEndLevel()
    {
        uiGameplay?.SetActive(false);
        uiRevive?.SetActive(false);
    }

    protected override void Update()
    {
        // The hint closes on the level's own inputs, so a keyboard or pad player is not left with it on screen.
        if (_isTutorial && (Input.PointerHeld || LevelControls.AnyAction(Input))) HideTutorial();
    }

    public virtual void ShowTutorial()
    {
        if (_isTutorial) return;
        _isTutorial = true;
        uiTutorial?.SetActive(true);
    }

    public void HideTutorial()
    {
        if (!_isTutorial) return;
        _isTutorial = false;
        StartRoutine(HideTutorialLater());
    }

    System.Collections.IEnumerator HideTutorialLater()
    {
        yield return Wait.Realtime(TutorialHideDelay);
        uiTutorial?.SetActive(false);
    }

    public GameObject? GetJoystick() => joystick;

    public void SetCamCanvas()
    {
        if (canvas is null) return;
        var cam = levelCamera ?? Camera.Main;
        if (cam is null) return;
        canvas.RenderMode = RenderMode.ScreenSpaceCamera;
        canvas.WorldCamera = cam;
        canvas.PlaneDistance = CanvasPlaneDistance;
    }

    public bool IsTutorialShown => _isTutorial;
    protected float TimeRevive => _timeRevive;
}

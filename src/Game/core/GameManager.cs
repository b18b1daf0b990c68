using LastStanding.Engine.Core;
using LastStanding.Engine.Rendering;
using LastStanding.Engine.Tweens;
using LastStanding.Game.Data;

namespace LastStanding.Game.Core;

/// <summary>
/// The one persistent controller of a run: loads the hall and the level scenes, records each level's outcome,
/// moves the progress on, pays money, drives the result dioramas and switches the light between hall and levels.
/// </summary>
public sealed partial class GameManager : Behaviour
{
    public static GameManager? Instance { get; internal set; }
    /// <summary>False while the no-internet popup blocks the game.</summary>
    public static bool CanInteract = true;
    public static int maxRoundLevel = 24;

    /// <summary>Raised when a level's result is recorded: global level number, scene name, Win or Lose.</summary>
    public static event Action<int, string, GamePlayState>? LevelResult;

    public GameObject? canvasItemHall;
    public List<Component> itemHalls = new();
    /// <summary>The current player character, set by the character when it initialises.</summary>
    public Characters.Character? curPlayer;
    public Light? drLight;
    public Light? spotLightPig;
    public LayerMask lightHall = LayerMask.Everything;
    public LayerMask lightLv = LayerMask.Everything;
    public GameObject? win, lose, final;
    public GameObject? bgPig;
    public Transform? pig;

    int _preLevel, _preRound;
    // kept with the progress, so quitting on the last level's result screen still brings the final screen
    bool finalLevel;
    BaseLevelManager? _baseLevelManager;
    Tween? _scaleTimeTween;

    protected override void Awake()
    {
        Instance = this;
        Time.TargetFrameRate = 60;
        if (PrefData.FirstTimeOpen)
        {
            PrefData.FirstTimeOpen = false;
            (DataController.Instance ?? throw new InvalidOperationException("The main scene needs its data controller before the game controller."))
                .SetStatusSkin(TypeSkin.Good, 0, 1);
        }
        finalLevel = PrefData.final_level;
        _preRound = DataController.UserRound;
        World.Scenes.LoadScene(GameScenes.Hall);
        if (drLight is not null) drLight.CullingMask = lightHall;
    }

    protected override void Start() => StartRoutine(InitHallWhenLoaded());

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    System.Collections.IEnumerator InitHallWhenLoaded()
    {
        while (GameHooks.Hall is null) yield return null;
        GameHooks.Hall.InitHall();
        // a round finished in an earlier run whose final screen never came
        if (FinalLevel()) GameHooks.Screens.ShowFinalLevel();
    }

    public void SetCurLevelManager(BaseLevelManager? m) => _baseLevelManager = m;
    public BaseLevelManager? GetCurLevelManager() => _baseLevelManager;
}

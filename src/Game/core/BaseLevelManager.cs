using System.Numerics;
using LastStanding.Engine.Core;
using LastStanding.Engine.Mathematics;
using LastStanding.Engine.Routines;
using LastStanding.Game.Data;

namespace LastStanding.Game.Core;

/// <summary>
/// What every level shares: the play state, the optional countdown, the one revive offer, the hand-over of the
/// result to the game controller, the level events, the boost and tutorial flags and the guards' round-robin.
/// Levels add their rules by overriding; an override calls the base first.
/// </summary>
public abstract partial class BaseLevelManager : Behaviour
{
    /// <summary>Seconds from a win or loss to the next step.</summary>
    public const float EndDelay = 3f;
    /// <summary>Seconds a revive adds to a timed level.</summary>
    public const int ReviveBonusSeconds = 15;
    /// <summary>Countdown value at which the fast ticking starts.</summary>
    public const int TickFastAt = 5;

    public int levelTime;
    public int timeRevive = 5;
    public GameObject? tutorial;
    public GameObject? uiDead;
    public List<Characters.Props.EnemyShooting> enemyShootings = new();
    public Vector3 winOffset = new(0f, 3.34f, -7.09f);
    public Quaternion winRotation = Rot.Euler(21.71f, 0f, 0f);
    public List<IImmersiveModel> immersiveModels = new();

    public int CurLevelTime;
    public int CurReviveTime;
    public GamePlayState GamePlayState = GamePlayState.Waiting;
    public bool IsRevived;
    public bool IsTutorial;
    public bool InGameBuffed;

    Routine? _levelTimeRoutine;
    Routine? _reviveRoutine;
    int _botIndex;
    bool _handedOver;

    protected override void OnEnable()
    {
        Init();
        GameHooks.Ads.CheckImmersive(immersiveModels);
    }

    protected override void Start() => GameManager.Instance?.SetCurLevelManager(this);

    protected override void OnDestroy()
    {
        // Leaving the level by any path (the hall, a reload) must not leave the fast tick playing.
        GameHooks.Audio.ToggleTickFast(false);
        if (GameManager.Instance?.GetCurLevelManager() == this) GameManager.Instance.SetCurLevelManager(null);
    }

    public virtual void Init()
    {
        GameManager.Instance?.ResetLight();
        GamePlayState = GamePlayState.Waiting;
        IsFinishing = false;
        if (levelTime != 0)
        {
            CurLevelTime = levelTime;
            StartRoutine(ShowTimeWhenInterfaceExists());
        }
        IsRevived = false;
        if (DataController.UserRound == 0) IsTutorial = true;
    }

    System.Collections.IEnumerator ShowTimeWhenInterfaceExists()
    {
        while (BaseUIManager.Instance is null) yield return null;
        BaseUIManager.Instance.TimeDisplay(CurLevelTime);
    }

    /// <summary>Records a boost; the home boost (true) records nothing, levels add the effect.</summary>
    public virtual void AddBuff(bool playLevel)
    {
        if (!playLevel) InGameBuffed = true;
    }

    public virtual void ReloadPlayerSkin() { }

    public void ActiveImmersive(bool value)
    {
        if (GamePlayState != GamePlayState.Playing) return;
        foreach (var m in immersiveModels) m.ActiveImmersive(value);
    }

    protected void StartLvShowAds()
    {
        foreach (var m in immersiveModels) m.ActiveImmersive(true);
    }

    public void SetTutorialStatus(bool isStatus) => IsTutorial = isStatus;
    public bool CheckGamePlayState(GamePlayState gamePlayState) => GamePlayState == gamePlayState;
    public bool GetLevelBuffed() => InGameBuffed;

    /// <summary>The next guard in turn fires at <paramref name="target"/>.</summary>
    public void BotShooting(Transform target)
    {
        if (enemyShootings.Count == 0) return;
        _botIndex = _botIndex + 1 >= enemyShootings.Count ? 0 : _botIndex + 1;
        enemyShootings[_botIndex].Shooting(target);
    }
}

using System.Collections;
using System.Numerics;
using LastStanding.Engine.Core;
using LastStanding.Engine.Routines;
using LastStanding.Engine.Tweens;
using LastStanding.Game.Characters.LevelCam;
using LastStanding.Game.Core;
using LastStanding.Game.Hub.Audio;

namespace LastStanding.Game.Minigames.Game03;

/// <summary>
/// Tug of war: taps keep the pulling gauge in its band, which moves the rope's marker toward the player's side;
/// outside the band the opponents gain. Three units either way decide, and so does the clock. No second chance.
/// </summary>
public sealed class G3_LevelManager : BaseLevelManager<G3_LevelManager, G3_Character, G3_UIManager>
{
    public const int LevelLoop = 1;
    /// <summary>Seconds between two processing steps of the gauge.</summary>
    public const float ProcessEvery = 0.1f;
    /// <summary>How far the marker must move toward a side for that side to lose.</summary>
    public const float DecideDistance = 3f;
    /// <summary>The camera rides behind the player's team, looking down the rope across the gap.</summary>
    public static readonly Vector3 CamOffset = new(2.6f, 6.4f, -13f);
    static readonly Vector3 CamLookAt = new(0f, 0.4f, 2f);

    [Wire] public GameObject? rope;
    [Wire] public GameObject? ropeBreak;
    /// <summary>Element 0 is the opposing team, element 1 the player's.</summary>
    [Wire] public G3_TeamManager[] teamManagers = Array.Empty<G3_TeamManager>();
    /// <summary>The rope's marker; its world z is the balance (toward +z the opponents gain).</summary>
    [Wire] public Transform? path;
    /// <summary>Units per second the marker moves.</summary>
    public float pathMovingSpeed = 1f;
    /// <summary>The pulling gauge and its strengths.</summary>
    public readonly G3_PullGauge gauge = new();

    Routine? _processing;
    Vector3 _pathStart;
    bool _pathKnown;

    protected override int BackgroundLoop => LevelLoop;

    /// <summary>The level is being played and nothing has decided it yet: the only time its rules act.</summary>
    public bool InPlay => GamePlayState == GamePlayState.Playing && !IsDecided;

    public override void Init()
    {
        base.Init();
        if (!_pathKnown) { _pathStart = path!.Position; _pathKnown = true; }
        path!.Position = _pathStart;
        foreach (var team in teamManagers) team.OnInitLevel();
        if (CamController.Instance is { } cam)
        {
            cam.camOffset = CamOffset;
            cam.initRotation = CamRotation;
            cam._isFollowRot = false;
            cam._isLerp = true;
        }
        IsTutorial = true;
        gauge.Reset();
        rope!.SetActive(true);
        ropeBreak!.SetActive(false);
    }

    public override void AddBuff(bool playLevel)
    {
        base.AddBuff(playLevel);
        gauge.Buff();
    }

    public override void OnStartLevel()
    {
        if (GamePlayState == GamePlayState.Playing) return;
        base.OnStartLevel();
        foreach (var team in teamManagers) team.OnStartLevel();
        AudioManager.Instance?.PlayVoiceTugWall(true);
        CamController.Instance?.SetTarget(path);
        StopRoutine(_processing);
        _processing = StartRoutine(Processing());
    }

    /// <summary>The camera's turn while it follows the marker.</summary>
    public static Quaternion CamRotation => Engine.Mathematics.Rot.LookRotation(CamLookAt - CamOffset);

    /// <summary>The marker's balance: positive toward the opponents' gain.</summary>
    public float Balance => path!.Position.Z;

    protected override void Update()
    {
        if (!InPlay || !GameManager.CanInteract) return;
        var input = Input;
        if (LevelControls.TapDown(input)) gauge.Tap();
        else if (LevelControls.Released(input)) gauge.Release();
        int hint = gauge.Frame(Time.DeltaTime, Random);
        _uiManager!.HintGameplay(hint);
        float step = pathMovingSpeed * Time.DeltaTime;
        path!.Position += new Vector3(0f, 0f, hint == G3_PullGauge.HintIdle ? -step : step);
    }

    IEnumerator Processing()
    {
        while (true)
        {
            PointProcessing();
            yield return Wait.Seconds(ProcessEvery);
        }
    }

    void PointProcessing()
    {
        if (!InPlay) return;
        gauge.Process();
        _uiManager!.ShowTraction(gauge._point, ProcessEvery);
        if (Balance >= DecideDistance) OnLoseLevel();
        if (Balance <= -DecideDistance) OnWinLevel();
    }

    /// <summary>The clock decides by the side the marker stands on; exactly in the middle the player wins.</summary>
    protected override void OnTimeOver()
    {
        GameHooks.Audio.ToggleTickFast(false);
        if (!InPlay) return;
        if (Balance > 0f) OnLoseLevel();
        else OnWinLevel();
    }

    protected override void OnWon()
    {
        EndPull();
        teamManagers[0].OnLose();
        teamManagers[1].OnWin();
    }

    protected override void OnLost()
    {
        // this level gives no second chance: the loss goes straight to the end of the level
        IsRevived = true;
        EndPull();
        teamManagers[0].OnWin();
        teamManagers[1].OnLose();
    }

    void EndPull()
    {
        _uiManager!.HideHint();
        AudioManager.Instance?.PlayVoiceTugWall(false);
        BreakRope();
        StopRoutine(_processing);
        _processing = null;
        ToggleBackground(false);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        AudioManager.Instance?.PlayVoiceTugWall(false);
    }

    public void BreakRope()
    {
        rope!.SetActive(false);
        ropeBreak!.SetActive(true);
    }
}

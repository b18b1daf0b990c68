using System.Collections;
using LastStanding.Engine.Core;
using LastStanding.Game.Characters.LevelCam;
using LastStanding.Game.Core;
using LastStanding.Game.Data;
using LastStanding.Game.Hub.Audio;

namespace LastStanding.Game.Minigames.Game22;

/// <summary>
/// The jump-rope crossing: a long rope sweeps across the walkway while the player walks it, hopping over the rope
/// and across the gap halfway; the finish line wins, a rope hit on the ground or the clock running out loses. Bots
/// go out one after another and try the same.
/// </summary>
public sealed partial class G22_LevelManager : BaseLevelManager<G22_LevelManager, G22_Player, G22_UIManager>
{
    /// <summary>The rope turns at this share of its pace while the first-round warning is on.</summary>
    public const float WarningTimeScale = 0.5f;

    [Wire] public G22_Rope? g22_Rope;
    [Wire] public G22_BotManager? botManager;
    /// <summary>Where any jump started in the gap zone lands.</summary>
    [Wire] public Transform? jumpBreakPoint;
    /// <summary>The jump hint of the first round.</summary>
    [Wire] public GameObject? warningObj;
    /// <summary>The warning volumes and hint zone, active in the first round only.</summary>
    [Wire] public GameObject? warningCollider;
    /// <summary>The follow camera of this level: over the player's shoulder, the rope's pivot in view.</summary>
    public System.Numerics.Vector3 followOffset = new(4.5f, 9f, -8f);
    public System.Numerics.Quaternion followRotation = Engine.Mathematics.Rot.Euler(40f, -24f, 0f);

    public bool isWarning;

    G22_Player Player => _player!;

    public override void Init()
    {
        base.Init();
        Player.PlayAnim("Idle");
        if (CamController.Instance is { } cam)
        {
            cam.camOffset = followOffset;
            cam.initRotation = followRotation;
            cam._isFollowRot = false;
            cam._isLerp = true;
        }
    }

    public override void OnStartLevel()
    {
        if (GamePlayState == GamePlayState.Playing) return;
        base.OnStartLevel();
        Player.OnStartLevel();
        g22_Rope!.RopeRotate();
        botManager!.isPlaying = true;
        CamController.Instance?.SetTarget(Player.Transform);
        AudioManager.Instance?.PlayVoiceJumpRope(true);
        if (DataController.UserRound == 0) warningCollider!.SetActive(true);
    }

    /// <summary>The jump control: the player hops (or jumps the gap).</summary>
    public void PlayerJump()
    {
        if (IsDecided) return;
        Player.Jump();
    }

    /// <summary>The first-round warning: the rope slows down and the alert shows while it nears the walkway.</summary>
    public void Warning(bool warning)
    {
        g22_Rope!.SetRotationTimeScale(warning ? WarningTimeScale : 1f);
        _uiManager!.ToggleAlert(warning);
        if (warning) isWarning = true;
        else if (isWarning) StartRoutine(HideWarningNextFrame());
    }

    IEnumerator HideWarningNextFrame()
    {
        yield return null;
        ToggleWarningObj(false);
    }

    /// <summary>The rope caught the player: the camera stays put rather than follow the throw up into the sky.</summary>
    public void OnPlayerStruck() => CamController.Instance?.SetTarget(null);

    public void ToggleWarningObj(bool isOn) => warningObj!.SetActive(isOn);

    protected override void OnWon()
    {
        if (CamController.Instance is { } cam)
        {
            // the win pose is a whole camera pose: the rig takes it as it is
            cam.camOffset = System.Numerics.Vector3.Zero;
            cam._isFollowRot = true;
        }
        base.OnWon();
        Player.Win();
        AudioManager.Instance?.PlayVoiceJumpRope(false);
        ToggleWarningObj(false);
        _uiManager!.ToggleAlert(false);
    }

    protected override void OnLost()
    {
        g22_Rope!.StopRotate();
        botManager!.OnPlayerDeath();
        AudioManager.Instance?.PlayVoiceJumpRope(false);
        ToggleWarningObj(false);
        _uiManager!.ToggleAlert(false);
    }

    protected override void OnTimeOver()
    {
        if (IsDecided) return;
        base.OnTimeOver();
        BotShooting(Player.Transform);
        Player.Death();
    }

    public override void OnPlayerRevived()
    {
        base.OnPlayerRevived();
        Player.Reviving();
        CamController.Instance?.SetTarget(Player.Transform);
        g22_Rope!.RopeRotate();
        botManager!.OnPlayerRevived();
        AudioManager.Instance?.PlayVoiceJumpRope(true);
    }

    public override void AddBuff(bool playLevel)
    {
        base.AddBuff(playLevel);
        Player.BuffSpeed();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        AudioManager.Instance?.PlayVoiceJumpRope(false);
    }
}

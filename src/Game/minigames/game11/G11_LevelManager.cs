using System.Numerics;
using LastStanding.Engine.Core;
using LastStanding.Engine.Mathematics;
using LastStanding.Game.Characters.LevelCam;
using LastStanding.Game.Core;

namespace LastStanding.Game.Minigames.Game11;

/// <summary>
/// The heart run and the fist fight: the runner's health drains on the course, hearts fill it, punchers knock it
/// aside; at the finish both fighters take their places in the ring and the first to 0 health loses.
/// </summary>
public sealed class G11_LevelManager : BaseLevelManager<G11_LevelManager, G11_Player, G11_UIManager>
{
    /// <summary>Background loop of this level.</summary>
    public const int LevelLoop = 2;
    /// <summary>Seconds the camera takes to the fight and to the win pose.</summary>
    public const float CameraMoveSeconds = 1f;
    /// <summary>Where the follow camera sits behind the runner, and how far it looks down.</summary>
    public static readonly Vector3 FollowOffset = new(0f, 5.2f, -6.6f);
    public const float FollowPitch = 30f;

    [Wire] public Transform? camFight;
    [Wire] public Transform? fightPos, fightPosNPC;
    [Wire] public G11_NPC? _npc;
    /// <summary>Every heart of the course.</summary>
    [Wire] public List<GameObject> hearts = new();
    /// <summary>Every puncher of the course.</summary>
    [Wire] public List<GameObject> obstacles = new();
    public readonly Queue<GameObject> DeactivedHearts = new();

    /// <summary>A boost was applied.</summary>
    public bool IsBuffed { get; private set; }
    /// <summary>The fighters are in (or walking to) the ring.</summary>
    public bool IsFighting { get; private set; }

    protected override int BackgroundLoop => LevelLoop;

    public override void Init()
    {
        base.Init();
        if (CamController.Instance is { } cam)
        {
            cam.camOffset = FollowOffset;
            cam.initRotation = Rot.Euler(FollowPitch, 0f, 0f);
            cam._isFollowRot = false;
            cam._isLerp = true;
        }
        _npc!.Init();
        IsFighting = false;
        IsBuffed = false;
    }

    public override void OnStartLevel()
    {
        if (GamePlayState == GamePlayState.Playing) return;
        base.OnStartLevel();
        CamController.Instance?.SetTarget(_player!.Transform);
        _player!.OnStartLevel();
    }

    public override void AddBuff(bool playLevel)
    {
        base.AddBuff(playLevel);
        _player!.BuffHP();
        IsBuffed = true;
    }

    public bool IsHeart(GameObject go) => hearts.Contains(go);

    /// <summary>A collected heart disappears until the course is run again.</summary>
    public void DeactiveHeart(GameObject heart)
    {
        heart.SetActive(false);
        DeactivedHearts.Enqueue(heart);
    }

    /// <summary>Every collected heart is back.</summary>
    public void ResetLevel()
    {
        while (DeactivedHearts.Count > 0) DeactivedHearts.Dequeue().SetActive(true);
    }

    /// <summary>The runner crossed the finish: both fighters walk to their places; the fight begins.</summary>
    public void EnterFightMode()
    {
        if (IsFighting || IsDecided) return;
        IsFighting = true;
        _npc!.EnterFightMode(fightPosNPC!);
        _player!.ReadyToFight(fightPos!, () =>
        {
            if (IsDecided) return;
            if (CamController.Instance is { } cam)
            {
                cam.SetTarget(null);
                cam.DoMoveAndRotateCam(camFight!.Position, camFight.Rotation, CameraMoveSeconds);
            }
            _uiManager!.OnStartFighting();
        });
    }

    public void OnCharacterPunch(bool isPlayer)
    {
        if (isPlayer) _player!.Punch();
        else _npc!.Punch();
    }

    /// <summary>A punch lands on the runner (true) or on the opponent (false); none lands once the level is decided.</summary>
    public void OnCharacterReceivedDamage(bool isPlayer)
    {
        if (IsDecided) return;
        if (isPlayer) _player!.ReceivedPunch();
        else _npc!.ReceivedPunch();
    }

    public bool IsPlayerDead() => _player!.IsDead;

    protected override void OnWon()
    {
        _uiManager!.OnEndLevel();
        _npc!.StopPunching();
        if (CamController.Instance is { } cam && camWin is not null)
        {
            cam.SetTarget(null);
            cam.DoMoveAndRotateCam(camWin.Position, camWin.Rotation, CameraMoveSeconds);
        }
        _player!.Win();
    }

    protected override void OnLost()
    {
        _uiManager!.OnEndLevel();
        _npc!.Win();
        ToggleBackground(false);
    }

    public override void OnEndLevel()
    {
        base.OnEndLevel();
        ToggleBackground(false);
    }

    public override void OnPlayerRevived()
    {
        base.OnPlayerRevived();
        ToggleBackground(true);
        ResetLevel();
        IsFighting = false;
        _player!.Reviving();
        _npc!.ResetNPC();
        CamController.Instance?.SetTarget(_player.Transform);
        _player.StartMoving();
    }
}

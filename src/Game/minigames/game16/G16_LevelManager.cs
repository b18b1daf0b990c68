using System.Numerics;
using LastStanding.Engine.Animation;
using LastStanding.Engine.Core;
using LastStanding.Engine.Tweens;
using LastStanding.Game.Characters.LevelCam;
using LastStanding.Game.Core;
using LastStanding.Game.Hub.Audio;

namespace LastStanding.Game.Minigames.Game16;

/// <summary>
/// The lava tower: climbers race up four floors joined by ladders; passing the gate at the foot starts the lava,
/// which rises in stages. Alive when the last stage ends wins; the lava or a deadly zone loses. Checkpoints mark
/// where a revive brings the player back; a revive past the gate sets the lava off again from the bottom at once.
/// </summary>
public sealed class G16_LevelManager : BaseLevelManager<G16_LevelManager, G16_Player, G16_UIManager>
{
    /// <summary>Background loop of this level.</summary>
    public const int LevelLoop = 3;

    [Wire] public Transform? lava;
    [Wire] public G16_BotManger? botManager;
    [Wire] public Animator? confettiAnimator;

    public Vector3 _curLavaPos;
    /// <summary>The last checkpoint the player reached; null before any.</summary>
    public Vector3? _checkPointPos;
    public bool _isLava;
    public Sequence? _seq;

    /// <summary>Stages of the current lava run that have ended.</summary>
    public int LavaStagesDone { get; private set; }

    protected override int BackgroundLoop => LevelLoop;

    protected override void Awake()
    {
        base.Awake();
        if (lava is not null) _curLavaPos = lava.Position;
    }

    public override void Init()
    {
        base.Init();
        botManager!.OnInitLevel();
        _checkPointPos = null;
        ResetLava();
    }

    public override void AddBuff(bool playLevel)
    {
        base.AddBuff(playLevel);
        _player?.BuffSpeed();
    }

    public override void OnStartLevel()
    {
        if (GamePlayState == GamePlayState.Playing) return;
        base.OnStartLevel();
        _player!.OnStartLevel();
        FollowCamera();
        CamController.Instance?.SetTarget(_player.Transform);
        botManager!.OnStartLevel();
    }

    /// <summary>The follow camera: above and behind the climber, looking up the tower a little.</summary>
    static void FollowCamera()
    {
        if (CamController.Instance is not { } cam) return;
        cam.camOffset = G16_Scene.CamOffset;
        cam.initRotation = Engine.Mathematics.Rot.Euler(G16_Scene.CamPitch, 0f, 0f);
        cam._isFollowRot = false;
    }

    /// <summary>The gate was passed: the lava rises through its stages; passing it again changes nothing.</summary>
    public void StartLava()
    {
        if (_isLava || IsDecided || lava is null) return;
        _isLava = true;
        LavaStagesDone = 0;
        AudioManager.Instance?.PlayLoopLava(true);
        _uiManager!.ToggleWarning(true);
        var seq = Tweens.Sequence();
        foreach (var stage in G16_LavaStages.Stages)
        {
            if (stage.Height is { } y) seq.Append(lava.MoveYTo(y, stage.Seconds).SetEase(Ease.Linear));
            else seq.AppendInterval(stage.Seconds);
            seq.AppendCallback(() => LavaStagesDone++);
        }
        seq.AppendCallback(() => { if (GamePlayState == GamePlayState.Playing) OnWinLevel(); });
        _seq = seq;
    }

    /// <summary>The lava sinks back to where it started and waits for the gate again.</summary>
    public void ResetLava()
    {
        _seq?.Kill();
        _seq = null;
        if (lava is not null)
        {
            Tweens.Kill(lava);
            lava.Position = _curLavaPos;
        }
        _isLava = false;
        LavaStagesDone = 0;
        _uiManager?.ToggleWarning(false);
        AudioManager.Instance?.PlayLoopLava(false);
    }

    /// <summary>The player reached a checkpoint: confetti there, and a revive comes back to it.</summary>
    public void Checkpoint(Vector3 pos)
    {
        if (confettiAnimator is not null)
        {
            confettiAnimator.Transform.Position = pos;
            confettiAnimator.Play("Confetti", 0, 0f);
        }
        _checkPointPos = pos;
    }

    protected override void OnLost()
    {
        _uiManager!.ToggleWarning(false);
        _seq?.Kill();
        _seq = null;
        if (lava is not null) Tweens.Kill(lava);
        _player!.Death();
        AudioManager.Instance?.PlayLoopLava(false);
        ToggleBackground(false);
    }

    protected override void OnWon()
    {
        base.OnWon();
        _uiManager!.ToggleWarning(false);
        _player!.Win();
        AudioManager.Instance?.PlayLoopLava(false);
        ToggleBackground(false);
    }

    public override void OnPlayerRevived()
    {
        base.OnPlayerRevived();
        var player = _player!;
        // The revive point is the last checkpoint; the player is not moved on to the start afterwards.
        player.revivePoint = _checkPointPos;
        player.Reviving();
        CamController.Instance?.SetTarget(player.Transform);
        botManager!.OnReviving();
        ResetLava();
        ToggleBackground(true);
        // A checkpoint lies past the gate, so the player will not pass it again: the lava has to start by itself.
        if (_checkPointPos is not null) StartLava();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        _seq?.Kill();
        if (lava is not null) Tweens.Kill(lava);
        AudioManager.Instance?.PlayLoopLava(false);
    }
}

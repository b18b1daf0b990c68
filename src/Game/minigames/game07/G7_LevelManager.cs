using System.Numerics;
using LastStanding.Engine.Core;
using LastStanding.Engine.Routines;
using LastStanding.Engine.Tweens;
using LastStanding.Engine.UI;
using LastStanding.Game.Characters.LevelCam;
using LastStanding.Game.Core;
using LastStanding.Game.Hub.Audio;

namespace LastStanding.Game.Minigames.Game07;

/// <summary>
/// The ball toss duel: turns of one throw each, the player first; balls resting in the zones score; after the last
/// turn the higher score wins, and the loser is shot. A revive replays the whole duel from 0 : 0.
/// </summary>
public sealed partial class G7_LevelManager : BaseLevelManager<G7_LevelManager, G7_Player, G7_UIManager>
{
    public const int LevelLoop = 3;
    /// <summary>Turns per side, and with the buff.</summary>
    public const int BaseTurns = 3, BuffTurns = 4;
    /// <summary>Seconds of every camera glide.</summary>
    public const float CamSeconds = 1f;
    /// <summary>Seconds from the start to the first turn.</summary>
    public const float FirstTurnDelay = 1f;
    /// <summary>Seconds from a ball's landing to the next turn.</summary>
    public const float AfterLandingSeconds = 3f;
    /// <summary>Seconds of the ad panel's slide in or out, and how far beyond the screen edge it waits.</summary>
    public const float AdSlideSeconds = 1f, AdSlideMargin = 250f;
    /// <summary>The strength gauge is full at this gathered strength.</summary>
    public const float GaugeFull = 500f;
    /// <summary>A lead of this many points makes the opponent throw straight.</summary>
    public const int SafeLead = 3;

    [Wire] public G7_NPC? _npc;
    [Wire] public Transform? camPlayer;
    [Wire] public Transform? camEnd;
    [Wire] public G7_Ball[] _player_ball = Array.Empty<G7_Ball>();
    [Wire] public G7_Ball[] _npc_ball = Array.Empty<G7_Ball>();
    /// <summary>The in-scene ad panel that slides in during the opponent's turns.</summary>
    [Wire] public RectTransform? immersive;
    public RectTransform? _rectNative;
    public int _player_point, _npc_point;
    public int max_turn = BaseTurns;
    public int current_turn;
    public G7_Ball? cur_ball;
    public bool IsMaxTurn;

    /// <summary>The pending step of the duel (the first turn, the wait after a landing); one at a time.</summary>
    Routine? _nextStep;
    Tween? _adSlide;
    float _canvasWidth = 720f;

    /// <summary>Whether the ball in play belongs to the player.</summary>
    public bool PlayerTurn { get; private set; }

    protected override int BackgroundLoop => LevelLoop;

    /// <summary>The level is being played and nothing has decided it yet: the only time its rules act.</summary>
    public bool InPlay => GamePlayState == GamePlayState.Playing && !IsDecided;

    public override void Init()
    {
        base.Init();
        _rectNative = immersive;
        if (_uiManager?.canvas?.GetComponent<CanvasScaler>() is { } scaler) _canvasWidth = scaler.ReferenceResolution.X;
        _npc!.Init();
        _npc.onThrow = d => OnThrow(d, false);
        _player!.onThrow = d => OnThrow(d, true);
        _player.onGatheringForce = OnGatheringForce;
        foreach (var ball in _player_ball.Concat(_npc_ball)) WireBall(ball);
        max_turn = IsMaxTurn ? BuffTurns : BaseTurns;
    }

    void WireBall(G7_Ball ball)
    {
        ball.onLanded = OnBallLanded;
        ball.onScore = AddPoint;
    }

    public override void OnStartLevel()
    {
        if (GamePlayState == GamePlayState.Playing) return;
        _uiManager!.ShowTutorial();
        if (camPlayer is not null) CamController.Instance?.DoMoveAndRotateCam(camPlayer.Position, null, CamSeconds);
        base.OnStartLevel();
        Schedule(StartPlayerTurn, FirstTurnDelay);
    }

    public override void AddBuff(bool playLevel)
    {
        base.AddBuff(playLevel);
        UpdateMaxTurn();
    }

    /// <summary>The extra turn for both sides.</summary>
    public void UpdateMaxTurn()
    {
        max_turn = BuffTurns;
        IsMaxTurn = true;
        InGameBuffed = true;
    }

    protected override void OnWon()
    {
        StopDuel();
        ActiveImmersiveWhilePlaying(false);
        _npc!.Death();
        _player!.Win();
        ToEndCamera();
    }

    protected override void OnLost()
    {
        StopDuel();
        ActiveImmersiveWhilePlaying(false);
        _player!.Death();
        ToEndCamera();
    }

    public override void OnEndLevel()
    {
        ToggleBackground(false);
        base.OnEndLevel();
    }

    public override void OnPlayerRevived()
    {
        base.OnPlayerRevived();
        // the lost duel's pending steps go, so the replay runs one chain of turns, not two
        StopDuel();
        current_turn = 0;
        _player_point = _npc_point = 0;
        cur_ball = null;
        _player!.Reviving();
        _npc!.Restart();
        foreach (var ball in _player_ball.Concat(_npc_ball)) ball.Store();
        if (camPlayer is not null && CamController.Instance is { } cam)
            cam.DoMoveAndRotateCam(camPlayer.Position, camPlayer.Rotation, CamSeconds);
        StartPlayerTurn();
        ToggleBackground(true);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        _adSlide?.Kill();
    }

    void ToEndCamera()
    {
        if (camEnd is not null) CamController.Instance?.DoMoveAndRotateCam(camEnd.Position, camEnd.Rotation, CamSeconds);
    }

    /// <summary>
    /// Every pending step of the duel stops: the next turn, the ad slide's arrival, the opponent's wind-up, the
    /// player's swipe. Nothing of a finished duel can start a turn later.
    /// </summary>
    void StopDuel()
    {
        StopRoutine(_nextStep);
        _nextStep = null;
        _adSlide?.Kill();
        _adSlide = null;
        _player?.StopControl();
        _npc?.StopThrowing();
    }

    void Schedule(Action step, float seconds)
    {
        StopRoutine(_nextStep);
        _nextStep = StartRoutine(After(step, seconds));
    }

    System.Collections.IEnumerator After(Action step, float seconds)
    {
        yield return Wait.Seconds(seconds);
        _nextStep = null;
        if (InPlay) step();
    }

    void ActiveImmersiveWhilePlaying(bool on)
    {
        foreach (var m in immersiveModels) m.ActiveImmersive(on);
    }
}

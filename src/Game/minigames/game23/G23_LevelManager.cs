using System.Collections;
using System.Numerics;
using LastStanding.Engine.Core;
using LastStanding.Engine.Tweens;
using LastStanding.Game.Characters.LevelCam;
using LastStanding.Game.Core;
using LastStanding.Game.Data;
using LastStanding.Game.Hub.Audio;
using Yielder = LastStanding.Game.Core.Yielder;

namespace LastStanding.Game.Minigames.Game23;

/// <summary>
/// The push rounds on a chain of floating arenas: bots come onto the current arena, the player pushes them off;
/// at the round's quota a bridge shows, the player is carried over to the next arena and the survivors run after.
/// Clearing the last round wins; stepping off, the round's clock running out or an arena out of bots loses.
/// </summary>
public sealed partial class G23_LevelManager : BaseLevelManager<G23_LevelManager, G23_Player, G23_UIManager>
{
    public const int ArenaLoop = 3;
    /// <summary>Seconds of the carry along the path to the next arena.</summary>
    public const float CarrySeconds = 3f;
    /// <summary>Seconds of confetti before the carry begins.</summary>
    public const float CarryDelay = 1f;
    /// <summary>Seconds the camera takes to reach its playing pose after loading.</summary>
    public const float CamMoveSeconds = 3f;
    /// <summary>A revive with this many seconds or fewer left tops the clock up by the same again.</summary>
    public const int ReviveTopUp = 10;
    const int PathResolution = 10;
    const float LookAhead = 0.01f;

    [Wire] public G23_Environment? environment;
    [Wire] public Transform? camMove;
    public int time_per_round = 20;
    [Wire] public List<RoundData> pushRounds = new();
    [Wire] public List<G23_Area> g23_Areas = new();
    public int currentPushRound;
    public int botsPushedOffInCurrentRound;
    public bool isWaiting;
    public Tween? loseTween;
    Tween? _carry;

    protected override int BackgroundLoop => ArenaLoop;

    G23_Player Player => _player!;
    G23_Environment Env => environment!;

    protected override void Start()
    {
        base.Start();
        G23_Scene.BakeNavigation(g23_Areas);
    }

    public override void Init()
    {
        base.Init();
        StartRoutine(CameraAfterLoading());
        Env.InitializeEnvironment();
        currentPushRound = 0;
        // the rounds keep their own clock (it stops between arenas), so the shared level clock stays off
        levelTime = 0;
        CurLevelTime = time_per_round;
    }

    IEnumerator CameraAfterLoading()
    {
        while (Hub.Screens.UIController.Instance?.panelLoadingInGame is { isShow: true }) yield return null;
        yield return null;
        if (GamePlayState == GamePlayState.Waiting && camMove is not null) CamController.Instance?.DoMoveAndRotateCam(camMove.Position, null, CamMoveSeconds);
    }

    public override void OnStartLevel()
    {
        if (GamePlayState == GamePlayState.Playing) return;
        base.OnStartLevel();
        CamController.Instance?.SetTarget(Player.Transform);
        if (g23_Areas.Count > 0) Env.LoadDataTransform(g23_Areas[0]);
        Env.SpawnWeapon();
        StartPushRound(true);
    }

    public int GetBotsToPushOffTarget() => currentPushRound < pushRounds.Count ? pushRounds[currentPushRound].botsToPushOff : 0;

    public int GetBotsPushedOffCount() => botsPushedOffInCurrentRound;

    public void StartPushRound(bool first)
    {
        isWaiting = false;
        if (GamePlayState != GamePlayState.Playing) return;
        var area = g23_Areas[currentPushRound];
        Env.LoadDataTransform(area);
        if (!first) Env.SpawnWeapon();
        botsPushedOffInCurrentRound = 0;
        Env.ActivateBotsForRound(pushRounds[currentPushRound]);
        _uiManager!.UpdateRoundText(currentPushRound + 1);
        _uiManager.UpdateBotKillText(0, GetBotsToPushOffTarget());
        StopRoundClock();
        CurLevelTime = time_per_round;
        BaseUIManager.Instance?.TimeDisplay(CurLevelTime);
        if (first)
        {
            area.boxFall?.SetActive(true);
            Player.initPos = area.playerInitPos!.Position;
            Player.OnStartLevel();
            RestartCountdown();
            return;
        }
        Player.ConfettiPar(true);
        AudioManager.Instance?.PlayCongratulation();
        _carry?.Kill();
        _carry = Tweens.DelayedCall(CarryDelay, MovePlayer);
    }

    /// <summary>Carries the player along the path to the current arena; its clock starts on arrival.</summary>
    public void MovePlayer()
    {
        if (IsDecided) return;
        Player.ConfettiPar(false);
        var previous = currentPushRound > 0 ? g23_Areas[currentPushRound - 1] : null;
        previous?.boxFall?.SetActive(false);
        var area = g23_Areas[currentPushRound];
        var path = area.posPath.Select(p => p.Position).Append(area.playerInitPos!.Position).ToList();
        Player.isCarried = true;
        Player.CrossAnim("Running0", 0.05f);
        Player.Transform.PathTo(path, CarrySeconds, Engine.Tweens.PathType.CatmullRom, LookAhead).OnComplete(() =>
        {
            Player.isCarried = false;
            Player.PlayAnimIdle();
            area.boxFall?.SetActive(true);
            previous?.bridge?.SetActive(false);
            Player.initPos = area.playerInitPos!.Position;
            Player.OnStartLevel();
            if (!IsDecided) RestartCountdown();
        });
    }

    /// <summary>A bot has gone over the edge: it counts, once, and the round may be cleared.</summary>
    public void WhenBotPushedOff(G23_Bot bot)
    {
        Player.WhenKillBot(bot.Transform);
        botsPushedOffInCurrentRound++;
        Env.RemoveBot(bot);
        if (botsPushedOffInCurrentRound <= GetBotsToPushOffTarget())
            _uiManager!.UpdateBotKillText(botsPushedOffInCurrentRound, GetBotsToPushOffTarget());
        CheckPushRoundCompletion(false);
    }

    /// <summary>
    /// Clears the round at its quota (bridge, carry, next round or the win) or loses an arena that ran out of bots.
    /// Only a level in play decides: a bot falling after the player's loss is counted and the round waits for the
    /// revive, which checks again.
    /// </summary>
    public void CheckPushRoundCompletion(bool playerRevived)
    {
        if (currentPushRound >= pushRounds.Count || GamePlayState != GamePlayState.Playing) return;
        int quota = GetBotsToPushOffTarget();
        if (botsPushedOffInCurrentRound < quota || isWaiting)
        {
            if (Env.GetCurrentActiveBotsCount() == 0 && botsPushedOffInCurrentRound < quota) OnLoseLevel();
            return;
        }
        g23_Areas[currentPushRound].bridge?.SetActive(true);
        isWaiting = true;
        StopRoundClock();
        currentPushRound++;
        Player.Stop();
        Env.StopAll(true, true);
        if (currentPushRound < pushRounds.Count) StartPushRound(false);
        else OnWinLevel();
    }

    void RestartCountdown()
    {
        StopRoundClock();
        _clock = StartRoutine(RoundClock());
    }

    void StopRoundClock()
    {
        StopRoutine(_clock);
        _clock = null;
        AudioManager.Instance?.ToggleTickFast(false);
    }

    /// <summary>The round's clock: one second at a time, the fast tick for the last five, the time-out at zero.</summary>
    IEnumerator RoundClock()
    {
        while (CurLevelTime > 0)
        {
            yield return Yielder.Get(1);
            CurLevelTime--;
            TimeTracking();
        }
        _clock = null;
        OnTimeOver();
    }

    Engine.Routines.Routine? _clock;
}

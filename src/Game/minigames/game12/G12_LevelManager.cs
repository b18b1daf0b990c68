using System.Collections;
using System.Numerics;
using LastStanding.Engine.Animation;
using LastStanding.Engine.Core;
using LastStanding.Engine.Routines;
using LastStanding.Engine.Tweens;
using LastStanding.Game.Characters.LevelCam;
using LastStanding.Game.Core;
using LastStanding.Game.Hub.Audio;

namespace LastStanding.Game.Minigames.Game12;

/// <summary>
/// The carousel: five rounds of music on the turning wheel, then a countdown in which everyone runs for a horse;
/// whoever is on foot when it ends is shot. Each round offers fewer horses.
/// </summary>
public sealed partial class G12_LevelManager : BaseLevelManager<G12_LevelManager, G12_Player, G12_UIManager>
{
    /// <summary>Background loop of this level, from set-up until play starts.</summary>
    public const int LevelLoop = 1;
    /// <summary>Rounds in the level.</summary>
    public const int RoundCount = 5;
    /// <summary>Seconds from a round's start to the music, and of the music while the wheel turns.</summary>
    public const float BeforeMusic = 1f, MusicSeconds = 10f;
    /// <summary>The countdown second at which the bots are sent to the horses.</summary>
    public const int CallBotsAt = 5;
    /// <summary>Seconds (real time) from a passed check to the next round.</summary>
    public const float NextRoundDelay = 1f;
    /// <summary>Times the horse cursor may wrap in a round before it gives up.</summary>
    public const int MaxWraps = 100;
    /// <summary>Seconds between two looks at whether the player has mounted in the first round.</summary>
    public const float TutorialPoll = 1f;

    [Wire] public G12_BotManager? botManager;
    /// <summary>Length of each horse countdown in seconds.</summary>
    public int timeCheck = 7;
    /// <summary>Where the player is put on a win.</summary>
    [Wire] public Transform? winPos;
    /// <summary>The fence round the wheel, up only while it turns.</summary>
    [Wire] public GameObject? wheelCollider;
    [Wire] public Animator? wheelAnimator;
    /// <summary>The pointer over the nearest horse in the first round.</summary>
    [Wire] public GameObject? horseTutorial;
    [Wire] public G12_Horse[] horse = Array.Empty<G12_Horse>();

    /// <summary>While the wheel turns the bots wander this far (x and z) from its middle, so they stay on it.</summary>
    public float wheelWanderHalf = 5f;

    public bool _checking;
    public int _round;
    public int _indexHorse;
    public int _timeChecking;
    public int _breakCount;
    Tween? _tweenNextRound;
    Routine? _roundRoutine;

    static readonly WaitSeconds BeforeMusicWait = Wait.Seconds(BeforeMusic);
    static readonly WaitSeconds MusicWait = Wait.Seconds(MusicSeconds);
    static readonly WaitSeconds OneSecond = Wait.Seconds(1f);
    static readonly WaitSeconds TutorialPollWait = Wait.Seconds(TutorialPoll);

    protected override int BackgroundLoop => LevelLoop;

    public bool GetCheckingStatus() => _checking;

    /// <summary>The wheel turns (the music plays) and its fence is up.</summary>
    public bool IsWheelTurning => wheelCollider is { ActiveSelf: true };

    public override void Init()
    {
        base.Init();
        _timeChecking = timeCheck;
        _round = 0;
        _checking = false;
        botManager!.OnInitLevel();
        ToggleWheel(false);
        horseTutorial?.SetActive(false);
    }

    public override void AddBuff(bool playLevel)
    {
        base.AddBuff(playLevel);
        _player!.BuffSpeed();
    }

    public override void OnStartLevel()
    {
        if (GamePlayState == GamePlayState.Playing) return;
        base.OnStartLevel();
        _player!.OnStartLevel();
        CamController.Instance?.SetTarget(_player.Transform);
        ToggleBackground(false);
        botManager!.Bot_StartRound();
        StartRound();
    }

    /// <summary>Starts the current round; a round already running is stopped first, so two never run at once.</summary>
    public void StartRound()
    {
        StopRound();
        _roundRoutine = StartRoutine(IERound());
    }

    void StopRound()
    {
        StopRoutine(_roundRoutine);
        _roundRoutine = null;
        _tweenNextRound?.Kill();
        _tweenNextRound = null;
        _checking = false;
    }

    /// <summary>One round: the wheel turns to the music, stops, and the countdown runs to the check.</summary>
    public IEnumerator IERound()
    {
        _indexHorse = 0;
        _breakCount = 0;
        ToggleWheel(true);
        if (_round > 0) RoundHorse();
        _uiManager!.ShowPhase(G12_UIManager.Phase.Music);
        yield return BeforeMusicWait;
        AudioManager.Instance?.PlayMingle();
        _uiManager.DisplayTimeTick("");
        yield return MusicWait;
        ToggleWheel(false);
        _timeChecking = timeCheck;
        if (_round == 0) TutorialOnHorse();
        _checking = true;
        _uiManager.ShowPhase(G12_UIManager.Phase.Run);
        while (_timeChecking >= 0)
        {
            if (_round == 0)
            {
                // the first round waits for the player to mount, but not once the bots have taken every horse
                while (!_player!.SafeStatus() && AnyHorseFree()) yield return TutorialPollWait;
                horseTutorial?.SetActive(false);
            }
            _uiManager.DisplayTimeTick(_timeChecking.ToString(System.Globalization.CultureInfo.InvariantCulture));
            GameHooks.Audio.PlayTickClock();
            yield return OneSecond;
            if (_timeChecking == CallBotsAt) botManager!.Bot_CallMoveHorse();
            _timeChecking--;
        }
        _checking = false;
        _roundRoutine = null;
        _uiManager.DisplayTimeTick("");
        CheckMingle();
    }

    bool AnyHorseFree()
    {
        foreach (var h in horse) if (h.GetHorseStatus()) return true;
        return false;
    }

    /// <summary>The volley: bots on foot die, the mounted go back; the player on a horse goes on, on foot loses.</summary>
    public void CheckMingle()
    {
        if (IsDecided) return;
        botManager!.Bot_CheckMingle();
        if (_player!.SafeStatus())
        {
            _round++;
            if (_round >= RoundCount)
            {
                OnWinLevel();
                return;
            }
            _uiManager!.ShowPhase(G12_UIManager.Phase.Safe);
            _tweenNextRound = Tweens.DelayedCall(NextRoundDelay, () =>
            {
                _tweenNextRound = null;
                if (IsDecided) return;
                _player.Respawn();
                StartRound();
            }, realTime: true).SetTarget(this);
            return;
        }
        ToggleWheel(true);
        OnLoseLevel();
    }

    public void ToggleWheel(bool isActive)
    {
        wheelAnimator!.Enabled = isActive;
        wheelCollider!.SetActive(isActive);
    }

    /// <summary>Shows the first round's pointer over the horse nearest the player.</summary>
    public void TutorialOnHorse()
    {
        if (horseTutorial is null || horse.Length == 0) return;
        horseTutorial.SetActive(true);
        var p = _player!.Transform.Position;
        int best = 0;
        float bestD = float.MaxValue;
        for (int i = 0; i < horse.Length; i++)
        {
            float d = Vector3.DistanceSquared(horse[i].Transform.Position, p);
            if (d < bestD) { bestD = d; best = i; }
        }
        var at = horse[best].Transform.Position;
        horseTutorial.Transform.Position = new Vector3(at.X, horseTutorial.Transform.Position.Y, at.Z);
    }

    /// <summary>Which horses this round offers; the others are put away.</summary>
    public void RoundHorse()
    {
        for (int i = 0; i < horse.Length; i++)
        {
            bool offered = _round switch
            {
                1 => i == 0 || i % 3 != 0,
                2 => i % 2 == 1,
                3 => i != 0 && i % 3 == 0,
                _ => i == 0,
            };
            if (offered) horse[i].ToggleColliderTrigger(true);
            else horse[i].GameObject.SetActive(false);
        }
    }

    /// <summary>The next free horse after the last one handed out, or the zero position once the cursor gave up.</summary>
    public Vector3 GetHorsePos()
    {
        while (_breakCount <= MaxWraps && horse.Length > 0)
        {
            _indexHorse++;
            if (_indexHorse >= horse.Length)
            {
                _indexHorse = 0;
                _breakCount++;
            }
            if (horse[_indexHorse].GetHorseStatus()) return horse[_indexHorse].Transform.Position;
        }
        return Vector3.Zero;
    }

    protected override void OnWon()
    {
        base.OnWon();
        StopRound();
        _player!.Transform.SetParent(null);
        Tweens.Kill(_player.Transform);
        _player.Transform.Position = winPos!.Position;
        _player.Transform.Rotation = winPos.Rotation;
        _player.Win();
    }

    /// <summary>The loss: the round stops (a time-out too), a guard shoots the player.</summary>
    protected override void OnLost()
    {
        StopRound();
        _uiManager!.DisplayTimeTick("");
        AudioManager.Instance?.PlayGunShot();
        BotShooting(_player!.Transform);
        _player.Death();
    }

    public override void OnPlayerRevived()
    {
        base.OnPlayerRevived();
        _player!.Reviving();
        StartRound();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        _tweenNextRound?.Kill();
        _tweenNextRound = null;
    }
}

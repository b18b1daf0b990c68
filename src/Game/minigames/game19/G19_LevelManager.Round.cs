using System.Collections;
using LastStanding.Game.Core;
using LastStanding.Game.Hub.Audio;
using Yielder = LastStanding.Game.Core.Yielder;

namespace LastStanding.Game.Minigames.Game19;

public sealed partial class G19_LevelManager
{
    /// <summary>One round: the ride with the song, the call, the countdown and the check.</summary>
    IEnumerator RoundRoutine()
    {
        RoomsOpen = false;
        ResetAreaStatus();
        ToggleWheel(true);
        ToggleTextAreas(false);
        // the contestants ride the platform while it turns: nobody runs for a room before the call
        Player.Lock(true);
        yield return Yielder.Get(BeforeSongSeconds);

        AudioManager.Instance?.PlayMingle();
        _uiManager!.DisplaySong();
        _uiManager.DisplayTimeTick(-1);
        _numInArea = Random.Range(FirstGroupSize - _round, FirstGroupSize + 1 - _round);
        yield return Yielder.Get(SongSeconds);

        FindNearestAreas(NearRoomsBase - _numInArea);
        _uiManager.DisplayAreaNumber(true, _numInArea);
        ToggleWheel(false);
        ToggleTextAreas(true);
        _timeChecking = timeCheck;
        if (_round == 0) TutorialAreaMingle();
        RoomsOpen = true;
        Player.Lock(false);

        while (true)
        {
            if (_timeChecking < 0)
            {
                _uiManager.DisplayTimeTick(-1);
                CheckMingle();
                yield break;
            }
            if (_round == 0)
            {
                // the first round waits for the player to step into a room before it counts down
                if (!Player._inSide)
                {
                    yield return Yielder.Get(1);
                    continue;
                }
                areaTutorial!.SetActive(false);
                arrow!.SetTarget(null);
            }
            _uiManager.DisplayTimeTick(_timeChecking);
            AudioManager.Instance?.PlayTickClock();
            if (_timeChecking == BotsLeaveAt) CallBotMoving();
            yield return Yielder.Get(1);
            _timeChecking--;
        }
    }

    /// <summary>
    /// The countdown is over: a player outside every room is shot; otherwise each room is judged in turn. The
    /// player's room decides the round; once it has lost, no further room is judged. A player who stands in a room
    /// no room counted is judged as outside: the level never waits without a clock.
    /// </summary>
    public void CheckMingle()
    {
        if (IsDecided) return;
        Checks++;
        RoomsOpen = false;
        AudioManager.Instance?.PlayGunShot();
        if (!Player._inSide)
        {
            ToggleWheel(true);
            OnLoseLevel();
            return;
        }
        bool decided = false;
        foreach (var area in areasMingle)
        {
            switch (area.CheckArea())
            {
                case AreaVerdict.PlayerRight:
                    decided = true;
                    WinRound();
                    break;
                case AreaVerdict.PlayerWrong:
                    OnLoseLevel();
                    return;
            }
        }
        if (!decided) OnLoseLevel();
    }

    public void WinRound()
    {
        Player.Dance();
        _round++;
        AudioManager.Instance?.PlayCheckPoint();
        confetti!.Transform.Position = Player.Transform.Position + System.Numerics.Vector3.UnitY * 1.6f;
        confetti.SetActive(false);
        confetti.SetActive(true);
        foreach (var p in confetti.GetComponentsInChildren<Engine.Rendering.Effects.ParticleSystem>()) p.Play();
        if (_round >= RoundsToWin)
        {
            OnWinLevel();
            return;
        }
        _tweenNextRound?.Kill();
        _tweenNextRound = Engine.Tweens.Tweens.DelayedCall(NextRoundDelay, () =>
        {
            if (IsDecided) return;
            Player.Respawn();
            botManager!.Bot_Respawn();
            StartRound();
        }, realTime: true);
    }
}

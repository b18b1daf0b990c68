using System.Numerics;
using LastStanding.Engine.Tweens;
using LastStanding.Game.Core;
using LastStanding.Game.Hub.Audio;

namespace LastStanding.Game.Minigames.Game07;

public sealed partial class G7_LevelManager
{
    /// <summary>The ad panel slides away; then the player's ball for this turn is put in its hand.</summary>
    public void StartPlayerTurn()
    {
        if (!InPlay) return;
        PlayerTurn = true;
        SlideAd(_canvasWidth + AdSlideMargin, Ease.InBack, () =>
        {
            ActiveImmersiveWhilePlaying(false);
            cur_ball = _player_ball[current_turn];
            cur_ball.Init(_player!.BallSocket!, true, _player.Transform);
            _player.StartControl();
        });
    }

    /// <summary>The ad panel slides in; then the opponent takes its ball and throws.</summary>
    public void StartNPCTurn()
    {
        if (!InPlay) return;
        PlayerTurn = false;
        ActiveImmersive(true);
        if (_rectNative is not null) _rectNative.AnchoredPosition = _rectNative.AnchoredPosition with { X = -_canvasWidth - AdSlideMargin };
        SlideAd(0f, Ease.OutBack, () =>
        {
            _uiManager!.UpdateLastThrowForce();
            cur_ball = _npc_ball[current_turn];
            cur_ball.Init(_npc!.BallSocket!, false, _npc.Transform);
            _npc.StartThrowing(NPCPointCheck());
        });
    }

    void SlideAd(float x, Ease ease, Action arrived)
    {
        _adSlide?.Kill();
        if (_rectNative is not { } rect) { arrived(); return; }
        _adSlide = Tweens.To(() => rect.AnchoredPosition.X, v => rect.AnchoredPosition = rect.AnchoredPosition with { X = v }, x, AdSlideSeconds)
            .SetEase(ease).SetTarget(rect)
            .OnComplete(() =>
            {
                _adSlide = null;
                if (InPlay) arrived();
            });
    }

    /// <summary>The next turn, or the end of the duel after the last one.</summary>
    public void StartNewTurn()
    {
        if (!InPlay) return;
        current_turn++;
        if (current_turn < max_turn)
        {
            StartPlayerTurn();
            return;
        }
        AudioManager.Instance?.PlayGunShot();
        if (_player_point > _npc_point)
        {
            BotShooting(_npc!.Transform);
            OnWinLevel();
        }
        else if (_player_point == _npc_point)
        {
            BotShooting(_player!.Transform);
            BotShooting(_npc!.Transform);
            OnLoseLevel();
            _npc.Death();
        }
        else
        {
            BotShooting(_player!.Transform);
            OnLoseLevel();
            _npc!.Dance();
        }
    }

    /// <summary>The ball in hand leaves it.</summary>
    public void OnThrow(Vector3 direction, bool isPlayer)
    {
        if (!InPlay || cur_ball is not { } ball) return;
        AudioManager.Instance?.PlayThrowBall();
        ball.Transform.SetParent(Transform, true);
        _uiManager!.UpdateGameplayProcess(current_turn, isPlayer);
        WakeRestingBalls();
        ball.Move(direction);
    }

    /// <summary>The player's swipe so far.</summary>
    public void OnGatheringForce(float throwForce) => _uiManager!.UpdateThrowForce(throwForce / GaugeFull);

    /// <summary>A ball entered (positive) or left (negative) a zone; nothing changes once the duel is decided.</summary>
    public void AddPoint(int point, bool isPlayer)
    {
        if (!InPlay) return;
        if (isPlayer) _player_point += point;
        else _npc_point += point;
        _uiManager!.UpdatePoint(isPlayer ? _player_point : _npc_point, isPlayer);
    }

    /// <summary>How well the opponent stands: 2 leading, 1 trailing by less than <see cref="SafeLead"/> (a tie too), 0 beyond.</summary>
    public int NPCPointCheck()
    {
        if (_npc_point > _player_point) return 2;
        return _player_point - _npc_point < SafeLead ? 1 : 0;
    }

    /// <summary>The ball of this turn has landed: 3 s later the other side goes on.</summary>
    void OnBallLanded(G7_Ball ball)
    {
        if (ball != cur_ball || !InPlay) return;
        AudioManager.Instance?.PlayBallDrop();
        bool wasPlayer = ball.isOwnerByPlayer;
        Schedule(() =>
        {
            ball.StopTrail();
            if (wasPlayer) StartNPCTurn();
            else StartNewTurn();
        }, AfterLandingSeconds);
    }
}

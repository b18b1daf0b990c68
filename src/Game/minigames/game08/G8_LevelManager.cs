using System.Numerics;
using LastStanding.Engine.Core;
using LastStanding.Engine.Rendering;
using LastStanding.Game.Characters.LevelCam;
using LastStanding.Game.Core;
using LastStanding.Game.Hub.Audio;

namespace LastStanding.Game.Minigames.Game08;

/// <summary>
/// Catch the runners: every touch of a runner counts one point; the required number before the clock runs out wins.
/// Caught runners stay down through a revive, and so does the count.
/// </summary>
public sealed class G8_LevelManager : BaseLevelManager<G8_LevelManager, G8_Player, G8_UIManager>
{
    public const int LevelLoop = 3;
    /// <summary>Seconds each time buff adds.</summary>
    public const int BuffTimeSeconds = 10;
    /// <summary>Real seconds from the winning catch to the dance.</summary>
    public const float WinDanceDelay = 0.5f;
    /// <summary>The arena is lit at half strength with hard shadows.</summary>
    public const float LightIntensity = 0.5f;

    [Wire] public G8_BotManager? _botManager;
    /// <summary>Runners to catch.</summary>
    public int maxPoint = 1;
    public int curPoint;
    /// <summary>The in-game time buff has been taken.</summary>
    public bool _timeBuffed;

    protected override int BackgroundLoop => LevelLoop;

    /// <summary>The level is being played and nothing has decided it yet: the only time its rules act.</summary>
    public bool InPlay => GamePlayState == GamePlayState.Playing && !IsDecided;

    public override void Init()
    {
        base.Init();
        curPoint = 0;
        _uiManager!.UpdateCount(curPoint, maxPoint);
        _player!.runners = _botManager!.listBots;
        _botManager.Init();
        GameManager.Instance?.SetupLight(LightIntensity, (int)LightShadows.Hard);
    }

    public override void OnStartLevel()
    {
        if (GamePlayState == GamePlayState.Playing) return;
        base.OnStartLevel();
        _uiManager!.ShowTutorial();
        _botManager!.OnStartLevel();
        CamController.Instance?.SetTarget(_player!.Transform);
    }

    /// <summary>
    /// The common speed buff. It does not mark the level's in-game buff as used, so the common buff button comes
    /// back after a revive; that is why the base is not called here.
    /// </summary>
    public override void AddBuff(bool playLevel) => AddBuffSpeed();

    public void AddBuffSpeed() => _player!.AddBuffSpeed();

    /// <summary>A time buff: 10 s more; the in-game one can be taken once.</summary>
    public void AddBuffTime(bool isStart)
    {
        CurLevelTime += BuffTimeSeconds;
        BaseUIManager.Instance?.TimeDisplay(CurLevelTime);
        if (!isStart) _timeBuffed = true;
    }

    protected override void OnWon()
    {
        base.OnWon();
        _botManager!.StopBot();
        _uiManager!.ToggleRewardTime(false);
        ToggleBackground(false);
        StartRoutine(DanceLater());
    }

    System.Collections.IEnumerator DanceLater()
    {
        yield return Engine.Routines.Wait.Realtime(WinDanceDelay);
        _player!.Win();
    }

    protected override void OnLost()
    {
        AudioManager.Instance?.PlayGunShot();
        BotShooting(_player!.Transform);
        _player.Death();
        _uiManager!.ToggleRewardTime(false);
        _botManager!.StopBot();
        ToggleBackground(false);
    }

    public override void OnEndLevel()
    {
        base.OnEndLevel();
        _botManager?.StopBot();
    }

    protected override void OnReviveLevel()
    {
        base.OnReviveLevel();
        _botManager!.Revive();
    }

    public override void OnPlayerRevived()
    {
        base.OnPlayerRevived();
        _uiManager!.ToggleRewardTime(!_timeBuffed);
        _player!.Reviving();
        _botManager!.StartMoving();
        ToggleBackground(true);
    }

    /// <summary>One runner caught. The count stops at the goal, and the win is tested inside that step, so two catches in one step cannot win twice.</summary>
    public void AddPoint()
    {
        if (!InPlay || curPoint >= maxPoint) return;
        curPoint++;
        _uiManager!.UpdateCount(curPoint, maxPoint);
        if (curPoint == maxPoint) OnWinLevel();
    }

    /// <summary>In the first round the marker rides on the runner nearest the player.</summary>
    public void ShowTutorial(G8_BotPlayer closetEnemy)
    {
        if (tutorial is not { ActiveInHierarchy: true } marker) return;
        if (marker.Transform.Parent == closetEnemy.Transform) return;
        marker.Transform.SetParent(closetEnemy.Transform, false);
        marker.Transform.LocalPosition = Vector3.Zero;
    }
}

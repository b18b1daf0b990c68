using System.Numerics;
using LastStanding.Engine.Core;
using LastStanding.Game.Characters.LevelCam;
using LastStanding.Game.Core;

namespace LastStanding.Game.Minigames.Game13;

/// <summary>
/// The three-station walk: the group walks a round course and stops at three stations in turn — cards, a tile to
/// flip, a stone to throw — each to be won before it walks on; a last quarter turn wins the level. The clock runs the
/// whole time; when it runs out the guards shoot the whole group.
/// </summary>
public sealed class G13_LevelManager : BaseLevelManager<G13_LevelManager, G13_Player, G13_UIManager>
{
    /// <summary>Background loop of this level.</summary>
    public const int LevelLoop = 2;
    /// <summary>Seconds the boost adds to the clock.</summary>
    public const int BuffSeconds = 15;

    /// <summary>The stations in playing order.</summary>
    [Wire] public List<G13_Game> games = new();

    protected override int BackgroundLoop => LevelLoop;

    public override void Init()
    {
        base.Init();
        PoseCamera();
    }

    /// <summary>Every camera point of this level is a whole pose: the rig takes it as it is.</summary>
    static void PoseCamera()
    {
        if (CamController.Instance is not { } cam) return;
        cam.camOffset = Vector3.Zero;
        cam._isFollowRot = true;
        cam._isLerp = true;
    }

    public override void OnStartLevel()
    {
        if (GamePlayState == GamePlayState.Playing) return;
        base.OnStartLevel();
        PoseCamera(); // the rig may have woken after set-up
        var player = _player!;
        CamController.Instance?.SetTarget(player.camTrans);
        player.MoveNextGame();
    }

    /// <summary>Starts the station at place <paramref name="id"/> − 1 of <see cref="games"/>.</summary>
    public void PlayGame(int id)
    {
        if (id < 1 || id > games.Count) return;
        games[id - 1].StartGame();
    }

    public override void AddBuff(bool playLevel)
    {
        base.AddBuff(playLevel);
        CurLevelTime += BuffSeconds;
        _uiManager?.TimeDisplay(CurLevelTime);
    }

    protected override void OnLost()
    {
        _uiManager!.OnEndLevel();
        foreach (var g in games) g.SetUI(false);
        _player!.Death();
        ToggleBackground(false);
    }

    // The group turns and dances where it stands; the walk camera stays on it.
    protected override void OnWon()
    {
        _uiManager!.OnEndLevel();
        _player!.Win();
    }

    public override void OnPlayerRevived()
    {
        base.OnPlayerRevived();
        ToggleBackground(true);
        _player!.Reviving();
    }

    public override void OnEndLevel()
    {
        base.OnEndLevel();
        _uiManager?.OnEndLevel();
        ToggleBackground(false);
    }
}

using LastStanding.Engine.Core;
using LastStanding.Game.Characters.LevelCam;
using LastStanding.Game.Core;

namespace LastStanding.Game.Minigames.Game06;

/// <summary>
/// The crowd run: hold to move the crowd along the route, slide to steer it, collect free contestants, pass the
/// shape gates and storm the castle. The level is lost when the crowd is empty, at a wrong gate, in a lost battle
/// or when the clock runs out; every cause goes through the one loss, counted once.
/// </summary>
public sealed partial class G6_LevelManager : BaseLevelManager<G6_LevelManager, G6_Player, G6_UIManager>
{
    /// <summary>Background loop of this level.</summary>
    public const int LevelLoop = 2;
    /// <summary>Members a boost adds.</summary>
    public const int BuffMembers = 3;

    [Wire] public G6_Castle? _castle;
    public bool _goToBattle;

    protected override int BackgroundLoop => LevelLoop;

    public override void Init()
    {
        base.Init();
        _goToBattle = false;
        enemyBattles.Clear();
        allyBattles.Clear();
        _castle!.Init();
        CamController.Instance?.SetTarget(_player!.childMove);
    }

    public override void AddBuff(bool playLevel)
    {
        base.AddBuff(playLevel);
        _player!.SpawnAlly(BuffMembers);
    }

    public override void OnStartLevel()
    {
        if (GamePlayState == GamePlayState.Playing) return;
        _player!._canPlay = true;
        base.OnStartLevel();
    }

    protected override void OnWon() => ToggleBackground(false);

    protected override void OnLost()
    {
        ToggleBackground(false);
        _player!.OnLose();
    }

    public override void OnPlayerRevived()
    {
        base.OnPlayerRevived();
        ToggleBackground(true);
        _player!.Reviving();
        if (_goToBattle) ResumeBattle();
    }

    /// <summary>Members of the crowd now.</summary>
    public int GetAllyCount() => _player!.Count;
}

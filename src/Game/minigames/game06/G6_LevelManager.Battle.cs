using System.Collections;
using LastStanding.Engine.Routines;
using LastStanding.Game.Characters.LevelCam;
using LastStanding.Game.Core;

namespace LastStanding.Game.Minigames.Game06;

public sealed partial class G6_LevelManager
{
    /// <summary>Seconds of each step of the opening: members to their spots, troops out, everyone fighting.</summary>
    public const float BattleStepSeconds = 2f;
    /// <summary>Longest pause between two settled pairs.</summary>
    public const float SettleMaxPause = 1f;

    /// <summary>Living troops of the battle.</summary>
    public readonly List<G6_Enemy> enemyBattles = new();
    /// <summary>Living members sent to the battlefield.</summary>
    public readonly List<G6_Ally> allyBattles = new();

    Routine? _battle;

    /// <summary>The crowd reached the end of the route: once per play it leaves for the battlefield.</summary>
    public void GoToBattle()
    {
        if (_goToBattle || IsDecided) return;
        _goToBattle = true;
        if (CamController.Instance is { } cam) cam.SetTarget(_castle!.cameraBattlePosition);
        _player!.GoToBattle(_castle!);
        _uiManager!.ToggleInGameReward(false);
        _battle = StartRoutine(Opening());
    }

    IEnumerator Opening()
    {
        yield return Wait.Seconds(BattleStepSeconds);
        _castle!.GoToBattle(_player!._currentNumberAlly, this);
        yield return Wait.Seconds(BattleStepSeconds);
        StartBattle();
        yield return Wait.Seconds(BattleStepSeconds);
        _battle = StartRoutine(Settling());
    }

    /// <summary>After a revive in the battle: the new members run out, the surviving troops come at them, and the fight goes on.</summary>
    void ResumeBattle()
    {
        StopRoutine(_battle);
        _battle = StartRoutine(Resuming());
    }

    IEnumerator Resuming()
    {
        _player!.GoToBattle(_castle!);
        yield return Wait.Seconds(BattleStepSeconds);
        G6_Castle.MoveEnemiesToPlayers(allyBattles, enemyBattles, BattleStepSeconds, Random);
        StartBattle();
        yield return Wait.Seconds(BattleStepSeconds);
        _battle = StartRoutine(Settling());
    }

    public void AddAlly(G6_Ally ally)
    {
        if (!allyBattles.Contains(ally)) allyBattles.Add(ally);
    }

    public void AddEnemy(G6_Enemy enemy) => enemyBattles.Add(enemy);

    public void StartBattle()
    {
        foreach (var ally in allyBattles) if (!ally._isDead) ally.StartBattle();
        foreach (var enemy in enemyBattles) enemy.StartBattle();
    }

    /// <summary>The last living member in the battle's order, or null.</summary>
    public G6_Ally? GetAllyNearest()
    {
        for (int i = allyBattles.Count - 1; i >= 0; i--)
            if (!allyBattles[i]._isDead) return allyBattles[i];
        return null;
    }

    /// <summary>The fight is settled pair by pair, one troop and one member falling together.</summary>
    IEnumerator Settling()
    {
        for (int i = enemyBattles.Count - 1; i >= 0; i--)
        {
            if (GamePlayState != GamePlayState.Playing) yield break;
            if (i >= enemyBattles.Count) continue;
            var troop = enemyBattles[i];
            if (GetAllyNearest() is not { } member) continue;
            troop.EndBattle();
            member.EndBattle();
            member.Death();
            troop.Death();
            RemoveEnemy(troop);
            RemoveAlly(member);
            yield return Wait.Seconds(Random.Range(0f, SettleMaxPause));
        }
        _battle = null;
    }

    public void RemoveEnemy(G6_Enemy enemy)
    {
        enemyBattles.Remove(enemy);
        if (GamePlayState != GamePlayState.Playing || enemyBattles.Count > 0) return;
        OnWinLevel();
        _player!.OnWin();
    }

    public void RemoveAlly(G6_Ally ally)
    {
        allyBattles.Remove(ally);
        if (GamePlayState == GamePlayState.Playing && allyBattles.Count == 0) OnLoseLevel();
    }
}

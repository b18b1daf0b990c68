using System.Collections;
using LastStanding.Engine.Core;
using LastStanding.Engine.Routines;
using LastStanding.Game.Characters;
using LastStanding.Game.Core;

namespace LastStanding.Game.Minigames.Game02;

/// <summary>
/// The bots crossing in waves, one row per wave. Behind the player they all jump right; once level with it or ahead,
/// each wave sends one to three of them onto the wrong pane, which shows the safe side.
/// </summary>
public sealed class G2_BotManager : Behaviour
{
    public const float JumpPower = 1.5f;
    /// <summary>Shortest and longest pause between two bots of a wave.</summary>
    public const float MinBotGap = 0.15f, MaxBotGap = 0.45f;
    /// <summary>Pause after the last bot of a wave before the row counts as crossed.</summary>
    public const float AfterWave = 1f;
    /// <summary>Pause before the next wave.</summary>
    public const float BetweenWaves = 5f;
    /// <summary>Fewest and most (exclusive) bots a wave costs once the bots have caught up.</summary>
    public const int MinFallers = 1, MaxFallersExclusive = 4;

    public List<BotPlayer> botPlayers = new();
    public int _step;
    public bool _isDone;
    Routine? _routine;

    static readonly WaitSeconds AfterWaveWait = Wait.Seconds(AfterWave);
    static readonly WaitSeconds BetweenWavesWait = Wait.Seconds(BetweenWaves);

    public void OnInitLevel()
    {
        foreach (var bot in botPlayers) bot.Init();
    }

    public void OnStartLevel()
    {
        _step = 0;
        _isDone = false;
        StartJump();
    }

    public void StartJump()
    {
        if (_isDone) return;
        StopRoutine(_routine);
        _routine = StartRoutine(BotRoutine());
    }

    // The waves go on whatever the level's state: the bots cross on their own.
    IEnumerator BotRoutine()
    {
        while (!_isDone)
        {
            var round = G2_GameRound.Instance;
            if (round is null) yield break;
            int n = botPlayers.Count;
            int correct = n;
            if (_step >= round.CurrentStep) correct = n - Random.Range(MinFallers, MaxFallersExclusive);
            for (int i = n - 1; i >= 0; i--)
            {
                var bot = botPlayers[i];
                bool isCorrect = i < correct;
                bot.JumpToPos(isCorrect, round.Bot_GetPos(isCorrect, _step), JumpPower, 1);
                if (!isCorrect) botPlayers.RemoveAt(i);
                yield return Wait.Seconds(Random.Range(MinBotGap, MaxBotGap));
            }
            yield return AfterWaveWait;
            BotJumped();
            if (_isDone) yield break;
            yield return BetweenWavesWait;
        }
    }

    /// <summary>A wave has landed: the bots' row moves on, and past the last row the survivors jump to the finish.</summary>
    public void BotJumped()
    {
        var round = G2_GameRound.Instance;
        var level = G2_LevelManager.Instance;
        _step++;
        if (round is null || _step < round.RowCount) return;
        _isDone = true;
        foreach (var bot in botPlayers)
            bot.JumpToWin(level?.Bot_GetFinishPos() ?? bot.Transform.Position, JumpPower, 1);
    }
}

/*
 * Covers the Game23 round cycle: reaching the quota, being carried to the next arena, losing and
 * reviving. KnockOff pushes real bots over the edge and StepOff walks the player off, so most
 * tests reach a win or loss by the game's own path. Some also call level methods directly, to
 * repeat a report or deliver it late. The level's currentPushRound, counting from 0, shows whether
 * a round was cleared.
 */
using System.Numerics;
using LastStanding.Game.Core;
using LastStanding.Game.Minigames.Game23;
using Xunit;

namespace LastStanding.Game.Tests.Minigames.Game23;

/// <summary>The rounds: the quota, the carry to the next arena, the losses and the revive.</summary>
public sealed class G23RoundTests : IDisposable
{
    readonly G23Fixture _f = new();

    public void Dispose() => _f.Dispose();

    G23_LevelManager Level => _f.Level;

    [Fact]
    public void TheRoundClearsExactlyAtItsQuotaAndThePlayerIsCarriedOverTheEdgesToTheNextArena()
    {
        _f.PlayFirstRound();
        int quota = Level.GetBotsToPushOffTarget();
        // Stops one short to show that the round does not clear early. With a quota of 3 the text
        // would read "Killed: 2/3", and the next fall moves the round from 0 to 1.
        _f.KnockOff(quota - 1);
        Assert.Equal(0, Level.currentPushRound);
        Assert.Equal($"Killed: {quota - 1}/{quota}", _f.UI.botKillPerRoundText!.Content);
        _f.KnockOff(1);
        Assert.Equal(1, Level.currentPushRound);
        Assert.True(Level.g23_Areas[0].bridge!.ActiveSelf);

        // the carry passes over both arenas' edges: it must not count as stepping off
        _f.WaitUntil(() => !_f.Player.isCarried && !_f.Player.CantMove, G23_LevelManager.CarryDelay + G23_LevelManager.CarrySeconds + 1f, "the arrival");
        Assert.Equal(GamePlayState.Playing, _f.State);
        Assert.True(Vector3.Distance(Level.g23_Areas[1].playerInitPos!.Position, _f.Player.Transform.Position) < 0.01f);
        Assert.Equal("Round: 2", _f.UI.roundText!.Content);
    }

    [Fact]
    public void SurvivorsStillRunningOverCountAsOnTheArenaSoItIsNotEmpty()
    {
        _f.PlayFirstRound();
        _f.KnockOff(Level.GetBotsToPushOffTarget());
        // Just after the bots' own carry delay, the survivors have left the active list but have
        // not yet arrived.
        _f.Wait(G23_Environment.CarryDelay + 0.1f);
        Assert.Empty(_f.Env.currentActiveBots);
        Assert.NotEmpty(_f.Env.arrivingBots);
        // Asks for the check at the moment the active list is empty; looking at that list alone
        // would take the arena for cleared out and lose the level.
        Level.CheckPushRoundCompletion(false);
        Assert.Equal(GamePlayState.Playing, _f.State);
    }

    [Fact]
    public void AQuotaReachedWhileLostNeitherClearsTheRoundNorWinsAndTheReviveClearsItOnce()
    {
        _f.PlayFirstRound();
        _f.StepOff();
        Assert.Equal(GamePlayState.Lose, _f.State);
        // falls that were under way when the player stepped off are reported after the loss
        foreach (var bot in _f.Env.currentActiveBots.Take(Level.GetBotsToPushOffTarget()).ToList()) Level.WhenBotPushedOff(bot);
        Assert.Equal(0, Level.currentPushRound);
        Assert.False(Level.isWaiting);

        _f.WaitForReviveOffer();
        _f.Revive();
        Assert.Equal(GamePlayState.Playing, _f.State);
        Assert.Equal(1, Level.currentPushRound);
        Assert.True(Level.g23_Areas[0].bridge!.ActiveSelf);
        // Waits out the whole carry to show that the quota, met before the revive, clears one
        // round and not two.
        _f.Wait(G23_LevelManager.CarryDelay + G23_LevelManager.CarrySeconds + 0.5f);
        Assert.Equal(1, Level.currentPushRound);
        Assert.Equal(GamePlayState.Playing, _f.State);
    }

    [Fact]
    public void SteppingOffLosesOnceAndASecondCallChangesNothing()
    {
        _f.PlayFirstRound();
        _f.StepOff();
        // The step off has already lost the level, so this second call must not log another lose
        // event.
        Level.OnLoseLevel();
        _f.WaitForReviveOffer();
        Assert.Single(_f.Shell.Tracking.Events, e => e == "lose_level_023");
    }

    [Fact]
    public void AnArenaOutOfBotsBelowTheQuotaLosesAndTheReviveCannotSaveIt()
    {
        _f.PlayFirstRound();
        // Puts the quota one above the number of bots, so it cannot be met: 5 bots would need 6
        // falls. The revive does not change that, so the level is lost again at once.
        Level.pushRounds[0].botsToPushOff = Level.pushRounds[0].totalBotsInRound + 1;
        _f.KnockOff(Level.pushRounds[0].totalBotsInRound);
        Assert.Equal(GamePlayState.Lose, _f.State);
        _f.WaitForReviveOffer();
        _f.Revive();
        Assert.Equal(GamePlayState.Lose, _f.State);
        _f.WaitUntil(() => _f.Results.Count > 0, 10f, "the hand-over");
        Assert.Equal(GamePlayState.Lose, _f.Results[0].Result);
    }

    /// <summary>
    /// 7 becomes 17 and 10 becomes 20, while 12 stays as it is, so a clock of exactly 10 still gets
    /// the top-up.
    /// </summary>
    [Theory]
    [InlineData(7, 17)]
    [InlineData(10, 20)]
    [InlineData(12, 12)]
    public void AReviveTopsALowClockUpByTen(int left, int after)
    {
        _f.PlayFirstRound();
        Level.CurLevelTime = left;
        _f.StepOff();
        _f.WaitForReviveOffer();
        // Set again because time passes between the step off and the offer; the revive must start
        // from the exact number under test.
        Level.CurLevelTime = left;
        _f.Revive();
        Assert.Equal(after, Level.CurLevelTime);
    }

    [Fact]
    public void TheRoundClockRunningOutLosesAndItStopsDuringTheCarry()
    {
        _f.PlayFirstRound();
        _f.KnockOff(Level.GetBotsToPushOffTarget());
        int shown = Level.CurLevelTime;
        // Ends 0.2 s before the carry does, so the clock is compared while the player is still on
        // the way.
        _f.Wait(G23_LevelManager.CarryDelay + G23_LevelManager.CarrySeconds - 0.2f);
        Assert.Equal(shown, Level.CurLevelTime);
        _f.WaitUntil(() => !_f.Player.CantMove, 1f, "the arrival");
        Level.CurLevelTime = 1;
        _f.WaitUntil(() => _f.State != GamePlayState.Playing, 2.1f, "the time-out");
        Assert.Equal(GamePlayState.Lose, _f.State);
        Assert.True(Level.uiDead!.ActiveSelf);
    }
}

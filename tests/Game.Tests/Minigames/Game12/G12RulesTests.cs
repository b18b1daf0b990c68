/*
 * Plays the carousel through its rounds with G12Fixture: the music plays, it stops and a countdown
 * runs (_checking), and at the check a player without a horse loses. GetHorseStatus is true while
 * a horse is free, and ToggleColliderTrigger(false) marks it as taken, which the tests use to
 * stand in for the bots. _round starts at 0 and goes up with each check the player survives, so it
 * shows whether a revive repeats a round or skips it.
 */
using System.Numerics;
using LastStanding.Game.Core;
using LastStanding.Game.Minigames.Game12;

namespace LastStanding.Game.Tests.Minigames.Game12;

public sealed class G12RulesTests : IDisposable
{
    readonly G12Fixture _f = new();

    public void Dispose() => _f.Dispose();

    [Fact]
    public void ThePlayerCannotWalkBeforePlayStarts()
    {
        var before = _f.Player.Transform.Position;
        _f.Steer(new Vector2(0f, 1f), 1.5f);
        Assert.Equal(before, _f.Player.Transform.Position);
    }

    [Fact]
    public void HorsesTakeNoRiderWhileTheMusicPlays()
    {
        _f.Play();
        _f.Wait(G12_LevelManager.BeforeMusic + 1f);
        // Puts the player right at a free horse, so the music is what keeps it from mounting.
        _f.StepOntoHorse();
        Assert.False(_f.Player.SafeStatus());
        Assert.All(_f.Level.horse, h => Assert.True(h.GetHorseStatus()));
    }

    [Fact]
    public void TheFirstRoundWaitsForThePlayerButNotOnceEveryHorseIsTaken()
    {
        _f.Play();
        _f.WaitForCountdown();
        _f.Wait(_f.Level.timeCheck + 3f);
        // The remaining time still equals its full length after more than that length has passed,
        // so the countdown has not begun to run.
        Assert.Equal(_f.Level.timeCheck, _f.Level._timeChecking);
        Assert.Equal(GamePlayState.Playing, _f.State);
        // the bots took every horse: the countdown runs and the player, on foot, is shot at the check
        foreach (var h in _f.Level.horse) h.ToggleColliderTrigger(false);
        _f.WaitUntil(() => _f.State == GamePlayState.Lose, _f.Level.timeCheck + 3f, "the check");
    }

    [Fact]
    public void ATimeOutStopsTheRoundSoARevivalPlaysItOnce()
    {
        _f.Play();
        _f.Wait(G12_LevelManager.BeforeMusic + 2f);
        // Leaves one second on the level clock, so the loss comes from the clock and not from a
        // horse check.
        _f.Level.CurLevelTime = 1;
        _f.WaitUntil(() => _f.State == GamePlayState.Lose, 3f, "the time-out");
        _f.WaitForReviveOffer();
        _f.Revive();
        // the revival's extra seconds would run out within the replayed round; this test is about the round
        _f.Level.CurLevelTime = G12_Scene.LevelTime;
        _f.RideOutTheRound();
        Assert.Equal(1, _f.Level._round);
        // a round left running from before the time-out would have checked the player on foot by now
        _f.Wait(G12_LevelManager.NextRoundDelay + 6f);
        Assert.Equal(GamePlayState.Playing, _f.State);
        Assert.Empty(_f.Results);
    }

    [Fact]
    public void OnFootAtTheCheckLosesAndTheOfferedRevivalReplaysTheSameRound()
    {
        _f.Play();
        // The first round waits for the player, so a loss on foot needs the second one. That is
        // why _round is 1 both before and after the revive.
        _f.RideOutTheRound();
        _f.WaitForCountdown();
        _f.WaitUntil(() => _f.State == GamePlayState.Lose, _f.Level.timeCheck + 3f, "the check");
        _f.WaitForReviveOffer();
        _f.Revive();
        Assert.Equal(1, _f.Level._round);
        _f.RideOutTheRound();
        Assert.Equal(2, _f.Level._round);
        Assert.Equal(GamePlayState.Playing, _f.State);
    }

    [Fact]
    public void TheLevelIsWonAfterFiveMountedChecksNotFour()
    {
        _f.Play();
        // Four rounds are ridden here, one short of the win, so winning a round early fails the
        // next assert.
        for (int round = 0; round < G12_LevelManager.RoundCount - 1; round++) _f.RideOutTheRound();
        Assert.Equal(GamePlayState.Playing, _f.State);
        _f.RideOutTheRound();
        Assert.Equal(GamePlayState.Win, _f.State);
        _f.WaitUntil(() => _f.Results.Count > 0, 5f, "the hand-over");
        // The extra second would let a second hand-over show up; the list must hold a single win.
        _f.Wait(1f);
        Assert.Equal([GamePlayState.Win], _f.Results.Select(r => r.Result));
    }

    /// <summary>
    /// The free horses go down from 7 to 5, 3 and 1 over these rounds. The numbers are indexes into
    /// Level.horse, in rising order.
    /// </summary>
    [Theory]
    [InlineData(1, new[] { 0, 1, 2, 4, 5, 7, 8 })]
    [InlineData(2, new[] { 1, 3, 5, 7, 9 })]
    [InlineData(3, new[] { 3, 6, 9 })]
    [InlineData(4, new[] { 0 })]
    public void EachLaterRoundOffersFewerHorses(int round, int[] offered)
    {
        // Sets the round directly and calls RoundHorse by hand, so no earlier round has to be
        // played.
        _f.Level._round = round;
        _f.Level.RoundHorse();
        var free = Enumerable.Range(0, _f.Level.horse.Length).Where(i => _f.Level.horse[i].GetHorseStatus());
        Assert.Equal(offered, free);
    }

    [Fact]
    public void WithNoHorseFreeTheCursorGivesUpAndHandsOutTheZeroPosition()
    {
        var first = _f.Level.GetHorsePos();
        var second = _f.Level.GetHorsePos();
        // Each call moves the cursor on, so two calls in a row give different horses while some
        // are free.
        Assert.NotEqual(first, second);
        foreach (var h in _f.Level.horse) h.ToggleColliderTrigger(false);
        Assert.Equal(Vector3.Zero, _f.Level.GetHorsePos());
        // The wrap count above its limit shows that the search ended by giving up, not by finding
        // a horse at the zero position.
        Assert.True(_f.Level._breakCount > G12_LevelManager.MaxWraps);
    }
}

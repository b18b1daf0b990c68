/*
 * Follows the group between stations and checks how the clock, a revival and the end of the last
 * walk affect it. Tests start from Play or ArriveAt, force a time-out with RunOutOfTime or by
 * lowering CurLevelTime, and then read the game state and the list of results. Progress round the
 * course is measured by the yaw of the player's transform. A revival has to wait for its offer
 * before Revive or Decline is called.
 */
using System.Globalization;
using LastStanding.Game.Core;
using LastStanding.Game.Minigames.Game13;

namespace LastStanding.Game.Tests.Minigames.Game13;

/// <summary>The walk round the course, the time-out that stops it, and the revival that picks it up again.</summary>
public sealed class G13WalkTests : IDisposable
{
    readonly G13Fixture _f = new();

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// Walking turns this transform, so a steady yaw means the group stands still and a growing one
    /// means it moves on.
    /// </summary>
    float PivotYaw => _f.Player.Transform.LocalEulerAngles.Y;

    [Fact]
    public void EveryBibShowsAThreeDigitNumberFromOneTo454()
    {
        Assert.Equal(G13_Scene.GroupSize, _f.Player.botNumber.Count);
        Assert.All(_f.Player.botNumber, l =>
        {
            // Exactly three digits are required, so a low number needs leading zeros: 7 has to
            // read 007.
            Assert.Matches("^[0-9]{3}$", l.Text);
            Assert.InRange(int.Parse(l.Text, CultureInfo.InvariantCulture), 1, G13_Player.MaxBib);
        });
    }

    [Fact]
    public void ATimeOutDuringAWalkStopsItAndARevivalGoesOnFromWhereItStopped()
    {
        _f.Play();
        _f.Wait(2f);
        _f.RunOutOfTime();
        float stoppedAt = PivotYaw;
        _f.Wait(2f);
        Assert.Equal(stoppedAt, PivotYaw, 2);
        Assert.False(_f.Cards.isPlaying);

        _f.WaitForReviveOffer();
        _f.Revive();
        _f.Wait(0.5f);
        // Compared with the yaw at the stop, so a walk that began again from the start would fail
        // here too.
        Assert.True(PivotYaw > stoppedAt + 1f, "the walk did not go on");
        _f.WaitUntil(() => _f.Cards.isPlaying, G13_Player.WalkSeconds, "the first station");
    }

    [Fact]
    public void ARevivalAtAStationStartsThatStationAgain()
    {
        _f.ArriveAt(1);
        int attempt = _f.Tiles.Attempt;
        _f.RunOutOfTime();
        _f.WaitForReviveOffer();
        _f.Revive();
        Assert.Equal(GamePlayState.Playing, _f.State);
        Assert.True(_f.Tiles.isPlaying);
        // A higher attempt number together with Aiming shows a fresh try from its first step, not
        // the old one resumed.
        Assert.True(_f.Tiles.Attempt > attempt);
        Assert.True(_f.Tiles.ui!.Aiming);
    }

    [Fact]
    public void TheLevelIsWonOnlyWhenTheLastWalkEndsSoTheClockCanStillRunOutOnIt()
    {
        _f.ArriveAt(2);
        // WinGame is called directly to skip playing the stone, and one step of the host lets the
        // last walk begin.
        _f.Stone.WinGame();
        _f.Host.Step();
        Assert.True(_f.Player.IsWalking);
        // The clock is cut to 2 so that it runs out before the walk ends; the wait then covers the
        // whole walk, where a late win would show.
        _f.Level.CurLevelTime = 2;
        _f.Wait(G13_Player.WalkSeconds + 1f);
        Assert.Equal(GamePlayState.Lose, _f.State);
        _f.WaitForReviveOffer();
        _f.Decline();
        _f.WaitUntil(() => _f.Results.Count > 0, 5f, "the result");
        _f.Wait(1f);
        Assert.Equal(GamePlayState.Lose, Assert.Single(_f.Results).Result);
    }

    [Fact]
    public void TheLastWalkEndingInTimeWinsOnceAndTheGroupDances()
    {
        _f.ArriveAt(2);
        _f.Stone.WinGame();
        _f.WaitUntil(() => _f.State == GamePlayState.Win, G13_Player.WalkSeconds + 0.5f, "the win");
        Assert.Equal(LastStanding.Game.Characters.CharacterState.Dance, _f.Player.CharacterState);
        // The clock is left nearly empty after the win, and the waits below outlast it. A time-out
        // that still counted would change the result or add a second one, and Single would fail.
        _f.Level.CurLevelTime = 1;
        _f.WaitUntil(() => _f.Results.Count > 0, 5f, "the result");
        _f.Wait(2f);
        Assert.Equal(GamePlayState.Win, Assert.Single(_f.Results).Result);
    }
}

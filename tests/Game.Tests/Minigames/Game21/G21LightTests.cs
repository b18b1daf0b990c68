/*
 * Checks how long a guard light must hold somebody before the shot, and when the light itself
 * turns red and back. The constructor brings the level to play proper, parks the lights and clears
 * out the prisoners, so a test starts with nobody in a beam. Each test then moves a target and one
 * or two lights onto Spot and lets time pass. Where a limit matters, the waits stop just short of
 * it and then go just beyond.
 */
using System.Numerics;
using LastStanding.Game.Core;
using LastStanding.Game.Minigames.Game21;

namespace LastStanding.Game.Tests.Minigames.Game21;

public sealed class G21LightTests : IDisposable
{
    readonly G21Fixture _f = new();

    public G21LightTests()
    {
        // Play proper has to begin first, so that the lights and prisoners are stopped in the
        // running yard; the prisoner handed back is the first in the level's list.
        _f.PlayToTheYard();
        _f.ParkAllLights();
        _prisoner = _f.HoldThePrisoners();
    }

    readonly G21_Bot _prisoner;

    public void Dispose() => _f.Dispose();

    static readonly Vector3 Spot = new(0f, 0f, -10f);

    [Theory]
    [InlineData(G21_Player.TimeToDie - 0.1f, false)]
    [InlineData(G21_Player.TimeToDie + 0.1f, true)]
    public void ThePlayerIsShotAfterASecondInABeamAndNotBefore(float seconds, bool shot)
    {
        _f.Move(_f.Player.Transform, Spot);
        _f.Move(_f.Light(0).Transform, Spot);
        _f.Wait(seconds);

        Assert.Equal(shot, _f.Player.IsDead);
        Assert.Equal(shot ? GamePlayState.Lose : GamePlayState.Playing, _f.State);
    }

    [Theory]
    [InlineData(0.5f, false)]
    [InlineData(0.7f, true)]
    public void APrisonerIsShotAfterSixTenthsOfASecond(float seconds, bool shot)
    {
        var bot = _prisoner;
        _f.Move(bot.Transform, Spot);
        _f.Move(_f.Light(0).Transform, Spot);
        _f.Wait(seconds);

        Assert.Equal(shot, bot.IsDead);
        // The player stands outside the beam, so a prisoner's death must leave the level running.
        Assert.Equal(GamePlayState.Playing, _f.State);
    }

    [Fact]
    public void LeavingTheBeamInTimeCancelsTheShotAndComingBackStartsAFullSecondAgain()
    {
        _f.Move(_f.Player.Transform, Spot);
        _f.Move(_f.Light(0).Transform, Spot);
        // The player spends 0.8 s in the beam, 0.5 s out and 0.8 s in again. That is 1.6 s of
        // light in all, but never a full second without a break, so only the last 0.3 s, making
        // 1.1 s, brings the shot.
        _f.Wait(0.8f);
        _f.Move(_f.Player.Transform, Spot + new Vector3(6f, 0f, 0f));
        _f.Wait(0.5f);
        _f.Move(_f.Player.Transform, Spot);
        _f.Wait(0.8f);
        Assert.False(_f.Player.IsDead);

        _f.Wait(0.3f);
        Assert.True(_f.Player.IsDead);
    }

    [Fact]
    public void OverlappingBeamsRunOneTimerFromTheFirstEntryUntilTheLastExit()
    {
        _f.Move(_f.Player.Transform, Spot);
        _f.Move(_f.Light(0).Transform, Spot + new Vector3(-1f, 0f, 0f));
        // Time in light runs 0.5, 0.7, 0.9 and 1.1 s over the four waits, and the shot must fall
        // between the last two. A timer restarted by the second beam at 0.5 s would leave the
        // player alive at the end.
        _f.Wait(0.5f);
        // a second beam neither restarts the countdown nor adds one of its own
        _f.Move(_f.Light(1).Transform, Spot + new Vector3(1f, 0f, 0f));
        Assert.Equal(2, _f.Player.Danger.Beams);
        _f.Wait(0.2f);
        // leaving one of the two beams does not let the player off
        _f.Move(_f.Light(1).Transform, G21Fixture.Away);
        _f.Wait(0.2f);
        Assert.False(_f.Player.IsDead);

        _f.Wait(0.2f);
        Assert.True(_f.Player.IsDead);
    }

    [Fact]
    public void ALightStaysRedWhileAnyoneItHoldsIsStillInsideAndTurnsBackWithinASecondOfTheLastLeaving()
    {
        var a = _f.AddStander(Spot);
        var b = _f.AddStander(Spot + new Vector3(0.5f, 0f, 0f));
        var light = _f.Light(0);
        _f.Move(light.Transform, Spot);
        Assert.True(light.IsRed);

        _f.Move(a.Transform, Spot + new Vector3(8f, 0f, 0f));
        // Counted from the first stander's leaving, this is longer than the release time, so only
        // the second stander can be keeping the light red.
        _f.Wait(G21_GuardLight.ReleaseAfter + 0.5f);
        Assert.True(light.IsRed);
        Assert.Equal(1, b.Inside);

        _f.Move(b.Transform, Spot + new Vector3(-8f, 0f, 0f));
        _f.Wait(G21_GuardLight.ReleaseAfter + 0.1f);
        Assert.False(light.IsRed);
        Assert.Equal(0, b.Inside);
    }

    [Fact]
    public void ALightThatCaughtAPrisonerTurnsBackAtOnceWhenThePrisonerIsShot()
    {
        var bot = _prisoner;
        _f.Move(bot.Transform, Spot);
        var light = _f.Light(0);
        _f.Move(light.Transform, Spot);
        Assert.True(light.IsRed);

        _f.WaitUntil(() => bot.IsDead, 1f, "the shot");
        // Checked with no wait for ReleaseAfter: a death empties the light's list and ends the red
        // at once, unlike a walk out of the beam.
        Assert.False(light.IsRed);
        Assert.Empty(light.list_current_see);
    }

    [Fact]
    public void APlayerRevivedInsideABeamIsCaughtAgain()
    {
        _f.Move(_f.Player.Transform, Spot);
        _f.Move(_f.Light(0).Transform, Spot);
        _f.WaitForReviveOffer();
        _f.Revive();
        Assert.Equal(GamePlayState.Playing, _f.State);

        // Neither player nor light has moved since the death, so the beam must catch the player
        // without a fresh entry. The count starts again from the revive: alive 0.15 s before
        // TimeToDie, dead 0.15 s after it.
        _f.Wait(G21_Player.TimeToDie - 0.15f);
        Assert.False(_f.Player.IsDead);
        _f.Wait(0.3f);
        Assert.True(_f.Player.IsDead);
        Assert.Equal(GamePlayState.Lose, _f.State);
    }
}

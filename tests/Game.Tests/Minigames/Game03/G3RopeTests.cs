/*
 * Checks the rope game at two levels. The first two tests drive a bare gauge by hand, with a
 * seeded random source and no level. The rest build their own level fixture, start play or click
 * the boost, set the marker or clock directly, and step the host until the rule under test has
 * acted. Positive marker positions favour the opponents, so the player loses on that side.
 */
using LastStanding.Engine.Input;
using LastStanding.Engine.Randomness;
using LastStanding.Game.Characters;
using LastStanding.Game.Core;
using LastStanding.Game.Minigames.Game03;

namespace LastStanding.Game.Tests.Minigames.Game03;

public sealed class G3RopeTests
{
    /// <summary>
    /// The idle band runs from 0.3 to 0.7 with both ends included, so 0.29 asks for faster taps and
    /// 0.71 for a release.
    /// </summary>
    [Theory]
    [InlineData(0.29f, G3_PullGauge.HintTapFast)]
    [InlineData(0.3f, G3_PullGauge.HintIdle)]
    [InlineData(0.7f, G3_PullGauge.HintIdle)]
    [InlineData(0.71f, G3_PullGauge.HintRelease)]
    public void TheBandIncludesBothEdges(float point, int hint)
    {
        var gauge = new G3_PullGauge { _point = point };

        Assert.Equal(hint, gauge.Frame(1f / 60f, new GameRandom(1)));
    }

    [Fact]
    public void AGaugePushedPastFullIsClampedByTheNextStepAfterTheTapWindow()
    {
        var gauge = new G3_PullGauge { _point = 0.98f };
        gauge.Tap();
        Assert.True(gauge._point > 1f);

        // Tap itself may leave the gauge above 1. The frame outlasts the tap window first, because
        // the clamp is expected from the Process call after it.
        gauge.Frame(G3_PullGauge.TapWindow + 0.01f, new GameRandom(1));
        gauge.Process();

        Assert.True(gauge._point <= 1f);
    }

    [Fact]
    public void HoldingTheTapCountsAsOneTapOnly()
    {
        using var f = new G3Fixture();
        f.Play();
        float before = f.Gauge._point;

        f.Finger.Hold(Key.Space, true);
        float most = before;
        // The highest value is tracked because the gauge need not stay at its peak; a second
        // counted tap would raise it above one increase.
        for (int i = 0; i < 60; i++) { f.Host.Step(); most = MathF.Max(most, f.Gauge._point); }
        f.Finger.Hold(Key.Space, false);
        f.Host.Step();

        Assert.Equal(before + f.Gauge.increasePoint * G3_PullGauge.TapShare, most, 3);
    }

    [Fact]
    public void TheBuffMakesEveryTapStronger()
    {
        using var f = new G3Fixture();
        f.UI.btnInHomeReward!.Click();
        f.Host.Step();
        float before = f.Gauge._point;

        f.Tap();

        Assert.Equal(GamePlayState.Playing, f.State);
        Assert.Equal(before + 0.2f * G3_PullGauge.BuffFactor * G3_PullGauge.TapShare, f.Gauge._point, 3);
    }

    [Theory]
    [InlineData(0f, GamePlayState.Win)]
    [InlineData(-0.5f, GamePlayState.Win)]
    [InlineData(0.01f, GamePlayState.Lose)]
    public void WhenTheClockRunsOutTheMarkersSideDecidesAndTheMiddleWins(float z, GamePlayState result)
    {
        using var f = new G3Fixture();
        f.Play();
        // Stopping the rope keeps the marker where the test puts it, so only its sign can decide
        // when the last second runs out.
        f.Level.pathMovingSpeed = 0f;
        f.MarkerAt(z);
        f.Level.CurLevelTime = 1;

        f.Wait(1.1f);

        Assert.Equal(result, f.State);
    }

    [Fact]
    public void PulledThreeUnitsOverThePlayersTeamIsThrownTheRopeBreaksAndNothingMovesAfter()
    {
        using var f = new G3Fixture();
        f.Play();
        // Starting 0.05 short of the limit makes the rope's own movement cross it.
        f.MarkerAt(G3_LevelManager.DecideDistance - 0.05f);

        f.WaitUntil(() => f.State != GamePlayState.Playing, 1f, "the decision");
        Assert.Equal(GamePlayState.Lose, f.State);
        Assert.All(f.PlayerTeam._characters, c => Assert.Equal(CharacterState.Death, c.CharacterState));
        Assert.All(f.Opponents._characters, c => Assert.Equal(CharacterState.Dance, c.CharacterState));
        Assert.False(f.Level.rope!.ActiveSelf);
        Assert.True(f.Level.ropeBreak!.ActiveSelf);
        float at = f.Level.Balance;
        f.Tap();
        f.Wait(0.5f);
        Assert.Equal(at, f.Level.Balance);
    }

    [Fact]
    public void AContestantThatSlidesIntoTheGapFallsAndStaysBehindAsTheRopeMovesOn()
    {
        using var f = new G3Fixture();
        f.Play();
        f.Level.pathMovingSpeed = 0f;
        var front = f.PlayerTeam._characters[0];

        f.MarkerAt(2.2f);
        f.Host.Step(3);
        Assert.Equal(CharacterState.Death, front.CharacterState);
        // Losing its parent is what keeps the fallen contestant in place when the marker goes back
        // to 1.
        Assert.Null(front.Transform.Parent);
        float z = front.Transform.Position.Z;
        f.MarkerAt(1f);
        f.Host.Step(2);

        Assert.Equal(z, front.Transform.Position.Z, 3);
        Assert.NotEqual(CharacterState.Death, f.PlayerTeam._characters[1].CharacterState);
    }
}

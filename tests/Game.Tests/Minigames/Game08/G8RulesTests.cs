/*
 * Tests the arena's edge, the runners' targets, the arrow and the catches. The catch tests first
 * stop the runners and clear the space around the player, then put one or two within touch, so no
 * other runner can add to the count. A touch counts at once but the runner falls only after
 * DeathDelay, and several tests work inside that gap: a second touch, a win or a loss before the
 * fall.
 */
using System.Numerics;
using LastStanding.Game.Characters;
using LastStanding.Game.Core;
using LastStanding.Game.Minigames.Game08;

namespace LastStanding.Game.Tests.Minigames.Game08;

public sealed class G8RulesTests
{
    /// <summary>
    /// Each axis is judged on its own with a step of 0.2. From 9.4 a step outward to 9.6 is refused
    /// while the other axis keeps its full step.
    /// </summary>
    [Theory]
    [InlineData(9.4f, 0f, 1f, 1f, 0f, 1f)]     // against the right edge: slides along z
    [InlineData(0f, -9.4f, 1f, -1f, 1f, 0f)]   // against the near edge: slides along x
    [InlineData(9.4f, 9.4f, 1f, 1f, 0f, 0f)]   // into the corner: stays
    [InlineData(0f, 0f, 1f, 1f, 1f, 1f)]       // in the open: both axes
    public void APushAgainstTheArenaEdgeSlidesAlongIt(float x, float z, float dx, float dz, float keptX, float keptZ)
    {
        var (sx, sz) = G8_Arena.ClampStep(new Vector3(x, 0f, z), dx * 0.2f, dz * 0.2f);

        // The kept factor is 0 or 1: a step is taken whole or dropped, never shortened to reach
        // the edge.
        Assert.Equal(keptX * dx * 0.2f, sx);
        Assert.Equal(keptZ * dz * 0.2f, sz);
    }

    [Fact]
    public void ARunnersTargetsLieOnTheEdgesOfItsOwnSquareOneInside()
    {
        using var f = new G8Fixture();
        var r = f.Runners[0];
        // Half the square's side, less the one unit that targets stay inside.
        float h = r.squareSize * 0.5f - 1f;

        for (int i = 0; i < 40; i++)
        {
            r.SetRandomTarget();
            var d = r.targetPosition - r.squareCenter;
            // On an edge one coordinate has the full distance h and the other lies anywhere up to
            // it; 1e-4 allows for rounding.
            bool onX = MathF.Abs(MathF.Abs(d.X) - h) < 1e-4f && MathF.Abs(d.Z) <= h + 1e-4f;
            bool onZ = MathF.Abs(MathF.Abs(d.Z) - h) < 1e-4f && MathF.Abs(d.X) <= h + 1e-4f;
            Assert.True(onX || onZ, $"target {r.targetPosition} is not on the square's edges");
            Assert.Equal(r.Transform.Position.Y, r.targetPosition.Y);
        }
    }

    [Fact]
    public void TheArrowPointsToTheNearestStandingRunnerWithinRangeAndKeepsItsTurnWithNone()
    {
        using var f = new G8Fixture();
        f.Play();
        f.HoldRunners();
        f.ClearAround();
        // The nearer runner stands to the left and the farther one to the right, so the arrow's
        // direction tells which was chosen.
        var near = f.PutRunner(2, new Vector3(-3f, 0f, 0f));
        f.PutRunner(3, new Vector3(5f, 0f, 0f));
        f.Host.Step();
        Assert.Same(near, f.Player.FindClosestBot());
        var arrow = f.Player.arrowTarget!;
        Assert.True(arrow.Forward.X < -0.99f);

        // One unit beyond the range and straight ahead, so an arrow that still followed a runner
        // would turn away from the left.
        foreach (var r in f.Runners) r.Transform.Position = f.Player.Transform.Position + new Vector3(0f, 0f, G8_Player.SearchRange + 1f);
        f.Host.Step(3);
        Assert.Null(f.Player.FindClosestBot());
        Assert.True(arrow.Forward.X < -0.99f, "with no runner in range the arrow keeps its direction");
    }

    [Fact]
    public void ARunnerTouchedTwiceBeforeItFallsCountsOnce()
    {
        using var f = new G8Fixture();
        f.Play();
        f.HoldRunners();
        f.ClearAround();
        var r = f.PutRunner(0, new Vector3(0f, 0f, 0.3f));
        f.Host.Step(2);
        Assert.Equal(1, f.Level.curPoint);

        // Taking the runner 3 away ends the contact, and bringing it back makes a new one before
        // it has fallen.
        r.Transform.Position = f.Player.Transform.Position + new Vector3(3f, 0f, 0f);
        f.Host.Step(2);
        r.Transform.Position = f.Player.Transform.Position + new Vector3(0f, 0f, 0.3f);
        f.Wait(G8_BotPlayer.DeathDelay + 0.1f);

        Assert.Equal(1, f.Level.curPoint);
        Assert.True(r.isDeath);
        Assert.Equal("1/" + f.Level.maxPoint, f.UI.quantityText!.Content);
    }

    [Fact]
    public void TwoCatchesInOneStepThatReachTheGoalWinOnceAndTheCountStopsAtTheGoal()
    {
        using var f = new G8Fixture();
        f.Play();
        f.HoldRunners();
        f.ClearAround();
        // One short of the goal with two runners in reach: counting both would pass the goal by
        // one.
        f.Level.curPoint = f.Level.maxPoint - 1;
        f.PutRunner(0, new Vector3(0.25f, 0f, 0f));
        f.PutRunner(1, new Vector3(-0.25f, 0f, 0f));

        f.Host.Step(2);
        Assert.Equal(GamePlayState.Win, f.State);
        Assert.Equal(f.Level.maxPoint, f.Level.curPoint);
        f.WaitUntil(() => f.Results.Count > 0, 6f, "the hand-over");
        // The extra second gives a second hand-over time to appear.
        f.Wait(1f);

        Assert.Single(f.Results);
        Assert.Equal(GamePlayState.Win, f.Results[0].Result);
    }

    [Fact]
    public void TheCatchThatReachesTheGoalWinsAtOnceAndThePlayerDancesInsteadOfRunningOn()
    {
        using var f = new G8Fixture();
        f.Play();
        f.HoldRunners();
        f.ClearAround();
        f.Level.curPoint = f.Level.maxPoint - 1;
        var r = f.PutRunner(0, new Vector3(0f, 0f, 0.3f));
        // The stick stays pushed to the end of the test, so a player at rest can only mean that
        // steering is cut off.
        f.Finger.GamepadLeftStick = Vector2.UnitX;

        f.Host.Step(2);
        Assert.Equal(GamePlayState.Win, f.State);
        // The win comes with the touch, while the runner is still on its feet.
        Assert.False(r.isDeath);
        f.Wait(G8_LevelManager.WinDanceDelay + 0.2f);
        // The place is taken once the dance has begun, as the player may still move before that.
        var at = f.Player.Transform.Position;
        f.Wait(1f);

        Assert.True(r.isDeath);
        Assert.Equal(CharacterState.Dance, f.Player.CharacterState);
        Assert.Equal(at, f.Player.Transform.Position);
    }

    [Fact]
    public void APlayerWhoLosesDuringTheStrikeIsNotFreedWhenTheRunnerFalls()
    {
        using var f = new G8Fixture();
        f.Play();
        f.HoldRunners();
        f.ClearAround();
        f.Level.CurLevelTime = 1;
        // Leaves about 0.15 s on the clock, so the strike begins in play and the loss falls in the
        // middle of it.
        f.Wait(0.85f);
        f.PutRunner(0, new Vector3(0f, 0f, 0.3f));
        f.Host.Step(2);
        // Here it is the strike that holds the player; after the loss the hold must remain when
        // the strike ends.
        Assert.True(f.Player.CantMove);

        f.Wait(0.3f);
        Assert.Equal(GamePlayState.Lose, f.State);
        f.Finger.GamepadLeftStick = Vector2.UnitX;
        var at = f.Player.Transform.Position;
        // Runs past the runner's fall, the moment at which a finished strike would give control
        // back.
        f.Wait(G8_BotPlayer.DeathDelay + 0.5f);

        Assert.True(f.Player.CantMove);
        Assert.Equal(CharacterState.Death, f.Player.CharacterState);
        Assert.Equal(at, f.Player.Transform.Position);
    }

    [Fact]
    public void NothingMovesThePlayerBeforePlay()
    {
        using var f = new G8Fixture();
        var at = f.Player.Transform.Position;

        // Play is never called, and both ways of moving are tried: steering for a second and a tap
        // on the screen.
        f.Steer(Vector2.UnitY, 1f);
        f.TapAt(new Vector2(360f, 500f));

        Assert.Equal(at, f.Player.Transform.Position);
    }
}

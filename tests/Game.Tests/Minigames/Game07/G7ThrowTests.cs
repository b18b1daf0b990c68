/*
 * Tests how input becomes a throw and how a throw ends. ThrowOf is checked alone, as it needs only
 * the two ends of a swipe and returns null when there is no throw. The other tests play to the
 * first turn and follow the ball in hand, thrown by swipe, by keys or by a direct call to OnThrow.
 */
using System.Numerics;
using LastStanding.Engine.Input;
using LastStanding.Game.Core;
using LastStanding.Game.Minigames.Game07;

namespace LastStanding.Game.Tests.Minigames.Game07;

public sealed class G7ThrowTests
{
    /// <summary>
    /// The second point must lie higher than the first. Down by 40, level and no movement at all
    /// give nothing; up by 50 throws, even with 20 sideways.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f, -40f, false)]
    [InlineData(0f, 0f, 60f, 0f, false)]
    [InlineData(5f, 5f, 5f, 5f, false)]
    [InlineData(0f, 0f, 20f, 50f, true)]
    public void OnlyASwipeThatPointsUpwardThrows(float x0, float y0, float x1, float y1, bool throws)
    {
        Assert.Equal(throws, G7_Player.ThrowOf(new Vector2(x0, y0), new Vector2(x1, y1)) is not null);
    }

    [Fact]
    public void ASwipeLongerThanTheScreenIsCappedUpAndForwardButNotSideways()
    {
        // The swipe is (-300, 400) from end to end. The sideways -300 comes through whole, while
        // lift and forward both stop at their maximum.
        var t = G7_Player.ThrowOf(new Vector2(10f, 0f), new Vector2(-290f, 400f))!.Value;

        Assert.Equal(new Vector3(-300f, G7_Player.MaxLift, G7_Player.MaxForward), t);
    }

    [Fact]
    public void ADownwardSwipeThrowsNothingAndThePlayerMaySwipeAgainInTheSameTurn()
    {
        using var f = new G7Fixture();
        f.PlayToFirstTurn();
        var ball = f.Level.cur_ball!;

        f.Swipe(new Vector2(0f, -0.1f));
        f.Wait(0.5f);

        Assert.True(f.Player.HasControl);
        Assert.False(ball.InFlight);
        f.Swipe(new Vector2(0.02f, 0.4f));
        Assert.True(ball.InFlight);
        // Control goes with the ball, so one turn gives one throw.
        Assert.False(f.Player.HasControl);
    }

    [Fact]
    public void OnTheKeysTheArrowsAimAndHoldingSpaceBuildsTheStrengthThatTheReleaseThrows()
    {
        using var f = new G7Fixture();
        f.PlayToFirstTurn();
        var ball = f.Level.cur_ball!;

        // Aiming comes first and is kept while the strength builds, as the flight to the left
        // shows below.
        f.HoldKey(Key.Left, 0.5f);
        f.Finger.Hold(Key.Space, true);
        f.Wait(0.6f);
        Assert.True(f.UI.img_throw!.FillAmount > 0.3f);
        Assert.False(ball.InFlight);
        f.Finger.Hold(Key.Space, false);
        // The release is noticed in the step after the key goes up.
        f.Host.Step();

        Assert.True(ball.InFlight);
        var released = ball.Transform.Position;
        f.Wait(0.3f);
        var moved = ball.Transform.Position - released;
        Assert.True(moved.X < -0.05f, "the ball should fly to the left");
        Assert.True(moved.Z > 0.5f, "the ball should fly forward");
    }

    [Fact]
    public void TouchingTheThrowersOwnBodyAtReleaseIsNoLandingOnlyTheGroundIs()
    {
        using var f = new G7Fixture();
        f.PlayToFirstTurn();
        var ball = f.Level.cur_ball!;
        // A throw of zero puts the ball in flight without any push, so it simply falls from where
        // it is placed.
        f.Level.OnThrow(Vector3.Zero, true);
        // released straight into the thrower's chest
        ball.Transform.Position = f.Player.Transform.Position + new Vector3(0f, 1.1f, 0.05f);

        f.WaitUntilLanded(ball);

        // A landing on the body would be reported near chest height; on the ground the centre lies
        // about one radius up.
        Assert.True(ball.Transform.Position.Y < G7_Scene.BallRadius + 0.25f, $"landed at height {ball.Transform.Position.Y}");
    }

    [Fact]
    public void ABallThatNeverTouchesAnythingStillEndsItsTurn()
    {
        using var f = new G7Fixture();
        f.PlayToFirstTurn();
        var ball = f.Level.cur_ball!;
        f.Level.OnThrow(Vector3.Zero, true);
        // Without push or gravity the ball hangs in the air, and only the limit on flight time can
        // end the turn.
        ball._rb!.UseGravity = false;

        f.Wait(G7_Ball.MaxFlightSeconds - 0.2f);
        Assert.False(ball.isGrounded);
        // The limit is 0.2 s away; the rest of the allowance covers the landing pause, the slide
        // and a margin.
        f.WaitUntil(() => f.Npc.cor_throwing is not null, 0.4f + G7_LevelManager.AfterLandingSeconds + G7_LevelManager.AdSlideSeconds + 0.5f, "the opponent's turn");
    }
}

/*
 * Tests the parts of Game22 that act without the player: the rope's angles and timing, the
 * slow-down of the warning, and the bots' queue, falls and finish. There is no shared fixture
 * field, because tests need different rounds; each opens its own and disposes of it with using.
 * Bot collisions are made by calling OnTriggerEnter with a real collider from the scene, so a test
 * need not wait for the rope or the line to be reached.
 */
using System.Numerics;
using LastStanding.Engine.Physics;
using LastStanding.Game.Characters;
using LastStanding.Game.Minigames.Game22;
using Xunit;

namespace LastStanding.Game.Tests.Minigames.Game22;

/// <summary>The rope's turn and linkage, the first-round warning, and the bots on the course.</summary>
public sealed class G22RopeAndBotsTests
{
    /// <summary>
    /// The cap turns against the arm, plus a wobble that is zero at 0 and 180 degrees and largest
    /// at 90 and 270. Here 3.1 / 19.5 is about 0.159, whose arcsine is about 9.15 degrees: -90 +
    /// 9.15 gives -80.85, and -270 - 9.15 gives -279.15.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(180f, -180f)]
    [InlineData(90f, -80.85f)] // the crank's reach tilts the end cap a little off square
    [InlineData(270f, -279.15f)]
    public void TheEndCapCounterTurnsTheArmWithTheLinkageWobble(float arm, float cap)
    {
        Assert.InRange(G22_Rope.LinkedAngle(arm, 3.1f, 19.5f), cap - 0.05f, cap + 0.05f);
    }

    [Fact]
    public void TheRopeReachesAPointOnTheBoardwalkWhenItsArrivalTimeSays()
    {
        using var f = new G22Fixture(round: 1); // no warning slow-down on the way
        f.Play();
        var point = new Vector3(G22_Scene.PlayerLane, 0.5f, 2f);
        float eta = f.Rope.SecondsUntilPasses(point);
        Assert.InRange(eta, 0.5f, f.Rope.TurnSeconds * 2f);
        f.Wait(eta);
        var arm = f.Rope.rotatingObject!.TransformDirection(f.Rope.armDirection);
        // Both headings are taken about the rope's pivot, so they agree when the arm points at the
        // spot.
        var toPoint = point - f.Rope.rotatingObject.Position;
        // within the turn of one frame
        Assert.InRange(G22_Rope.Heading(arm) - G22_Rope.Heading(toPoint), -2f, 2f);
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void TheWarningZonesAreOnlyInTheFirstRound(int round, bool active)
    {
        using var f = new G22Fixture(round);
        f.Play();
        Assert.Equal(active, f.Level.warningCollider!.ActiveSelf);
    }

    [Fact]
    public void TheWarningSlowsTheRopeAndTheNextPassPutsTheJumpHintAway()
    {
        using var f = new G22Fixture();
        f.Play();
        f.Level.Warning(true);
        Assert.Equal(G22_LevelManager.WarningTimeScale, f.Rope.rotateTween!.TimeScale);
        f.Level.ToggleWarningObj(true);
        f.Level.Warning(false);
        Assert.Equal(1f, f.Rope.rotateTween.TimeScale);
        // The speed is back as soon as the warning ends, but the hint is put away by the frames
        // that follow, hence the steps.
        f.Host.Step();
        f.Host.Step();
        Assert.False(f.Level.warningObj!.ActiveSelf);
    }

    [Fact]
    public void BotsGoOutOneAfterAnotherAndNeverMoreThanTheCourseHolds()
    {
        using var f = new G22Fixture();
        var bots = f.Bots;
        f.Play();
        // The waits end 0.1 s before and 0.1 s after the first call, so exactly one bot has left
        // the queue by the second check.
        f.Wait(bots.callInterval - 0.1f);
        Assert.Equal(bots.allBots.Count, bots.botQueue.Count);
        f.Wait(0.2f);
        Assert.Equal(bots.allBots.Count - 1, bots.botQueue.Count);
        // One interval for each bot is enough to empty the queue; those on the course must still
        // number no more than maxActiveBots.
        f.Wait(bots.callInterval * bots.allBots.Count);
        Assert.All(bots.allBots, b => Assert.DoesNotContain(b, bots.botQueue));
        Assert.InRange(bots.activeBots.Count, 0, bots.maxActiveBots);
    }

    [Fact]
    public void ABotCaughtInMidJumpIsThrownAndDiesWhereItLands()
    {
        using var f = new G22Fixture();
        f.Play();
        f.WaitUntil(() => f.Bots.activeBots.Count > 0, 10f, "a bot on the course");
        var bot = f.Bots.activeBots[0];
        bot.Jump();
        // The bot is now partway through its hop, so the throw has to replace a movement that is
        // still running.
        f.Wait(0.5f);
        bot.OnTriggerEnter(RopeHit(f));
        var landing = bot.fallingPoint!.Position;
        f.Wait(G22_Bot.JumpDelay + BasePlayer.JumpSeconds + 0.1f);
        Assert.Equal(CharacterState.Death, bot.CharacterState);
        Assert.DoesNotContain(bot, f.Bots.activeBots);
        Assert.True(Vector3.Distance(landing, bot.Transform.Position) < 0.01f, "the old hop no longer pulls it back");
        // Death must last: anything left over from the hop has two more seconds to change the
        // state.
        f.Wait(2f);
        Assert.Equal(CharacterState.Death, bot.CharacterState);
    }

    [Fact]
    public void AFinishingBotCelebratesEvenWhenEveryPodiumSpotIsTaken()
    {
        using var f = new G22Fixture();
        f.Play();
        f.WaitUntil(() => f.Bots.activeBots.Count > 0, 10f, "a bot on the course");
        var bot = f.Bots.activeBots[0];
        // With no podium spot left, the bot has to finish without one: it still hops past the
        // line, turns and dances.
        f.Bots.availableJumpPoints.Clear();
        var finish = f.World.FindObjectsOfType<BoxCollider>().First(c => c.GameObject.CompareTag(BotPlayer.FinishLineTag));
        var before = bot.Transform.Position;
        bot.OnTriggerEnter(finish);
        f.Wait(G22_Bot.JumpDelay + BasePlayer.JumpSeconds + BasePlayer.WinTurnSeconds + 0.1f);
        Assert.Equal(CharacterState.Dance, bot.CharacterState);
        Assert.False(bot.isPlaying);
        Assert.True(bot.Transform.Position.Z > before.Z, "it hops past the line");
    }

    /// <summary>
    /// Finds the box under the turning part of the rope that carries the obstacle tag; First throws
    /// if there is none.
    /// </summary>
    static Collider RopeHit(G22Fixture f) =>
        f.Rope.rotatingObject!.GameObject.GetComponentsInChildren<BoxCollider>().First(c => c.GameObject.CompareTag(G22_BotTriggerJump.ObstacleTag));
}

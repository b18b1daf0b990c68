/*
 * Follows the Game22 player along the path: walking to the gap, jumping it, being hit by the rope,
 * running out of time, reviving and finishing. The fixture's WalkSafelyUntil hops over the rope as
 * it walks, while a plain StartWalking does not, and tests choose between them to avoid a hit or
 * to get one. Setting CurLevelTime brings the time-out near without playing the whole clock.
 * Progress is read from currentIndex, the waypoint index, and from the player's position.
 */
using System.Numerics;
using LastStanding.Engine.Input;
using LastStanding.Game.Characters;
using LastStanding.Game.Core;
using LastStanding.Game.Minigames.Game22;
using Xunit;

namespace LastStanding.Game.Tests.Minigames.Game22;

/// <summary>Walking the path, the gap, the rope's hits, the finish and the revive.</summary>
public sealed class G22CrossingTests : IDisposable
{
    readonly G22Fixture _f = new();

    public void Dispose() => _f.Dispose();

    G22_Player Player => _f.Player;
    Vector3 Pos => Player.Transform.Position;

    [Fact]
    public void HoldingWalkBeforePlayMovesNothingAndPlayThenWalksTheHeldPlayer()
    {
        var start = Pos;
        _f.StartWalking();
        _f.Wait(1f);
        Assert.Equal(start, Pos);

        // The key is still down from before and is not pressed again, so play must take up a key
        // that is already held.
        _f.Play();
        _f.Wait(0.5f);
        Assert.True(Pos.Z > start.Z + 1f);
    }

    [Fact]
    public void ThePlayerHoldsAtTheGapEdgeUntilAJumpLandsItBeyondAndWalkingGoesOnWhileTheKeyIsHeld()
    {
        _f.WalkToGapEdge();
        // WalkToGapEdge leaves the walk key held, so this second shows that walking alone does not
        // cross.
        _f.Wait(1f);
        Assert.Equal(G22_Player.GapEdge, Player.currentIndex);
        Assert.True(Pos.Z < G22_Scene.GapStartZ);

        _f.WalkSafelyUntil(() => Player.isJumping, 10f, "the jump across");
        // The index moves past the gap as soon as the jump begins, not when it lands.
        Assert.Equal(G22_Player.AfterGap, Player.currentIndex);
        _f.Wait(BasePlayer.JumpSeconds + 0.05f);
        Assert.True(Pos.Z > G22_Scene.JumpBreakPoint.Z, "walking goes on from the landing point");
        Assert.True(Player.isMoving);
    }

    [Fact]
    public void LettingGoDuringAHopLeavesThePlayerStandingAfterTheLanding()
    {
        _f.Play();
        _f.StartWalking();
        _f.Wait(0.5f);
        _f.Jump();
        // The key is let go while the player is in the air, so the landing must look at the key as
        // it is then and not resume the earlier walk.
        _f.StopWalking();
        _f.Wait(BasePlayer.JumpSeconds + 0.1f);
        var landed = Pos;
        _f.Wait(0.5f);
        Assert.False(Player.isMoving);
        Assert.Equal(landed, Pos);
    }

    [Fact]
    public void ARopeHitOnTheGroundThrowsThePlayerAndTheLevelIsLostOnlyWhenTheThrowLands()
    {
        _f.Play();
        _f.StartWalking();
        // Nothing hops here, so the walk goes on until the rope hits.
        _f.WaitUntil(() => Player.isFalling, 30f, "a rope hit");
        Assert.Equal(GamePlayState.Playing, _f.State);
        // The two waits end 0.1 s before and 0.1 s after the throw lands, which pins the loss to
        // the landing and not to the hit.
        _f.Wait(BasePlayer.JumpSeconds - 0.1f);
        Assert.Equal(GamePlayState.Playing, _f.State);
        _f.Wait(0.2f);
        Assert.Equal(GamePlayState.Lose, _f.State);
        Assert.Equal(G22_Player.BodyThrowX, Pos.X, 2);
        Assert.Null(_f.Rope.rotateTween);
    }

    [Fact]
    public void AReviveAfterAFallPutsThePlayerOnTheWaypointBeforeAndTheRopeHitsAgainOnlyAfterTheGrace()
    {
        _f.Play();
        _f.StartWalking();
        _f.WaitUntil(() => Player.isFalling, 30f, "a rope hit");
        // Taken before the revive, which is expected to use the waypoint one back. This needs an
        // index of at least 1; a hit at index 0 has its own test.
        int index = Player.currentIndex;
        _f.StopWalking();
        _f.WaitForReviveOffer();
        _f.Revive();
        Assert.Equal(Player.waypoints[index - 1].Position, Pos);
        // The collider stays off for ReviveGrace, so a rope passing over the revived player cannot
        // hit it straight away.
        Assert.False(Player.coll!.Enabled);
        _f.Host.RunFor(G22_Player.ReviveGrace + 0.1f);
        Assert.True(Player.coll.Enabled);
        Assert.Equal(GamePlayState.Playing, _f.State);
    }

    [Fact]
    public void CaughtBeforeTheFirstWaypointTheRevivePutsThePlayerBackAtTheStart()
    {
        // standing in the sweep before reaching waypoint 0, there is no waypoint behind to revive at
        _f.Play();
        Player.Transform.Position = new Vector3(G22_Scene.PlayerLane, 0f, -6f);
        _f.WaitUntil(() => Player.isFalling, 10f, "a rope hit");
        Assert.Equal(0, Player.currentIndex);
        _f.WaitForReviveOffer();
        _f.Revive();
        Assert.Equal(G22_Scene.PlayerStart, Pos);
    }

    [Fact]
    public void AnIgnoredJumpAtTheGapEdgeDoesNotTakeThePlayerPastTheGap()
    {
        _f.WalkToGapEdge();
        _f.StopWalking();
        // Cuts the clock to its last second so that the player dies at the edge, standing and not
        // thrown.
        _f.Level.CurLevelTime = 1;
        _f.WaitUntil(() => _f.State == GamePlayState.Lose, 3f, "the time-out");
        Player.Jump(); // the dead player is locked: the jump is refused
        // A refused jump must leave the index alone. Had it moved on to AfterGap, the revived
        // player could walk over the gap without jumping.
        Assert.Equal(G22_Player.GapEdge, Player.currentIndex);

        _f.WaitForReviveOffer();
        _f.Revive();
        _f.StartWalking();
        _f.Wait(2f);
        Assert.True(Pos.Z < G22_Scene.GapStartZ, "without a jump the player stays on the near side");
    }

    [Fact]
    public void TheClockRunningOutDuringAHopKillsThePlayerAndTheLandingDoesNotFreeIt()
    {
        _f.Play(); // standing at the start, outside the rope's reach
        _f.Level.CurLevelTime = 2;
        _f.WaitUntil(() => _f.Level.CurLevelTime == 1, 2f, "the last second");
        _f.Wait(0.5f); // the clock runs out half a second into the hop
        _f.Jump();
        _f.WaitUntil(() => _f.State == GamePlayState.Lose, 1f, "the time-out");
        Assert.True(Pos.Y > 0.5f, "still in the air when the clock runs out");
        // Long enough for the hop begun before the time-out to finish, so the checks below see the
        // state after the landing.
        _f.Wait(BasePlayer.JumpSeconds);
        Assert.True(Player.CantMove);
        Assert.Equal(CharacterState.Death, Player.CharacterState);
        _f.StartWalking();
        _f.Wait(1f);
        Assert.Equal(G22_Scene.PlayerStart.Z, Pos.Z, 3);
    }

    [Fact]
    public void CrossingTheFinishWinsOnceAndTheClockRunningOutAfterwardsTakesNothingAway()
    {
        _f.WalkToGapEdge();
        _f.WalkSafelyUntil(() => _f.State != GamePlayState.Playing, 40f, "the finish");
        Assert.Equal(GamePlayState.Win, _f.State);
        Assert.Equal(CharacterState.Dance, Player.CharacterState);
        // Forces the clock to zero after the win; the 5 s that follow give a late loss time to
        // show up as a second result or as the death overlay.
        _f.Level.CurLevelTime = 0;
        _f.Wait(5f);
        Assert.Single(_f.Results);
        Assert.Equal(GamePlayState.Win, _f.Results[0].Result);
        Assert.False(_f.Level.uiDead!.ActiveSelf);
    }
}

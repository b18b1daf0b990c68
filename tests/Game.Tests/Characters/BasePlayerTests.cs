/*
 * Drives a factory-built player through lock, movement, stop, win, death and revival in a headless
 * world. StickPlayer feeds a stick value to the player's movement on each frame and opens its stop
 * call to the tests. A fresh player is locked, so the tests that need movement or a result call
 * OnStartLevel first. State and position are then read after stepping the host.
 */
using System.Numerics;
using LastStanding.Engine.Hosting;
using LastStanding.Engine.Mathematics;
using LastStanding.Game.Characters;

namespace LastStanding.Game.Tests.Characters;

public class BasePlayerTests
{
    /// <summary>A player whose joystick the test holds.</summary>
    sealed class StickPlayer : BasePlayer
    {
        public Vector2 Stick;
        /// <summary>
        /// A centred stick sends no movement call at all, so stopping is left to an explicit Stop.
        /// </summary>
        protected override void Update() { if (Stick != Vector2.Zero) MovingJoyStick(Stick.X, Stick.Y); }
        public void Stop() => StopMoving();
    }

    /// <summary>
    /// The player comes back still locked; the host is returned with it because the tests advance
    /// time themselves.
    /// </summary>
    static (HeadlessHost host, StickPlayer player) Player()
    {
        var host = new HeadlessHost();
        var player = ContestantFactory.CreatePlayer<StickPlayer>(null, Vector3.Zero);
        return (host, player);
    }

    [Fact]
    public void ALockedPlayerNeitherMovesNorJumpsAndDoesNotStopPosing()
    {
        var (host, player) = Player();
        Assert.True(player.CantMove);
        Assert.True(player.pointer!.ActiveSelf);
        player.StartMoving();
        player.Stick = new Vector2(1f, 1f);
        // A refused jump returns null, so a caller has to be ready for no result.
        Assert.Null(player.JumpToPos(new Vector3(0f, 0f, 3f), 1f, "Jump", 1));
        host.RunFor(2f);
        player.Stop();

        Assert.Equal(Vector3.Zero, player.Transform.Position);
        // StartMoving sets the state and the clip even under the lock, but Stop is ignored, so
        // both stay as they were after two seconds with no change of position.
        Assert.Equal(CharacterState.Moving, player.CharacterState);
        Assert.Equal("Running0", player.characterAnimator!.GetCurrentStateName());
    }

    [Fact]
    public void TheStickMovesInWorldAxesAndTurnsNoFasterThanTheRotationSpeed()
    {
        var (host, player) = Player();
        player.OnStartLevel();
        player.Transform.Rotation = Rot.Euler(0f, 90f, 0f); // facing +X; the stick ignores the facing
        player.Stick = new Vector2(0f, 1f);
        host.Step();
        float dt = host.FrameSeconds;
        // One frame of full stick covers moveSpeed times the frame length along world Z, although
        // the player faces +X.
        Assert.Equal(player.moveSpeed * dt, player.Transform.Position.Z, 4);
        Assert.Equal(0f, player.Transform.Position.X, 4);
        // The angle away from the starting +X direction. Rounding can lift the dot product of two
        // unit vectors just above 1, where Acos gives NaN, hence the clamp.
        float turned = MathF.Acos(Math.Clamp(Vector3.Dot(player.Transform.Forward, Vector3.UnitX), -1f, 1f));
        Assert.Equal(player.rotationSpeed * dt, turned, 3);

        host.RunFor(1f);
        // A further second is enough to finish the quarter turn; a dot product of 0.999 is within
        // about 2.6 degrees.
        Assert.True(Vector3.Dot(player.Transform.Forward, Vector3.UnitZ) > 0.999f);
    }

    [Fact]
    public void AStopAfterRunningPosesWhenAllowedAndStandsIdleOtherwise()
    {
        var (host, player) = Player();
        player.OnStartLevel();
        player.StartMoving();
        player.Stop();
        host.Step();
        // The state becomes Posing in both halves of this test; canPosing decides only which clip
        // plays.
        Assert.Equal(CharacterState.Posing, player.CharacterState);
        Assert.Equal("Idle", player.characterAnimator!.GetCurrentStateName());

        player.canPosing = true;
        player.StartMoving();
        player.Stop();
        host.Step();
        // Only the start of the name is checked, because the pose number is not fixed here.
        Assert.StartsWith("Posing", player.characterAnimator.GetCurrentStateName());
    }

    [Fact]
    public void AWinLocksTheConfettiTurnsHalfRoundAndThenDances()
    {
        var (host, player) = Player();
        player.OnStartLevel();
        player.Win();
        Assert.True(player.CantMove);
        // The lock and the confetti are there as soon as Win returns, before any frame has run.
        Assert.True(player.confettiParticle!.ActiveSelf);
        host.RunFor(0.4f);
        // At 0.4 s no dance clip plays yet; by 0.55 s in total the turn to -Z is done and the
        // dance has begun. Changing the turn's length moves both checks.
        Assert.DoesNotContain("Dancing", player.characterAnimator!.GetCurrentStateName());
        host.RunFor(0.15f);
        Assert.True(Vector3.Dot(player.Transform.Forward, -Vector3.UnitZ) > 0.999f);
        Assert.StartsWith("Dancing", player.characterAnimator.GetCurrentStateName());
        Assert.Equal(CharacterState.Dance, player.CharacterState);
    }

    [Fact]
    public void DeathBleedsAndLocksAndAReviveStandsThePlayerUpAgain()
    {
        var (host, player) = Player();
        player.OnStartLevel();
        player.Death();
        host.Step();
        Assert.True(player.CantMove);
        Assert.True(player.particleBlood!.ActiveSelf);
        // The pointer goes off with the death and comes back with the revival, opposite to the
        // blood.
        Assert.False(player.pointer!.ActiveSelf);
        Assert.Equal("Death", player.characterAnimator!.GetCurrentStateName());

        player.Reviving();
        host.Step();
        Assert.False(player.particleBlood.ActiveSelf);
        Assert.True(player.pointer.ActiveSelf);
        Assert.Equal(CharacterState.Idle, player.CharacterState);
        Assert.Equal("Idle", player.characterAnimator.GetCurrentStateName());
        Assert.True(player.CantMove); // the level unlocks it
    }
}

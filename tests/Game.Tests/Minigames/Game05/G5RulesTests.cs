/*
 * Each test starts play on the fixture, brings the player into place, lets simulated time pass and
 * then reads the level's state. The player gets there by walking, by direct placement or by the
 * gamepad stick, depending on whether the way there matters. xUnit builds a new instance of the
 * class for each test case, so the fixture field carries nothing over and Dispose closes it after
 * the case. Lowering CurLevelTime to 1 is how the clock tests reach the end of time quickly.
 */
using System.Numerics;
using LastStanding.Engine.Core;
using LastStanding.Game.Characters;
using LastStanding.Game.Core;
using LastStanding.Game.Minigames.Game05;
using Xunit;

namespace LastStanding.Game.Tests.Minigames.Game05;

/// <summary>The maze's rules played headless: gathering, guards, shocks, the key and lock, the finish and the clock.</summary>
public sealed class G5RulesTests : IDisposable
{
    readonly G5Fixture _f = new();

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// The index counts from zero, and the cases sit on both ends of the rings. Friends 0 to 7 fill
    /// the first ring at 0.85, friends 8 to 23 the sixteen places at 1.7, and friend 24 opens the
    /// third ring at 3 * 0.85 = 2.55.
    /// </summary>
    [Theory]
    [InlineData(0, 0.85f)]
    [InlineData(7, 0.85f)]
    [InlineData(8, 1.7f)]
    [InlineData(23, 1.7f)]
    [InlineData(24, 2.55f)]
    public void FriendsFillRingsOfEightThenTwiceAsManyOneStepFartherOut(int index, float radius)
    {
        _f.Play();
        // Runs up to and including the index, so the friend measured below is the last one added.
        for (int i = 0; i <= index; i++) _f.Player.AddFriend(new GameObject("Extra" + i).AddComponent<G5_Friend>());
        var offset = _f.Player._friends[index]._offset;
        Assert.Equal(radius, offset.Length(), 3);
    }

    [Fact]
    public void TwoFreeFriendsTouchingDoNotJoinUntilTheGroupReachesThem()
    {
        _f.Play();
        var a = _f.FriendAt(G5_Scene.FriendSpots[0]);
        var b = _f.FriendAt(G5_Scene.FriendSpots[2]);
        // 0.3 apart is close enough to touch, so the pair is in contact while neither belongs to
        // the group.
        a.Transform.Position = b.Transform.Position + new Vector3(0.3f, 0f, 0f);
        _f.Wait(0.3f);
        Assert.False(a.InGroup || b.InGroup);

        // b was already touching a when a joined: no new entry comes, the contact that stays brings it in

        Assert.True(_f.WalkTo(a.Transform.Position));
        // The walk only brings the player to a; b needs this extra time to join through its
        // contact with a.
        _f.Wait(0.3f);
        Assert.True(a.InGroup);
        Assert.True(b.InGroup, "a friend of the group brings in the free friend it touches");
    }

    [Fact]
    public void AGuardMetWithAFriendTakesThatFriendDownAndThePlayerWalksOn()
    {
        _f.Play();
        var friend = _f.FriendAt(G5_Scene.FriendSpots[1]);
        Assert.True(_f.WalkTo(friend.Transform.Position));
        Assert.True(friend.InGroup);
        // The guard is picked by its distance to the spot, so the test does not depend on the
        // order of the list.
        var guard = _f.Enemies.OrderBy(e => Vector3.Distance(e.Transform.Position, G5_Scene.EnemySpots[0])).First();

        Assert.True(_f.WalkTo(new Vector3(5.3f, 0f, 14f)));
        // The result is left unchecked on purpose: only the first leg must arrive, while this one
        // leads into the guard.
        _f.WalkTo(new Vector3(5.3f, 0f, 17f), 2f);
        _f.WaitUntil(() => guard.CheckState(CharacterState.Death), 5f, "the guard's fall");
        _f.Wait(0.5f);
        Assert.True(friend.CheckState(CharacterState.Death));
        Assert.DoesNotContain(friend, _f.Player._friends);
        Assert.Equal(GamePlayState.Playing, _f.State);
        // A fallen friend must be refused when it is offered to the group again.
        _f.Player.AddFriend(friend);
        Assert.DoesNotContain(friend, _f.Player._friends);
    }

    [Fact]
    public void AGuardMetAloneFightsThePlayerAndTheLevelIsLostWhenTheStrikeLands()
    {
        _f.Play();
        // Placing the player skips the walk past the friends, so the guard meets a player without
        // a group.
        _f.PlaceAt(new Vector3(5.3f, 0f, 14f));
        _f.WalkTo(new Vector3(5.3f, 0f, 18f), 3f);
        _f.WaitUntil(() => _f.State == GamePlayState.Lose, 5f, "the loss");
        Assert.True(_f.Player.CantMove);
    }

    [Fact]
    public void AShockLosesAtOnceAndItsKnockBackIsOverOnceThePlayerLies()
    {
        _f.Play();
        var (zone, _) = G5_Scene.Zones[0];
        // Starts 2.5 short of the zone along z, so the stick pushed to positive y walks straight
        // into it.
        _f.PlaceAt(zone + new Vector3(0f, 0f, -2.5f));
        _f.Finger.GamepadLeftStick = Vector2.UnitY;
        _f.WaitUntil(() => _f.State == GamePlayState.Lose, 3f, "the shock");
        _f.Finger.GamepadLeftStick = Vector2.Zero;
        Assert.True(_f.Player.IsKnockedBack);
        // The margin of 0.1 s puts the check just after the knock-back's full length.
        _f.Wait(G5_Player.KnockBackSeconds + 0.1f);
        Assert.False(_f.Player.IsKnockedBack);
    }

    [Fact]
    public void TheLockWaitsForTheKeyAndTheLaserGoesDownAfterTheKeyFlightAndTheDelay()
    {
        _f.Play();
        // First pass without the key: a whole second on the lock must neither press it nor show
        // the locked box.
        _f.PlaceAt(G5_Scene.LockSpot);
        _f.Wait(1f);
        Assert.False(_f.Level.key!.Taken);
        Assert.False(_f.Level.unlockPresser!.lockedPresserBox!.Enabled);
        Assert.False(_f.Level.unlockPresser!.Pressed);

        _f.PlaceAt(G5_Scene.KeySpot);
        Assert.True(_f.Level.key!.Taken);
        // The second approach comes from 2.5 to the left and walks onto the lock, now with the key
        // taken.
        _f.PlaceAt(G5_Scene.LockSpot + new Vector3(-2.5f, 0f, 0f));
        _f.Finger.GamepadLeftStick = Vector2.UnitX;
        _f.WaitUntil(() => _f.Level.unlockPresser.Pressed, 3f, "the press on the lock");
        _f.Finger.GamepadLeftStick = Vector2.Zero;
        // The two waits bracket the moment: the laser is still on 0.2 s before key flight plus
        // delay have passed, and off 0.15 s after it (-0.2 + 0.35).
        _f.Wait(G5_Key.InsertSeconds + G5_LevelManager.LaserDelay - 0.2f);
        Assert.False(_f.Level.LaserOff);
        _f.Wait(0.35f);
        Assert.True(_f.Level.LaserOff);
    }

    [Fact]
    public void TheClockRunningOutDuringTheFinishWalkCannotLoseTheLevel()
    {
        _f.Play();
        _f.PlaceAt(new Vector3(0f, 0f, G5_Scene.FinishZ - 1.5f));
        _f.WalkTo(new Vector3(0f, 0f, G5_Scene.FinishZ + 0.5f), 3f);
        Assert.True(_f.Level.IsFinishing);
        // Set only once the finish walk has begun, so the time runs out in the middle of it.
        _f.Level.CurLevelTime = 1;
        _f.WaitUntil(() => _f.Results.Count > 0, 15f, "the hand-over");
        Assert.Equal(GamePlayState.Win, _f.Results[0].Result);
    }

    [Fact]
    public void TheClockFellsTheWholeGroupAndARevivalBringsEveryOneBack()
    {
        _f.Play();
        foreach (int i in new[] { 0, 1 })
        {
            var friend = _f.FriendAt(G5_Scene.FriendSpots[i]);
            Assert.True(_f.WalkTo(friend.Transform.Position));
        }
        Assert.Equal(2, _f.Player._friends.Count);
        _f.Level.CurLevelTime = 1;
        _f.WaitForReviveOffer();
        // Friends felled by the clock stay in the group's list, unlike one felled by a guard, and
        // so the count is still two after the revival.
        Assert.All(_f.Player._friends, f => Assert.True(f.CheckState(CharacterState.Death)));
        Assert.True(_f.Player.CheckState(CharacterState.Death));

        _f.Revive();
        _f.Wait(0.5f);
        Assert.Equal(GamePlayState.Playing, _f.State);
        Assert.Equal(2, _f.Player._friends.Count);
        Assert.All(_f.Player._friends, f => Assert.False(f.CheckState(CharacterState.Death)));
    }
}

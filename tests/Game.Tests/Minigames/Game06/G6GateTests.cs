/*
 * Tests what happens when the crowd meets a gate: the answer check on its own, the run through the
 * right door, and the loss at the wrong one. The losing tests share TakeTheWrongDoor, which sets
 * the crowd before the gate on the wrong side and runs it until the level is lost; revival and
 * repeated contact are then checked from that state.
 */
using System.Numerics;
using LastStanding.Game.Core;
using LastStanding.Game.Minigames.Game06;

namespace LastStanding.Game.Tests.Minigames.Game06;

/// <summary>The shape gates: the side that counts, the gunman, and the crowd dying out.</summary>
public sealed class G6GateTests : IDisposable
{
    readonly G6Fixture _f = new();
    public void Dispose() => _f.Dispose();

    /// <summary>
    /// x is the distance from the gate's own x. Zero belongs to the right side, so it fails when
    /// left is correct, while -0.01 is already left and passes.
    /// </summary>
    [Theory]
    [InlineData(0f, false, true)]
    [InlineData(0f, true, false)]
    [InlineData(-0.01f, true, true)]
    [InlineData(0.5f, false, true)]
    public void ACentreRightOnTheGatesXCountsAsItsRightSide(float x, bool leftIsCorrect, bool passes)
    {
        var gate = _f.Gates._listGate[0];
        gate._isLeftCorrectAnswer = leftIsCorrect;
        Assert.Equal(passes, gate.CheckAnswer(new Vector3(gate.Transform.Position.X + x, 0f, 0f)));
    }

    [Fact]
    public void TheRightDoorOpensAndTheCrowdRunsOn()
    {
        _f.Play();
        var gate = _f.Gates._listGate[0];
        _f.StandAt(G6_Scene.GateZ[0] - 6f);
        _f.CentreAt(gate.CorrectPosX);
        _f.Hold(2.5f);

        Assert.True(gate._isOpenCorrect);
        Assert.Equal(GamePlayState.Playing, _f.State);
    }

    [Fact]
    public void TheGunmanStandsBehindTheWrongDoorWhereverTheGateIs()
    {
        var gate = _f.Gates._listGate[0];
        // With the gate 0.8 off the middle, a gunman placed by the route's centre would miss the
        // door's x.
        gate.Transform.Position += new Vector3(0.8f, 0f, 0f); // the gate off the route's middle
        _f.Play();
        var wrongDoor = gate._isLeftCorrectAnswer ? gate.locaRight! : gate.locaLeft!;
        // Read before the run, so the expected place does not depend on anything the loss moves.
        float doorX = wrongDoor.Position.X;

        _f.TakeTheWrongDoor(0);

        var gunman = _f.Gates.enemyTransform!;
        Assert.True(gunman.GameObject.ActiveSelf);
        Assert.Equal(doorX, gunman.Position.X, 0.01f);
        Assert.Equal(gate.Transform.Position.Z + G6_Gate.GunmanBehind, gunman.Position.Z, 0.01f);
    }

    [Fact]
    public void ARevivedCrowdIsNotThinnedByTheLossItCameBackFromAndGoesOnFromALittleWayBack()
    {
        _f.ClearHazards();
        _f.Play();
        // Fifteen members make the dying last until the offer, which is the overlap this test
        // needs.
        _f.CrowdOf(15);
        _f.TakeTheWrongDoor(1);
        float lostAt = _f.Crowd._tweenPathMove!.Travelled;
        _f.WaitForReviveOffer();
        Assert.True(_f.Crowd.IsDyingOut, "with 15 members the dying is still going on when the offer comes");

        _f.Revive();
        int alive = _f.Alive;
        Assert.True(alive >= G6_Player.ReviveMembers + 1);
        // Three seconds are left for deaths still pending from the loss; the number alive must not
        // drop.
        _f.Wait(3f);
        Assert.Equal(alive, _f.Alive);

        Assert.Equal(lostAt - G6_Player.ReviveStepBack, _f.Crowd._tweenPathMove.Travelled, 0.01f);
        float z = _f.Crowd.Transform.Position.Z;
        _f.Hold(1f);
        Assert.True(_f.Crowd.Transform.Position.Z > z + 3f, "the crowd runs on toward the castle, not back to the start");
    }

    [Fact]
    public void ASecondMemberAtAGateAfterTheLossChangesNothing()
    {
        _f.Play();
        _f.TakeTheWrongDoor(0);
        var gate = _f.Gates._listGate[0];
        // An unchanged number of free bullets shows that the repeated contact fires no shot.
        int free = _f.Gates.FreeBullets;

        // Called directly, as a contact of another member would, while the level is already lost.
        _f.Gates.PassGate(gate, _f.Crowd);

        Assert.Equal(free, _f.Gates.FreeBullets);
        Assert.Equal(GamePlayState.Lose, _f.State);
    }
}

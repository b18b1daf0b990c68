/*
 * Plays the crowd from its first steps on the road to the battle at the castle. Holding Space
 * makes it run, and its progress is read as the distance travelled along the route. Tests of later
 * stretches jump there with StandAt and set the crowd's size or sideways place first, so that they
 * need not survive the road before.
 */
using LastStanding.Engine.Input;
using LastStanding.Game.Core;
using LastStanding.Game.Minigames.Game06;

namespace LastStanding.Game.Tests.Minigames.Game06;

/// <summary>The crowd on the road and at the castle.</summary>
public sealed class G6CrowdTests : IDisposable
{
    readonly G6Fixture _f = new();
    public void Dispose() => _f.Dispose();

    [Fact]
    public void TheCrowdRunsOnlyWhileHeldAndNeverBeforePlay()
    {
        _f.Finger.Hold(Key.Space, true);
        _f.Wait(1f);
        _f.Finger.Hold(Key.Space, false);
        Assert.Equal(0f, _f.Crowd._tweenPathMove!.Travelled);

        _f.Play();
        _f.Hold(1f);
        float travelled = _f.Crowd._tweenPathMove.Travelled;
        // The band of ten percent allows for starting and for whole frames; the check after the
        // release is exact, because a crowd at rest must not creep.
        Assert.InRange(travelled, G6_Scene.RouteSpeed * 0.9f, G6_Scene.RouteSpeed * 1.1f);
        _f.Wait(1f);
        Assert.Equal(travelled, _f.Crowd._tweenPathMove.Travelled);
    }

    [Fact]
    public void AFreeContestantTouchedByAMemberJoins()
    {
        _f.Play();
        int before = _f.Crowd.Count;
        _f.CentreAt(-1.6f); // the first group waits a few steps ahead, a little to the left
        _f.HoldKey(Key.Up, 3f);
        Assert.True(_f.Crowd.Count > before);
    }

    /// <summary>
    /// Members and troops fall one for one. Four members lose to five troops, five meet only four
    /// and keep one, and six meet five and also keep one.
    /// </summary>
    [Theory]
    [InlineData(4, false, 0)]
    [InlineData(5, true, 1)]
    [InlineData(6, true, 1)]
    public void TheCastleSendsFiveTroopsOrFourAgainstExactlyFiveAndTheLastSideStandingDecides(int members, bool wins, int left)
    {
        _f.Play();
        _f.CrowdOf(members);
        _f.StandAt(G6_Scene.RouteLength - 4f);
        _f.Finger.Hold(Key.Space, true);
        _f.WaitUntil(() => _f.Level._goToBattle, 3f, "the battle");
        _f.Finger.Hold(Key.Space, false);

        _f.WaitUntil(() => _f.State != GamePlayState.Playing, 20f, "the end of the battle");

        Assert.Equal(wins ? GamePlayState.Win : GamePlayState.Lose, _f.State);
        if (wins) Assert.Equal(left, _f.Alive);
        // A further second shows that nothing left over from the battle overturns the result.
        _f.Wait(1f);
        Assert.Equal(wins ? GamePlayState.Win : GamePlayState.Lose, _f.State);
    }

    /// <summary>
    /// The cap is compared before the three are added. A crowd exactly at its cap still gets them
    /// all and ends above it, while one member over the cap gets none.
    /// </summary>
    [Theory]
    [InlineData(0, 3)]
    [InlineData(-1, 0)]
    public void TheBoostAddsThreeMembersUnlessTheCrowdIsAlreadyAboveItsCap(int capOffset, int added)
    {
        _f.Play();
        _f.Crowd._maxNumberAlly = _f.Crowd.Count + capOffset;
        int before = _f.Crowd.Count;

        _f.Level.AddBuff(playLevel: false);
        _f.Host.Step();

        Assert.Equal(before + added, _f.Crowd.Count);
    }

    [Fact]
    public void AMemberJumpsOnAPadOnlyOnceWhileItStaysInTheCrowd()
    {
        _f.ClearHazards();
        _f.Play();
        var leader = _f.Crowd._childAllys[0];
        _f.StandAt(38f);
        _f.CentreAt(0f);
        float highest = 0f;
        _f.Finger.Hold(Key.Space, true);
        // The distance ends the wait if no jump comes, so a failure shows in the assertion below
        // and not as a timeout.
        _f.WaitUntil(() => (highest = System.MathF.Max(highest, leader.Transform.Position.Y)) > 1f || _f.Crowd._tweenPathMove!.Travelled > 44f, 3f, "the pad");
        _f.Finger.Hold(Key.Space, false);
        Assert.True(highest > 1f, "the first pass throws it up");
        // The leader must be down again before the second pass, or the rest of its first jump
        // would count as a new one.
        _f.Wait(G6_Ally.JumpUpSeconds + G6_Ally.JumpDownSeconds + 0.2f);

        _f.StandAt(38f);
        highest = 0f;
        _f.Finger.Hold(Key.Space, true);
        // This wait has no early end at a height, since the whole stretch past the pad has to be
        // watched.
        _f.WaitUntil(() => { highest = System.MathF.Max(highest, leader.Transform.Position.Y); return _f.Crowd._tweenPathMove!.Travelled > 44f; }, 3f, "the second pass");
        _f.Finger.Hold(Key.Space, false);
        Assert.True(highest < 0.1f, "the second pass does not");
    }
}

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
        _f.Wait(1f);
        Assert.Equal(wins ? GamePlayState.Win : GamePlayState.Lose, _f.State);
    }
}

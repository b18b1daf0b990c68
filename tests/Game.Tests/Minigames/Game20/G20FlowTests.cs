/*
 * Covers the course of a Game20 level: its music, the gates that join late, the gaps they take and
 * the win when the clock runs out. G20Fixture loads the level, and its PlayWithTheWheelHeld
 * switches the gates off, so tests that watch the gates call Play and work on the wheel
 * themselves.
 */
using System.Numerics;
using LastStanding.Engine.Core;
using LastStanding.Engine.Physics;
using LastStanding.Game.Core;
using LastStanding.Game.Minigames.Game20;

namespace LastStanding.Game.Tests.Minigames.Game20;

public sealed class G20FlowTests : IDisposable
{
    readonly G20Fixture _f = new();

    public void Dispose() => _f.Dispose();

    [Fact]
    public void TheMusicIsOneLoopStartedAtSetUpStoppedOnTheLossAndStartedAgainOnTheRevive()
    {
        // Play has not been pressed yet, so the loop must come from the level's set-up.
        Assert.Equal([G20_LevelManager.WheelLoop], _f.MusicPlaying());
        _f.PlayWithTheWheelHeld();
        _f.StandAt(new Vector3(0f, 0f, -(G20_Scene.PlatformRadius - 1f)));
        _f.Steer(new Vector2(0f, -1f), 1f);
        Assert.Empty(_f.MusicPlaying());

        _f.WaitForReviveOffer();
        _f.Revive();
        Assert.Equal([G20_LevelManager.WheelLoop], _f.MusicPlaying());
    }

    [Fact]
    public void WithTwentyFiveSecondsLeftTheOtherGatesJoinAndPump()
    {
        _f.Play();
        var gates = _f.Level.wheel!.scaleGateList;
        Assert.All(gates.Skip(G20_Wheel.StartGates), g => Assert.False(g.GameObject.ActiveSelf));
        // Pausing the tween by hand keeps the gates active, while standing at Safe keeps the
        // player alive until the clock gets there.
        _f.Level.wheel.rotateTween?.Pause();
        _f.StandAt(G20Fixture.Safe);
        _f.WaitUntil(() => _f.Level.CurLevelTime == G20_LevelManager.DoubleWheelAt, G20_Scene.LevelTime, "25 s left");

        Assert.All(gates, g => Assert.True(g.GameObject.ActiveSelf));
        Assert.All(gates.Skip(G20_Wheel.StartGates), g => Assert.NotNull(g.scaleTween));
        float before = gates[^1].LeftLength;
        _f.Wait(1f);
        Assert.NotEqual(before, gates[^1].LeftLength, 2);
        // One side grows by what the other loses, so the gap slides along the arm and keeps its
        // width.
        Assert.Equal(G20_ScaleGate.TotalLength, gates[^1].LeftLength + gates[^1].RightLength, 3);
    }

    /// <summary>
    /// With a start point of 0 even four passes bring no pumping. With 3, two passes fall short and
    /// the third begins it.
    /// </summary>
    [Theory]
    [InlineData(0, 4, false)]
    [InlineData(3, 2, false)]
    [InlineData(3, 3, true)]
    public void AGateGetsANewGapAtEveryPassUntilItsPumpingPass(int startTweenPoint, int passes, bool pumping)
    {
        _f.Play();
        var gate = _f.Level.wheel!.scaleGateList[0];
        gate.startTweenPoint = startTweenPoint;
        var refresh = new GameObject("Refresh") { Tag = G20_ScaleGate.GateTag }.AddComponent<BoxCollider>();
        var gaps = new HashSet<float>();
        for (int i = 0; i < passes; i++)
        {
            // The pass is delivered by a direct call, so the number of passes does not depend on
            // physics or on the wheel turning.
            gate.OnTriggerEnter(refresh);
            gaps.Add(gate.LeftLength);
        }
        Assert.Equal(passes, gate.point);
        Assert.Equal(pumping, gate.scaleTween is not null);
        if (!pumping) Assert.True(gaps.Count > 1, "the gap moves from pass to pass");
        Assert.InRange(gate.LeftLength, G20_ScaleGate.MinLength, G20_ScaleGate.MaxLength);
    }

    [Fact]
    public void SurvivingTheClockWinsWithNoDeathOverlayAndALateHitChangesNothing()
    {
        _f.PlayWithTheWheelHeld();
        bool overlay = false;
        // The overlay is sampled each time the condition is tested and |= keeps a sighting, so
        // even a brief appearance counts.
        _f.WaitUntil(() => { overlay |= _f.Level.uiDead!.ActiveSelf; return _f.State != GamePlayState.Playing; }, G20_Scene.LevelTime + 2f, "the end of the clock");
        Assert.Equal(GamePlayState.Win, _f.State);
        Assert.False(overlay, "the death overlay showed on a win");

        _f.WallHit();
        _f.Player.Hit();
        Assert.Equal(G20_Player.Hearts, _f.Player.heart);
        // Waits beyond EndDelay, so the list would also hold a result added by the late hits.
        _f.Wait(BaseLevelManager.EndDelay + 0.5f);
        Assert.Equal([(20, "Game_20", GamePlayState.Win)], _f.Results);
    }

    [Fact]
    public void ThePlayerStandsStillBeforePlay()
    {
        var start = _f.Player.Transform.Position;
        _f.Steer(new Vector2(1f, 0f), 1f);
        Assert.Equal(start, _f.Player.Transform.Position);
    }
}

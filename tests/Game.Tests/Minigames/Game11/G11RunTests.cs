/*
 * Tests the run before the ring: the runner moves forward by itself once Play is called, loses
 * health with time, and is steered by keys. Most tests first call ClearCourse and then switch on
 * and place the one heart or puncher they need, so nothing else alters the health. Health checks
 * allow a small band below the expected value for the drain during the approach.
 */
using System.Numerics;
using LastStanding.Engine.Input;
using LastStanding.Game.Core;
using LastStanding.Game.Minigames.Game11;

namespace LastStanding.Game.Tests.Minigames.Game11;

/// <summary>The run: drain, hearts, punchers, the finish and the revive.</summary>
public sealed class G11RunTests : IDisposable
{
    readonly G11Fixture _f = new();
    public void Dispose() => _f.Dispose();

    /// <summary>
    /// Time until the starting health is used up when nothing heals or hurts the runner.
    /// </summary>
    float SecondsOfHealth => G11_Player.StartHealth / G11_Player.DrainPerSecond;

    [Fact]
    public void NothingMovesBeforePlayNotEvenWithTheKeys()
    {
        _f.HoldKey(Key.Right, 1f);
        _f.Wait(1f);
        Assert.Equal(Vector3.Zero, _f.Player.Transform.Position);
        Assert.Equal(G11_Player.StartHealth, _f.Player.Health);
    }

    [Fact]
    public void WithoutHeartsTheRunnerDropsWhenItsStartingHealthHasDrainedAway()
    {
        _f.ClearCourse();
        _f.Play();
        // The two waits bracket the end: still running 0.3 s before the health is gone, lost by
        // 0.2 s after.
        _f.Wait(SecondsOfHealth - 0.3f);
        Assert.Equal(GamePlayState.Playing, _f.State);
        Assert.True(_f.Player.Transform.Position.Z > 100f);

        _f.Wait(0.5f);
        Assert.Equal(GamePlayState.Lose, _f.State);
        _f.WaitForReviveOffer();
    }

    [Fact]
    public void AHeartHealsFiveAndThePlayerSteersOntoItWithTheKeys()
    {
        _f.ClearCourse();
        var heart = _f.Level.hearts[0];
        heart.SetActive(true);
        // The heart lies in a side lane, so the runner reaches it by steering and not just by
        // running straight on.
        heart.Transform.Position = new Vector3(G11_Scene.Lanes[2], 0.9f, 4f);
        _f.Play();
        _f.HoldKey(Key.D, 0.6f);
        _f.WaitUntil(() => !heart.ActiveSelf, 2f, "the pickup");

        Assert.InRange(_f.Player.Health, G11_Player.StartHealth + G11_Player.HeartHealth - 2f, G11_Player.StartHealth + G11_Player.HeartHealth);
        Assert.Single(_f.Level.DeactivedHearts);
    }

    [Fact]
    public void APuncherKnocksTheRunnerAsideAndHurtsButTheKnockItselfDrainsNothing()
    {
        _f.ClearCourse();
        var puncher = _f.Level.obstacles[0];
        puncher.SetActive(true);
        // Placed slightly to the right of the runner's line at X 0, so the knock has to send it
        // towards negative X.
        puncher.Transform.Position = new Vector3(0.3f, 0f, 4f);
        _f.Play();
        _f.WaitUntil(() => _f.Player.isPushedBack, 3f, "the knock");
        float health = _f.Player.Health;

        Assert.InRange(health, G11_Player.StartHealth - G11_Player.ObstacleDamage - 1.5f, G11_Player.StartHealth - G11_Player.ObstacleDamage);
        _f.Host.Step(3);
        // The equality is exact, so even three frames of drain during the knock would fail it.
        Assert.Equal(health, _f.Player.Health);
        _f.WaitUntil(() => !_f.Player.isPushedBack, 2f, "the end of the knock");
        Assert.True(_f.Player.Transform.Position.X < -1f, "pushed to the side it came from, away from the glove");
        Assert.Equal(GamePlayState.Playing, _f.State);
    }

    [Fact]
    public void TheReviveRestartsTheRunAtTheOriginWithMoreHealthTheHeartsBackAndTheRivalReset()
    {
        _f.Play();
        var heart = _f.Level.hearts[0];
        // Taken through the level and not with SetActive, so that it enters DeactivedHearts, the
        // list the revive restores from.
        _f.Level.DeactiveHeart(heart);
        // The last point drains away within moments and brings the loss that leads to the revive
        // offer.
        _f.Player.Health = 1f;
        _f.WaitForReviveOffer();
        _f.Rival.Health = 40f;

        _f.Revive();

        Assert.Equal(GamePlayState.Playing, _f.State);
        Assert.True(heart.ActiveSelf);
        Assert.Empty(_f.Level.DeactivedHearts);
        Assert.Equal(100f, _f.Rival.Health);
        // The run is on again at once, so a little distance and a little drain are allowed for.
        Assert.InRange(_f.Player.Transform.Position.Z, 0f, 0.3f);
        Assert.InRange(_f.Player.Health, G11_Player.ReviveHealth - 0.1f, G11_Player.ReviveHealth);
        _f.Wait(1f);
        Assert.True(_f.Player.Transform.Position.Z > 3f, "running again");
    }
}

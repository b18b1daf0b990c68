/*
 * Tests the boxing at the finish: ReachTheRing clears the course, sets the runner's health and
 * waits for the fight controls, and punches then go in through the tap input. The damage constants
 * belong to the one who is hit: G11_NPC.PunchDamage is what the rival loses,
 * G11_Player.PunchDamage what the runner loses.
 */
using LastStanding.Game.Core;
using LastStanding.Game.Minigames.Game11;

namespace LastStanding.Game.Tests.Minigames.Game11;

/// <summary>The fist fight at the end of the run.</summary>
public sealed class G11FightTests : IDisposable
{
    readonly G11Fixture _f = new();
    public void Dispose() => _f.Dispose();

    [Fact]
    public void FiftyLandedPunchesKnockTheRivalOutAndWin()
    {
        _f.ReachTheRing();
        // The count follows from the constants; the cast drops any remainder, so the damage must
        // divide the full health evenly.
        int punches = (int)(G11_HealthBar.MaxHealth / G11_NPC.PunchDamage);
        for (int i = 0; i < punches - 1; i++) _f.PunchOnce();
        Assert.Equal(GamePlayState.Playing, _f.State);

        _f.PunchOnce();

        Assert.Equal(GamePlayState.Win, _f.State);
        Assert.True(_f.Rival.IsDead);
        float health = _f.Player.Health;
        _f.Wait(3f);
        // Three seconds without a change show that the rival's punches end with the win.
        Assert.Equal(health, _f.Player.Health);
    }

    [Fact]
    public void TapsFasterThanOneAPunchAreIgnored()
    {
        _f.ReachTheRing();
        _f.Tap();
        _f.Tap();
        _f.Wait(G11_UIManager.PunchSeconds + 0.05f);

        Assert.Equal(G11_HealthBar.MaxHealth - G11_NPC.PunchDamage, _f.Rival.Health);
    }

    [Fact]
    public void EachRivalPunchLandsHalfASecondAfterItsWindUpAndCostsTen()
    {
        _f.ReachTheRing(health: 100f);
        _f.WaitUntil(() => _f.Rival.characterAnimator!.GetCurrentStateName() == "FightPunch", 3f, "a wind-up");
        float health = _f.Player.Health;

        _f.Wait(G11_NPC.PunchLands - 0.1f);
        // Exact equality also requires that the drain of the run has stopped in the ring.
        Assert.Equal(health, _f.Player.Health);
        _f.Wait(0.15f);
        Assert.Equal(health - G11_Player.PunchDamage, _f.Player.Health);
    }

    [Fact]
    public void APunchStillInTheAirWhenTheRunnerGoesDownHitsNothing()
    {
        _f.ReachTheRing(health: G11_Player.PunchDamage);
        // Both fighters are one punch from zero, so the first punch to land decides the fight.
        _f.Rival.Health = G11_NPC.PunchDamage;

        _f.Finger.Press(Engine.Input.Key.Space);
        _f.Host.Step();
        _f.Finger.Release(Engine.Input.Key.Space);
        _f.Level.OnCharacterReceivedDamage(isPlayer: true); // the rival's punch lands first
        _f.Wait(G11_UIManager.PunchSeconds + 0.1f);

        Assert.Equal(GamePlayState.Lose, _f.State);
        Assert.False(_f.Rival.IsDead);
        Assert.Equal(G11_NPC.PunchDamage, _f.Rival.Health);
        _f.WaitForReviveOffer();
    }
}

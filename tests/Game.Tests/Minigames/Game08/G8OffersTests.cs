/*
 * Tests the chase's boosts and what a revival keeps. The home button starts the level by itself,
 * without Play, while the revival test makes one catch, takes both in-game boosts and then lets
 * the clock run out.
 */
using System.Numerics;
using LastStanding.Game.Core;
using LastStanding.Game.Minigames.Game08;

namespace LastStanding.Game.Tests.Minigames.Game08;

public sealed class G8OffersTests
{
    [Fact]
    public void TheHomeTimeBuffStartsTheLevelWithTenSecondsMore()
    {
        using var f = new G8Fixture();

        f.UI.btnInHomeRewardTime!.Click();
        f.Host.Step(2);

        Assert.Equal(GamePlayState.Playing, f.State);
        Assert.Equal(f.Level.levelTime + G8_LevelManager.BuffTimeSeconds, f.Level.CurLevelTime);
        // The event must carry the level's number as text, with its leading zeros.
        Assert.Contains(f.Shell.Tracking.WithParameters, e => e.Name == G8_UIManager.HomeTimeEvent && (string)e.Parameters[0].Value == "008");
    }

    [Fact]
    public void AfterAReviveCaughtRunnersStayDownTheCountStaysAndOnlyTheUntakenBuffsReturn()
    {
        using var f = new G8Fixture();
        f.Play();
        f.HoldRunners();
        f.ClearAround();
        // 0.3 ahead is within touch, and the wait outlasts the strike so that the runner is down
        // before the loss.
        var caught = f.PutRunner(0, new Vector3(0f, 0f, 0.3f));
        f.Wait(G8_BotPlayer.DeathDelay + 0.2f);
        f.UI.btnInGameRewardTime!.Click();
        f.Host.Step();
        f.UI.btnInGameReward!.Click();
        f.Host.Step();
        Assert.True(f.Level._timeBuffed);
        f.Level.CurLevelTime = 1;
        f.WaitForReviveOffer();

        f.Revive();
        f.Host.Step(2);

        Assert.Equal(1, f.Level.curPoint);
        Assert.True(caught.isDeath);
        // The runners were stopped at the start of the test, so moving again is the work of the
        // revival.
        Assert.All(f.Runners.Where(r => !r.isDeath), r => Assert.Equal(LastStanding.Game.Characters.CharacterState.Moving, r.CharacterState));
        Assert.False(f.UI.btnInGameRewardTime.GameObject.ActiveSelf);
        Assert.True(f.UI.btnInGameReward.GameObject.ActiveSelf, "the speed buff does not count as the level's in-game buff");
        Assert.False(f.Player.CantMove);
    }
}

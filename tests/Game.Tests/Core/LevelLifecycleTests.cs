/*
 * Plays a 20-second placeholder level through wins, losses, revives, timeouts and boosts on a
 * headless host, with each test moving the clock itself through Step and RunFor. A test first
 * calls WatchResults, because the fixture collects only results raised after it subscribes, then
 * Play or EnterLevel, then declares an outcome on the level or clicks its interface. Delays are
 * pinned from both sides: run to just short of the moment, assert nothing happened, then run just
 * past it. The shell keeps its state in statics, so the fixture is rebuilt per test and disposed
 * to unhook them.
 */
using LastStanding.Game.Core;
using LastStanding.Game.Data;
using Xunit;

namespace LastStanding.Game.Tests.Core;

public sealed class LevelLifecycleTests : IDisposable
{
    /// <summary>
    /// The countdown figures below rest on these 20 seconds: 19.9 s is still playing, and 3.05 s
    /// leaves 17.
    /// </summary>
    readonly ShellFixture _f = new(levelTime: 20);

    public void Dispose() => _f.Dispose();

    [Fact]
    public void AWinHandsTheLevelOverThreeSecondsLaterAndMovesToTheNextLevel()
    {
        _f.WatchResults();
        _f.Play();
        Assert.Equal(GamePlayState.Playing, _f.Level.GamePlayState);

        _f.Level.OnWinLevel();
        // 2.9 s is just short of the three-second hand-over; the 0.2 s further down brings the
        // total to 3.1 s and crosses it.
        _f.Host.RunFor(2.9f);
        Assert.Empty(_f.Results);
        Assert.Equal(0, DataController.UserLevel);

        _f.Host.RunFor(0.2f);
        // Results number levels from 1 while the saved progress counts from 0, so level 1 here is
        // index 0 in the next line.
        Assert.Equal([(1, GamePlayState.Win)], _f.Results);
        Assert.Equal(LevelState.Cleared, DataController.GetStatusLevel(0));
        Assert.Equal(1, DataController.UserLevel);
    }

    [Fact]
    public void ALossOffersOneReviveAndASecondLossEndsTheLevelThreeSecondsLaterWithoutAnOffer()
    {
        _f.WatchResults();
        _f.Play();
        _f.Host.RunFor(2f);
        // Read just before the loss, so the revive can be checked as a bonus of 15 on the
        // remaining time instead of a restart from 20.
        int timeLeft = _f.Level.CurLevelTime;

        _f.Level.OnLoseLevel();
        _f.Host.RunFor(3.1f);
        Assert.True(_f.UI.uiRevive!.ActiveSelf);
        Assert.Equal(5, _f.Level.CurReviveTime);

        _f.UI.btnRevive!.Click();
        _f.Host.Step();
        Assert.Equal(GamePlayState.Playing, _f.Level.GamePlayState);
        Assert.False(_f.UI.uiRevive.ActiveSelf);
        Assert.Equal(timeLeft + 15, _f.Level.CurLevelTime);
        Assert.Contains("rw_revive_lv_1", _f.Tracking.Events);
        Assert.Contains("revive_level_1", _f.Tracking.Events);

        // The single revive is used up, so this loss runs the same 3 s to the result and the panel
        // stays hidden.
        _f.Level.OnLoseLevel();
        _f.Host.RunFor(2.9f);
        Assert.Empty(_f.Results);
        _f.Host.RunFor(0.2f);
        Assert.False(_f.UI.uiRevive.ActiveSelf);
        Assert.Equal([(1, GamePlayState.Lose)], _f.Results);
        Assert.Equal(LevelState.Failed, DataController.GetStatusLevel(0));
        // Progress moves on after a loss as well as after a win; only the stored level state tells
        // them apart.
        Assert.Equal(1, DataController.UserLevel);
    }

    [Fact]
    public void AnUnansweredReviveOfferTicksFiveTimesAndEndsTheLevelSixSecondsAfterItAppears()
    {
        _f.WatchResults();
        _f.Play();
        _f.Level.OnLoseLevel();
        // The offer appears 3 s after the loss, so it is about 0.05 s old here. The later runs
        // bring its age to 0.95, 3.95, 5.85 and 6.05 s.
        _f.Host.RunFor(3.05f);
        Assert.True(_f.UI.uiRevive!.ActiveSelf);
        _f.Host.RunFor(0.9f);
        Assert.InRange(_f.UI.reviveFill!.FillAmount, 0.9f, 1f);

        _f.Host.RunFor(3f);
        // Three ticks have passed at 3.95 s, taking the counter from 5 to 2, and the fill sits
        // near 2/5.
        Assert.Equal(2, _f.Level.CurReviveTime);
        Assert.InRange(_f.UI.reviveFill.FillAmount, 0.4f, 0.45f);
        Assert.Equal("2", _f.UI.reviveTimeText!.Content);

        _f.Host.RunFor(1.9f);
        Assert.Empty(_f.Results);
        _f.Host.RunFor(0.2f);
        Assert.Equal([(1, GamePlayState.Lose)], _f.Results);
    }

    [Fact]
    public void SkippingTheReviveEndsTheLevelAtOnce()
    {
        _f.WatchResults();
        _f.Play();
        _f.Level.OnLoseLevel();
        _f.Host.RunFor(3.1f);
        _f.UI.btnNext!.Click();
        // The repeated click must not hand the level over again; a second entry in Results would
        // fail the check below.
        _f.UI.btnNext.Click();
        _f.Host.Step();
        Assert.Equal([(1, GamePlayState.Lose)], _f.Results);
        Assert.Equal(1, DataController.UserLevel);
    }

    [Fact]
    public void RunningOutOfTimeIsALossWithTheDeathOverlayReplayed()
    {
        _f.WatchResults();
        _f.Play();
        _f.Host.RunFor(19.9f);
        Assert.Equal(GamePlayState.Playing, _f.Level.GamePlayState);
        // Crosses the 20 s mark, so the loss comes from the countdown itself and not from a direct
        // OnLoseLevel call.
        _f.Host.RunFor(0.2f);
        Assert.Equal(GamePlayState.Lose, _f.Level.GamePlayState);
        Assert.Equal("0", _f.UI.levelTimeText!.Content);
        Assert.True(_f.Level.uiDead!.ActiveSelf);
        _f.Host.RunFor(3.1f);
        Assert.False(_f.Level.uiDead.ActiveSelf);
        Assert.True(_f.UI.uiRevive!.ActiveSelf);
    }

    [Theory]
    [InlineData("win-then-lose")]
    [InlineData("lose-then-win")]
    [InlineData("win-twice")]
    public void ALevelIsHandedOverExactlyOnceWhateverTheRulesDeclareAfterTheFirstResult(string script)
    {
        _f.WatchResults();
        _f.Play();
        // The casts in the first arm give the switch its type, a pair of Action; the bare method
        // groups in the other arms convert to it.
        var (first, second) = script switch
        {
            "win-then-lose" => ((Action)_f.Level.OnWinLevel, (Action)_f.Level.OnLoseLevel),
            "lose-then-win" => (_f.Level.OnLoseLevel, _f.Level.OnWinLevel),
            _ => (_f.Level.OnWinLevel, _f.Level.OnWinLevel),
        };
        first();
        _f.Host.Step();
        second();
        // Long enough for the slowest path: 3 s until the offer plus 6 s for it to run out makes 9
        // s, so a late second result would show up.
        _f.Host.RunFor(12f);
        Assert.Single(_f.Results);
        Assert.Equal(1, DataController.UserLevel);
    }

    [Fact]
    public void PressingBothPlayButtonsStartsTheCountdownAndTheStartEventOnce()
    {
        _f.EnterLevel();
        _f.UI.btnPlay!.Click();
        _f.Host.Step();
        // Starts the level a second time, now without the button. A second countdown running
        // beside the first would leave less than 20 - 3 = 17.
        _f.Level.OnStartLevel();
        _f.Host.RunFor(3.05f);
        Assert.Equal(17, _f.Level.CurLevelTime);
        Assert.Single(_f.Tracking.Events, e => e == "start_level_1");
        Assert.True(_f.UI.uiGameplay!.ActiveSelf);
        Assert.False(_f.UI.uiHome!.ActiveSelf);
    }

    [Fact]
    public void TheHomeBoostStartsTheLevelAndTheInGameBoostDoesNotComeBackAfterARevive()
    {
        _f.EnterLevel();
        _f.UI.btnInHomeReward!.Click();
        _f.Host.Step();
        Assert.Equal(GamePlayState.Playing, _f.Level.GamePlayState);
        // The home boost does not use up the in-game one, which is why its button can still be
        // clicked next.
        Assert.False(_f.Level.InGameBuffed);
        Assert.Contains("rw_btn_buff_home_lv_1", _f.Tracking.Events);

        _f.UI.btnInGameReward!.Click();
        _f.Host.Step();
        Assert.True(_f.Level.GetLevelBuffed());
        Assert.False(_f.UI.btnInGameReward.GameObject.ActiveSelf);
        Assert.Equal([true, false], _f.Level.Buffs);
        Assert.Equal(["rw_btnBuffHomeLv", "rw_btnBuffGPLv"], _f.Ads.Placements);

        _f.Level.OnLoseLevel();
        _f.Host.RunFor(3.1f);
        _f.UI.btnRevive!.Click();
        _f.Host.Step();
        Assert.False(_f.UI.btnInGameReward.GameObject.ActiveSelf);
    }

    [Fact]
    public void AFailedReviveAdGrantsNothingAndTheOfferRunsOut()
    {
        // Has to be set before the revive click, because the scripted ad answers inside the call
        // that shows it.
        _f.Ads.Rewarded = ScriptedAds.Answer.Fail;
        _f.WatchResults();
        _f.Play();
        _f.Level.OnLoseLevel();
        _f.Host.RunFor(3.1f);
        _f.UI.btnRevive!.Click();
        _f.Host.Step();
        Assert.Equal(GamePlayState.Lose, _f.Level.GamePlayState);
        Assert.True(_f.UI.uiRevive!.ActiveSelf);
        // The failed ad does not stop the offer: 3.1 s plus 6 s passes the 9 s at which an
        // unanswered one ends.
        _f.Host.RunFor(6f);
        Assert.Equal([(1, GamePlayState.Lose)], _f.Results);
    }

    [Fact]
    public void ATouchClosesTheTutorialOnceAndThePanelGoesTwoRealSecondsLaterEvenWithTimeFrozen()
    {
        _f.Play();
        Assert.True(_f.UI.uiTutorial!.ActiveSelf);
        // With the scale at 0 game time stands still, so the panel can go only if its two-second
        // wait counts real time.
        _f.World.Time.TimeScale = 0f;
        _f.Host.Input.PointerHeld = true;
        _f.Host.Step(3);
        Assert.False(_f.UI.IsTutorialShown);
        _f.Host.RunFor(1.9f);
        Assert.True(_f.UI.uiTutorial.ActiveSelf);
        _f.Host.RunFor(0.2f);
        Assert.False(_f.UI.uiTutorial.ActiveSelf);
    }
}

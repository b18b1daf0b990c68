/*
 * Follows what happens after a level ends: the result screen, the payment, the return to the hall
 * and the progress shown there. Each test starts a level at a chosen index and ends it by calling
 * the level's win or lose method directly. The stored money, level and round are then compared
 * with what the board and the level path show.
 */
using LastStanding.Game.Core;
using LastStanding.Game.Data;
using LastStanding.Game.Hub.Lobby;
using LastStanding.Game.Tests.Core;
using Xunit;

namespace LastStanding.Game.Tests.Hub;

public sealed class ResultScreenTests : IDisposable
{
    readonly ShellFixture _f = new(levelTime: 0);

    public void Dispose() => _f.Dispose();

    void LoseAndSkipRevive()
    {
        _f.Level.OnLoseLevel();
        // The revive offer comes first after a loss. The wait gives its button time to become
        // usable, and the click turns the offer down.
        _f.Host.RunFor(3.1f);
        _f.UI.btnNext!.Click();
        _f.Host.Step();
    }

    [Fact]
    public void TheFinalScreenAfterTheLastLevelPaysOnceAndItsButtonGoesToTheHallWithAFreshBoard()
    {
        _f.Play(levelIndex: 23);
        LoseAndSkipRevive();
        var screens = HubFixture.Screens;
        Assert.True(screens.uiLose!.ActiveSelf);

        screens.btnNextLevelLose!.Click();
        Assert.True(screens.uiFinal!.ActiveSelf);
        Assert.False(screens.uiLose.ActiveSelf);
        // The same amount is checked again in the hall, so a second payment on the way back would
        // be caught.
        Assert.Equal(GameManager.FinalRoundReward, DataController.UserMoney);

        screens.btnNextRound!.Click();
        Assert.True(_f.Host.RunUntil(() => Hall.Instance is not null && screens.panelLoadingInGame!.isShow == false, 10f));
        _f.Host.RunFor(2f); // the piggy bank flies off before the path is refreshed
        Assert.False(screens.uiFinal.ActiveSelf);
        Assert.Equal(GameManager.FinalRoundReward, DataController.UserMoney);
        Assert.Equal(_f.Cards().Count, _f.Living());
        // Index 23 is the last level, so the level returns to 0 and the round goes up by one.
        Assert.Equal((0, 1), (DataController.UserLevel, DataController.UserRound));
        Assert.Equal(LastStanding.Game.Data.LevelState.CurLevel, screens.uiHome!.levelNodes[0].Status);
        Assert.All(screens.uiHome.levelNodes.Skip(1), n => Assert.Equal(LastStanding.Game.Data.LevelState.Locked, n.Status));
    }

    [Fact]
    public void AWinPaysAThousandAndTheHallStrikesOutThatLevelsCards()
    {
        _f.Play(levelIndex: 0);
        _f.Level.OnWinLevel();
        Assert.True(_f.Host.RunUntil(() => HubFixture.Screens.uiWin!.ActiveSelf, 5f));
        // Counted before leaving the result screen, because the return to the hall strikes the
        // cards out. Clearing level 0 uses table index 1.
        int before = _f.Living();
        HubFixture.Screens.btnNextLevelWin!.Click();
        Assert.True(_f.Host.RunUntil(() => Hall_Player.Instance is { CantMove: false }, 10f));
        Assert.Equal(1000, DataController.UserMoney);
        Assert.Equal(before - Hall.StrikeOuts[1], _f.Living());
        Assert.Equal(LevelState.Cleared, HubFixture.Screens.uiHome!.levelNodes[0].Status);
        Assert.Equal(LevelState.CurLevel, HubFixture.Screens.uiHome.levelNodes[1].Status);
    }

    [Fact]
    public void TheNextButtonsStayHiddenForTwoRealSecondsEvenWhenTimeIsStopped()
    {
        _f.Play(levelIndex: 2);
        LoseAndSkipRevive();
        var next = HubFixture.Screens.btnNextLevelLose!;
        // Time stops once the lose screen is up, so the button can appear only if its delay runs
        // on real time: still hidden after 1.9 seconds, full size by 3.2.
        _f.World.Time.TimeScale = 0f;
        _f.Host.RunFor(1.9f);
        Assert.Equal(0f, next.Transform.LocalScale.X);
        _f.Host.RunFor(1.3f);
        Assert.Equal(1f, next.Transform.LocalScale.X, 3);
        Assert.True(HubFixture.Screens.btnRewardLose!.Transform.LocalScale.X > 0.99f); // usable at once
    }
}

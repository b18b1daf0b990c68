/*
 * Checks the progress that outlives a level: level and round counters, money, the worn skin, the
 * final screen and the time scale. Each test drives the whole game through ShellFixture, either
 * into the main scene or straight into a level slot, then ends the level, presses the real buttons
 * and steps the host so that the results take effect. DataController holds the values the game
 * works with and PrefData the saved ones, and several tests compare the two.
 */
using LastStanding.Game.Core;
using LastStanding.Game.Data;
using Xunit;

namespace LastStanding.Game.Tests.Core;

public sealed class GameProgressTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new test class instance for every case, so each one gets its own fixture and
    /// Dispose tears it down. With a level time of 0 the long waits cannot end a level by running
    /// out the clock.
    /// </summary>
    readonly ShellFixture _f = new(levelTime: 0);

    public void Dispose() => _f.Dispose();

    [Fact]
    public void AFreshInstallOwnsAndWearsGoodSkinZeroOnly()
    {
        _f.EnterMain();
        Assert.False(PrefData.FirstTimeOpen);
        Assert.True(DataController.GetStatusSkin(TypeSkin.Good, 0));
        Assert.Equal(0, DataController.UserSkin);
        Assert.Equal((int)TypeSkin.Good, DataController.UserSkinType);
        Assert.DoesNotContain(Enumerable.Range(1, 11), i => DataController.GetStatusSkin(TypeSkin.Good, i));
        Assert.DoesNotContain(Enumerable.Range(0, DataController.CountEpicSkin), i => DataController.GetStatusSkin(TypeSkin.Epic, i));
        Assert.Equal(12, DataController.CountGoodSkin);
        Assert.True(DataController.CountEpicSkin >= 8);
        Assert.Equal([0, 0], DataController.Instance!.GetIndexUserSkinIngredient());
    }

    [Fact]
    public void TheLastLevelRollsTheRoundOverAndTheFinalScreenPaysOnceAfterwards()
    {
        // Slots run from 0 to 23, so 23 is the last of the round and finishing it, even by losing,
        // moves on to slot 0 of round 1.
        _f.Play(levelIndex: 23, round: 0);
        _f.Level.OnLoseLevel();
        _f.Host.RunFor(3.1f);
        _f.UI.btnNext!.Click();
        _f.Host.Step();

        Assert.Equal(0, DataController.UserLevel);
        Assert.Equal(1, DataController.UserRound);
        Assert.Equal(LevelState.Failed, DataController.GetStatusLevel(23));
        // The running level number is round * 24 + slot + 1, here 1 * 24 + 0 + 1 = 25.
        Assert.Equal(25, Consts.LV);

        var screens = LastStanding.Game.Hub.Screens.UIController.Instance!;
        screens.btnNextLevelLose!.Click(); // the lose screen's next button brings up the final screen once
        Assert.Equal(GameManager.FinalRoundReward, DataController.UserMoney);
        // A second request finds the final screen already used up: it returns false and the money
        // stays at a single reward.
        Assert.False(_f.Game.FinalLevel());
        Assert.Equal(GameManager.FinalRoundReward, DataController.UserMoney);
        screens.btnNextRound!.Click();
        Assert.True(_f.Host.RunUntil(() => _f.World.Scenes.ActiveScene.Name == GameScenes.Hall && GameHooks.Hall is not null, 10f));
        _f.Host.Step(2);
        Assert.DoesNotContain(_f.Game.itemHalls.Cast<LastStanding.Game.Hub.Lobby.ItemHall>(), c => c.die); // the new round starts on a fresh board
    }

    [Fact]
    public void MoneyChangesAreSignedAndUnchecked()
    {
        _f.EnterMain();
        _f.Game.AddMoney(500, GamePanel.Home);
        _f.Game.AddMoney(-2000, GamePanel.Shop);
        // The fresh balance of 0 plus 500 minus 2000 gives -1500. It is not held at zero, and the
        // saved value matches the cached one.
        Assert.Equal(-1500, DataController.UserMoney);
        Assert.Equal(-1500, PrefData.UserMoney);
    }

    [Fact]
    public void ReleasingGameplayTimeWithinTheFreezeLeavesTheTimeScaleAtExactlyOne()
    {
        _f.EnterMain();
        _f.Game.ToggleMainGame(false);
        _f.Host.RunFor(0.2f);
        // The time scale eases down instead of jumping, so after 0.2 s it lies between the ends.
        // Releasing at this point tests that the unfinished freeze does not keep pulling against
        // the release.
        Assert.InRange(_f.World.Time.TimeScale, 0.01f, 0.99f);
        _f.Game.ToggleMainGame(true);
        _f.Host.RunFor(1f);
        Assert.Equal(1f, _f.World.Time.TimeScale);
    }

    [Fact]
    public void RetryingALostLevelReplaysTheSameSlot()
    {
        _f.Play(levelIndex: 2);
        _f.Level.OnLoseLevel();
        _f.Host.RunFor(3.1f);
        _f.UI.btnNext!.Click();
        _f.Host.Step();
        // Pressing next has already moved the player to slot 3, so the restart has to step back to
        // slot 2, whose scene is Game_3 because scene names count from 1.
        Assert.Equal(3, DataController.UserLevel);
        _f.Game.CallRestartLevel();
        Assert.True(_f.Host.RunUntil(() => _f.World.Scenes.ActiveScene.Name == "Game_3", 5f));
        Assert.Equal(2, DataController.UserLevel);
    }
    [Fact]
    public void RetryingTheRoundsLastLevelTakesTheRoundBackSoItsWinCountsTheRoundOnce()
    {
        _f.Play(levelIndex: 23, round: 0);
        _f.Level.OnLoseLevel();
        _f.Host.RunFor(3.1f);
        _f.UI.btnNext!.Click();
        _f.Host.Step();
        Assert.Equal(1, DataController.UserRound);

        LastStanding.Game.Hub.Screens.UIController.Instance!.btnRewardLose!.Click();
        // The scene name alone would not show a reload, since Game_24 was played before. Two
        // entries in the history prove that it was loaded again.
        Assert.True(_f.Host.RunUntil(() => _f.World.Scenes.History.Count(n => n == "Game_24") == 2, 5f));
        _f.Host.Step(2);
        // Going back restores both numbers. Were the round left at 1, the win below would roll it
        // over to 2 and count the same round twice.
        Assert.Equal((23, 0), (DataController.UserLevel, DataController.UserRound));
        // The retry also withdraws the pending final screen; the win at the end makes it due
        // again.
        Assert.False(PrefData.final_level);

        _f.Host.Step();
        _f.UI.btnPlay!.Click();
        _f.Host.Step();
        _f.Level.OnWinLevel();
        _f.Host.RunFor(3.1f);
        _f.UI.btnNext!.Click();
        _f.Host.Step();
        Assert.Equal((0, 1), (DataController.UserLevel, DataController.UserRound));
        Assert.True(_f.Game.FinalLevel());
    }

    [Fact]
    public void AFinalScreenLeftUnseenByQuittingComesAtTheNextStartAndPaysOnce()
    {
        _f.Play(levelIndex: 23, round: 0);
        _f.Level.OnLoseLevel();
        _f.Host.RunFor(3.1f);
        _f.UI.btnNext!.Click();
        _f.Host.Step();
        Assert.True(PrefData.final_level); // quitting here keeps it

        // the next start, in a fresh main scene
        int money = DataController.UserMoney;
        // Loads the main scene at the slot and round the rollover left behind, while the saved
        // final_level flag is still set. Nobody asks for the final screen here: the start itself
        // must bring it up.
        _f.EnterMain(levelIndex: 0, round: 1);
        _f.Host.Step(3);
        var screens = LastStanding.Game.Hub.Screens.UIController.Instance!;
        Assert.True(screens.uiFinal!.ActiveSelf);
        Assert.Equal(money + GameManager.FinalRoundReward, DataController.UserMoney);
        Assert.False(PrefData.final_level);
        screens.btnNextRound!.Click();
        // Waits until both the final screen and the loading panel are gone, so a second payment
        // made during the move to the next round would show in the check after it.
        Assert.True(_f.Host.RunUntil(() => !screens.uiFinal.ActiveSelf && !screens.panelLoadingInGame!.isShow, 10f));
        Assert.Equal(money + GameManager.FinalRoundReward, DataController.UserMoney);
    }
    [Theory]
    [InlineData(99, 0)]    // past the good skins
    [InlineData(-1, 0)]
    [InlineData(40, 1)]    // past the epic skins
    [InlineData(0, 7)]     // no such type
    public void ADamagedSavedSkinFallsBackToGoodSkinZeroWithOneWarning(int skin, int type)
    {
        PrefData.UserSkin = skin;
        PrefData.UserSkinType = type;
        // The damaged values went straight into PrefData, so the cached copies must be reloaded
        // before the main scene starts, or it would work with the old ones.
        DataController.LoadCaches();
        _f.EnterMain();
        _f.Host.Step(3);

        Assert.Equal((0, (int)TypeSkin.Good), (DataController.UserSkin, DataController.UserSkinType));
        // The fallback is written to the saved values as well, so the next start does not meet the
        // damage again.
        Assert.Equal((0, (int)TypeSkin.Good), (PrefData.UserSkin, PrefData.UserSkinType));
        Assert.Single(_f.Log.Entries, e => e.Level == LastStanding.Engine.Logging.LogLevel.Warning && e.Message.Contains("skin"));
        var player = LastStanding.Game.Hub.Lobby.Hall_Player.Instance!;
        Assert.True(player.pointer!.ActiveSelf);
        // The lobby must still work after the fallback: the player exists, shows its pointer and
        // is what the camera follows.
        Assert.Same(player.Transform, LastStanding.Game.Characters.LevelCam.CamController.Instance!._target);
    }
}

/*
 * Plays the glass crossing from the home panel to win or loss and checks the rules around it.
 * PlayAndWatchPath stops at the first choice, and CrossTo(n) goes on with safe taps until row n is
 * next. Round.CurrentStep is the row still to be jumped onto, and it moves on when a jump lands,
 * which takes LandingDelay, or at once when a buff or a revive passes the row. Each test builds
 * its own fixture, which loads the bridge afresh.
 */
using LastStanding.Game.Core;
using LastStanding.Game.Data;
using LastStanding.Game.Minigames.Game02;

namespace LastStanding.Game.Tests.Minigames.Game02;

/// <summary>The crossing itself: tutorial, jumps, falls, revives, the clock and the buffs.</summary>
public sealed class G2RulesTests
{
    /// <summary>
    /// Both panes are blue, which marks the row that the player has to choose on next.
    /// </summary>
    static bool Lit(G2_StepGlass row) => row.steps.All(s => s.CurrentColor == Consts.BlueColor);

    /// <summary>
    /// A later round is included because the tutorial here is not limited to round 0.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    public void EveryRoundOpensWithTheTutorialAndTheLevelOnlyStartsAtTheFirstChoice(int round)
    {
        using var f = new G2Fixture(round);
        f.PlayAndWatchPath();
        Assert.True(f.UI.tutorialGameplay!.ActiveSelf);
        Assert.True(f.Level.tutorialSteps!.ActiveSelf);
        Assert.False(f.UI.hint!.ActiveSelf);
        Assert.True(Lit(f.Round.stepGlasses[0]));
        f.Host.RunFor(3f);
        Assert.Equal(GamePlayState.Waiting, f.Level.GamePlayState);
        // The clock has not lost a second during the wait, since the level is still Waiting until
        // a pane is chosen.
        Assert.Equal(G2_Scene.LevelTime, f.Level.CurLevelTime);

        int safe = f.Safe(0);
        f.Tap(safe);
        Assert.Equal(GamePlayState.Playing, f.Level.GamePlayState);
        Assert.False(f.Level.IsTutorial);
        Assert.False(f.Level.tutorialSteps.ActiveSelf);
        Assert.False(f.UI.chooseText[G2Fixture.Other(safe)].GameObject.ActiveSelf);
        Assert.True(f.UI.btnInGameReward!.GameObject.ActiveSelf);
        f.Host.RunFor(0.55f);
        // The text may be fading by now, so its alpha is evened out and only the colour is
        // compared.
        Assert.Equal(G2_UIManager.RightChoice, f.UI.chooseText[safe].Color.WithAlpha(1f));
        f.Host.RunFor(0.4f);
        // About 0.95 s after the tap the tutorial is gone.
        Assert.False(f.UI.tutorialGameplay.ActiveSelf);
        Assert.True(f.LoopPlaying);
    }

    [Fact]
    public void AWrongFirstChoiceBreaksThePaneDropsThePlayerAndLosesAtOnce()
    {
        using var f = new G2Fixture();
        f.PlayAndWatchPath();
        int wrong = G2Fixture.Other(f.Safe(0));
        var pane = f.Round.stepGlasses[0].steps[wrong];
        f.Tap(wrong);
        // Stops 0.1 s short of the landing: until then the wrong pane carries no sign of the
        // mistake.
        f.Host.RunFor(G2_LevelManager.LandingDelay - 0.1f);
        Assert.Equal(GamePlayState.Playing, f.Level.GamePlayState);
        Assert.True(pane.GameObject.ActiveSelf);

        // Brings the time to 0.05 s past the landing, when pane, state, button and sound must all
        // have changed.
        f.Host.RunFor(0.15f);
        Assert.Equal(GamePlayState.Lose, f.Level.GamePlayState);
        Assert.False(pane.GameObject.ActiveSelf);
        Assert.True(f.Round.stepGlasses[0].grassBreak!.ActiveSelf);
        Assert.False(f.UI.btnInGameReward!.GameObject.ActiveSelf);
        Assert.False(f.LoopPlaying);
        Assert.Equal(G2_UIManager.WrongChoice, f.UI.chooseText[wrong].Color.WithAlpha(1f));
        f.Host.RunFor(2f);
        // Two seconds of falling take the player well below the bridge, so the loss is a real drop
        // and not just a state.
        Assert.True(f.Player.Transform.Position.Y < -4.5f);
        f.WaitForReviveOffer();
    }

    [Fact]
    public void APaneABotBrokeStaysGoneAndChoosingItStillDropsThePlayer()
    {
        using var f = new G2Fixture();
        f.CrossTo(1);
        // the bots' second wave comes level with the player on row 1 and sends some onto the wrong pane
        int wrong = G2Fixture.Other(f.Safe(1));
        var pane = f.Round.stepGlasses[1].steps[wrong];
        // The player stays put meanwhile; the bots alone break the pane.
        Assert.True(f.Host.RunUntil(() => pane._isBroken, 30f));
        Assert.Equal(1, f.Round.CurrentStep);
        Assert.False(pane.GameObject.ActiveSelf);

        // The pane is already inactive, yet its side can still be chosen, and the jump ends in the
        // gap.
        f.Tap(wrong);
        f.Host.RunFor(G2_LevelManager.LandingDelay + 0.1f);
        Assert.Equal(GamePlayState.Lose, f.Level.GamePlayState);
        Assert.False(pane.GameObject.ActiveSelf);
        f.Host.RunFor(2f);
        Assert.True(f.Player.Transform.Position.Y < -4.5f);
    }

    [Theory]
    [InlineData("fall")]
    [InlineData("time-out")]
    public void ARevivePutsThePlayerOnTheSafePaneOfItsRowAndCountsThatRowAsPassed(string how)
    {
        using var f = new G2Fixture();
        f.CrossTo(2);
        // In the time-out case nothing is tapped, and the player simply waits on row 1 until the
        // clock runs out.
        if (how == "fall") f.Tap(G2Fixture.Other(f.Safe(2)));
        // One limit serves both cases: a fall loses within the landing delay, a time-out only
        // after the whole level time.
        Assert.True(f.Host.RunUntil(() => f.Level.GamePlayState == GamePlayState.Lose, G2_Scene.LevelTime + 1f));
        f.WaitForReviveOffer();
        f.UI.btnRevive!.Click();
        f.Host.Step();

        Assert.Equal(GamePlayState.Playing, f.Level.GamePlayState);
        // The player stood before row 2 when it lost, so row 2 counts as passed and row 3 is next.
        Assert.Equal(3, f.Round.CurrentStep);
        Assert.True(Lit(f.Round.stepGlasses[3]));
        Assert.False(Lit(f.Round.stepGlasses[2]));
        var safePane = f.Round.stepGlasses[2].PanePosition(f.Safe(2));
        var at = f.Player.Transform.Position;
        // Half a unit of play is allowed across the pane, but the height must match exactly, so
        // the player stands on the glass.
        Assert.InRange(at.X, safePane.X - 0.5f, safePane.X + 0.5f);
        Assert.InRange(at.Z, safePane.Z - 0.5f, safePane.Z + 0.5f);
        Assert.Equal(safePane.Y, at.Y);
        Assert.True(f.Level._canMove);
        Assert.True(f.UI.btnInGameReward!.GameObject.ActiveSelf);
        Assert.True(f.LoopPlaying);

        // A normal crossing from here shows that the revive left the row order and the input
        // usable.
        f.CrossRow();
        Assert.Equal(4, f.Round.CurrentStep);
    }

    [Fact]
    public void OnceTheClockHasRunOutNoTapCarriesThePlayerOnAndTheLevelCannotBeWon()
    {
        using var f = new G2Fixture();
        f.CrossTo(G2_Scene.RowCount - 1);
        // the last jump is still in the air when the clock runs out
        Assert.True(f.Host.RunUntil(() => f.Level.CurLevelTime == 1, G2_Scene.LevelTime));
        // Half of the last second is left, less than the jump needs, so the clock runs out before
        // the landing.
        f.Host.RunFor(0.5f);
        f.Tap(f.Safe(G2_Scene.RowCount - 1));
        Assert.True(f.Host.RunUntil(() => f.Level.GamePlayState == GamePlayState.Lose, 1f));
        f.Host.RunFor(1f);
        // The landing after the loss is not counted, although the pane was the safe one.
        Assert.Equal(G2_Scene.RowCount - 1, f.Round.CurrentStep);

        f.Tap(f.Safe(G2_Scene.RowCount - 1));
        f.Host.RunFor(2f);
        Assert.Equal(G2_Scene.RowCount - 1, f.Round.CurrentStep);
        f.WaitForReviveOffer();
        // Turns the revive down, which lets the level report its result.
        f.UI.btnNext!.Click();
        f.Host.RunFor(5f);
        // Exactly one result is expected, so a late win reported after the loss would fail here.
        // The 2 is the level number, one above LevelIndex.
        Assert.Equal([(2, "Game_2", GamePlayState.Lose)], f.Shell.Results);
    }

    [Fact]
    public void TheClockRunningOutDuringTheFinishJumpCannotLoseTheLevel()
    {
        using var f = new G2Fixture();
        f.CrossTo(G2_Scene.RowCount - 1);
        f.Tap(f.Safe(G2_Scene.RowCount - 1));
        Assert.True(f.Host.RunUntil(() => f.Level.IsFinishing, G2_LevelManager.LandingDelay + 0.2f));
        // Leaves one second on the clock, so that it would run out while the player is on the way
        // to the finish.
        f.Level.CurLevelTime = 1;

        f.Host.RunFor(G2_LevelManager.LandingDelay + 1.5f);
        Assert.Equal(GamePlayState.Win, f.Level.GamePlayState);
        Assert.True(f.Host.RunUntil(() => f.Shell.Results.Count > 0, 10f));
        Assert.Equal(GamePlayState.Win, f.Shell.Results[0].Result);
    }

    [Fact]
    public void TheHomeBuffDuringThePathSkipsRowZeroAndTapsWaitForTheDisplayToEnd()
    {
        using var f = new G2Fixture();
        // Taken instead of play: it starts the path display as well and passes row 0 while the
        // path is still being shown.
        f.UI.btnInHomeReward!.Click();
        f.Host.RunFor(3f);
        Assert.Equal(1, f.Round.CurrentStep);
        Assert.False(f.Level._canMove);
        // This would be a correct choice, so only the running display can be the reason that the
        // step stays at 1.
        f.Tap(f.Safe(1));
        f.Host.RunFor(1.5f);
        Assert.Equal(1, f.Round.CurrentStep);

        Assert.True(f.Host.RunUntil(() => f.Level._canMove, G2_Scene.RowCount * G2_GameRound.HintInterval));
        Assert.True(Lit(f.Round.stepGlasses[1]));
        Assert.False(Lit(f.Round.stepGlasses[0]));
        f.CrossRow();
        Assert.Equal(GamePlayState.Playing, f.Level.GamePlayState);
        Assert.Equal(2, f.Round.CurrentStep);
    }

    [Fact]
    public void TheInGameBuffTakenMidJumpPassesThatRowOnceAndTapsComeBackAtOnce()
    {
        using var f = new G2Fixture();
        f.CrossTo(2);
        f.Tap(f.Safe(2));
        // Long before the landing, so the jump onto row 2 is still pending when the buff passes
        // the same row.
        f.Host.RunFor(0.4f);
        f.UI.btnInGameReward!.Click();
        Assert.Equal(3, f.Round.CurrentStep);
        Assert.True(f.Level._canMove);
        Assert.False(f.UI.btnInGameReward.GameObject.ActiveSelf);
        // Runs past the moment the interrupted jump would have landed; a step of 4 would mean that
        // row 2 had been counted twice.
        f.Host.RunFor(G2_LevelManager.LandingDelay);
        Assert.Equal(3, f.Round.CurrentStep);
        Assert.True(Lit(f.Round.stepGlasses[3]));
        f.CrossRow();
        Assert.Equal(4, f.Round.CurrentStep);
    }

    [Fact]
    public void TheBuffOnTheLastRowSendsThePlayerToTheFinishAndWins()
    {
        using var f = new G2Fixture();
        f.CrossTo(G2_Scene.RowCount - 1);
        f.UI.btnInGameReward!.Click();
        // No row is left to choose, so taps stay off during the jump to the finish, unlike after a
        // buff on an earlier row.
        Assert.False(f.Level._canMove);
        Assert.True(f.Host.RunUntil(() => f.Level.GamePlayState == GamePlayState.Win, 2f));
        Assert.Equal(f.Level.finishPoint!.Position, f.Player.Transform.Position);
        Assert.False(f.LoopPlaying);
        // The result is reported some time after the win, so the shell's list is read only after
        // this wait.
        f.Host.RunFor(3.2f);
        Assert.Equal([(2, "Game_2", GamePlayState.Win)], f.Shell.Results);
    }
}

/*
 * Plays the shape bridge row by row through G10Fixture: wait for the buttons, press shapes, let
 * the jump settle, then check the board. GetCorrectAnswer serves as the index of the next expected
 * shape, and the fixture's WrongShape relies on that. Row still means the row just answered until
 * SettleJump has run, so tiles to compare later are fetched before it. _stepLine is the index of
 * the row being played: 0 at first and 1 after one answered row.
 */
using System.Numerics;
using LastStanding.Game.Core;
using LastStanding.Game.Minigames.Game10;

namespace LastStanding.Game.Tests.Minigames.Game10;

public sealed class G10RulesTests : IDisposable
{
    readonly G10Fixture _f = new();

    public void Dispose() => _f.Dispose();

    [Fact]
    public void EveryRowUsesAllThreeShapesOnThreeDistinctTiles()
    {
        foreach (var row in _f.Board.tileLines)
        {
            // Sorted, the order must be exactly 0, 1, 2, so no shape is missing or repeated.
            Assert.Equal([0, 1, 2], row._answerIndex.Order());
            Assert.Equal(3, row._shapeIndex.Distinct().Count());
            // Compares mesh references: the k-th tile in flashing order must show the very mesh of
            // the k-th shape in the answer.
            for (int k = 0; k < 3; k++) Assert.Same(_f.Board.GetShapeMesh(row._answerIndex[k]), row.OrderTile(k).ShapeMesh);
        }
    }

    [Fact]
    public void TheWaitingLightShowLeavesNoOverlayOnceThePlayStarts()
    {
        // Two and a half intervals end between two light changes, so the check does not hang on
        // the frame in which the lights switch.
        _f.Wait(G10_Board.LightInterval * 2.5f);
        Assert.Contains(_f.Board.tileLines.SelectMany(r => r.steps), s => s.OverlayShown);
        _f.Play();
        _f.AnswerRow();
        Assert.DoesNotContain(_f.Board.tileLines.SelectMany(r => r.steps), s => s.OverlayShown);
    }

    [Fact]
    public void ARightRowJumpsOnAndPressesDuringTheSlideOutDoNothing()
    {
        _f.Play();
        _f.AnswerRow();
        var landing = _f.Row.OrderTile(2).Transform.Position;
        // a fourth press while the buttons slide away must not count towards the next row or lose this one
        _f.PressShape(_f.Order[0]);
        _f.PressShape(_f.WrongShape());
        // The third right press has already set the count back to 0. Had the extra press of the
        // first shape counted, it would be 1.
        Assert.Equal(0, _f.Level.GetCorrectAnswer());
        _f.SettleJump();
        Assert.Equal(GamePlayState.Playing, _f.State);
        Assert.Equal(1, _f.Board._stepLine);
        Assert.Equal(landing.Z, _f.Player.Transform.Position.Z, 2);
    }

    [Fact]
    public void RightShapesOutOfOrderLoseAtTheFirstOutOfOrderPressAndTheOtherButtonsGoDead()
    {
        _f.Play();
        _f.WaitForAnswers();
        var order = _f.Order.ToArray();
        _f.PressShape(order[0]);
        // The shape belongs to the row but is third in order, and the second is expected here, so
        // it is wrong.
        _f.PressShape(order[2]);
        Assert.False(_f.UI._canAnswer);
        _f.PressShape(order[1]);
        // The out-of-order press itself moved the count from 1 to 2; the dead button must not move
        // it further.
        Assert.Equal(2, _f.Level.GetCorrectAnswer());
        _f.SettleJump();
        Assert.Equal(GamePlayState.Lose, _f.State);
        Assert.True(_f.Row.OrderTile(2).IsBroken);
    }

    [Fact]
    public void ARevivalAfterAWrongShapeGoesBackToTheLastTileAndPresentsTheNextRowWithoutACountdown()
    {
        _f.Play();
        _f.AnswerRow();
        // Read before the jump settles, while Row is still the first row; the revive must return
        // the player to this tile.
        var safeTile = _f.Row.OrderTile(2).Transform.Position;
        _f.SettleJump();
        _f.WaitForAnswers();
        _f.PressShape(_f.WrongShape());
        _f.SettleJump();
        _f.WaitForReviveOffer();
        _f.Revive();
        Assert.Equal(safeTile, _f.Player.Transform.Position);
        // The failed row, index 1, is not asked again: the revive moves on to index 2.
        Assert.Equal(2, _f.Board._stepLine);
        _f.WaitForAnswers();
        float before = _f.Level._timeForStep;
        // With a countdown running, two seconds would change _timeForStep.
        _f.Wait(2f);
        Assert.Equal(before, _f.Level._timeForStep);
        Assert.Equal("", _f.UI.timeWithTickText!.Content);
    }

    [Fact]
    public void TheRowCountdownShowsSecondsAndHundredthsAndItsEndBreaksTheTileOfTheRowBefore()
    {
        _f.Play();
        _f.AnswerRow();
        var standingOn = _f.Row.OrderTile(2);
        _f.SettleJump();
        _f.WaitForAnswers();
        _f.Wait(0.6f);
        // After 0.6 s the display must read 13 or 14 seconds, a colon and two digits for the
        // hundredths.
        Assert.Matches(@"^1[34]:\d\d$", _f.UI.timeWithTickText!.Content);
        _f.WaitUntil(() => _f.State != GamePlayState.Playing, G10_LevelManager.DefaultRowSeconds + 1f, "the time-out");
        Assert.Equal(GamePlayState.Lose, _f.State);
        Assert.Equal("0:00", _f.UI.timeWithTickText.Content);
        Assert.True(standingOn.IsBroken);
        // the answers closed with the loss: a late press loses nothing more
        _f.PressShape(_f.WrongShape());
        Assert.False(_f.UI._canAnswer);
        _f.WaitForReviveOffer();
        _f.Revive();
        // The tile the player stood on is broken, so the revive puts it on the timed-out row,
        // index 1. After a wrong shape it goes back to the tile it came from instead.
        Assert.Equal(_f.Board.tileLines[1].GetPosGlass(0), _f.Player.Transform.Position);
        Assert.Equal(2, _f.Board._stepLine);
    }

    [Fact]
    public void ARevivalOnTheLastRowLeadsStraightToTheWinJump()
    {
        _f.Play();
        for (int row = 0; row < _f.Board.tileLines.Length - 1; row++)
        {
            _f.AnswerRow();
            _f.SettleJump();
        }
        _f.WaitForAnswers();
        _f.PressShape(_f.WrongShape());
        _f.SettleJump();
        _f.WaitForReviveOffer();
        // The revive skips the failed row, and no row is left after it, so the win follows without
        // another answer.
        _f.Revive();
        _f.WaitUntil(() => _f.State == GamePlayState.Win, 5f, "the win");
        _f.WaitUntil(() => _f.Results.Count > 0, 5f, "the hand-over");
        // The list holds one entry, so the loss before the revive was never handed over as a
        // result.
        Assert.Equal([GamePlayState.Win], _f.Results.Select(r => r.Result));
    }

    [Fact]
    public void TheInGameBoostReplaysTheOrderAndComesBackWithEveryRow()
    {
        _f.Play();
        _f.WaitForAnswers();
        _f.Wait(2f);
        Assert.True(_f.UI.btnInGameReward!.GameObject.ActiveSelf);
        _f.UI.btnInGameReward.Click();
        _f.Host.Step();
        Assert.True(_f.Level.InGameBuffed);
        // The first tile of the order turning to the flash colour shows that the replay has begun.
        _f.WaitUntil(() => _f.Row.OrderTile(0).ShapeColor == G10_Step.FlashColor, 2f, "the replay");
        _f.AnswerRow();
        _f.SettleJump();
        _f.WaitForAnswers();
        _f.Wait(2f);
        Assert.False(_f.Level.InGameBuffed);
        Assert.True(_f.UI.btnInGameReward.GameObject.ActiveSelf);
    }
}

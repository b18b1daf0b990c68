/*
 * Covers the hall's board of numbered cards: how many a level strikes out, what a rebuilt board
 * shows and how a struck card looks. Each test starts in a loaded hall and mostly drives Hall
 * directly, through NextLv for one level's strike-out or InitHall for a rebuild from the stored
 * progress. Results are read by counting the cards whose die flag is not set.
 */
using LastStanding.Game.Data;
using LastStanding.Game.Hub.Lobby;
using LastStanding.Game.Tests.Core;
using Xunit;

namespace LastStanding.Game.Tests.Hub;

public sealed class HallBoardTests : IDisposable
{
    readonly ShellFixture _f = new();

    public HallBoardTests() => _f.EnterHall();

    public void Dispose() => _f.Dispose();

    /// <summary>Leaves exactly <paramref name="living"/> cards standing.</summary>
    void KeepLiving(int living)
    {
        // Kills from the given position on and revives nobody, so the cases with 96 need a
        // starting board of at least 96 cards.
        var cards = _f.Cards();
        for (int i = living; i < cards.Count; i++) cards[i].Die();
    }

    [Theory]
    [InlineData(96, 1, 9)]    // a full board loses the table count
    [InlineData(5, 0, 4)]     // fewer living cards than the count: one survives
    [InlineData(11, 0, 11)]   // exactly the count: every card goes
    [InlineData(1, 15, 1)]
    [InlineData(2, 5, 1)]
    [InlineData(96, 16, 0)]   // past the table nothing is struck out
    [InlineData(0, 3, 0)]
    public void StrikingOutTakesTheTableCountButLeavesOneWhenTooFewRemain(int living, int levelIndex, int struck)
    {
        KeepLiving(living);
        // Index 0 strikes 11 cards: with 5 standing that is too many, so 4 go and one stays, while
        // with exactly 11 standing all go.
        HubFixture.Hall.NextLv(levelIndex);
        Assert.Equal(living - struck, _f.Living());
    }

    [Fact]
    public void EveryBoardHasAtLeast89CardsWithUniqueThreeDigitNumbers()
    {
        for (int board = 0; board < 20; board++)
        {
            HubFixture.Hall.InitHall();
            var numbers = _f.Cards().Select(c => c.txtNumber!.Content).ToList();
            Assert.True(numbers.Count >= 89);
            Assert.All(numbers, n => Assert.Matches("^[0-9]{3}$", n));
            Assert.Equal(numbers.Count, numbers.Distinct().Count());
            Assert.All(_f.Cards(), c => Assert.NotNull(c.icon!.Sprite));
        }
    }

    [Fact]
    public void ABoardRebuiltMidRoundShowsTheLevelsAlreadyPassedAndAFullRoundLeavesOne()
    {
        DataController.UserLevel = 3;
        HubFixture.Hall.InitHall();
        // A stored level of 3 replays three strike-outs, 27 cards in all, beginning with the 9 of
        // table index 1; index 0 is left out.
        Assert.Equal(_f.Cards().Count - (9 + 10 + 8), _f.Living());

        DataController.UserLevel = 23;
        HubFixture.Hall.InitHall();
        Assert.Equal(_f.Cards().Count - Hall.StrikeOuts.Skip(1).Sum(), _f.Living());
        Assert.True(_f.Living() >= 1);
    }

    [Fact]
    public void AStruckCardPlaysItsStrikeOutAndShowsTheStillMarkWhenTheBoardReturns()
    {
        var card = _f.Cards()[0];
        card.Die();
        Assert.True(card.anim!.ActiveSelf);
        Assert.False(card.diePreLv!.ActiveSelf);
        // Hiding and showing the canvas imitates leaving the board and coming back, which swaps
        // the animation for the still mark.
        _f.Game.canvasItemHall!.SetActive(false);
        _f.Game.canvasItemHall.SetActive(true);
        Assert.False(card.anim.ActiveSelf);
        Assert.True(card.diePreLv.ActiveSelf);
    }
}

/*
 * Plays the three stations through a fixture that xUnit builds anew for each test case and that
 * Dispose tears down. ArriveAt(0) brings the player to the cards, 1 to the tiles and 2 to the
 * stone; a test then taps or presses keys, lets game time run with Wait or WaitUntil, and reads
 * the station's own fields. Most waits are sums of the game's constants and a small margin, so
 * they follow when a duration is tuned. The power window test differs: it feeds numbers to a
 * static rule and compares the answer with the bar as drawn.
 */
using System.Numerics;
using LastStanding.Engine.Input;
using LastStanding.Game.Core;
using LastStanding.Game.Minigames.Game13;

namespace LastStanding.Game.Tests.Minigames.Game13;

/// <summary>The three stations: what a press does, when it counts, and how each attempt ends.</summary>
public sealed class G13StationTests : IDisposable
{
    readonly G13Fixture _f = new();

    public void Dispose() => _f.Dispose();

    [Fact]
    public void TwoCardsOfOneKindStayUpAndTwoOfDifferentKindsTurnBackOnlyAfterTheLook()
    {
        _f.ArriveAt(0);
        var cards = _f.Cards;
        var a = cards.cards.First(c => c.cardType == 0);
        var b = cards.cards.First(c => c.cardType == 1);
        _f.TapCard(a);
        _f.TapCard(b);
        // canFlip goes false with the second card, so the third tap below has to be dropped and
        // the face-up count stays at 2.
        Assert.False(cards.canFlip);
        _f.TapCard(cards.cards.First(c => c.cardType == 2)); // during the look: nothing
        Assert.Equal(2, cards.cards.Count(c => c.isFlipped));
        // The two waits straddle the end of the look: 0.1 s before it both cards are still up, 0.1
        // s after it both are down.
        _f.Wait(G13_FlipCardGame.CompareSeconds - 0.1f);
        Assert.True(a.isFlipped && b.isFlipped);
        _f.Wait(0.2f);
        Assert.False(a.isFlipped || b.isFlipped);

        // Kinds 0 and 1 are paired first and kind 2 is kept back, so the station can be seen still
        // playing at two pairs. The wait lets each comparison finish; taps made during it would be
        // ignored.
        foreach (int type in new[] { 0, 1 })
        {
            foreach (var c in cards.cards.Where(c => c.cardType == type)) _f.TapCard(c);
            _f.Wait(G13_FlipCardGame.CompareSeconds + 0.1f);
        }
        Assert.Equal(2, cards.matchedPairs);
        Assert.True(cards.isPlaying);
        foreach (var c in cards.cards.Where(c => c.cardType == 2)) _f.TapCard(c);
        _f.WaitUntil(() => !cards.isPlaying, G13_FlipCardGame.CompareSeconds + G13_FlipCardGame.TableAwaySeconds + 0.5f, "the station won");
        Assert.True(_f.Player.IsWalking);
    }

    [Fact]
    public void TheKeyboardHighlightTurnsACardWithEnter()
    {
        _f.ArriveAt(0);
        _f.Press(Key.Right);
        // Highlighted is used as an index into cards on the next line, so it must not be negative.
        Assert.True(_f.Cards.Highlighted >= 0);
        var card = _f.Cards.cards[_f.Cards.Highlighted];
        _f.Press(Key.Enter);
        Assert.True(card.isFlipped);
    }

    [Fact]
    public void AfterTheTimeRunsOutNoPressOnAStationCounts()
    {
        _f.ArriveAt(0);
        _f.RunOutOfTime();
        var card = _f.Cards.cards[0];
        _f.TapCard(card);
        _f.Press(Key.Right);
        _f.Press(Key.Enter);
        Assert.DoesNotContain(_f.Cards.cards, c => c.isFlipped);
    }

    [Theory]
    [InlineData(0f, 0f, true)]
    [InlineData(49f, 0f, true)]
    [InlineData(-49f, 0f, true)]
    [InlineData(50f, 0f, false)]
    [InlineData(-50f, 0f, false)]
    [InlineData(180f, 150f, true)]
    [InlineData(250f, 150f, false)]
    public void ThePowerPressCountsStrictlyInsideTheWindowAsItIsDrawnOnTheBar(float needle, float window, bool inside)
    {
        // The edge itself is outside: with the window at 0, a needle at 49 counts and one at 50
        // does not. With the window at 150, a needle at 180 is 30 away and counts, while 250 is
        // 100 away and does not.
        Assert.Equal(inside, G13_DdakjiGameUI.InPowerWindow(needle, window));
        // The drawn height spans both sides of the window, so half of it is the reach. For the 49
        // and 50 rows to agree with the rule, the height must be over 98 and at most 100.
        var drawn = _f.UI.tileUi!.range!.GetComponent<Engine.UI.RectTransform>()!.SizeDelta.Y;
        Assert.Equal(inside, MathF.Abs(needle - window) < drawn * 0.5f); // what the player sees is what counts
    }

    [Fact]
    public void ATileDroppedBesideTheFloorTileIsAMissAndANewAttemptFollows()
    {
        _f.ArriveAt(1);
        var tiles = _f.Tiles;
        int attempt = tiles.Attempt;
        _f.Tap(); // aim
        // Moving the tile by hand between the two taps makes the miss independent of where the aim
        // stood.
        tiles.paperThrowRb!.Transform.LocalPosition += new Vector3(1.5f, 0f, 0f); // well off the floor tile
        _f.Tap(); // power: it drops
        Assert.True(tiles.Thrown);
        _f.WaitUntil(() => tiles.Attempt > attempt, G13_Paper.ResolveSeconds + 2.5f, "the miss resolving");
        Assert.True(tiles.ui!.Aiming);
        Assert.True(tiles.isPlaying);
    }

    [Fact]
    public void AResetLeftOverFromAnEarlierThrowNeverSnapsALaterThrowBack()
    {
        _f.ArriveAt(2);
        var stone = _f.Stone;
        var ground = GameObjectAt("Ground");
        _f.Tap(); // throw 1
        stone.OnStoneContact(ground);
        _f.Wait(1f);
        stone.OnStoneContact(ground); // a second contact of the same throw
        _f.WaitUntil(() => stone.uiObj!.ActiveSelf, G13_StoneGame.OutcomeSeconds + 0.5f, "the reset after throw 1");
        Assert.Equal(stone.stoneInitPos, stone.stone!.Transform.Position);

        _f.Tap(); // throw 2, before the second contact's 2 s are up
        // The first contact at 0 s resets at 2 s, and a reset left from the second contact at 1 s
        // would come at 3 s. Throw 2 starts just after 2 s, so 1.3 s later that moment has passed
        // and a wrong snap back would show.
        _f.Wait(1.3f);
        Assert.True(Vector3.Distance(stone.stoneInitPos, stone.stone.Transform.Position) > 1f, "throw 2 was put back");
    }

    /// <summary>
    /// Searches through mesh renderers, so an object without one is not found, and First throws
    /// when no name matches.
    /// </summary>
    static Engine.Core.GameObject GameObjectAt(string name) =>
        Engine.Core.World.Current.FindObjectsOfType<Engine.Rendering.MeshRenderer>().First(r => r.GameObject.Name == name).GameObject;
}

/*
 * Checks how taps and keys are turned into a choice of pane, and when they are ignored. The safe
 * side is drawn at random, so the tests do not look at the chosen side directly: they make the
 * choice, wait for the landing and compare whether the jump held with whether that side was the
 * safe one. Taps count only once the path display has ended, which PlayAndWatchPath and CrossTo
 * wait for.
 */
using System.Numerics;
using LastStanding.Engine.Input;
using LastStanding.Game.Core;
using LastStanding.Game.Minigames.Game02;

namespace LastStanding.Game.Tests.Minigames.Game02;

/// <summary>Which pane a tap or a key picks, and the taps that must do nothing.</summary>
public sealed class G2InputTests : IDisposable
{
    readonly G2Fixture _f = new();

    public void Dispose() => _f.Dispose();

    /// <summary>Whether the jump onto row 0 held: the side chosen was the safe one.</summary>
    bool FirstJumpHeld()
    {
        // Call it right after the choice: CurrentStep moves to 1 only when the player has landed
        // on the safe pane, and stays 0 after a fall.
        _f.Host.RunFor(G2_LevelManager.LandingDelay + 0.05f);
        return _f.Round.CurrentStep == 1;
    }

    /// <summary>
    /// At width 720 the centre is 360, so 359 is left and 360 is right. At width 1100 a tap at
    /// 549.5 is left of the centre 550, though it would count as right if the old centre were still
    /// used.
    /// </summary>
    [Theory]
    [InlineData(720, -1f, G2_LevelManager.LeftSide)]
    [InlineData(720, 0f, G2_LevelManager.RightSide)]
    [InlineData(720, 1f, G2_LevelManager.RightSide)]
    // the window was made wider after the level loaded: the split moves with it
    [InlineData(1100, -0.5f, G2_LevelManager.LeftSide)]
    [InlineData(1100, 0f, G2_LevelManager.RightSide)]
    public void ATapLeftOfTheScreensCentrePicksTheLeftPaneAndTheCentreItselfCountsAsRight(int width, float fromCentre, int side)
    {
        // The fixture's constructor has already loaded the level, so this is a resize during play.
        _f.World.Screen.Width = width;
        _f.PlayAndWatchPath();
        _f.TapAt(width * 0.5f + fromCentre);
        // Works for either draw: a safe side must hold and an unsafe one must drop the player.
        Assert.Equal(_f.Safe(0) == side, FirstJumpHeld());
    }

    [Theory]
    [InlineData(Key.Left, G2_LevelManager.LeftSide)]
    [InlineData(Key.A, G2_LevelManager.LeftSide)]
    [InlineData(Key.Right, G2_LevelManager.RightSide)]
    [InlineData(Key.D, G2_LevelManager.RightSide)]
    public void ArrowKeysAndADPickTheirSidesPane(Key key, int side)
    {
        _f.PlayAndWatchPath();
        _f.Host.Input.Press(key);
        _f.Host.Step();
        _f.Host.Input.Release(key);
        Assert.Equal(_f.Safe(0) == side, FirstJumpHeld());
    }

    [Fact]
    public void TapsWhileThePathIsShownAreIgnoredAndTheLevelWaitsForTheChoice()
    {
        _f.UI.btnPlay!.Click();
        _f.Host.RunFor(2.5f);
        _f.Tap(_f.Safe(0));
        _f.Host.Input.Press(Key.Left);
        _f.Host.Step();
        _f.Host.Input.Release(Key.Left);
        // Time goes on after the inputs, so a jump they had started would show in the checks.
        _f.Host.RunFor(2f);
        Assert.True(_f.Level.IsTutorial);
        Assert.Equal(0, _f.Round.CurrentStep);
        Assert.Equal(GamePlayState.Waiting, _f.Level.GamePlayState);
        Assert.Equal(new Vector3(0f, 0f, -0.6f), _f.Player.Transform.Position);
    }

    [Fact]
    public void ASecondTapDuringAJumpIsIgnored()
    {
        _f.CrossTo(1);
        _f.Tap(_f.Safe(1));
        _f.Host.RunFor(0.5f);
        // Aims at the safe side of the row after this one, so if the tap were accepted nothing but
        // the row count would give it away.
        _f.Tap(_f.Safe(2));
        _f.Host.RunFor(G2_LevelManager.LandingDelay);
        // Row 1 was passed once; 3 would mean that the second tap had been kept and carried out.
        Assert.Equal(2, _f.Round.CurrentStep);
        Assert.Equal(GamePlayState.Playing, _f.Level.GamePlayState);
        Assert.True(_f.Level._canMove);
    }

    [Fact]
    public void ATapOnAnInterfaceElementDoesNotPickAPane()
    {
        _f.CrossTo(1);
        // the countdown card at the top centre of the screen
        _f.TapAt(360f, 1170f);
        // Long enough for a jump to land, had the tap started one.
        _f.Host.RunFor(2f);
        Assert.Equal(1, _f.Round.CurrentStep);
        Assert.True(_f.Level._canMove);
    }
}

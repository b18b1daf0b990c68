/*
 * Measures how strain grows during a hold and what it sets off. Strain starts at startSpeed, rises
 * by speedIncrement per second of game time, shows the warning near maxSpeed and cracks the candy
 * on reaching it; a release resets it. Tests needing exact strain values set them before the box
 * is tapped, and most switch the strain tutorial off so that its freeze cannot stop the clock that
 * HoldFor reads.
 */
using LastStanding.Game.Core;
using LastStanding.Game.Minigames.Game04;
using Xunit;

namespace LastStanding.Game.Tests.Minigames.Game04;

/// <summary>The strain of a hold: the warning, the crack, and the strain tutorial that stops the game.</summary>
public sealed class CandyStrainTests : IDisposable
{
    readonly CandyFixture _f = new();

    public void Dispose() => _f.Dispose();

    G4_Candy Candy => _f.Candy;
    double Now => _f.Shell.World.Time.GameTime;

    void SkipStrainTutorial() => _f.Level._tutorialWarning = false;

    /// <summary>Holds until the game time has passed <paramref name="seconds"/> (the finger stays down).</summary>
    void HoldFor(float seconds)
    {
        _f.Press();
        double until = Now + seconds;
        // Nothing releases the finger here, so consecutive calls continue one hold and their times
        // add up. The extra second is only a limit on the wait.
        _f.Host.RunUntil(() => Now >= until, seconds + 1f);
    }

    /// <summary>
    /// The time to crack is (max - start) / increment: (0.3 - 0.1) / 0.1 gives 2.0, 0.05 / 0.1
    /// gives 0.5, and 0.5 / 0.25 gives 2.0.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 0.1f, 0.3f, 2.0f)]
    [InlineData(0.1f, 0.1f, 0.15f, 0.5f)]
    [InlineData(0.2f, 0.25f, 0.7f, 2.0f)]
    public void HoldingWithoutALetGoCracksTheCandyAfterTheStrainRunsUp(float start, float increment, float max, float crackAfter)
    {
        _f.ReadyToPeel(beforeTap: c => { c.startSpeed = start; c.speedIncrement = increment; c.maxSpeed = max; });
        SkipStrainTutorial();

        HoldFor(crackAfter - 0.1f);
        Assert.True(Candy._canMoveNeedle);
        Assert.False(Candy.LossPending);
        HoldFor(0.15f);
        Assert.False(Candy._canMoveNeedle);
        Assert.True(Candy.LossPending);
        Assert.Single(Candy.listFragment, f => f.isInSideCandy && f.isRemoved);
        _f.Release();

        _f.Host.RunFor(0.9f);
        Assert.Equal(GamePlayState.Playing, _f.Level.GamePlayState);
        _f.Host.RunFor(0.2f);
        Assert.Equal(GamePlayState.Lose, _f.Level.GamePlayState);
    }

    [Fact]
    public void LettingGoBeforeTheCrackStartsTheNextHoldFromTheStartingStrain()
    {
        _f.ReadyToPeel();
        SkipStrainTutorial();
        for (int i = 0; i < 3; i++)
        {
            // Three holds add up to 5.4 seconds, so strain carried over from one to the next would
            // show up as a crack.
            HoldFor(1.8f);
            Assert.True(Candy._currentSpeed > 0.25f);
            _f.Release();
            Assert.Equal(Candy.startSpeed, Candy._currentSpeed);
        }
        Assert.True(Candy._canMoveNeedle);
        Assert.False(Candy.LossPending);
    }

    [Fact]
    public void TheNeedleMovesAtAFixedPaceAlongTheOutlineOnlyWhileHeld()
    {
        _f.ReadyToPeel();
        SkipStrainTutorial();
        // A short first hold gets the needle moving, so the next second measures its steady pace.
        HoldFor(0.05f);
        var start = Candy.needle!.Transform.Position;
        HoldFor(1f);
        var moved = Candy.needle.Transform.Position;
        Assert.InRange(System.Numerics.Vector3.Distance(start, moved), 0.04f, 0.051f);
        _f.Release();
        _f.Host.RunFor(1f);
        Assert.Equal(moved, Candy.needle.Transform.Position);
    }

    /// <summary>
    /// The margin is an absolute 0.1. A limit of 0.3 warns at 0.2, one second in; a limit of 0.15
    /// warns at 0.05, which the starting strain of 0.1 already exceeds.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 0.1f, 0.15f, 0f)]
    [InlineData(0.1f, 0.1f, 0.3f, 1.0f)]
    public void TheWarningShowsOnceTheStrainIsATenthBelowItsLimit(float start, float increment, float max, float warnAfter)
    {
        _f.ReadyToPeel(beforeTap: c => { c.startSpeed = start; c.speedIncrement = increment; c.maxSpeed = max; });
        SkipStrainTutorial();
        if (warnAfter > 0f)
        {
            HoldFor(warnAfter - 0.05f);
            Assert.False(_f.UI.warning!.ActiveSelf);
        }
        HoldFor(0.08f);
        Assert.True(_f.UI.warning!.ActiveSelf);
        _f.Release();
        Assert.False(_f.UI.warning.ActiveSelf);
    }

    [Fact]
    public void TheFirstWarningStopsTheGameAndAHeldTouchDoesNothingUntilItIsReleased()
    {
        _f.ReadyToPeel();
        _f.Press();
        Assert.True(_f.Host.RunUntil(() => _f.Level.TutorialFreezing, 3f));
        Assert.True(_f.UI.warningTutorial!.ActiveSelf);
        _f.Host.RunFor(1f); // the freeze eases in over half a second of real time
        Assert.Equal(0f, _f.Shell.World.Time.TimeScale);
        var at = Candy.needle!.Transform.Position;
        float strain = Candy._currentSpeed;
        // The finger is still down, yet neither needle nor strain may change while time is
        // stopped.
        _f.Host.RunFor(2f);
        Assert.Equal(at, Candy.needle.Transform.Position);
        Assert.Equal(strain, Candy._currentSpeed);
        Assert.True(Candy._currentSpeed < Candy.maxSpeed);

        _f.Release();
        Assert.Equal(1f, _f.Shell.World.Time.TimeScale);
        Assert.False(_f.Level._tutorialWarning);
        // Time resumes at once on release, but the panel stays for about another second.
        _f.Host.RunFor(0.9f);
        Assert.True(_f.UI.warningTutorial.ActiveSelf);
        _f.Host.RunFor(0.2f);
        Assert.False(_f.UI.warningTutorial.ActiveSelf);

        HoldFor(1.5f); // the tutorial shows once per play
        Assert.Equal(1f, _f.Shell.World.Time.TimeScale);
        Assert.False(_f.UI.warningTutorial.ActiveSelf);
    }

    [Fact]
    public void InALevelOfNineSecondsOrLessTheWarningNeverStopsTheGame()
    {
        // The length is set before play begins, and the tutorial is left on, so only the short
        // level can keep it from appearing.
        _f.Level.levelTime = 9;
        _f.ReadyToPeel();
        HoldFor(1.5f);
        Assert.True(_f.UI.warning!.ActiveSelf);
        Assert.False(_f.UI.warningTutorial!.ActiveSelf);
        Assert.Equal(1f, _f.Shell.World.Time.TimeScale);
    }
}

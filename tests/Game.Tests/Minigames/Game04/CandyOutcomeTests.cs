/*
 * Covers the ways a peel can end and what a revive restores. Tests bring the needle to its
 * unlocked state with ReadyToPeel, then peel in short holds, move a body piece onto the path, or
 * call the candy's own methods to force an ending. A failed peel first sets LossPending, and the
 * level turns to Lose about a second later; a freed shape likewise waits about three seconds
 * before Win. Many checks therefore wait just short of, or just past, those delays.
 */
using LastStanding.Game.Core;
using LastStanding.Game.Minigames.Game04;
using Xunit;

namespace LastStanding.Game.Tests.Minigames.Game04;

/// <summary>How a peel ends: the freed shape, a body piece touched, a crack, the clock, and the revive after it.</summary>
public sealed class CandyOutcomeTests : IDisposable
{
    readonly CandyFixture _f = new();

    public void Dispose() => _f.Dispose();

    G4_Candy Candy => _f.Candy;
    double Now => _f.Shell.World.Time.GameTime;

    /// <summary>Peels in holds that stop short of the crack until <paramref name="done"/> holds.</summary>
    bool PeelUntil(Func<bool> done, float maxSeconds)
    {
        double until = Now + maxSeconds;
        while (!done() && Now < until)
        {
            _f.Press();
            // A hold ends once another 0.05 seconds of strain would reach the limit: with an
            // increment of 0.1 and a limit of 0.3, that is at 0.295. It also ends when the strain
            // tutorial freezes the game, since letting go is what resumes it. Each release puts
            // the strain back to its starting value.
            _f.Host.RunUntil(() => done() || Candy._currentSpeed + Candy.speedIncrement * 0.05f >= Candy.maxSpeed || _f.Level.TutorialFreezing, 3f);
            _f.Release();
        }
        return done();
    }

    [Fact]
    public void ChippingEveryOutlinePieceFreesTheShapeAndWinsThreeSecondsLater()
    {
        _f.ReadyToPeel();
        Assert.True(PeelUntil(() => Candy.IsComplete, 50f));
        Assert.Equal(Candy.maxPoint, Candy._currentPointIndex);
        Assert.All(Candy.listFragment.Where(f => !f.isInSideCandy), f => Assert.True(f.isRemoved));
        Assert.All(Candy.listFragment.Where(f => f.isInSideCandy), f => Assert.False(f.GameObject.ActiveSelf));
        Assert.False(Candy.needle!.ActiveSelf);
        Assert.True(Candy.candyWin!.Enabled);

        // Waits of 2.9 and then 0.2 seconds bracket the three-second delay, during which the state
        // is still Playing and the close-up stays on.
        _f.Host.RunFor(2.9f);
        Assert.Equal(GamePlayState.Playing, _f.Level.GamePlayState);
        Assert.True(Candy.candyCamera!.ActiveSelf);
        _f.Host.RunFor(0.2f);
        Assert.Equal(GamePlayState.Win, _f.Level.GamePlayState);
        Assert.False(Candy.candyCamera.ActiveSelf);
        Assert.True(_f.Shell.Host.RunUntil(() => _f.Shell.Results.Count > 0, 5f));
        Assert.Equal(GamePlayState.Win, _f.Shell.Results[0].Result);
    }

    [Fact]
    public void TheClockRunningOutDuringTheWinAnimationTakesNothingAway()
    {
        _f.ReadyToPeel();
        Assert.True(PeelUntil(() => Candy.IsComplete, 50f));
        // One second is left on the clock, so it would run out well inside the 3.2 seconds that
        // follow.
        _f.Level.CurLevelTime = 1;
        _f.Host.RunFor(3.2f);
        Assert.Equal(GamePlayState.Win, _f.Level.GamePlayState);
    }

    [Fact]
    public void FreeingTheShapeWhileTheFastTickPlaysSilencesItForGood()
    {
        var sound = Game.Hub.Audio.AudioManager.Instance!;
        bool Ticking() => sound.tickFast is { } clip && sound.PlayingLoops.ContainsKey(clip);
        _f.ReadyToPeel();
        // Starting one above the threshold lets the countdown itself cross it and start the loop.
        _f.Level.CurLevelTime = BaseLevelManager.TickFastAt + 1;
        _f.Host.RunFor(1.5f);
        Assert.True(Ticking());

        Candy.CompletePeelCandy();
        Assert.False(Ticking());
        Assert.True(_f.Shell.Host.RunUntil(() => _f.Shell.Results.Count > 0, 10f));
        Assert.Equal(GamePlayState.Win, _f.Shell.Results[0].Result);
        Assert.False(Ticking());
    }

    [Fact]
    public void TheNeedleTouchingABodyPieceFailsThePeelEvenAtLowStrain()
    {
        // The piece is moved before the box is tapped, so it already lies at waypoint 2 when the
        // needle sets off.
        _f.ReadyToPeel(beforeTap: c => CandyFixture.BodyPieceOnPath(c, 2));
        // Turning the tutorial off keeps its freeze from interrupting the hold.
        _f.Level._tutorialWarning = false;
        _f.Press();
        Assert.True(_f.Host.RunUntil(() => Candy.LossPending, 2f));
        // Strain below the warning level shows that the contact caused the failure, not a crack
        // from holding too long.
        Assert.True(Candy._currentSpeed < Candy._warningSpeed);
        _f.Release();
        _f.Host.RunFor(1.1f);
        Assert.Equal(GamePlayState.Lose, _f.Level.GamePlayState);
        Assert.Equal(1, _f.GuardsThatFired);
        Assert.Equal(LastStanding.Game.Characters.CharacterState.Death, _f.Level._player!.CharacterState);
    }

    [Fact]
    public void ContestantsRestBehindTheCloseUpAndMoveAgainTheMomentTheyAreSeen()
    {
        _f.ReadyToPeel();
        _f.Host.RunFor(0.2f);
        var player = _f.Level._player!;
        Assert.True(Candy.CloseUpCoversScene);
        // Animators are off while the close-up hides the scene; they must be on again by the time
        // the loss shows it, or the death would not play.
        Assert.False(player.characterAnimator!.Enabled);

        Candy.BrokenCandy();
        _f.Host.RunFor(1.1f);
        Assert.Equal(GamePlayState.Lose, _f.Level.GamePlayState);
        Assert.True(player.characterAnimator.Enabled);
        Assert.Equal("Death", player.characterAnimator.GetCurrentStateName());
        Assert.All(_f.Level.botSkinCharacters, b => Assert.True(b.GetComponent<LastStanding.Game.Characters.Character>()!.characterAnimator!.Enabled));
    }

    [Fact]
    public void TwoBodyPieceHitsReportedInOneStepLoseOnce()
    {
        _f.ReadyToPeel();
        _f.Level._tutorialWarning = false;
        var body = Candy.listFragment.Where(f => f.isInSideCandy).Take(2).ToArray();
        // Both reports arrive with no step between them, so the second finds a loss already
        // pending and must not add another. One guard shot and one tracking event confirm it.
        body[0].Broken();
        body[1].Broken();
        Assert.True(Candy.LossPending);
        _f.Host.RunFor(1.5f);
        Assert.Equal(GamePlayState.Lose, _f.Level.GamePlayState);
        Assert.Equal(1, _f.GuardsThatFired);
        Assert.Single(_f.Shell.Tracking.Events, e => e == "lose_level_004");
        Assert.True(_f.Host.RunUntil(() => _f.UI.uiRevive!.ActiveSelf, 4f));
        _f.UI.btnRevive!.Click();
        // Two seconds is longer than the loss delay, so a leftover second loss would end the
        // revived play here.
        _f.Host.RunFor(2f);
        Assert.Equal(GamePlayState.Playing, _f.Level.GamePlayState);
    }

    [Fact]
    public void ATimeOutInsideTheSecondAfterAFailedPeelLosesOnceAndCallsThePendingLossOff()
    {
        _f.ReadyToPeel(beforeTap: c => CandyFixture.BodyPieceOnPath(c, 4));
        _f.Level._tutorialWarning = false;
        _f.Level.CurLevelTime = 1;
        _f.Press();
        // Either the contact or the timeout may come first, so the wait accepts both; the checks
        // after it hold in either order.
        Assert.True(_f.Host.RunUntil(() => Candy.LossPending || _f.Level.GamePlayState != GamePlayState.Playing, 2f));
        _f.Release();
        Assert.True(_f.Host.RunUntil(() => _f.Level.GamePlayState == GamePlayState.Lose, 1.5f));
        // The timeout has to clear the pending loss, or it would fire during the next 1.5 seconds
        // and give a second shot and event.
        Assert.False(Candy.LossPending);
        _f.Host.RunFor(1.5f);
        Assert.Equal(1, _f.GuardsThatFired);
        Assert.Single(_f.Shell.Tracking.Events, e => e == "lose_level_004");
    }

    [Fact]
    public void AfterARevivePeelingCarriesOnFromWhereTheNeedleWasWithChippedPiecesKept()
    {
        _f.ReadyToPeel();
        _f.Level._tutorialWarning = false;
        Assert.True(PeelUntil(() => Candy._currentPointIndex >= 5, 20f));
        // Outline pieces are chipped in list order, so this index also counts how many leading
        // pieces must still be removed after the revive.
        int chipped = Candy._currentPointIndex;
        var before = Candy.needle!.Transform.LocalPosition;

        _f.Press();
        Assert.True(_f.Host.RunUntil(() => Candy.LossPending, 3f));
        _f.Release();
        // The crack marks one body piece as removed; the revive must put it back at its saved
        // position and scale.
        var cracked = Candy.listFragment.Single(f => f.isInSideCandy && f.isRemoved);
        Assert.True(_f.Host.RunUntil(() => _f.UI.uiRevive!.ActiveSelf, 5f));
        _f.UI.btnRevive!.Click();
        _f.Host.Step();

        Assert.Equal(GamePlayState.Playing, _f.Level.GamePlayState);
        Assert.True(Candy._canMoveNeedle);
        Assert.True(Candy.candyCamera!.ActiveSelf);
        Assert.False(cracked.isRemoved);
        Assert.Equal(cracked._curLocalPos, cracked.Transform.LocalPosition);
        Assert.Equal(cracked._curScale, cracked.Transform.LocalScale);
        Assert.True(Candy._currentPointIndex >= chipped);
        Assert.All(Candy.listFragment.Where(f => !f.isInSideCandy).Take(chipped), f => Assert.True(f.isRemoved));

        _f.Press();
        _f.Host.RunFor(0.1f);
        _f.Release();
        // The position was read before the cracking hold, so the 0.12 leaves room for travel in
        // that hold and the short one after the revive. The second check rules out a return to the
        // first waypoint.
        Assert.True(System.Numerics.Vector3.Distance(before, Candy.needle.Transform.LocalPosition) < 0.12f);
        Assert.True(System.Numerics.Vector3.Distance(Candy.path[0], Candy.needle.Transform.LocalPosition) > 0.03f);
    }

    [Fact]
    public void ABodyPieceMadeWholeByAReviveFailsTheNextCrossingAgain()
    {
        _f.ReadyToPeel(beforeTap: c => CandyFixture.BodyPieceOnPath(c, 4));
        _f.Level._tutorialWarning = false;
        _f.Press();
        Assert.True(_f.Host.RunUntil(() => Candy.LossPending, 2f));
        _f.Release();
        Assert.True(_f.Host.RunUntil(() => _f.UI.uiRevive!.ActiveSelf, 5f));
        _f.UI.btnRevive!.Click();
        _f.Host.Step();
        Assert.False(Candy.LossPending);

        // The restored piece still lies at waypoint 4, so the needle must be able to hit it a
        // second time.
        _f.Press();
        Assert.True(_f.Host.RunUntil(() => Candy.LossPending, 2f));
        _f.Release();
        _f.Host.RunFor(1.1f);
        Assert.Equal(GamePlayState.Lose, _f.Level.GamePlayState);
    }
}

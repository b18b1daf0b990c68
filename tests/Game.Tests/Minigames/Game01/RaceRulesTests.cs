/*
 * Plays the stop-and-go race without a window and checks who is caught, who gets through and at
 * what moment. Play loads a round and starts it, RunUntilWatch steps until the boss faces the
 * field, and TouchDown, RunForward and Lift act as the player's finger. Delays are measured in the
 * world's game time, which stands still while the time scale is zero, although Host.RunFor goes
 * on. Most tests use LaterRound because the first watch of round 0 halts the game until the finger
 * is lifted.
 */
using System.Numerics;
using LastStanding.Engine.Core;
using LastStanding.Game.Characters;
using LastStanding.Game.Core;
using LastStanding.Game.Minigames.Game01;

namespace LastStanding.Game.Tests.Minigames.Game01;

/// <summary>The race's rules driven headless through the real shell: touches, watches, the finish and the revive.</summary>
public sealed class RaceRulesTests : IDisposable
{
    /// <summary>A round after the first, where no tutorial freeze applies.</summary>
    const int LaterRound = 1;
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so every case has its own
    /// shell, which Dispose closes.
    /// </summary>
    readonly RaceFixture _r = new();

    public void Dispose() => _r.Dispose();

    [Theory]
    [InlineData(Engine.Input.Key.W)]
    [InlineData(Engine.Input.Key.Up)]
    [InlineData(Engine.Input.Key.Space)]
    public void TheRunHintClosesForAKeyboardPlayerToo(Engine.Input.Key key)
    {
        _r.Play(LaterRound);
        Assert.True(_r.UI.IsTutorialShown);
        _r.HoldKey(key, 0.2f);
        // The 0.1 s on top of the hide delay keeps the check clear of the very frame in which the
        // hint closes.
        _r.Wait(BaseUIManager.TutorialHideDelay + 0.1f);
        Assert.False(_r.UI.uiTutorial!.ActiveSelf);
    }

    /// <summary>
    /// The moving state decides who is caught, not the distance covered: the player dies on the
    /// spot where it stood.
    /// </summary>
    [Fact]
    public void AFingerHeldDuringAWatchLosesEvenWithTheJoystickCentred()
    {
        _r.Play(LaterRound);
        _r.RunUntilWatch();
        var spot = _r.Player.Transform.Position;
        _r.TouchDown(); // no drag: the stick stays centred
        Assert.Equal(CharacterState.Moving, _r.Player.CharacterState);

        // Three seconds leave room for the first check, which comes 1.1 s after the boss has
        // turned.
        Assert.True(_r.Host.RunUntil(() => _r.Level.GamePlayState == GamePlayState.Lose, 3f));
        Assert.Equal(spot, _r.Player.Transform.Position);
        Assert.Equal(CharacterState.Death, _r.Player.CharacterState);
    }

    [Fact]
    public void ATouchThatBeginsOverTheInterfaceDoesNotStartTheRunAndLettingGoOfAnyTouchStopsIt()
    {
        _r.Play(LaterRound);
        // The centre of the time card is certain to lie on an interface element, wherever the
        // layout puts the card.
        var timeCard = _r.UI.levelTimeText!.GetComponent<Engine.UI.RectTransform>()!.ScreenRect;
        var overInterface = new Vector2(timeCard.Center.X, timeCard.Center.Y);
        _r.TouchDown(overInterface);
        Assert.False(_r.Player._isDrag);
        Assert.NotEqual(CharacterState.Moving, _r.Player.CharacterState);
        // Ends the first touch, so that RunForward begins a new one on an empty spot.
        _r.Lift();

        _r.RunForward();
        _r.Host.RunFor(0.5f);
        Assert.True(_r.Player._isDrag);
        // The revival test measures 4 to 6 units in a second of running, so half a second gives
        // clearly more than one.
        Assert.True(_r.Player.Transform.Position.Z > RaceFixtureStartZ + 1f);
        _r.Lift();
        Assert.False(_r.Player._isDrag);
        Assert.Equal(CharacterState.Posing, _r.Player.CharacterState);
    }

    static float RaceFixtureStartZ => G1_Scene.PlayerStart.Z;

    [Fact]
    public void WhileTheTimeScaleIsZeroAHeldTouchDoesNotMoveThePlayer()
    {
        _r.Play(LaterRound);
        _r.RunForward();
        // Set once the run is under way, so the test covers a touch that is already held when time
        // stops.
        _r.World.Time.TimeScale = 0f;
        var spot = _r.Player.Transform.Position;
        _r.Host.RunFor(1f);
        Assert.Equal(spot, _r.Player.Transform.Position);
        // Only the movement stops; the touch is kept, which is why the player runs on below
        // without a new press.
        Assert.Equal(CharacterState.Moving, _r.Player.CharacterState);

        _r.World.Time.TimeScale = 1f;
        _r.Host.RunFor(0.2f);
        Assert.True(_r.Player.Transform.Position.Z > spot.Z);
    }

    [Fact]
    public void TheFirstWatchOfRoundZeroFreezesTheGameUntilTheTouchIsReleasedAndTheScanningFollowsASecondLater()
    {
        _r.Play(round: 0);
        _r.RunForward();
        _r.RunUntilWatch();
        // Far longer than the 1.1 s after which a moving player is normally caught, so still being
        // in play shows that the checks are held back too.
        _r.Host.RunFor(3f); // real seconds: the game is held still
        Assert.Equal(0f, _r.World.Time.TimeScale);
        Assert.True(_r.UI.warningTutorial!.ActiveSelf);
        Assert.Equal(GamePlayState.Playing, _r.Level.GamePlayState);
        Assert.Equal(0, _r.Audio.CountStarts("bossScanning"));

        _r.Lift();
        // Read after Lift has stepped a frame, so the measured second can come out slightly short;
        // the range 0.98 to 1.05 allows for that.
        double released = _r.World.Time.GameTime;
        Assert.Equal(1f, _r.World.Time.TimeScale);
        Assert.True(_r.Host.RunUntil(() => _r.Audio.CountStarts("bossScanning") > 0, 2f));
        Assert.InRange(_r.LastStart("bossScanning") - released, 0.98, 1.05);
        Assert.False(_r.UI.warningTutorial.ActiveSelf);

        // moving after the scanning is caught as usual, from the first check 1.1 s later
        double scanning = _r.LastStart("bossScanning");
        _r.RunForward();
        Assert.True(_r.Host.RunUntil(() => _r.Level.GamePlayState == GamePlayState.Lose, 2f));
        Assert.InRange(_r.World.Time.GameTime - scanning, 1.05, 1.15);
    }

    [Fact]
    public void InLaterRoundsTheWatchNeverPausesTheGameNorShowsTheWarning()
    {
        _r.Play(LaterRound);
        _r.RunForward();
        _r.RunUntilWatch();
        // Taken when the watch is first noticed, up to a frame after the turn, hence the small
        // tolerance on both sides further down.
        double turned = _r.World.Time.GameTime;
        Assert.True(_r.Host.RunUntil(() => _r.Level.GamePlayState == GamePlayState.Lose, 3f));
        Assert.Equal(1f, _r.World.Time.TimeScale);
        Assert.False(_r.UI.warningTutorial!.ActiveSelf);
        // the scanning sound came as the boss turned, the catching check 1.1 s after it
        Assert.InRange(_r.LastStart("bossScanning") - turned, -0.02, 0.02);
        Assert.InRange(_r.World.Time.GameTime - turned, 1.05, 1.15);
    }

    [Fact]
    public void ReachingTheFinishDuringAWatchWinsAndThePlayerCannotBeCaughtAfterwards()
    {
        _r.Play(LaterRound);
        _r.RunUntilWatch();
        // Moved only after the watch has begun. At roughly 5 units a second the last 1.5 units
        // take about 0.3 s, well ahead of the first check at 1.1 s.
        _r.Player.Transform.Position = new Vector3(0f, 0f, G1_Scene.FinishLineZ - 1.5f);
        _r.RunForward();
        // The limit of 1 s is shorter than the 1.1 s to the first check, so a win within it cannot
        // owe anything to a check that was survived.
        Assert.True(_r.Host.RunUntil(() => _r.Level.GamePlayState == GamePlayState.Win, 1f), "the player did not finish before the checks");
        // The boss must still be watching, otherwise the checks that follow would prove nothing
        // about a winner.
        Assert.True(_r.Level.IsBossWatching);

        _r.Host.RunFor(2.5f); // the watch's checks run while the finger stays down
        Assert.Equal(GamePlayState.Win, _r.Level.GamePlayState);
        Assert.Equal(CharacterState.Dance, _r.Player.CharacterState);
        Assert.True(_r.Host.RunUntil(() => _r.Shell.Results.Count > 0, 5f));
        Assert.Equal(GamePlayState.Win, _r.Shell.Results[0].Result);
    }

    [Fact]
    public void ABotThatRunsOnButCrossesTheLineBeforeTheSweepSurvivesWhileOneStillOnTheCourseIsShot()
    {
        _r.Play(LaterRound);
        var bots = _r.Bots.botPlayers;
        var finisher = bots[0]; // the sweep visits the list from its end, so this bot comes last
        // Last in the list and therefore visited first by the sweep, which leaves the finisher the
        // most time to reach the line.
        var straggler = bots[^1];
        _r.RunUntilWatch();
        // Three units short of the line: the bot is still on the course when the watch begins and
        // has to cross during it.
        finisher.Transform.Position = new Vector3(finisher.Transform.Position.X, 0f, G1_Scene.FinishLineZ - 3f);
        finisher.StartMoving(); // ran on through the stop order
        straggler.StartMoving();

        _r.Host.RunFor(3.5f);
        Assert.Equal(CharacterState.Dance, finisher.CharacterState);
        // Shot bots are taken out of the list, while those that finished stay in it.
        Assert.Contains(finisher, bots);
        Assert.Equal(CharacterState.Death, straggler.CharacterState);
        Assert.DoesNotContain(straggler, bots);
    }

    /// <summary>
    /// The number of checks must not depend on the bots. RemoveRange keeps the first ones: BotCount
    /// removes nobody, 0 empties the list.
    /// </summary>
    [Theory]
    [InlineData(G1_Scene.BotCount)]
    [InlineData(0)]
    public void AWatchChecksThePlayerExactlyTwentyTimesWithTheDefaultLengthWithOrWithoutBots(int bots)
    {
        // Enter and a click on play instead of Play, because the list has to be cut down before
        // the race starts.
        _r.Enter(LaterRound);
        _r.Bots.botPlayers.RemoveRange(bots, _r.Bots.botPlayers.Count - bots);
        _r.UI.btnPlay!.Click();
        _r.RunUntilWatch();
        // The player never touches the screen, so no check catches it and the watch runs its full
        // length.
        Assert.True(_r.Host.RunUntil(() => !_r.Level.IsBossWatching, 5f));
        Assert.Equal(20, _r.Level.ChecksThisWatch);
        Assert.Equal(GamePlayState.Playing, _r.Level.GamePlayState);
    }

    [Fact]
    public void AfterARevivalThePlayerGoesOnFromWhereItFell()
    {
        _r.Play(LaterRound);
        _r.RunForward();
        _r.RunUntilWatch();
        Assert.True(_r.Host.RunUntil(() => _r.Level.GamePlayState == GamePlayState.Lose, 3f));
        var fell = _r.Player.Transform.Position;
        // The finger goes up before the revive, so that no held touch can carry the player away
        // from the position compared below.
        _r.Lift();
        Assert.True(_r.Host.RunUntil(() => _r.UI.uiRevive!.ActiveSelf, 4f));
        _r.UI.btnRevive!.Click();
        _r.Host.Step();

        Assert.Equal(GamePlayState.Playing, _r.Level.GamePlayState);
        Assert.Equal(fell, _r.Player.Transform.Position);
        // The revive also ends the watch that killed the player, so running on is not punished at
        // once.
        Assert.False(_r.Level.IsBossWatching);
        Assert.False(_r.UI.IsAlertShown);
        _r.RunForward();
        _r.Host.RunFor(1f);
        // One second of running at normal speed, counted from the place of the fall and not from
        // the start line.
        Assert.InRange(_r.Player.Transform.Position.Z - fell.Z, 4f, 6f);
    }

    [Fact]
    public void TheHomeBuffAndTheInGameBuffTogetherGiveOnePointOneFiveSquaredTheSpeed()
    {
        _r.Enter(LaterRound);
        // Read before either buff is taken, as both change moveSpeed.
        float baseSpeed = _r.Player.moveSpeed;
        // This button also starts the race, so play is not pressed.
        _r.UI.btnInHomeReward!.Click();
        _r.Host.Step();
        Assert.Equal(GamePlayState.Playing, _r.Level.GamePlayState);
        _r.UI.btnInGameReward!.Click();
        _r.Host.Step();
        // The buffs multiply: 1.15 × 1.15 = 1.3225, where adding them would give 1.30. The 4 is
        // the number of decimals compared.
        Assert.Equal(baseSpeed * 1.15f * 1.15f, _r.Player.moveSpeed, 4);
    }
}

/*
 * Checks how a level of the keyed hunt starts, counts its seekers and ends, by pressing play,
 * waiting out game time and reading the state, counts and interface. Waits are built from the
 * game's own timing constants with small margins on either side, so a changed constant moves the
 * test with it. Bots are stopped after the roulette wherever contact matters, and Touch then
 * brings one bot to the player at a chosen moment. Checks on Results wait an extra second, because
 * a second result would only show up later.
 */
using System.Numerics;
using LastStanding.Game.Core;
using LastStanding.Game.Minigames.Game24;

namespace LastStanding.Game.Tests.Minigames.Game24;

/// <summary>The side roulette and its switch, catches and strikes, the clock, and how the level ends.</summary>
public sealed class G24RulesTests
{
    [Fact]
    public void TheRouletteStopsOnThePlayersSideAndStartsPlayAfterTheSwitchOffer()
    {
        using var f = G24Fixture.As(CharacterType.Seeker);
        f.Play();
        // a seeker's roulette shows 16 steps, then the switch button is offered for 5 s
        f.Wait((G24_UIManager.SeekerLastStep + 1) * G24_UIManager.RouletteStep + G24_UIManager.SwitchOfferSeconds - 0.2f);
        // The wait ends 0.2 s before the offer runs out; the next one carries it 0.2 s past, so
        // the two asserts pin the moment play begins.
        Assert.Equal(GamePlayState.Waiting, f.State);
        Assert.Equal("Seeker", f.UI.txtInfor!.Content);
        Assert.True(f.UI.btnChangePlayerType!.GameObject.ActiveSelf);
        f.Wait(0.4f);
        Assert.Equal(GamePlayState.Playing, f.State);
        Assert.False(f.UI.changeSide!.ActiveSelf);
        // A seeker begins play already holding one key.
        Assert.Single(f.Player.collectedKeys);
    }

    [Fact]
    public void SwitchingToTheHuntersLeavesBothSeekerCountsAndStartsPlayAtOnce()
    {
        using var f = G24Fixture.As(CharacterType.Seeker);
        int seekers = f.Level.maxSeeker;
        f.Play();
        f.WaitUntil(() => f.UI.btnChangePlayerType!.IsActiveAndEnabled, 10f, "the switch offer");
        f.PressSwitch();
        Assert.Equal(CharacterType.Hunter, f.Player.playerType);
        Assert.Equal(GamePlayState.Playing, f.State);
        // The player counts among the seekers, so changing sides lowers both the maximum and the
        // current count by one.
        Assert.Equal(seekers - 1, f.Level.maxSeeker);
        Assert.Equal(seekers - 1, f.Level.currentSeeker);
        Assert.Empty(f.Player.collectedKeys);
    }

    [Fact]
    public void EnterTakesTheSwitchOfferLikeAClick()
    {
        using var f = G24Fixture.As(CharacterType.Seeker);
        f.Play();
        f.WaitUntil(() => f.UI.btnChangePlayerType!.IsActiveAndEnabled, 10f, "the switch offer");
        // Lets the button finish growing before the key goes down, while staying inside the time
        // of the offer.
        f.Wait(G24_UIManager.SwitchButtonGrowSeconds + 0.1f);
        f.Press(Engine.Input.Key.Enter);
        Assert.Equal(CharacterType.Hunter, f.Player.playerType);
        Assert.Equal(GamePlayState.Playing, f.State);
    }

    [Fact]
    public void AVideoThatCompletesAfterPlayBeganLeavesTheSidesAsTheyAre()
    {
        using var f = G24Fixture.As(CharacterType.Seeker);
        f.PlayThroughRoulette();
        int seekers = f.Level.currentSeeker;
        // Stands in for a rewarded video finishing late: once the state is Playing the toggle must
        // change neither the side nor the count.
        f.Level.TogglePlayerType();
        Assert.Equal(CharacterType.Seeker, f.Player.playerType);
        Assert.Equal(seekers, f.Level.currentSeeker);
    }

    [Fact]
    public void ASecondPressOfPlayDuringTheRouletteDoesNotStartItAgain()
    {
        using var f = G24Fixture.As(CharacterType.Seeker);
        f.Play();
        f.Wait(2f);
        f.Level.OnStartLevel();
        // With the 2 s already spent this lands 0.2 s after the first roulette's end. A roulette
        // restarted by the second call would still have 1.8 s to go, and the state would be
        // Waiting.
        f.Wait((G24_UIManager.SeekerLastStep + 1) * G24_UIManager.RouletteStep + G24_UIManager.SwitchOfferSeconds - 1.8f);
        Assert.Equal(GamePlayState.Playing, f.State);
    }

    [Fact]
    public void AHunterCatchingTheSeekerPlayerLowersTheCountAndARevivePutsItBack()
    {
        using var f = G24Fixture.As(CharacterType.Seeker);
        f.PlayWithBotsStanding();
        int seekers = f.Level.currentSeeker;
        f.Touch(f.Hunters.First());
        Assert.Equal(GamePlayState.Lose, f.State);
        // The player is one of the counted seekers, so being caught takes one off and the revive
        // has to add it back, along with the layer.
        Assert.Equal(seekers - 1, f.Level.currentSeeker);
        Assert.Equal(0, f.Player.GameObject.Layer);

        f.WaitForReviveOffer();
        f.Revive();
        Assert.Equal(GamePlayState.Playing, f.State);
        Assert.Equal(seekers, f.Level.currentSeeker);
        Assert.Equal(Engine.Core.Layers.Water, f.Player.GameObject.Layer);
        Assert.True(f.Player.obstacle!.Enabled);
        // The obstacle is on only for a short time after a revive, so it is checked at once and
        // again just past its limit.
        f.Wait(G24_Player.ReviveObstacleSeconds + 0.1f);
        Assert.False(f.Player.obstacle.Enabled);
    }

    [Fact]
    public void AHunterPlayerStrikingASeekerStandsUntilItFallsThenCountsTheKill()
    {
        using var f = G24Fixture.As(CharacterType.Hunter);
        f.PlayWithBotsStanding();
        var seeker = f.Seekers.First();
        f.Touch(seeker);
        Assert.True(f.Player.CantMove);
        // The strike kills after a delay, not on contact: 0.1 s before it ends the seeker lives
        // and the player is held, and 0.05 s after it both have changed.
        f.Wait(G24_BotPlayer.StruckDeathDelay - 0.1f);
        Assert.False(seeker.isDeath);
        f.Wait(0.15f);
        Assert.True(seeker.isDeath);
        Assert.False(f.Player.CantMove);
        // One kill is enough to make a hunter safe when the clock runs out.
        Assert.True(f.Player.IsSafe);
        Assert.Equal(1, f.Player.currentBotKilled);
        Assert.Equal("1/1", f.UI.hunterText!.Content);
    }

    [Fact]
    public void AStrikeLandingAfterTheLossKeepsThePlayerDownAndWinsNothing()
    {
        using var f = G24Fixture.As(CharacterType.Hunter);
        f.PlayWithBotsStanding();
        var seeker = f.Seekers.First();
        f.Touch(seeker);
        f.Player.Death(); // the clock ran out in the middle of the swing
        f.Wait(G24_BotPlayer.StruckDeathDelay + 0.2f);
        Assert.Equal(GamePlayState.Lose, f.State);
        // The pending strike must notice the loss: it neither kills the seeker nor frees the
        // player, as a strike landing during play would.
        Assert.False(seeker.isDeath);
        Assert.True(f.Player.CantMove);
        Assert.False(f.Player.IsSafe);

        f.WaitForReviveOffer();
        f.Decline();
        f.Wait(1f);
        // One Lose and nothing after it; a strike that still counted could have added a Win.
        Assert.Equal([GamePlayState.Lose], f.Results.Select(r => r.Result));
    }

    [Fact]
    public void TheLastSeekerFallingWinsOnceAndTheWinnerStaysPut()
    {
        using var f = G24Fixture.As(CharacterType.Hunter);
        f.PlayWithBotsStanding();
        // Seekers is a live query that leaves out the dead, so the list is fixed before any of
        // them die and seekers[0] stays the same bot.
        var seekers = f.Seekers.ToList();
        foreach (var s in seekers.Skip(1)) s.Death();
        f.Touch(seekers[0]);
        f.Wait(G24_BotPlayer.StruckDeathDelay + 0.1f);
        Assert.Equal(GamePlayState.Win, f.State);
        Assert.True(f.Player.CantMove);
        var at = f.Player.Transform.Position;
        // A full second of steering must not move the winner at all; the positions are compared
        // exactly.
        f.Steer(new Vector2(1f, 0f), 1f);
        Assert.Equal(at, f.Player.Transform.Position);
        f.WaitUntil(() => f.Results.Count > 0, 5f, "the result");
        f.Wait(1f);
        Assert.Equal([GamePlayState.Win], f.Results.Select(r => r.Result));
    }

    [Theory]
    [InlineData(CharacterType.Seeker, false, GamePlayState.Win, false)]
    [InlineData(CharacterType.Hunter, false, GamePlayState.Lose, true)]
    [InlineData(CharacterType.Hunter, true, GamePlayState.Win, false)]
    public void TheClockRunningOutWinsForASafePlayerAndKillsTheOthers(CharacterType side, bool killFirst, GamePlayState result, bool timeUpShown)
    {
        using var f = G24Fixture.As(side);
        f.PlayWithBotsStanding();
        if (killFirst)
        {
            f.Touch(f.Seekers.First());
            // The kill must be counted before the clock is cut short, or the hunter would time out
            // unsafe and lose.
            f.Wait(G24_BotPlayer.StruckDeathDelay + 0.1f);
        }
        // Leaves about a second on the clock instead of playing the level through; the 3 s limit
        // below allows for it.
        f.Level.CurLevelTime = 1;
        f.WaitUntil(() => f.State != GamePlayState.Playing, 3f, "the time-out");
        Assert.Equal(result, f.State);
        Assert.Equal(timeUpShown, f.UI.timeUp!.ActiveSelf);
    }

    [Fact]
    public void ASeekerPlayerThroughTheFinishLineWinsAndAHunterThereDoesNothing()
    {
        using var seeker = G24Fixture.As(CharacterType.Seeker);
        seeker.PlayWithBotsStanding();
        seeker.Player.OnTriggerEnter(FinishLine(seeker));
        Assert.Equal(GamePlayState.Win, seeker.State);
        // Levels publish single instances, so the first must be torn down before the second loads.
        // The using disposes it again at the end, so Dispose has to bear a second call.
        seeker.Dispose();

        using var hunter = G24Fixture.As(CharacterType.Hunter);
        hunter.PlayWithBotsStanding();
        hunter.Player.OnTriggerEnter(FinishLine(hunter));
        Assert.Equal(GamePlayState.Playing, hunter.State);
    }

    /// <summary>
    /// Inactive objects are searched too, because the line can be hidden while the escape door is
    /// shut. First throws if nothing carries the tag.
    /// </summary>
    static Engine.Physics.Collider FinishLine(G24Fixture f) =>
        f.World.FindObjectsOfType<Engine.Physics.BoxCollider>(includeInactive: true).First(c => c.GameObject.CompareTag("FinishLine"));
}

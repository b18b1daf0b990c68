/*
 * Plays the chase through G17Fixture, where the seed fixes the side the player is dealt, so a test
 * picks SeekerSeed or HunterSeed by the rule it checks. A test builds and disposes its own fixture
 * and shares nothing with the others. Where stray contacts would spoil the outcome,
 * PlayWithBotsStanding halts the bots first, and Touch or Death then brings about the one event in
 * question. The checks read the play state, the counters on the UI and the Results list, often
 * after a spare wait that would let a second result show up.
 */
using System.Numerics;
using LastStanding.Game.Characters.LevelCam;
using LastStanding.Game.Core;
using LastStanding.Game.Minigames.Game17;
using LastStanding.Game.Minigames.Game24;

namespace LastStanding.Game.Tests.Minigames.Game17;

/// <summary>The start, the catches, the clock, the counters and the minimap of the plain chase.</summary>
public sealed class G17RulesTests
{
    [Fact]
    public void PlayBeginsTwoSecondsAfterThePressAndASecondPressDealsNothingAgain()
    {
        // The second press comes 1 s into the pause. The next wait ends 0.1 s before StartPause
        // runs out and the last one 0.05 s after it, so a press that restarted the pause would
        // leave the state at Waiting. The sides are compared across 2 s of play to show that they
        // were not dealt again.
        using var f = new G17Fixture();
        f.Play();
        f.Wait(1f);
        f.Level.OnStartLevel(); // the boost pressed during the pause
        f.Wait(G17_LevelManager.StartPause - 1f - 0.1f);
        Assert.Equal(GamePlayState.Waiting, f.State);
        f.Wait(0.15f);
        Assert.Equal(GamePlayState.Playing, f.State);
        var sides = f.Bots.bots.Select(b => b.botType).ToList();
        f.Wait(2f);
        Assert.Equal(sides, f.Bots.bots.Select(b => b.botType).ToList());
        Assert.Equal(G17_Scene.LevelTime - 2, f.Level.CurLevelTime);
    }

    [Fact]
    public void ABotDealtTheSeekersSideAfterTheHuntersGetsItsLayerSpeedAndMarkBack()
    {
        using var f = new G17Fixture();
        var bot = f.Bots.bots[0];
        // Read before either switch, so the last comparison is against the mark the bot started
        // with and not one set by SetType.
        var mark = bot.minimapIcon!.ColorOverride;
        bot.SetType(CharacterType.Hunter);
        Assert.Equal(G24_BotPlayer.HunterSpeed, bot.agent!.Speed);
        bot.SetType(CharacterType.Seeker);
        Assert.Equal(G17_Scene.ContestantLayer, bot.GameObject.Layer);
        Assert.Equal(G17_Scene.SeekerSpeed, bot.agent.Speed);
        Assert.Equal(mark, bot.minimapIcon.ColorOverride);
        Assert.Equal(G24_BotPlayer.SeekerTag, bot.GameObject.Tag);
    }

    [Theory]
    [InlineData(G17Fixture.SeekerSeed, GamePlayState.Win, false)]
    [InlineData(G17Fixture.HunterSeed, GamePlayState.Lose, true)]
    public void TheClockRunningOutWinsForASeekerAndKillsAHunter(int seed, GamePlayState result, bool timeUpShown)
    {
        using var f = new G17Fixture(seed);
        f.PlayWithBotsStanding();
        // One second left brings the time-out within the 3 s limit without playing out the whole
        // level.
        f.Level.CurLevelTime = 1;
        f.WaitUntil(() => f.State != GamePlayState.Playing, 3f, "the time-out");
        Assert.Equal(result, f.State);
        Assert.Equal(timeUpShown, f.UI.timeUp!.ActiveSelf);
        // A win goes on to its result, while a loss may stop at the revive offer and gives a
        // result only once that is declined. The further second leaves room for a duplicate to
        // appear.
        f.WaitUntil(() => f.Results.Count > 0 || f.ReviveOffered, 6f, "the end");
        if (f.ReviveOffered) f.Decline();
        f.Wait(1f);
        Assert.Equal([result], f.Results.Select(r => r.Result));
    }

    [Fact]
    public void AHunterPlayerKillingTheLastSeekerWinsAtOnceAndOnlyOnce()
    {
        using var f = new G17Fixture(G17Fixture.HunterSeed);
        f.PlayWithBotsStanding();
        var seekers = f.Seekers.ToList();
        // The others die directly and leave one seeker for the touch. A struck seeker dies only
        // after StruckDeathDelay, hence the wait before the win is checked.
        foreach (var s in seekers.Skip(1)) s.Death();
        Assert.Equal("1", f.UI.seekerText!.Content);
        f.Touch(seekers[0]);
        Assert.True(f.Player.CantMove);
        f.Wait(G24_BotPlayer.StruckDeathDelay + 0.1f);
        Assert.Equal(GamePlayState.Win, f.State);
        Assert.True(f.Player.CantMove);
        // A clock still running after the win would time out here and add a second result.
        f.Level.CurLevelTime = 1;
        f.WaitUntil(() => f.Results.Count > 0, 5f, "the result");
        f.Wait(1.5f);
        Assert.Equal([GamePlayState.Win], f.Results.Select(r => r.Result));
    }

    [Fact]
    public void ACaughtSeekerLowersTheSeekerCounterAndARevivePutsItBack()
    {
        using var f = new G17Fixture();
        f.PlayWithBotsStanding();
        // The added one is the player, a seeker under this seed. The catch takes away just that
        // one and the revive returns it, while the hunters' number stays as it was.
        Assert.Equal((G17_Scene.BotCount - G17_Scene.HunterCount + 1).ToString(), f.UI.seekerText!.Content);
        Assert.Equal(G17_Scene.HunterCount.ToString(), f.UI.hunterText!.Content);
        f.Touch(f.Hunters.First());
        Assert.Equal(GamePlayState.Lose, f.State);
        Assert.Equal((G17_Scene.BotCount - G17_Scene.HunterCount).ToString(), f.UI.seekerText.Content);

        f.WaitForReviveOffer();
        f.Revive();
        Assert.Equal((G17_Scene.BotCount - G17_Scene.HunterCount + 1).ToString(), f.UI.seekerText.Content);
        Assert.Equal(Engine.Core.Layers.Water, f.Player.GameObject.Layer);
        Assert.Equal(G17_Scene.HunterCount.ToString(), f.UI.hunterText.Content);
    }

    [Fact]
    public void AHunterPlayerIsCountedAmongTheHunters()
    {
        using var f = new G17Fixture(G17Fixture.HunterSeed);
        f.PlayWithBotsStanding();
        Assert.Equal((G17_Scene.HunterCount + 1).ToString(), f.UI.hunterText!.Content);
        Assert.Equal("You are Hunter", f.UI.playerTypeText!.Content);
        Assert.True(f.Player.weapon!.ActiveSelf);
    }

    [Fact]
    public void TheMinimapFollowsThePlayerFromAboveAndItsMarksStayOffTheLevelCamera()
    {
        using var f = new G17Fixture();
        var minimap = f.World.FindObjectOfType<G17_MinimapCamFollow>()!;
        var cam = CamController.Instance!.cam!;
        f.Host.Step();
        Assert.False(cam.CullingMask.Contains(G17_Scene.MarkLayer));
        f.PlayWithBotsStanding();
        f.Steer(new Vector2(1f, 0f), 1.5f);
        f.Wait(1.5f);
        // The goal is worked out after the player has stopped and the camera has had 1.5 s to
        // catch up.
        var goal = f.Player.Transform.Position + new Vector3(0f, minimap.height, 0f);
        Assert.True(Vector3.Distance(goal, minimap.Transform.Position) < 0.2f);

        var game = f.Shell.Game;
        // Leaving for the hall must give the mark layer back to the camera's mask, so the level
        // has to be gone before the mask is read again.
        game.StartRoutine(game.LoadHall(null));
        f.WaitUntil(() => G17_LevelManager.Instance is null, 10f, "leaving the level");
        f.Host.Step();
        Assert.True(CamController.Instance!.cam!.CullingMask.Contains(G17_Scene.MarkLayer));
    }
}

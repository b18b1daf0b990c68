/*
 * Plays through the hall as a visitor would: walking to the gate, idling until the guide arrow
 * appears, watching the contestants and coming back after a level. Touching the finish line sets
 * the player's trigger and opens the loading panel, and the level scene loads after that. The
 * tests advance the simulated host by set times or until a condition holds, so the order of
 * placing, pressing and running matters. Some call OnTriggerEnter themselves to skip the walk.
 */
using System.Numerics;
using LastStanding.Engine.Core;
using LastStanding.Engine.Physics;
using LastStanding.Game.Characters;
using LastStanding.Game.Core;
using LastStanding.Game.Hub.Lobby;
using LastStanding.Game.Hub.Screens;
using LastStanding.Game.Tests.Core;
using Xunit;

namespace LastStanding.Game.Tests.Hub;

public sealed class HallTests : IDisposable
{
    readonly ShellFixture _f = new();

    public HallTests() => _f.EnterHall();

    public void Dispose() => _f.Dispose();

    [Fact]
    public void EnteringTheFinishLineTwiceStartsTheLevelOnce()
    {
        var finish = GameObject.Find("FinishLine")!.GetComponent<Collider>()!;
        HubFixture.Player.OnTriggerEnter(finish);
        // Repeats the contact while the first one is still being handled, before any frame has
        // run.
        HubFixture.Player.OnTriggerEnter(finish);
        Assert.True(HubFixture.Screens.panelLoadingInGame!.isShow);
        Assert.True(_f.Host.RunUntil(() => PlaceholderLevelManager.Instance is not null, 5f));
        // Runs on well past the load, so that a second one would show up in the scene history.
        _f.Host.RunFor(5f);
        Assert.Single(_f.World.Scenes.History, n => n == "Game_1");
        Assert.False(HubFixture.Screens.panelLoadingInGame.isShow);
    }

    [Fact]
    public void WalkingIntoTheGateWithTheKeysLoadsTheLevel()
    {
        var player = HubFixture.Player;
        // Starts the player at floor height, 3 units short of the gate, near enough to reach it in
        // the 3 seconds allowed.
        player.Transform.Position = HallScene.FinishAt with { Y = 0f, Z = HallScene.FinishAt.Z - 3f };
        _f.Host.Input.Press(LastStanding.Engine.Input.Key.W);
        Assert.True(_f.Host.RunUntil(() => player._trigger, 3f));
        _f.Host.Input.ReleaseAll();
        Assert.True(_f.Host.RunUntil(() => _f.World.Scenes.ActiveScene.Name == "Game_1", 5f));
    }

    [Fact]
    public void TheGuideArrowStaysHiddenForTheFirstTwentySeconds()
    {
        var line = GameObject.FindObjectOfType<HellLine>()!;
        // Samples both sides of the 20 second mark, at 19.8 and then about 20.2 seconds, which
        // leaves room for frame rounding.
        _f.Host.RunFor(19.8f);
        Assert.False(line.arrow!.ActiveSelf);
        _f.Host.RunFor(0.4f);
        Assert.True(line.arrow.ActiveSelf);
        // Gives the line one more frame to move to the player. Height is left out of the
        // comparison.
        _f.Host.Step();
        var p = HubFixture.Player.Transform.Position;
        Assert.Equal(new Vector2(p.X, p.Z), new Vector2(line.Transform.Position.X, line.Transform.Position.Z));
    }

    [Fact]
    public void ContestantsWanderAndThoseWhoReachTheFinishLineLeave()
    {
        var bots = GameObject.FindObjectsOfType<Hell_Bot>();
        // Start positions are paired with the bots by list index. Holding the list also keeps bots
        // that have left within reach of the later checks.
        var start = bots.Select(b => b.Transform.Position).ToList();
        _f.Host.RunFor(8f);
        Assert.Contains(bots, b => b.GameObject.ActiveSelf && Vector3.Distance(b.Transform.Position, start[bots.IndexOf(b)]) > 1f);
        _f.Host.RunFor(20f);
        Assert.Contains(bots, b => !b.GameObject.ActiveSelf);
        Assert.Contains(bots, b => b.GameObject.ActiveSelf);
    }
    [Theory]
    [InlineData("shop")]
    [InlineData("settings")]
    [InlineData("loading")]
    public void KeysHeldUnderAnOverlayDoNotWalkIntoTheGateAndWalkOnOnceItCloses(string overlay)
    {
        var player = HubFixture.Player;
        var screens = HubFixture.Screens;
        var start = HallScene.FinishAt with { Y = 0f, Z = HallScene.FinishAt.Z - 3f };
        player.Transform.Position = start;
        Action close;
        switch (overlay)
        {
            case "shop": screens.uiShop!.Show(); close = screens.uiShop.Hide; break;
            case "settings": screens.settingPopup!.Show(); close = screens.settingPopup.Hide; break;
            // The loading panel ends by itself when its time runs out, so there is nothing to
            // close.
            default: screens.panelLoadingInGame!.Show(null, null, true); close = () => { }; break;
        }
        _f.Host.Input.Press(LastStanding.Engine.Input.Key.W);
        // Stops 0.2 seconds before the loading panel would finish, so that one waiting time suits
        // all three overlays.
        _f.Host.RunFor(PanelLoadingInGame.FillSeconds - 0.2f);
        Assert.False(player._trigger);
        Assert.Equal(start, player.Transform.Position);

        close();
        // W is still held from before, so walking has to resume without a new key press.
        Assert.True(_f.Host.RunUntil(() => player._trigger, 4f));
        _f.Host.Input.ReleaseAll();
    }

    [Fact]
    public void ShowingTheLoadingPanelAgainStillRunsTheEarlierCompletionAction()
    {
        var panel = HubFixture.Screens.panelLoadingInGame!;
        int first = 0, second = 0;
        panel.Show(null, () => first++, true);
        _f.Host.RunFor(2f);
        panel.Show(null, () => second++, true);
        // Long enough for the second showing to finish. Both actions must have run once by then;
        // the test leaves open at which moment the first one ran.
        _f.Host.RunFor(PanelLoadingInGame.FillSeconds + 0.2f);
        Assert.Equal((1, 1), (first, second));
        Assert.False(panel.isShow);
    }
    [Fact]
    public void TheNextVisitBringsBackEveryContestantStandingAndWanderingWhileALevelRunsWithoutThem()
    {
        var bots = GameObject.FindObjectsOfType<Hell_Bot>();
        Assert.Equal(HallScene.BotCount, bots.Count);
        var finish = GameObject.Find("FinishLine")!.GetComponent<Collider>()!;
        // Sends one contestant away first, so the full count on the next visit proves that those
        // who left come back too.
        bots[0].OnTriggerEnter(finish);   // walked out through the gate
        Assert.False(bots[0].GameObject.ActiveSelf);

        _f.Game.CallShowLevel();
        Assert.True(_f.Host.RunUntil(() => _f.World.Scenes.ActiveScene.Name == "Game_1", 5f));
        _f.Host.Step();
        Assert.Empty(GameObject.FindObjectsOfType<Hell_Bot>());

        _f.World.Scenes.LoadScene(GameScenes.Hall);
        Assert.True(_f.Host.RunUntil(() => HubFixture.Hall is not null, 2f));
        var again = GameObject.FindObjectsOfType<Hell_Bot>();
        Assert.Equal(HallScene.BotCount, again.Count);
        Assert.All(again, b => Assert.True(b.GameObject.ActiveInHierarchy));
        var start = again.Select(b => b.Transform.Position).ToList();
        _f.Host.RunFor(8f);
        Assert.Contains(again, b => Vector3.Distance(b.Transform.Position, start[again.IndexOf(b)]) > 1f);
    }
}

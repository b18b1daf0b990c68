using LastStanding.Engine.Core;
using LastStanding.Engine.Hosting;
using LastStanding.Game.Core;
using LastStanding.Game.Minigames.Game02;

namespace LastStanding.Game.Tests.Minigames.Game02;

/// <summary>How the safe sides are drawn, and how the bot waves thin out.</summary>
public sealed class G2BridgeTests
{
    static G2_StepGlass BareRow(HeadlessHost host)
    {
        var go = new GameObject("row");
        var panes = new[] { new GameObject("r").AddComponent<G2_Step>(), new GameObject("l").AddComponent<G2_Step>() };
        var row = go.AddComponent<G2_StepGlass>(r => r.steps = panes);
        host.Step();
        return row;
    }

    [Fact]
    public void WithTheDefaultBiasTheSafeSideChangesFromRowToRowThreeTimesInFour()
    {
        var host = new HeadlessHost();
        host.World.Random.Reseed(11);
        var row = BareRow(host);
        G2_GameRound.PreStep = 0;
        const int draws = 20000;
        int changes = 0, previous = 0;
        for (int i = 0; i < draws; i++)
        {
            row.Init();
            if (row.CorrectStep != previous) changes++;
            previous = row.CorrectStep;
            Assert.Equal(previous, G2_GameRound.PreStep);
            Assert.True(row.steps[previous]._isCorrect);
            Assert.False(row.steps[(previous + 1) % 2]._isCorrect);
        }
        Assert.InRange(changes / (double)draws, 0.74, 0.76);
    }

    [Fact]
    public void TheFirstRowOfAPlayFollowsOnFromTheLastRowGeneratedBefore()
    {
        int FirstSafeSide(int preStep)
        {
            var host = new HeadlessHost();
            host.World.Random.Reseed(5);
            var row = BareRow(host);
            G2_GameRound.PreStep = preStep;
            row.Init();
            return row.CorrectStep;
        }
        // the same draw lands on opposite sides after opposite rows
        Assert.Equal(1 - FirstSafeSide(0), FirstSafeSide(1));

        using var f = new G2Fixture(preStep: 1);
        Assert.Equal(f.Safe(G2_Scene.RowCount - 1), G2_GameRound.PreStep);
    }

    [Fact]
    public void BotsBehindThePlayerAllHoldAndBotsLevelWithItLoseOneToThreeAWave()
    {
        using var f = new G2Fixture();
        f.CrossTo(1);
        int start = G2_Scene.BotCount;
        // the first wave set off while the player was still choosing row 0
        int afterFirst = f.Bots.botPlayers.Count;
        Assert.InRange(start - afterFirst, 1, 3);
        // now far ahead of the bots, the player waits: the next wave holds
        f.CrossTo(5);
        Assert.True(f.Host.RunUntil(() => f.Bots._step == 2, 20f));
        Assert.Equal(afterFirst, f.Bots.botPlayers.Count);
        foreach (var bot in f.Bots.botPlayers) Assert.True(bot.GameObject.ActiveSelf);
    }

    [Fact]
    public void WhenTooFewBotsAreLeftTheWholeWaveFallsAndTheRowsAreStillCountedToTheEnd()
    {
        using var f = new G2Fixture();
        var lone = f.Bots.botPlayers[^1];
        for (int i = f.Bots.botPlayers.Count - 2; i >= 0; i--)
        {
            f.Bots.botPlayers[i].GameObject.SetActive(false);
            f.Bots.botPlayers.RemoveAt(i);
        }
        // a long clock keeps the level up while the waves run
        f.Level.CurLevelTime = 1000;
        f.CrossTo(1);
        f.Host.RunFor(4f);
        Assert.Empty(f.Bots.botPlayers);
        Assert.False(lone.GameObject.ActiveSelf);

        // nobody left, yet the waves go on counting rows (whatever the level's state) until the last one
        Assert.True(f.Host.RunUntil(() => f.Bots._isDone, G2_Scene.RowCount * 7f));
        Assert.Equal(G2_Scene.RowCount, f.Bots._step);
        f.Host.RunFor(10f);
        Assert.Equal(G2_Scene.RowCount, f.Bots._step);
    }

    [Fact]
    public void BotsThatCrossEveryRowJumpOntoTheFinishAreaAndDance()
    {
        using var f = new G2Fixture();
        f.Level.CurLevelTime = 1000;
        // the player waits on the last row: every wave before it holds, the last one costs a few, the rest finish
        f.CrossTo(G2_Scene.RowCount - 1);
        Assert.True(f.Host.RunUntil(() => f.Bots._isDone, G2_Scene.RowCount * 9f));
        f.Host.RunFor(2f);
        var centre = f.Level.finishPoint!.Position;
        Assert.NotEmpty(f.Bots.botPlayers);
        foreach (var bot in f.Bots.botPlayers)
        {
            var p = bot.Transform.Position;
            Assert.InRange(p.X, centre.X - 3f, centre.X + 3f);
            Assert.InRange(p.Z, centre.Z - 1f, centre.Z);
            Assert.Equal(LastStanding.Game.Characters.CharacterState.Dance, bot.CharacterState);
        }
    }
}

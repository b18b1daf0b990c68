/*
 * Checks the JSON that GameReport builds from a running world: scenes entered, level results,
 * progress, exceptions and frame times. The report is created before the play it should record and
 * gathers events as they happen, while frame times are handed in by the tests through RecordFrame.
 * A frame is filed under what is active at the moment of the call, so the order of scene loads,
 * steps and RecordFrame calls decides the expected figures.
 */
using System.Text.Json;
using LastStanding.Engine.Core;
using LastStanding.Engine.Logging;
using LastStanding.Game.Core;
using Xunit;

namespace LastStanding.Game.Tests.Core;

public sealed class GameReportTests : IDisposable
{
    readonly ShellFixture _f = new();

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// Throws from every Update, giving the report a real exception raised inside the frame loop.
    /// </summary>
    sealed class Faulty : Behaviour
    {
        protected override void Update() => throw new InvalidOperationException("broken prop");
    }

    [Fact]
    public void TheReportListsScenesLevelResultsProgressAndEveryErrorButNoWarnings()
    {
        using var report = new GameReport(_f.World);
        _f.Play();
        _f.Level.OnWinLevel();
        _f.Host.RunFor(3.2f);
        var prop = new GameObject("Prop").AddComponent<Faulty>();
        _f.Host.Step();
        // One step makes one throw, and the prop is destroyed before another frame can run, which
        // is why exactly one exception is expected.
        GameObject.Destroy(prop.GameObject);
        Log.Warning("only a warning");
        // The times are given out of order, so a median of 2 requires them to be sorted first; the
        // middle one as recorded is 3.
        report.RecordFrame(1); report.RecordFrame(3); report.RecordFrame(2);

        using var json = JsonDocument.Parse(report.ToJson());
        var root = json.RootElement;
        // The names are compared as a sequence, so adding, removing or reordering a top-level
        // property of the report breaks this test.
        Assert.Equal(["scenes", "levels", "rounds", "money", "userLevel", "userRound", "exceptions", "frames"], root.EnumerateObject().Select(p => p.Name));
        var scenes = root.GetProperty("scenes").EnumerateArray().Select(s => s.GetString()).ToList();
        Assert.Equal([GameScenes.Hall, new LevelId(0).SceneName], scenes.Take(2));
        var level = Assert.Single(root.GetProperty("levels").EnumerateArray());
        Assert.Equal(1, level.GetProperty("level").GetInt32());
        Assert.Equal(new LevelId(0).SceneName, level.GetProperty("scene").GetString());
        Assert.Equal("Win", level.GetProperty("result").GetString());
        Assert.Equal(1, root.GetProperty("userLevel").GetInt32());
        var error = Assert.Single(root.GetProperty("exceptions").EnumerateArray()).GetString();
        Assert.Contains("broken prop", error);
        Assert.Equal(3, root.GetProperty("frames").GetProperty("count").GetInt32());
        Assert.Equal(2, root.GetProperty("frames").GetProperty("medianMs").GetDouble());
    }

    [Fact]
    public void FrameFiguresAreKeptForEachSceneThatWasActive()
    {
        using var report = new GameReport(_f.World);
        _f.EnterMain();
        for (int i = 1; i <= 20; i++) report.RecordFrame(i);        // the hall: 1..20
        _f.Game.CallShowLevel();
        Assert.True(_f.Host.RunUntil(() => _f.World.Scenes.ActiveScene.Name == "Game_1", 5f));
        report.RecordFrame(100);
        report.RecordFrame(300);
        _f.World.Scenes.LoadScene(GameScenes.Hall);
        _f.Host.Step();
        report.RecordFrame(21);                                      // back in the hall: one list per scene name

        using var json = JsonDocument.Parse(report.ToJson());
        var byScene = json.RootElement.GetProperty("frames").GetProperty("byScene");
        var hall = byScene.GetProperty(GameScenes.Hall);
        // The two visits merge into the values 1 to 21. The middle one is the 11th, and 95 percent
        // of 21 is 19.95, rounded up to the 20th value, 20.
        Assert.Equal((21, 11.0, 20.0), (hall.GetProperty("count").GetInt32(), hall.GetProperty("medianMs").GetDouble(), hall.GetProperty("p95Ms").GetDouble()));
        var level = byScene.GetProperty("Game_1");
        // With two values the median is the lower one, 100, and not their average of 200; the 95th
        // percentile is the upper one, 300.
        Assert.Equal((2, 100.0, 300.0), (level.GetProperty("count").GetInt32(), level.GetProperty("medianMs").GetDouble(), level.GetProperty("p95Ms").GetDouble()));
        Assert.Equal(23, json.RootElement.GetProperty("frames").GetProperty("count").GetInt32());
    }

    [Fact]
    public void SettledFiguresLeaveOutEachLoadsFirstFrames()
    {
        using var report = new GameReport(_f.World);
        _f.EnterMain();
        _f.World.Scenes.LoadScene(GameScenes.Hall);
        _f.Host.Step();
        // These slow frames count in the plain figures and keep p95Ms at 200, but they fill the
        // settling span after the load exactly, so the settled figures see just the 40 frames of
        // 10 ms.
        for (int i = 0; i < GameReport.SettleFrames; i++) report.RecordFrame(200);   // the load and its first frames
        for (int i = 0; i < 40; i++) report.RecordFrame(10);

        using var json = JsonDocument.Parse(report.ToJson());
        var hall = json.RootElement.GetProperty("frames").GetProperty("byScene").GetProperty(GameScenes.Hall);
        Assert.Equal(200.0, hall.GetProperty("p95Ms").GetDouble());
        Assert.Equal((10.0, 10.0), (hall.GetProperty("settledMedianMs").GetDouble(), hall.GetProperty("settledP95Ms").GetDouble()));
    }

    [Fact]
    public void FramesUnderAnOpaqueLoadingScreenAreCountedApartFromTheScene()
    {
        using var report = new GameReport(_f.World);
        _f.EnterMain();
        _f.World.Scenes.LoadScene(GameScenes.Hall);
        _f.Host.Step();
        var cover = new LastStanding.Engine.Core.GameObject("LoadingScreen");
        cover.AddComponent<LastStanding.Engine.Rendering.SceneCover>();
        _f.Host.Step();
        report.RecordFrame(3); report.RecordFrame(3);
        cover.SetActive(false);
        // Hiding the cover takes effect at once, with no step between. The hall's median of 15
        // shows that the two covered frames of 3 ms were kept out of it.
        report.RecordFrame(15);

        using var json = JsonDocument.Parse(report.ToJson());
        var byScene = json.RootElement.GetProperty("frames").GetProperty("byScene");
        Assert.Equal(2, byScene.GetProperty(GameReport.CoveredScene).GetProperty("count").GetInt32());
        Assert.Equal((1, 15.0), (byScene.GetProperty(GameScenes.Hall).GetProperty("count").GetInt32(), byScene.GetProperty(GameScenes.Hall).GetProperty("medianMs").GetDouble()));
    }
}

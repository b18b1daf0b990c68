/*
 * Runs the launcher in process, as a command line would, and judges it by its exit code and by the
 * files it leaves behind. Most runs are headless and write a JSON report or an event log, which
 * the tests then read back for scenes, levels, rounds and exceptions. The remaining tests cover
 * the listing of showcases, the sound dump and the blank-picture check. All output goes under one
 * temporary folder that is removed after the test.
 */
using System.Text.Json;
using LastStanding.Game.Showcase;
using Raylib_cs;

namespace LastStanding.Desktop.Tests;

public sealed class LauncherTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so each one starts with an empty folder and
    /// finds no save data or events from another.
    /// </summary>
    readonly string _dir = Directory.CreateTempSubdirectory("launcher-tests").FullName;

    public void Dispose() => Directory.Delete(_dir, true);

    public static TheoryData<string> ShowcaseNames
    {
        get
        {
            var data = new TheoryData<string>();
            // The cases come from the registry itself, so a newly registered showcase is tested
            // without a change here.
            foreach (var s in Showcases.All) data.Add(s.Name);
            return data;
        }
    }

    [Theory]
    [MemberData(nameof(ShowcaseNames))]
    public void EveryShowcaseRunsHeadlessWithoutAnError(string name)
    {
        string report = Path.Combine(_dir, name + ".json");
        int code = GameLauncher.Start(["--headless", "--showcase", name, "--seconds", "2", "--data-dir", _dir, "--report", report]);
        Assert.Equal(0, code);
        using var json = JsonDocument.Parse(File.ReadAllText(report));
        // A zero exit code alone is not enough: the report must list no exceptions, and the
        // showcase's scene must be among those that came up.
        Assert.Empty(json.RootElement.GetProperty("exceptions").EnumerateArray());
        Assert.Contains(Showcases.Find(name)!.SceneName, json.RootElement.GetProperty("scenes").EnumerateArray().Select(e => e.GetString()));
    }

    [Fact]
    public void AnAutoplayedRunPlaysWithTheAdsConsentAndRemindersOfTheDataFolder()
    {
        int code = GameLauncher.Start(["--headless", "--autoplay", "--seconds", "30", "--data-dir", _dir]);
        Assert.Equal(0, code);
        var events = File.ReadAllLines(Path.Combine(_dir, "events.jsonl"));
        // This compares the whole line, so the order of the properties and the lack of spaces in
        // the log count too; the two checks below only look for a quoted name.
        Assert.Contains("{\"kind\":\"consent\",\"name\":\"granted\"}", events);
        Assert.Contains(events, e => e.Contains("\"af_inters_api_called\"", StringComparison.Ordinal));
        Assert.Contains(events, e => e.Contains("\"start_level_001\"", StringComparison.Ordinal));
        // Ending the run counts as quitting: the reminders are planned from that moment.
        using var reminders = JsonDocument.Parse(File.ReadAllText(Path.Combine(_dir, "notifications.json")));
        Assert.Equal(13, reminders.RootElement.GetProperty("notifications").GetArrayLength());
    }

    [Fact]
    public void ARunToldToPlayOneRoundEndsWhenTheRoundsLastLevelHasItsResult()
    {
        // Level 24 is the last of its round, so starting there makes one round a single level
        // long.
        string report = Path.Combine(_dir, "round.json");
        // no length given: without the round limit a headless run would stop after a minute of game time
        Assert.Equal(0, GameLauncher.Start(["--headless", "--autoplay", "--level", "24", "--rounds", "1", "--data-dir", _dir, "--report", report]));
        using var json = JsonDocument.Parse(File.ReadAllText(report));
        var levels = json.RootElement.GetProperty("levels").EnumerateArray().ToList();
        // Single fails on none as well as on two, so the run must have finished exactly this
        // level.
        Assert.Equal(24, Assert.Single(levels).GetProperty("level").GetInt32());
        var round = Assert.Single(json.RootElement.GetProperty("rounds").EnumerateArray());
        Assert.Equal(1, round.GetProperty("round").GetInt32());
        // the round's clocks: the game lived through more seconds than the wall saw go by
        Assert.True(round.GetProperty("gameSeconds").GetDouble() > round.GetProperty("wallSeconds").GetDouble());
        Assert.True(round.GetProperty("wallSeconds").GetDouble() > 0);
        // it ended at the result: the next round's first level never came up
        Assert.DoesNotContain("Game_1", json.RootElement.GetProperty("scenes").EnumerateArray().Select(e => e.GetString()));
    }

    [Fact]
    public void AnAutoplayedRunWithoutADataFolderLeavesTheUsersFolderUntouched()
    {
        // The variable belongs to the whole process, so its earlier value is kept and put back in
        // the finally block even when an assertion fails.
        string? before = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        string home = Path.Combine(_dir, "home");
        Environment.SetEnvironmentVariable("XDG_DATA_HOME", home);
        try
        {
            // DoNotVerify is needed because the redirected home does not exist yet; without it the
            // lookup would return an empty string.
            string userFolder = Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify), "LastStanding");
            // Proves that the redirection took effect; otherwise the check below would look at the
            // wrong folder.
            Assert.StartsWith(home, userFolder);
            string report = Path.Combine(_dir, "scratch.json");
            Assert.Equal(0, GameLauncher.Start(["--headless", "--autoplay", "--seconds", "20", "--report", report]));
            // An existing but empty folder is accepted; only entries inside it count as writing.
            Assert.False(Directory.Exists(userFolder) && Directory.EnumerateFileSystemEntries(userFolder).Any(), "the run wrote into the user's folder");
            using var json = JsonDocument.Parse(File.ReadAllText(report));
            // Shows that the run did reach the game, so the untouched folder is not merely the
            // result of doing nothing.
            Assert.Contains("Game_1", json.RootElement.GetProperty("scenes").EnumerateArray().Select(e => e.GetString()));
        }
        finally { Environment.SetEnvironmentVariable("XDG_DATA_HOME", before); }
    }

    [Fact]
    public void AnUnknownShowcaseExitsWithTwoAndTheListOpensNothing()
    {
        // An unknown name gives 2, while "list" is taken as a request and gives 0.
        Assert.Equal(2, GameLauncher.Start(["--showcase", "no-such-scene", "--data-dir", _dir]));
        Assert.Equal(0, GameLauncher.Start(["--showcase", "list"]));
        // Find also accepts a scene name, whatever its case.
        Assert.NotNull(Showcases.Find(Showcases.Default.SceneName.ToUpperInvariant()));
    }

    [Fact]
    public void TheSoundDumpWritesEveryClipAsAWaveFile()
    {
        string dir = Path.Combine(_dir, "sounds");
        Assert.Equal(0, GameLauncher.Start(["--audio-dump", dir]));
        var files = Directory.GetFiles(dir, "*.wav");
        Assert.Contains(files, f => Path.GetFileName(f) == "win.wav");
        foreach (var f in files)
        {
            // A file shorter than 12 bytes makes AsSpan throw, which fails the test too. Bytes 0-3
            // and 8-11 hold the two tags; the size between them is not checked.
            var head = File.ReadAllBytes(f).AsSpan(0, 12).ToArray();
            Assert.Equal("RIFF", System.Text.Encoding.ASCII.GetString(head, 0, 4));
            Assert.Equal("WAVE", System.Text.Encoding.ASCII.GetString(head, 8, 4));
        }
    }

    [Fact]
    public unsafe void TheBlankFrameCheckTellsAPictureFromAnEmptyFrame()
    {
        string blank = Path.Combine(_dir, "blank.png"), picture = Path.Combine(_dir, "picture.png");
        // One flat colour rather than black, so the check has to notice the lack of variation and
        // not just darkness.
        var flat = Raylib.GenImageColor(256, 256, new Color(90, 160, 255, 255));
        Raylib.ExportImage(flat, blank);
        Raylib.UnloadImage(flat);
        // A gradient with two solid shapes gives the second picture many different colours.
        var busy = Raylib.GenImageGradientLinear(256, 256, 45, Color.Yellow, Color.DarkBlue);
        Raylib.ImageDrawRectangle(ref busy, 20, 20, 80, 120, Color.Red);
        Raylib.ImageDrawCircle(ref busy, 180, 160, 50, Color.Green);
        Raylib.ExportImage(busy, picture);
        Raylib.UnloadImage(busy);

        Assert.Equal(1, GameLauncher.Start(["--check-not-blank", blank]));
        Assert.Equal(0, GameLauncher.Start(["--check-not-blank", picture]));
        // A file that cannot be found gives the same code as a blank one, so a script need only
        // test for zero.
        Assert.Equal(1, GameLauncher.Start(["--check-not-blank", Path.Combine(_dir, "missing.png")]));
    }
}

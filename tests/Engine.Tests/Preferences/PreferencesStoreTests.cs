/*
 * Covers what the preferences store keeps on disk, how it starts from a missing or unreadable
 * file, and when it writes by itself. Each test works in its own TempFolder and usually proves a
 * write by opening a second store on the same folder, since the first one's memory says nothing
 * about the disk. The timing tests register the store as a world service, so that stepping the
 * host drives its delayed save.
 */
using LastStanding.Engine.Hosting;
using LastStanding.Engine.Logging;
using LastStanding.Engine.Preferences;

namespace LastStanding.Engine.Tests.Preferences;

public class PreferencesStoreTests
{
    [Fact]
    public void ValuesSurviveReopeningAndEachKeyHoldsOneKindOfValue()
    {
        using var dir = new TempFolder();
        var store = new PreferencesStore(dir.Path);
        Assert.False(store.HasKey("coins"));
        store.SetInt("coins", 250);
        store.SetFloat("volume", 0.75f);
        store.SetString("skin", "pirate \"Jack\" ☠");
        store.SetInt("level", 3);
        store.SetString("level", "three"); // a key holds one value: the text replaces the number
        store.SetString("gone", "x");
        store.DeleteKey("gone");
        // There is no Save call before this, so the values read below reach the disk only because
        // Dispose writes pending changes.
        store.Dispose();

        var reopened = new PreferencesStore(dir.Path);
        Assert.Equal(250, reopened.GetInt("coins"));
        Assert.Equal(0.75f, reopened.GetFloat("volume"));
        Assert.Equal("pirate \"Jack\" ☠", reopened.GetString("skin"));
        // The text stored last has removed the number, so GetInt falls back to the default given,
        // -1, instead of 3.
        Assert.Equal(-1, reopened.GetInt("level", -1));
        Assert.Equal("three", reopened.GetString("level"));
        Assert.False(reopened.HasKey("gone"));
        reopened.DeleteAll();
        reopened.Save();
        Assert.False(new PreferencesStore(dir.Path).HasKey("coins"));
    }

    /// <summary>
    /// The rows fail in different ways: JSON cut short, no JSON at all, valid JSON whose root is
    /// not an object, and the right shape with text where a number belongs.
    /// </summary>
    [Theory]
    [InlineData("{\"ints\": {\"coins\": 12")]          // cut off mid-write by an old build
    [InlineData("\u0000\u0000\u0000\u0000")]
    [InlineData("[1, 2, 3]")]
    [InlineData("{\"ints\": {\"coins\": \"lots\"}}")]
    public void AnUnreadableFileIsMovedAsideReportedOnceAndTheStoreStartsEmpty(string content)
    {
        using var dir = new TempFolder();
        File.WriteAllText(dir.File(PreferencesStore.FileName), content);
        var log = new MemoryLogSink();
        Log.AddSink(log);
        PreferencesStore store;
        // The fixed clock makes the name of the set-aside file predictable: 2026-03-04 05:06:07
        // becomes the suffix 20260304-050607.
        try { store = new PreferencesStore(dir.Path, new FixedTimeProvider(new DateTimeOffset(2026, 3, 4, 5, 6, 7, TimeSpan.Zero))); }
        finally { Log.RemoveSink(log); }

        Assert.False(store.HasKey("coins"));
        Assert.Single(log.Entries);
        Assert.Equal(LogLevel.Warning, log.Entries[0].Level);
        // The old content must be kept unchanged under the new name, while the normal path stays
        // free until the next save.
        Assert.Equal(content, File.ReadAllText(dir.File("prefs.json.corrupt-20260304-050607")));
        Assert.False(File.Exists(store.FilePath));

        store.SetInt("coins", 1);
        store.Save();
        Assert.Equal(1, new PreferencesStore(dir.Path).GetInt("coins"));
    }

    [Fact]
    public void AMissingFileStartsEmptyWithoutComplaint()
    {
        using var dir = new TempFolder();
        var log = new MemoryLogSink();
        Log.AddSink(log);
        try { Assert.False(new PreferencesStore(dir.Path).HasKey("anything")); }
        finally { Log.RemoveSink(log); }
        // A first start is normal, so unlike an unreadable file it must not log anything.
        Assert.Empty(log.Entries);
    }

    [Fact]
    public void AChangeIsWrittenWithinASecondOfRealTimeEvenWhileTheGameIsPaused()
    {
        using var dir = new TempFolder();
        var host = new HeadlessHost(frameSeconds: 0.1f);
        var store = new PreferencesStore(dir.Path);
        host.World.SetService(store);
        // With the time scale at 0, scaled game time stands still, so a delay counted on it would
        // never run out.
        host.World.Time.TimeScale = 0f;
        host.Step();

        store.SetInt("coins", 5);
        // At 0.8 s the change is still only in memory; by 1.1 s it must be on disk. The pair of
        // checks pins the delay from both sides.
        host.RunFor(0.8f);
        Assert.False(File.Exists(store.FilePath));
        Assert.True(store.IsDirty);

        host.RunFor(0.3f);
        Assert.False(store.IsDirty);
        Assert.Equal(5, new PreferencesStore(dir.Path).GetInt("coins"));
    }

    [Fact]
    public void WithAFlushClockTheDelayIsCountedOnItNotOnARacingWorldClock()
    {
        using var dir = new TempFolder();
        var host = new HeadlessHost(frameSeconds: 0.1f);
        double wall = 0;
        // The lambda reads the local variable on each call, so the test moves the store's clock
        // just by assigning to wall.
        var store = new PreferencesStore(dir.Path) { FlushClock = () => wall };
        host.World.SetService(store);
        host.Step();

        store.SetInt("coins", 5);
        host.RunFor(30f);                         // thirty world seconds within one wall second
        Assert.True(store.IsDirty);
        // The change was made at 0, so exactly the full delay has now passed; reaching the limit
        // is enough, and one step writes the file.
        wall = PreferencesStore.FlushDelaySeconds;
        host.Step();
        Assert.False(store.IsDirty);
        Assert.Equal(5, new PreferencesStore(dir.Path).GetInt("coins"));
    }

    [Fact]
    public void TheDataFolderIsCreatedAndCanBeOverridden()
    {
        using var dir = new TempFolder();
        // Neither nested nor data exists yet, so Resolve has to create the parent as well.
        string wanted = Path.Combine(dir.Path, "nested", "data");
        Assert.Equal(wanted, DataFolder.Resolve(wanted));
        Assert.True(Directory.Exists(wanted));
        Assert.EndsWith(DataFolder.GameFolderName, DataFolder.Resolve().TrimEnd(Path.DirectorySeparatorChar));
    }
}

/*
 * Checks the config service through its two steps: a fetch brings in values, and Activate makes
 * them readable. The source is a JSON file in a temporary folder, or the shipped defaults if that
 * file is absent. A manual scheduler controls the fetch delay and the polling that notices edits.
 * A memory sink captures the log so that failures can be counted. The last test covers the
 * separate dependency check, which answers through the same scheduler.
 */
using LastStanding.Engine.Logging;
using LastStanding.Services.Common;
using LastStanding.Services.RemoteConfig;
using Xunit;

namespace LastStanding.Services.Tests.RemoteConfig;

public sealed class RemoteConfigServiceTests : IDisposable
{
    readonly string _folder = Path.Combine(Path.GetTempPath(), "ls-rc-" + Guid.NewGuid().ToString("N"));
    readonly ManualScheduler _scheduler = new();
    readonly MemoryLogSink _log = new();

    public RemoteConfigServiceTests()
    {
        Directory.CreateDirectory(_folder);
        Log.AddSink(_log);
    }

    public void Dispose()
    {
        Log.RemoveSink(_log);
        Directory.Delete(_folder, true);
    }

    /// <summary>
    /// The path is just composed here. A test that writes nothing to it runs without a config file.
    /// </summary>
    string File1 => Path.Combine(_folder, RemoteConfigService.FileName);

    /// <summary>
    /// Runs one complete fetch and returns its success flag. The null check proves that the
    /// callback is not called inside FetchAsync, and a null result would mean that no answer came
    /// within the delay.
    /// </summary>
    bool? Fetch(RemoteConfigService rc)
    {
        bool? result = null;
        rc.FetchAsync(ok => result = ok);
        Assert.Null(result);
        _scheduler.Advance(RemoteConfigService.DefaultFetchDelay);
        return result;
    }

    [Fact]
    public void WithoutAFileTheShippedDefaultsArriveAfterTheFetchDelayAndApplyOnlyOnceActivated()
    {
        var rc = new RemoteConfigService(_scheduler, File1);
        Assert.True(Fetch(rc));
        // The fetch has succeeded, but its values stay hidden until Activate is called.
        Assert.False(rc.HasKey("ads_interval"));
        rc.Activate();
        Assert.Equal(25, rc.GetValue("ads_interval").LongValue);
        Assert.True(rc.GetValue("hien_qc").BooleanValue);
        Assert.False(rc.GetValue("show_open_ads_first_open").BooleanValue);
        Assert.Equal("", rc.GetValue("device_id_test").StringValue);
    }

    [Fact]
    public void AFileOverridesTheDefaultsAndAMissingKeyReadsFalseZeroAndEmpty()
    {
        // The interval is written as a string on purpose, and it still reads as the number 40.
        File.WriteAllText(File1, """{ "ads_interval": "40", "hien_qc": false }""");
        var rc = new RemoteConfigService(_scheduler, File1);
        Assert.True(Fetch(rc));
        rc.Activate();
        Assert.Equal(40, rc.GetValue("ads_interval").LongValue);
        Assert.False(rc.GetValue("hien_qc").BooleanValue);
        Assert.False(rc.HasKey("resume_ads"));
        Assert.False(rc.GetValue("resume_ads").BooleanValue);
        Assert.Equal(0, rc.GetValue("collaps_interval").LongValue);
        Assert.Equal("", rc.GetValue("device_id_test").StringValue);
    }

    /// <summary>
    /// The contents are JSON that breaks off, a valid array where an object is needed, and an empty
    /// file. An existing but unreadable file fails and does not fall back to the defaults.
    /// </summary>
    [Theory]
    [InlineData("{ \"hien_qc\": tru")]
    [InlineData("[1, 2]")]
    [InlineData("")]
    public void AMalformedFileIsAFailedFetchWithOneLogLine(string content)
    {
        File.WriteAllText(File1, content);
        var rc = new RemoteConfigService(_scheduler, File1);
        Assert.False(Fetch(rc));
        Assert.Equal(FetchStatus.Failure, rc.LastFetchStatus);
        // Entries of every level are counted, so an extra line of any kind would fail the test.
        Assert.Single(_log.Entries);
    }

    [Fact]
    public void EditingTheFileDeliversAnUpdateAndABrokenEditAnError()
    {
        File.WriteAllText(File1, """{ "hien_qc": true }""");
        var rc = new RemoteConfigService(_scheduler, File1);
        Fetch(rc);
        rc.Activate();
        var updates = new List<ConfigUpdate>();
        rc.SubscribeRealtime(updates.Add);

        _scheduler.Advance(2);
        // An unchanged file must not produce an update, even though the subscription is active.
        Assert.Empty(updates);

        File.WriteAllText(File1, """{ "hien_qc": false, "ads_interval": 9 }""");
        // Two writes in quick succession could carry the same time stamp, so the time is moved 3
        // seconds ahead to make the edit visible. The later edit uses 6 seconds to stay beyond
        // this one.
        File.SetLastWriteTimeUtc(File1, DateTime.UtcNow.AddSeconds(3));
        _scheduler.Advance(RemoteConfigService.PollSeconds);
        var update = Assert.Single(updates);
        Assert.False(update.HasError);
        // The interval was not in the first file, so a newly added key is reported along with a
        // changed one.
        Assert.Equal(["hien_qc", "ads_interval"], update.UpdatedKeys);
        // The update announces the new value but does not apply it. Reads give the old one until
        // the next Activate.
        Assert.True(rc.GetValue("hien_qc").BooleanValue);
        rc.Activate();
        Assert.False(rc.GetValue("hien_qc").BooleanValue);

        File.WriteAllText(File1, "{");
        File.SetLastWriteTimeUtc(File1, DateTime.UtcNow.AddSeconds(6));
        _scheduler.Advance(RemoteConfigService.PollSeconds);
        // A broken edit reaches the subscriber as an update with an error, so handlers have to
        // check HasError before using the keys.
        Assert.True(updates[^1].HasError);
    }

    [Fact]
    public void TheDependencyCheckAnswersOnTheScheduler()
    {
        DependencyStatus? got = null;
        new DependencyCheck(_scheduler, DependencyStatus.UnavailableOther).CheckAndFixDependenciesAsync(s => got = s);
        // The callback must not run inside the call, so the status arrives after the delay has
        // passed on the scheduler.
        Assert.Null(got);
        _scheduler.Advance(DependencyCheck.DefaultDelay);
        Assert.Equal(DependencyStatus.UnavailableOther, got);
    }
}

/*
 * Checks that reminders, channels and the permission answer survive in a data folder, and that a
 * reminder's status follows the clock. Most tests open a service on a temporary folder, change it,
 * then open a second one on the same folder to see what was really stored. The manual clock sets
 * fire times and delivery, while the scheduler delivers the permission answer. A channel has to be
 * registered before a reminder can use it.
 */
using LastStanding.Services.Common;
using LastStanding.Services.Notifications;
using LastStanding.Services.Tests.Mediation;

namespace LastStanding.Services.Tests.Notifications;

public class LocalNotificationsTests
{
    /// <summary>
    /// The offset is two hours and not zero, so a test can tell whether it survives being written
    /// and read back.
    /// </summary>
    static readonly DateTimeOffset Leaving = new(2026, 5, 1, 19, 0, 0, TimeSpan.FromHours(2));
    static readonly NotificationChannel Channel = new("channel_id", "Default Channel", "Generic Notifications", NotificationImportance.High);

    /// <summary>
    /// xUnit creates a new instance of the class for each test, so the scheduler and clock are not
    /// shared between tests.
    /// </summary>
    readonly ManualScheduler _scheduler = new();
    readonly ManualTimeProvider _clock = new(Leaving);

    LocalNotifications Open(string folder, NotificationSettings? settings = null)
        => new(_scheduler, folder, _clock, settings ?? new NotificationSettings());

    [Fact]
    public void TheScheduleIsWrittenToTheDataFolderAndReadBackExactly()
    {
        using var folder = new TempDataFolder();
        var service = Open(folder.Path);
        service.RegisterChannel(Channel);
        service.CancelAll();
        // The later reminder is scheduled first, so the order 1, 2 read back below cannot come
        // from the order of insertion.
        Assert.True(service.Schedule(2, "channel_id", "LastStanding", "Time to play the game.", TimeSpan.FromHours(23), "icon_0", "icon_1"));
        Assert.True(service.Schedule(1, "channel_id", "LastStanding", "Let's play now!", TimeSpan.FromHours(13)));
        Assert.True(File.Exists(folder.File("notifications.json")));

        var reread = Open(folder.Path);

        Assert.Equal(Channel, Assert.Single(reread.Channels));
        Assert.Equal([1, 2], reread.Pending.Select(n => n.Id));
        // Thirteen hours after 19:00 is 08:00 the next day, in the same offset.
        Assert.Equal(Leaving.AddHours(13), reread.Pending[0].FireTime);
        Assert.Equal(TimeSpan.FromHours(2), reread.Pending[0].FireTime.Offset);
        Assert.Equal(("Time to play the game.", "icon_0", "icon_1"), (reread.Pending[1].Text, reread.Pending[1].SmallIcon, reread.Pending[1].LargeIcon));
    }

    [Fact]
    public void ABatchOfChangesIsWrittenOnceWhenItEndsAndTheFileHoldsThemAll()
    {
        using var folder = new TempDataFolder();
        var service = Open(folder.Path);
        service.RegisterChannel(Channel);
        // Registering the channel may have written already, so the counts below are compared with
        // this starting value.
        int before = service.Writes;
        using (service.Batch())
        {
            service.CancelAll();
            // The inner batch covers just the loop. Batches nest, and the write waits until the
            // outermost one is disposed.
            using (service.Batch())
                for (int id = 1; id <= 13; id++) service.Schedule(id, "channel_id", "t", "x", TimeSpan.FromHours(id));
            Assert.Equal(before, service.Writes); // the inner end is not the end
        }
        // One CancelAll and thirteen Schedule calls make fourteen changes, yet the file is written
        // once.
        Assert.Equal(before + 1, service.Writes);
        Assert.Equal(13, Open(folder.Path).Pending.Count);

        using (service.Batch()) { } // nothing changed: nothing written
        Assert.Equal(before + 1, service.Writes);
    }

    [Fact]
    public void RescheduledIdsReplaceTheirReminderAndCancelAllEmptiesTheFile()
    {
        using var folder = new TempDataFolder();
        var service = Open(folder.Path);
        service.RegisterChannel(Channel);
        service.Schedule(1, "channel_id", "t", "old", TimeSpan.FromDays(1));
        service.Schedule(1, "channel_id", "t", "new", TimeSpan.FromDays(2));
        Assert.Equal("new", Assert.Single(service.Pending).Text);

        service.CancelAll();
        // Opening a new service reads the file, so this proves that the cancellation was saved and
        // not just applied in memory.
        Assert.Empty(Open(folder.Path).Pending);
    }

    [Fact]
    public void AReminderIsDeliveredOnceItsTimeHasPassed()
    {
        using var folder = new TempDataFolder();
        var service = Open(folder.Path);
        service.RegisterChannel(Channel);
        service.Schedule(1, "channel_id", "t", "x", TimeSpan.FromHours(1));

        _clock.Advance(TimeSpan.FromMinutes(59));
        Assert.Equal(NotificationStatus.Scheduled, service.StatusOf(1));
        // The clock has now moved 61 minutes, one past the fire time. The status changes without
        // any scheduler run.
        _clock.Advance(TimeSpan.FromMinutes(2));
        Assert.Equal(NotificationStatus.Delivered, service.StatusOf(1));
        Assert.Equal(NotificationStatus.Unknown, service.StatusOf(9));
    }

    [Fact]
    public void AReminderOnAnUnregisteredChannelIsRefused()
    {
        using var folder = new TempDataFolder();
        var service = Open(folder.Path);
        // Refusal is reported by the return value, and nothing is kept for the id.
        Assert.False(service.Schedule(1, "nowhere", "t", "x", TimeSpan.FromHours(1)));
        Assert.Empty(service.Pending);
    }

    [Theory]
    [InlineData(true, PermissionStatus.Allowed)]
    [InlineData(false, PermissionStatus.Denied)]
    public void ThePermissionAnswerIsScriptedPolledAndRemembered(bool grant, PermissionStatus expected)
    {
        using var folder = new TempDataFolder();
        var request = Open(folder.Path, new NotificationSettings { GrantPermission = grant }).RequestPermission();
        // The answer is never ready at once on a first request. The caller polls Status, which
        // changes after the scheduler has run.
        Assert.Equal(PermissionStatus.Pending, request.Status);
        _scheduler.Advance(1);
        Assert.Equal(expected, request.Status);

        // The second service is scripted with the opposite answer and the scheduler is not
        // advanced. Getting the first answer straight away shows that it came from the folder.
        Assert.Equal(expected, Open(folder.Path, new NotificationSettings { GrantPermission = !grant }).RequestPermission().Status);
    }

    [Fact]
    public void AnUnwritableFolderKeepsTheScheduleInMemoryAndSaysSo()
    {
        using var folder = new TempDataFolder();
        // A plain file takes the place where the service needs a folder, so its saves must fail.
        folder.Write("blocker", "not a folder");
        var service = Open(folder.File("blocker"));
        service.RegisterChannel(Channel);
        // Schedule returns true because the reminder was accepted. Whether it reached the disk is
        // told by LastSaveSucceeded alone.
        Assert.True(service.Schedule(1, "channel_id", "t", "x", TimeSpan.FromHours(1)));
        Assert.False(service.LastSaveSucceeded);
        Assert.Single(service.Pending);
    }
}

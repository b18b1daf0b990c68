/*
 * Checks the reminders that are planned whenever the player leaves the game, by pausing or
 * quitting. The plan is worked out from the fixture's clock, so each test sets the hour first,
 * then raises AppLifecycle events and reads the pending list from the notification service.
 */
using LastStanding.Game.Monetization;

namespace LastStanding.Game.Tests.Monetization;

public sealed class NotificationScheduleTests
{
    /// <summary>
    /// A whole hour in March 2026 at UTC, so results do not depend on the machine's time zone.
    /// </summary>
    static DateTimeOffset At(int day, int hour) => new(2026, 3, day, hour, 0, 0, TimeSpan.Zero);

    [Theory]
    [InlineData(7, 10, 10)]  // before 08:00: reminders 1 and 2 fall on the same day
    [InlineData(19, 11, 11)] // after 18:00: both move to the next day
    [InlineData(12, 11, 10)] // between: the morning one moves, the evening one stays
    public void LeavingTheGameSchedulesThirteenRemindersFromThatMoment(int hourNow, int firstDay, int secondDay)
    {
        using var f = new AdsFixture(x => x.Clock.Now = At(10, hourNow));
        f.Start();
        AppLifecycle.Pause();
        var pending = f.Services.Notifications.Pending;
        // Ids run from 1 to 13 in list order, so index 0 is the morning reminder and index 1 the
        // evening one.
        Assert.Equal(Enumerable.Range(1, 13), pending.Select(n => n.Id));
        Assert.Equal(At(firstDay, 8), pending[0].FireTime);
        Assert.Equal(At(secondDay, 18), pending[1].FireTime);
        // The last reminder counts from the evening one, not from the moment of leaving: leaving
        // on the 10th at 12:00 puts it at 18:00 on 8 April.
        Assert.Equal(At(secondDay, 18).AddDays(29), pending[12].FireTime);
        Assert.Equal("Let's play now!", pending[0].Text);
        Assert.Equal("Don't be discouraged, let's overcome the challenge together.", pending[3].Text);
        Assert.All(pending, n => Assert.Equal(("channel_id", "icon_0", "icon_1"), (n.ChannelId, n.SmallIcon, n.LargeIcon)));
        Assert.Equal("Last Standing", pending[0].Title);
    }

    [Fact]
    public void EachLeaveWritesTheWholePlanOnce()
    {
        using var f = new AdsFixture(x => x.Clock.Now = At(10, 7));
        f.Start();
        var service = f.Services.Notifications;
        // Start-up may already have written, so writes are counted from here.
        int before = service.Writes;
        AppLifecycle.Pause();
        // Thirteen reminders cost one write, so the plan is saved as a whole and not entry by
        // entry.
        Assert.Equal(before + 1, service.Writes);
        Assert.Equal(13, service.Pending.Count);
        AppLifecycle.Resume();
        AppLifecycle.Pause();
        // Two in total after pause, resume and pause, so coming back writes nothing itself.
        Assert.Equal(before + 2, service.Writes);
    }

    [Fact]
    public void EachDepartureReplacesTheScheduleAndPermissionFollowsConsent()
    {
        using var f = new AdsFixture(x => x.Clock.Now = At(10, 7));
        f.Start();
        // Permission is not there right after the start; it arrives within a second, once consent
        // is settled.
        Assert.True(f.Host.RunUntil(() => NotificationPhone.allowPermission, 1f));
        var channel = Assert.Single(f.Services.Notifications.Channels);
        Assert.Equal(("Default Channel", LastStanding.Services.Notifications.NotificationImportance.High), (channel.Name, channel.Importance));

        AppLifecycle.Pause();
        AppLifecycle.Resume();
        // 20:00 is past both reminder hours, so the first one moves to 08:00 on the 13th.
        f.Clock.Now = At(12, 20);
        AppLifecycle.Quit();
        var pending = f.Services.Notifications.Pending;
        // Thirteen and not twenty-six: quitting replaces the plan left by the earlier pause.
        Assert.Equal(13, pending.Count);
        Assert.Equal(At(13, 8), pending[0].FireTime);
    }
}

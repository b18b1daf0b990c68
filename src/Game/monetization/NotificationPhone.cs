using System.Collections;
using LastStanding.Engine.Core;
using LastStanding.Engine.Routines;
using LastStanding.Services.Notifications;

namespace LastStanding.Game.Monetization;

/// <summary>
/// Reminders: registers the channel once per run, asks for permission once consent is settled, and each time the
/// player leaves the game replaces every pending reminder with the 30-day plan counted from that moment.
/// </summary>
public sealed class NotificationPhone : Behaviour
{
    public const string SmallIcon = "icon_0";
    public const string LargeIcon = "icon_1";

    public string channelID = "channel_id";
    public string _title1 = "";
    public string _content1 = "";
    public string _content2 = "";
    public string _content3 = "";
    public string _content4 = "";

    public static bool allowPermission;
    public static bool initialized;

    bool _listening;

    static LocalNotifications? Service => AdsSeams.Services?.Notifications;

    public static void ResetFlags() => allowPermission = initialized = false;

    protected override void Start()
    {
        if (initialized) return;
        _title1 = AdsSeams.Shell.ProductName;
        _content1 = "Let's play now!";
        _content2 = "Time to play the game.";
        _content3 = "Come relieve stress with me!";
        _content4 = "Don't be discouraged, let's overcome the challenge together.";
        initialized = true;
        Service?.RegisterChannel(new NotificationChannel(channelID, "Default Channel", "Generic Notifications", NotificationImportance.High));
        AppLifecycle.PauseChanged += OnApplicationPause;
        AppLifecycle.Quitting += OnApplicationQuit;
        _listening = true;
        StartRoutine(AskPermission());
    }

    protected override void OnDestroy()
    {
        if (!_listening) return;
        AppLifecycle.PauseChanged -= OnApplicationPause;
        AppLifecycle.Quitting -= OnApplicationQuit;
    }

    IEnumerator AskPermission()
    {
        yield return Wait.Until(() => CMPManager.Initialized);
        var service = Service;
        if (service == null) yield break;
        var request = service.RequestPermission();
        while (request.Status == PermissionStatus.Pending) yield return null;
        allowPermission = request.Status == PermissionStatus.Allowed;
    }

    public void OnApplicationPause(bool paused)
    {
        if (paused && initialized) SendMultipleNotis();
    }

    public void OnApplicationQuit() => SendMultipleNotis();

    /// <summary>The span from now to the next <paramref name="hour"/>:00, moved (<paramref name="addDay"/> − 1) days further.</summary>
    public TimeSpan CalculateTimeUntil(int hour, int addDay) => CalculateTimeUntil(hour, addDay, Now());

    /// <summary>The same from a given moment, so a whole plan counts from one instant and lands on the hour exactly.</summary>
    public static TimeSpan CalculateTimeUntil(int hour, int addDay, DateTimeOffset now)
    {
        var target = new DateTimeOffset(now.Year, now.Month, now.Day, hour, 0, 0, now.Offset);
        if (target < now) target = target.AddDays(1);
        if (addDay > 1) target = target.AddDays(addDay - 1);
        return target - now;
    }

    public void SendNoti(int id, TimeSpan timeSpan, string title, string content) => SendNoti(id, timeSpan, title, content, Now());

    void SendNoti(int id, TimeSpan timeSpan, string title, string content, DateTimeOffset now)
    {
        var service = Service;
        if (service == null) return;
        // Scheduling replaces a pending reminder with the same id, so no reminder is ever pending twice.
        service.Schedule(new ScheduledNotification(id, channelID, title, content, now + timeSpan, SmallIcon, LargeIcon, ShowTimestamp: true));
    }

    public void SendMultipleNotis()
    {
        var service = Service;
        if (service == null) return;
        using var batch = service.Batch();
        service.CancelAll();
        var now = Now();
        foreach (var entry in ReminderPlan.Entries)
            SendNoti(entry.Id, CalculateTimeUntil(entry.Hour, entry.Day, now), _title1, ContentFor(entry.Content), now);
    }

    static DateTimeOffset Now() => (Service?.Clock ?? TimeProvider.System).GetLocalNow();

    string ContentFor(int index) => index switch
    {
        1 => _content1,
        2 => _content2,
        3 => _content3,
        _ => _content4,
    };
}

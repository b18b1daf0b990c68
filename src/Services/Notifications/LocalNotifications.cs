using LastStanding.Engine.Logging;
using LastStanding.Services.Common;

namespace LastStanding.Services.Notifications;

/// <summary>
/// Local stand-in for the platform's reminder service. The desktop has nothing to hand reminders to, so the
/// schedule itself is the output: every change is written to notifications.json in the data folder. Times come
/// from the injected clock.
/// </summary>
public sealed class LocalNotifications
{
    public const string FileName = "notifications.json";

    readonly IScheduler _scheduler;
    readonly TimeProvider _clock;
    readonly string _path;
    readonly NotificationFile _state;

    public LocalNotifications(IScheduler scheduler, string dataFolder, TimeProvider clock, NotificationSettings settings)
    {
        _scheduler = scheduler;
        _clock = clock;
        _path = Path.Combine(dataFolder, FileName);
        Settings = settings;
        _state = JsonFile.Read<NotificationFile>(_path) ?? new NotificationFile();
        _state.Channels ??= new();
        _state.Notifications ??= new();
        _state.Notifications.RemoveAll(n => n == null);
        _state.Channels.RemoveAll(c => c == null);
    }

    public static LocalNotifications FromDataFolder(string dataFolder, IScheduler scheduler, TimeProvider clock)
        => new(scheduler, dataFolder, clock, NotificationSettings.Load(dataFolder));

    public NotificationSettings Settings { get; set; }

    /// <summary>The clock reminder times count from; the game plans its schedule on the same one.</summary>
    public TimeProvider Clock => _clock;

    public IReadOnlyList<NotificationChannel> Channels => _state.Channels;
    public PermissionStatus Permission => _state.Permission;

    /// <summary>The schedule in id order.</summary>
    public IReadOnlyList<ScheduledNotification> Pending => _state.Notifications.OrderBy(n => n.Id).ToList();

    /// <summary>False when the last change could not be written (it still holds in memory).</summary>
    public bool LastSaveSucceeded { get; private set; } = true;

    public void RegisterChannel(NotificationChannel channel)
    {
        // Registering the same channel again (every start) changes nothing worth a write.
        if (_state.Channels.Count(c => c.Id == channel.Id) == 1 && _state.Channels.Contains(channel)) return;
        _state.Channels.RemoveAll(c => c.Id == channel.Id);
        _state.Channels.Add(channel);
        Save();
    }

    /// <summary>Asks for permission; an answer given before is returned at once, otherwise the scripted one follows.</summary>
    public PermissionRequest RequestPermission()
    {
        var request = new PermissionRequest();
        if (_state.Permission != PermissionStatus.Pending) { request.Status = _state.Permission; return request; }
        float delay = float.IsNaN(Settings.PermissionDelaySeconds) ? 0f : Math.Max(0f, Settings.PermissionDelaySeconds);
        _scheduler.After(delay, () =>
        {
            _state.Permission = Settings.GrantPermission ? PermissionStatus.Allowed : PermissionStatus.Denied;
            request.Status = _state.Permission;
            Save();
        });
        return request;
    }

    /// <summary>Adds a reminder, replacing any with the same id; false when its channel is not registered.</summary>
    public bool Schedule(ScheduledNotification notification)
    {
        if (_state.Channels.All(c => c.Id != notification.ChannelId))
        {
            Log.Warning($"Reminder {notification.Id} names the unknown channel \"{notification.ChannelId}\"; not scheduled.");
            return false;
        }
        _state.Notifications.RemoveAll(n => n.Id == notification.Id);
        _state.Notifications.Add(notification);
        Save();
        return true;
    }

    /// <summary>Adds a reminder that fires the given span from now.</summary>
    public bool Schedule(int id, string channelId, string title, string text, TimeSpan fromNow, string smallIcon = "", string largeIcon = "")
        => Schedule(new ScheduledNotification(id, channelId, title, text, _clock.GetLocalNow() + fromNow, smallIcon, largeIcon));

    public void Cancel(int id)
    {
        if (_state.Notifications.RemoveAll(n => n.Id == id) > 0) Save();
    }

    public void CancelAll()
    {
        _state.Notifications.Clear();
        Save();
    }

    public NotificationStatus StatusOf(int id)
    {
        var n = _state.Notifications.FirstOrDefault(x => x.Id == id);
        if (n == null) return NotificationStatus.Unknown;
        return n.FireTime <= _clock.GetUtcNow() ? NotificationStatus.Delivered : NotificationStatus.Scheduled;
    }

    /// <summary>Times the schedule was written to its file.</summary>
    public int Writes { get; private set; }

    /// <summary>
    /// Holds every write until the returned scope ends, then writes once if anything changed: replacing a whole plan
    /// is one write, not one per reminder.
    /// </summary>
    public IDisposable Batch()
    {
        _batchDepth++;
        return new BatchScope(this);
    }

    int _batchDepth;
    bool _dirty;

    sealed class BatchScope(LocalNotifications owner) : IDisposable
    {
        bool _ended;

        public void Dispose()
        {
            if (_ended) return;
            _ended = true;
            if (--owner._batchDepth == 0 && owner._dirty) owner.Save();
        }
    }

    void Save()
    {
        if (_batchDepth > 0) { _dirty = true; return; }
        _dirty = false;
        Writes++;
        LastSaveSucceeded = JsonFile.WriteAtomic(_path, _state);
    }
}

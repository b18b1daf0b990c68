/*
 * Watches the configuration file by polling its write time and length. A changed stamp leads to a
 * read into the fetched values and a call to the subscribers; values in use stay until activation.
 * Each poll schedules the next, until unsubscribing clears the flag.
 */
using LastStanding.Engine.Logging;

namespace LastStanding.Services.RemoteConfig;

public sealed partial class RemoteConfigService
{
    Action<ConfigUpdate>? _onUpdate;
    (DateTime, long) _lastSeen;
    bool _polling;

    /// <summary>Delivers a changed file as an update (fetched, not yet activated), on the main thread.</summary>
    public void SubscribeRealtime(Action<ConfigUpdate> onUpdate)
    {
        _onUpdate += onUpdate;
        if (_polling || _path is null) return;
        _polling = true;
        _lastSeen = Stamp();
        _scheduler.After(PollSeconds, Poll);
    }

    public void UnsubscribeRealtime()
    {
        _onUpdate = null;
        _polling = false;
    }

    void Poll()
    {
        if (!_polling) return;
        var stamp = Stamp();
        if (stamp != _lastSeen)
        {
            // Stored before the read, so a malformed file is reported once, not at every poll.
            _lastSeen = stamp;
            if (TryRead(out var values, out string? error))
            {
                // Compared with the active values, so changes not yet activated are listed again;
                // keys the new file dropped are not listed.
                var changed = values!.Keys.Where(k => !_active.TryGetValue(k, out var old) || old.GetRawText() != values[k].GetRawText()).ToList();
                _fetched = values;
                _onUpdate?.Invoke(new ConfigUpdate(changed, 0));
            }
            else
            {
                Log.Warning($"Remote configuration update could not be read: {error}");
                _onUpdate?.Invoke(new ConfigUpdate([], ConfigUpdate.ErrorMalformed));
            }
        }
        _scheduler.After(PollSeconds, Poll);
    }

    (DateTime, long) Stamp()
    {
        try
        {
            var info = new FileInfo(_path!);
            // A deleted file therefore counts as a change, and the read then yields the shipped
            // defaults.
            return info.Exists ? (info.LastWriteTimeUtc, info.Length) : (DateTime.MinValue, -1);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return _lastSeen;
        }
    }
}

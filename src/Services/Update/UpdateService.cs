using LastStanding.Engine.Logging;
using LastStanding.Services.Common;

namespace LastStanding.Services.Update;

/// <summary>
/// Local stand-in for the platform's in-app update: the check reports "no update" unless the settings say
/// otherwise, and the immediate flow shows its blocking state for a moment and then reports how it ended.
/// </summary>
public sealed class UpdateService
{
    public const int RequestFailedCode = 1;

    readonly IScheduler _scheduler;

    public UpdateService(IScheduler scheduler, UpdateSettings settings)
    {
        _scheduler = scheduler;
        Settings = settings;
    }

    public static UpdateService FromDataFolder(string dataFolder, IScheduler scheduler)
        => new(scheduler, UpdateSettings.Load(dataFolder));

    public UpdateSettings Settings { get; set; }

    /// <summary>An immediate update flow holds the screen; the game may draw a notice meanwhile.</summary>
    public bool IsFlowRunning { get; private set; }

    public void RequestUpdateInfo(Action<AppUpdateInfo?, ServiceError?> onResult) => _scheduler.After(Delay, () =>
    {
        if (Settings.FailRequest) onResult(null, new ServiceError(RequestFailedCode, "Update information is unavailable"));
        else onResult(new AppUpdateInfo(Settings.UpdateAvailable, Settings.AvailableVersion ?? ""), null);
    });

    /// <summary>Starts an immediate update with the checked information; the callback says how it ended.</summary>
    public void StartImmediateUpdate(AppUpdateInfo info, Action<UpdateFlowResult> onDone)
    {
        if (!info.UpdateAvailable || IsFlowRunning)
        {
            _scheduler.After(0f, () => onDone(UpdateFlowResult.NoUpdate));
            return;
        }
        IsFlowRunning = true;
        _scheduler.After(Delay, () =>
        {
            IsFlowRunning = false;
            // There is nothing to install on the desktop; the flow stands in for the platform's screen.
            Log.Info($"Update flow to version {info.AvailableVersion} finished.");
            onDone(Settings.FailFlow ? UpdateFlowResult.Failed : UpdateFlowResult.Completed);
        });
    }

    float Delay => float.IsNaN(Settings.DelaySeconds) ? 0f : Math.Max(0f, Settings.DelaySeconds);
}

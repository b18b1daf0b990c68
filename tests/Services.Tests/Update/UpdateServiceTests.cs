/*
 * Checks UpdateService from settings to flow result, both with settings read from a temporary data
 * folder and with settings passed in directly. CheckAndUpdate runs the usual sequence: request the
 * information, advance the scheduler, start the update with that information, then advance again
 * to collect the result.
 */
using LastStanding.Services.Common;
using LastStanding.Services.Tests.Mediation;
using LastStanding.Services.Update;

namespace LastStanding.Services.Tests.Update;

public class UpdateServiceTests
{
    readonly ManualScheduler _scheduler = new();

    (AppUpdateInfo? info, UpdateFlowResult? result) CheckAndUpdate(UpdateService service)
    {
        AppUpdateInfo? info = null;
        UpdateFlowResult? result = null;
        service.RequestUpdateInfo((i, _) => info = i);
        _scheduler.Advance(1);
        // The flow needs the information from the first callback; if none arrived, no update
        // starts and the result stays null.
        if (info != null) service.StartImmediateUpdate(info, r => result = r);
        _scheduler.Advance(1);
        return (info, result);
    }

    [Fact]
    public void WithoutASettingsFileThereIsNoUpdate()
    {
        // Nothing is written to the folder, so the service has to fall back to offering no update,
        // and starting the flow anyway reports NoUpdate.
        using var folder = new TempDataFolder();
        var (info, result) = CheckAndUpdate(UpdateService.FromDataFolder(folder.Path, _scheduler));
        Assert.False(info!.UpdateAvailable);
        Assert.Equal(UpdateFlowResult.NoUpdate, result);
    }

    [Fact]
    public void TheSettingsFileCanOfferAnUpdateWhoseFlowCompletes()
    {
        using var folder = new TempDataFolder();
        folder.Write("ads-settings.json", """{ "update": { "updateAvailable": true, "availableVersion": "1.4.0" } }""");
        var service = UpdateService.FromDataFolder(folder.Path, _scheduler);

        var (info, result) = CheckAndUpdate(service);

        Assert.Equal(new AppUpdateInfo(true, "1.4.0"), info);
        Assert.Equal(UpdateFlowResult.Completed, result);
        // Completion must also clear the running state.
        Assert.False(service.IsFlowRunning);
    }

    [Fact]
    public void AFailedCheckGivesAnErrorAndNoInformation()
    {
        var service = new UpdateService(_scheduler, new UpdateSettings { FailRequest = true });
        ServiceError? error = null;
        // Starts non-null so that the null check proves the callback overwrote it.
        AppUpdateInfo? info = new(true, "x");
        service.RequestUpdateInfo((i, e) => (info, error) = (i, e));
        _scheduler.Advance(1);
        Assert.Null(info);
        Assert.Equal(UpdateService.RequestFailedCode, error?.Code);
    }
}

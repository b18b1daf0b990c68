using LastStanding.Engine.Core;
using LastStanding.Engine.Logging;
using LastStanding.Services.Update;

namespace LastStanding.Game.Monetization;

/// <summary>At start-up, runs the immediate update flow when an update is available; a failed check does nothing.</summary>
public sealed class ForceUpdateGame : Behaviour
{
    public UpdateService? appUpdateManager;

    public UpdateFlowResult? Result { get; private set; }

    protected override void Start()
    {
        appUpdateManager = AdsSeams.Services?.Update;
        var manager = appUpdateManager;
        if (manager == null) return;
        manager.RequestUpdateInfo((info, error) =>
        {
            if (info == null || error != null || !IsAlive) return;
            manager.StartImmediateUpdate(info, result =>
            {
                Result = result;
                Log.Info("Update flow ended: " + result);
            });
        });
    }
}

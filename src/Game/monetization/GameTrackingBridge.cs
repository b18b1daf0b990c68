using LastStanding.Game.Core;
using LastStanding.Game.Data;

namespace LastStanding.Game.Monetization;

/// <summary>The shell's level events sent through <see cref="TrackingEvent"/>, with the level formats and limits applied there.</summary>
public sealed class GameTrackingBridge : IGameTracking
{
    public void LogStartLv() => TrackingEvent.LogStartLv(Consts.LV);

    public void LogFirebase(string name, params (string Name, object Value)[] parameters)
        => TrackingEvent.LogFirebase(name, parameters.Length == 0 ? null : parameters.Select(p => new TrackingParameter(p.Name, p.Value)).ToList());

    public void LogAppFlyer(string name) => TrackingEvent.LogAppFlyer(name);
}

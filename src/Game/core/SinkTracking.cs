using System.Globalization;
using LastStanding.Game.Data;

namespace LastStanding.Game.Core;

/// <summary>Level events written to the local event file, once the service dependencies are known to be available.</summary>
public sealed class SinkTracking : IGameTracking
{
    public void LogStartLv() => LogFirebase("start_level_" + Consts.LV.ToString(CultureInfo.InvariantCulture));

    public void LogFirebase(string name, params (string Name, object Value)[] parameters)
    {
        if (FireBaseRemote.initialized) GameServices.Events?.LogEvent(name, parameters);
    }

    public void LogAppFlyer(string name) => GameServices.Events?.LogAttribution(name);
}

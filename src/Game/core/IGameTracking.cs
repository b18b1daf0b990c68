namespace LastStanding.Game.Core;

/// <summary>Analytics and attribution events the shell sends; parameters keep their order.</summary>
public interface IGameTracking
{
    /// <summary>"start_level_" + the global level number.</summary>
    void LogStartLv();
    void LogFirebase(string name, params (string Name, object Value)[] parameters);
    void LogAppFlyer(string name);
}

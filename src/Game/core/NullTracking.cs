/*
 * Implements IGameTracking with empty bodies, so callers can log without checking for a tracker.
 */
namespace LastStanding.Game.Core;

/// <summary>Sends nothing.</summary>
public sealed class NullTracking : IGameTracking
{
    public void LogStartLv() { }
    public void LogFirebase(string name, params (string Name, object Value)[] parameters) { }
    public void LogAppFlyer(string name) { }
}

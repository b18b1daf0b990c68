using EngineLog = LastStanding.Engine.Logging.Log;

namespace LastStanding.Game.Core;

/// <summary>The developer log: forwards to the engine log while <see cref="Enabled"/>, silent in a shipped build.</summary>
public static class DEVLog
{
    public static bool Enabled { get; set; } = true;

    public static void Log(string s) { if (Enabled) EngineLog.Debug(s); }
    public static void LogWarning(string s) { if (Enabled) EngineLog.Warning(s); }
    public static void LogError(string s) { if (Enabled) EngineLog.Error(s); }
}

using System.Diagnostics;
using LastStanding.Engine.Logging;

namespace LastStanding.Game.Hub.Popups;

/// <summary>Opens the operating system's network settings page where the system has one.</summary>
public static class NetworkSettings
{
    /// <summary>True when a settings page was asked for.</summary>
    public static bool Open()
    {
        string? command = OperatingSystem.IsWindows() ? "ms-settings:network"
            : OperatingSystem.IsMacOS() ? "x-apple.systempreferences:com.apple.preference.network"
            : null;
        if (command is null) return false;
        try
        {
            using var p = Process.Start(new ProcessStartInfo(command) { UseShellExecute = true });
            return true;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or PlatformNotSupportedException)
        {
            Log.Warning("The network settings could not be opened: " + e.Message);
            return false;
        }
    }
}

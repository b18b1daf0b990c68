using System.Diagnostics;
using LastStanding.Engine.Logging;

namespace LastStanding.Services.Review;

/// <summary>Opens addresses in the desktop's default browser, where there is one; a missing browser is a logged false.</summary>
public sealed class SystemBrowser : IUrlOpener
{
    public bool TryOpen(Uri address)
    {
        try
        {
            using var process = Process.Start(new ProcessStartInfo(address.AbsoluteUri) { UseShellExecute = true });
            return true;
        }
        catch (Exception e)
        {
            // Headless machines, sandboxes and desktops without a browser all end up here; the game carries on.
            Log.Warning($"Could not open the browser ({e.GetType().Name}: {e.Message}).");
            return false;
        }
    }
}

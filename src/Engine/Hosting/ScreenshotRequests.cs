using System.Globalization;
using LastStanding.Engine.Core;

namespace LastStanding.Engine.Hosting;

/// <summary>
/// Asks the window host to save the next drawn frame as a PNG. The game asks; a host that draws polls once a frame
/// and saves. Without such a host (headless) <see cref="HostSaves"/> stays false and a request is refused.
/// </summary>
public sealed class ScreenshotRequests : IWorldService
{
    World? _world;
    string? _pending;

    /// <summary>Folder the pictures go to (the data folder, set by the launcher); the temporary folder until then.</summary>
    public string Folder { get; set; } = Path.GetTempPath();

    /// <summary>A host that saves frames is polling.</summary>
    public bool HostSaves { get; set; }

    public void Attach(World world) => _world = world;

    /// <summary>The file the next frame will be saved to, named after the world's clock; null when no host saves frames.</summary>
    public string? Request()
    {
        if (!HostSaves) return null;
        double seconds = _world?.Clock.Now ?? 0;
        string stamp = seconds.ToString("000000.000", CultureInfo.InvariantCulture).Replace('.', '-');
        _pending = Path.Combine(Folder, "screenshot_" + stamp + ".png");
        return _pending;
    }

    /// <summary>Asks for the next frame to be saved to <paramref name="path"/>; false when no host saves frames.</summary>
    public bool Request(string path)
    {
        if (!HostSaves) return false;
        _pending = path;
        return true;
    }

    /// <summary>For the host: the file to save this frame to, if one was asked for (then forgotten).</summary>
    public bool TryTake(out string path)
    {
        path = _pending ?? "";
        _pending = null;
        return path.Length > 0;
    }
}

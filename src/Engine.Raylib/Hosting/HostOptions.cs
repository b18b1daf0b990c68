namespace LastStanding.Engine.Raylib.Hosting;

/// <summary>How the window host runs: screenshot at exit, a fixed number of frames, benchmark mode.</summary>
public sealed class HostOptions
{
    /// <summary>PNG written from the last frame when the host exits; null for none.</summary>
    public string? ScreenshotPath { get; init; }
    /// <summary>
    /// When set with <see cref="ScreenshotPath"/>, a PNG is also written every this many real seconds, named after
    /// the path with the second added (x.png → x-012.png).
    /// </summary>
    public float? ScreenshotEverySeconds { get; init; }
    /// <summary>Frames to run before exiting; null runs until the window closes.</summary>
    public int? Frames { get; init; }
    /// <summary>No vsync and no frame cap; frame times are recorded.</summary>
    public bool Bench { get; init; }
    /// <summary>Window size to open with instead of fitting the monitor.</summary>
    public int? Width { get; init; }
    public int? Height { get; init; }
    /// <summary>Frames at the start left out of the figures (shader compiles, first uploads).</summary>
    public int WarmupFrames { get; init; } = 10;
}

using System.Diagnostics;
using LastStanding.Engine.Core;
using LastStanding.Engine.Hosting;
using LastStanding.Engine.Logging;
using LastStanding.Engine.Raylib.Rendering;
using LastStanding.Engine.Timing;
using Raylib_cs;

namespace LastStanding.Engine.Raylib.Hosting;

/// <summary>
/// Runs a world in a native window: polls input, ticks the world with real time, draws the scene and then every
/// frame pass. Closing the window raises <see cref="Closing"/> (the game saves there) before the window goes.
/// </summary>
public sealed partial class RaylibHost
{
    /// <summary>The window's title.</summary>
    public const string Title = "LastStanding";
    /// <summary>The layout the game was designed at; the window opens at this shape.</summary>
    public const int DesignWidth = 720, DesignHeight = 1280;

    readonly World _world;
    readonly HostOptions _options;
    readonly List<IFramePass> _passes = new();
    /// <summary>
    /// Frames between looks for uploads whose meshes and textures are gone (each level makes its own; without this a
    /// long session keeps every level's).
    /// </summary>
    const int ReleaseEveryFrames = 600;

    public RaylibHost(World world, HostOptions? options = null)
    {
        _world = world;
        _options = options ?? new HostOptions();
    }

    /// <summary>Fills each frame's input; replace before <see cref="Run"/> for recorded or scripted input.</summary>
    public IInputSource Input { get; set; } = new Input.RaylibInputSource();
    /// <summary>Raised once when the window is about to close, whatever the reason.</summary>
    public event Action? Closing;
    /// <summary>Raised once after the window opened and the renderer exists (load window resources here).</summary>
    public event Action? Opened;
    /// <summary>Figures recorded in benchmark mode.</summary>
    public FrameStats Stats { get; } = new();
    /// <summary>The scene renderer while the window is open (set before <see cref="Opened"/>).</summary>
    public SceneRenderer? Renderer { get; private set; }
    /// <summary>Draw calls of the last frame.</summary>
    public int LastDrawCalls { get; private set; }
    /// <summary>Triangles the renderer submitted in the last frame.</summary>
    public long LastTriangles { get; private set; }

    /// <summary>Adds something drawn after the scene each frame, in registration order.</summary>
    public void AddPass(IFramePass pass) => _passes.Add(pass);

    /// <summary>Opens the window and runs until it closes or the frame budget is spent; returns the exit code.</summary>
    public int Run()
    {
        var flags = ConfigFlags.ResizableWindow;
        if (!_options.Bench) flags |= ConfigFlags.VSyncHint;
        Raylib_cs.Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib_cs.Raylib.SetConfigFlags(flags);
        Raylib_cs.Raylib.InitWindow(_options.Width ?? DesignWidth, _options.Height ?? DesignHeight, Title);
        if (!Raylib_cs.Raylib.IsWindowReady()) { Log.Error("The window could not be opened."); return 1; }
        if (_options.Width is null) FitToMonitor();
        Raylib_cs.Raylib.SetExitKey(KeyboardKey.Null);
        Raylib_cs.Raylib.SetTargetFPS(_options.Bench ? 0 : Math.Max(0, _world.Time.TargetFrameRate));

        var renderer = new SceneRenderer();
        Renderer = renderer;
        var clock = new SystemClock();
        var app = _world.GetService<ApplicationState>();
        var shots = _world.GetService<ScreenshotRequests>();
        shots.HostSaves = true;
        double started = clock.Now, nextShot = _options.ScreenshotEverySeconds ?? 0;
        double last = clock.Now;
        int frame = 0;
        var processorAtStart = TimeSpan.Zero;
        bool closed = false;

        void Update()
        {
            HandleFullscreenKeys();
            double now = clock.Now;
            _world.Screen.Width = Raylib_cs.Raylib.GetScreenWidth();
            _world.Screen.Height = Raylib_cs.Raylib.GetScreenHeight();
            _world.Screen.FullScreen = Raylib_cs.Raylib.IsWindowFullscreen();
            ReportPresence(app);
            Input.Poll(_world, _world.Input);
            _world.Tick(now - last);
            last = now;
        }

        try
        {
            Opened?.Invoke();
            while (true)
            {
                closed = Raylib_cs.Raylib.WindowShouldClose() || app.ExitRequested;
                bool lastFrame = closed || (_options.Frames is { } n && frame + 1 >= n);
                long start = Stopwatch.GetTimestamp();
                if (_options.Bench && frame == _options.WarmupFrames) processorAtStart = Process.GetCurrentProcess().TotalProcessorTime;
                if (frame == 0) { Update(); renderer.Prepare(_world); }
                long drawStart = Stopwatch.GetTimestamp();

                Raylib_cs.Raylib.BeginDrawing();
                renderer.Draw(_world);
                foreach (var pass in _passes)
                {
                    try { pass.Draw(_world); }
                    catch (Exception e) { Log.Exception(e, $"frame pass {pass.GetType().Name}"); }
                }
                if (shots.TryTake(out var asked)) SaveScreenshot(asked);
                if (lastFrame && _options.ScreenshotPath is { } path) SaveScreenshot(path);
                else if (_options is { ScreenshotPath: { } series, ScreenshotEverySeconds: > 0 } && clock.Now - started >= nextShot)
                {
                    SaveScreenshot(SeriesPath(series, nextShot));
                    nextShot += _options.ScreenshotEverySeconds.Value;
                }
                Rlgl.DrawRenderBatchActive();
                GlDirect.Flush();
                int drawCalls = renderer.DrawCalls;
                long triangles = renderer.Triangles;
                // The next frame's update and gathering run while the rasteriser is still filling this one's
                // pixels, before presenting it waits for them. Input then reaches the screen one frame later.
                long tickStart = Stopwatch.GetTimestamp();
                double updateMs = 0;
                if (!lastFrame)
                {
                    Update();
                    updateMs = Stopwatch.GetElapsedTime(tickStart).TotalMilliseconds;
                    renderer.Prepare(_world);
                }
                Raylib_cs.Raylib.EndDrawing();
                // between frames: what the prepared frame draws is still referred to, so only dead uploads go
                if (frame % ReleaseEveryFrames == ReleaseEveryFrames - 1)
                {
                    renderer.ReleaseUnused();
                    foreach (var pass in _passes) pass.ReleaseUnused();
                }
                LastDrawCalls = drawCalls;
                LastTriangles = triangles;
                if (_options.Bench && frame >= _options.WarmupFrames)
                    Stats.Record(Stopwatch.GetElapsedTime(start).TotalMilliseconds, drawCalls,
                        updateMs, Stopwatch.GetElapsedTime(drawStart).TotalMilliseconds - updateMs, triangles);
                frame++;
                if (lastFrame) break;
            }
            if (_options.Bench && frame > _options.WarmupFrames)
                Stats.ProcessorMs = (Process.GetCurrentProcess().TotalProcessorTime - processorAtStart).TotalMilliseconds;
        }
        finally
        {
            app.Quit();
            try { Closing?.Invoke(); }
            catch (Exception e) { Log.Exception(e, "window closing"); }
            renderer.Dispose();
            Renderer = null;
            Raylib_cs.Raylib.CloseWindow();
        }
        return 0;
    }

    /// <summary>
    /// On the desktop the player leaves the game by minimising it (or the window being hidden); switching to another
    /// window leaves it on screen, so a focus change is not a leave.
    /// </summary>
    static void ReportPresence(ApplicationState app) =>
        app.SetPaused(Raylib_cs.Raylib.IsWindowMinimized() || Raylib_cs.Raylib.IsWindowHidden());

    /// <summary>Share of the monitor's height the window takes, leaving room for the title bar and task bar.</summary>
    const float MonitorFill = 0.9f;

    /// <summary>Portrait 9:16 as large as the monitor comfortably allows.</summary>
    void FitToMonitor()
    {
        int m = Raylib_cs.Raylib.GetCurrentMonitor();
        int mw = Raylib_cs.Raylib.GetMonitorWidth(m), mh = Raylib_cs.Raylib.GetMonitorHeight(m);
        if (mw <= 0 || mh <= 0) return;
        int h = (int)(mh * MonitorFill), w = h * 9 / 16;
        if (w > mw) { w = mw; h = w * 16 / 9; }
        Raylib_cs.Raylib.SetWindowSize(w, h);
        Raylib_cs.Raylib.SetWindowPosition((mw - w) / 2, (mh - h) / 2);
    }

    static void HandleFullscreenKeys()
    {
        bool alt = Raylib_cs.Raylib.IsKeyDown(KeyboardKey.LeftAlt) || Raylib_cs.Raylib.IsKeyDown(KeyboardKey.RightAlt);
        if (Raylib_cs.Raylib.IsKeyPressed(KeyboardKey.F11) || (alt && Raylib_cs.Raylib.IsKeyPressed(KeyboardKey.Enter)))
            Raylib_cs.Raylib.ToggleBorderlessWindowed();
    }

    static string SeriesPath(string path, double seconds)
    {
        string name = Path.GetFileNameWithoutExtension(path) + "-" + ((int)Math.Round(seconds)).ToString("000", System.Globalization.CultureInfo.InvariantCulture) + Path.GetExtension(path);
        return Path.Combine(Path.GetDirectoryName(path) ?? "", name);
    }

    /// <summary>Reads the frame just drawn (before it is presented) and writes it as a PNG.</summary>
    static void SaveScreenshot(string path)
    {
        Rlgl.DrawRenderBatchActive();
        var image = Raylib_cs.Raylib.LoadImageFromScreen();
        string? dir = Path.GetDirectoryName(Path.GetFullPath(path));
        if (dir is not null) Directory.CreateDirectory(dir);
        if (!Raylib_cs.Raylib.ExportImage(image, path)) Log.Error($"Could not write the screenshot to {path}.");
        Raylib_cs.Raylib.UnloadImage(image);
    }
}

using System.Diagnostics;
using System.Globalization;
using LastStanding.Bench;
using LastStanding.Engine.Core;
using LastStanding.Engine.Raylib.Rendering;
using LastStanding.Engine.Timing;
using LastStanding.Game.Showcase;
using Raylib_cs;

// Draws the showcase scene (thirty contestants, props, particles) three ways in one window, in alternating blocks
// so a drifting machine affects them alike: the plain program (PlainRenderer), the engine's renderer, and the
// engine's renderer with its culling and detail levels off (the very same triangles as the plain program).
// Reports each way's median frame time (drawing and presenting, the world's update left out) and the ratios.
//   usage: RaylibBaseline [--size 720x1280] [--blocks 6] [--frames 30]
int width = 720, height = 1280, blocks = 6, framesPerBlock = 30;
for (int i = 0; i + 1 < args.Length; i += 2)
{
    switch (args[i])
    {
        case "--size":
            var p = args[i + 1].Split('x');
            width = int.Parse(p[0], CultureInfo.InvariantCulture); height = int.Parse(p[1], CultureInfo.InvariantCulture); break;
        case "--blocks": blocks = int.Parse(args[i + 1], CultureInfo.InvariantCulture); break;
        case "--frames": framesPerBlock = int.Parse(args[i + 1], CultureInfo.InvariantCulture); break;
        default: Console.Error.WriteLine($"unknown option {args[i]}"); return 2;
    }
}
const int WarmupFrames = 15;
const double Step = 1.0 / 60.0;

Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
Raylib.SetConfigFlags(0);
Raylib.InitWindow(width, height, "Raylib baseline");
Raylib.SetTargetFPS(0);

var clock = new ManualClock();
var world = new World(clock);
world.MakeCurrent();
world.Screen.Width = width;
world.Screen.Height = height;
var scene = Showcases.Default;
world.Scenes.Register(scene.SceneName, -1, scene.Build);
world.Scenes.LoadScene(scene.SceneName);
world.Tick(Step);

var plain = new PlainRenderer();
var engine = new SceneRenderer();
string[] names = ["plain", "engine", "engine, no culling or detail levels"];
var times = names.Select(_ => new List<double>()).ToArray();
var cpu = names.Select(_ => new List<double>()).ToArray();
var triangles = new long[names.Length];
var calls = new int[names.Length];

void Frame(int mode, bool record)
{
    clock.Advance(Step);
    world.Tick(Step);
    engine.UseLod = engine.UseCulling = mode == 1;
    long start = Stopwatch.GetTimestamp();
    Raylib.BeginDrawing();
    if (mode == 0) plain.Draw(world); else engine.Render(world);
    Raylib.EndDrawing();
    double ms = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    if (!record) return;
    times[mode].Add(ms);
    triangles[mode] = mode == 0 ? plain.Triangles : engine.Triangles;
    calls[mode] = mode == 0 ? plain.DrawCalls : engine.DrawCalls;
}

for (int m = 0; m < names.Length; m++)
    for (int f = 0; f < WarmupFrames; f++) Frame(m, false);
var pairRatios = new List<double>();
var pairRatiosSame = new List<double>();
for (int b = 0; b < blocks; b++)
{
    var medians = new double[names.Length];
    for (int m = 0; m < names.Length; m++)
    {
        int before = times[m].Count;
        // Processor time of the whole process (the rasteriser's threads included) tells the work apart from the
        // waiting when other programs share the machine.
        var cpuBefore = Process.GetCurrentProcess().TotalProcessorTime;
        for (int f = 0; f < framesPerBlock; f++) Frame(m, true);
        cpu[m].Add((Process.GetCurrentProcess().TotalProcessorTime - cpuBefore).TotalMilliseconds / framesPerBlock);
        medians[m] = Median(times[m].Skip(before));
    }
    pairRatios.Add(medians[1] / medians[0]);
    pairRatiosSame.Add(medians[2] / medians[0]);
}
engine.Dispose();
plain.Dispose();
Raylib.CloseWindow();

Console.WriteLine($"window {width}x{height}, vsync off, {blocks} blocks of {framesPerBlock} frames per way, {Environment.ProcessorCount} processors");
for (int m = 0; m < names.Length; m++)
    Console.WriteLine($"  {names[m],-38} median {Median(times[m]),7:F2} ms  p95 {Percentile(times[m], 0.95),7:F2} ms  processor {Median(cpu[m]),7:F2} ms/frame  {calls[m],4} calls  {triangles[m],8} triangles");
Console.WriteLine($"  renderer cost ratio, engine / plain:                       {Median(pairRatios):F3} (blocks {string.Join(' ', pairRatios.Select(r => r.ToString("F2", CultureInfo.InvariantCulture)))})");
Console.WriteLine($"  renderer cost ratio, same triangles (no culling / detail):  {Median(pairRatiosSame):F3} (blocks {string.Join(' ', pairRatiosSame.Select(r => r.ToString("F2", CultureInfo.InvariantCulture)))})");
return 0;

static double Median(IEnumerable<double> xs) => Percentile(xs, 0.5);

static double Percentile(IEnumerable<double> xs, double q)
{
    var s = xs.OrderBy(x => x).ToArray();
    return s.Length == 0 ? 0 : s[Math.Clamp((int)Math.Ceiling(q * s.Length) - 1, 0, s.Length - 1)];
}

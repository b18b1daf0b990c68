/*
 * Builds the scene in one headless world, steps it until caches and pools have filled, then
 * measures several long runs on that same world. The scene is not rebuilt between runs, so each
 * continues where the last one stopped. Each run prints its own figures, and the closing line sums
 * them up.
 */
using System.Diagnostics;
using System.Numerics;
using LastStanding.Bench;
using LastStanding.Engine.Core;
using LastStanding.Engine.Hosting;
using LastStanding.Engine.Tweens;

// Steps a scene of 1,000 objects (one updating behaviour each), 500 looping tweens and 200 routines, then reports the mean
// frame time and the bytes allocated per frame once everything is warm.
const int Objects = 1000;
const int LiveTweens = 500;
const int Routines = 200;
const int WarmupFrames = 2000;
const int MeasuredFrames = 20000;
const int Runs = 5;

var host = new HeadlessHost();
var world = host.World;
var transforms = new List<Transform>(Objects);
for (int i = 0; i < Objects; i++)
{
    var go = new GameObject(world, "Object " + i);
    go.AddComponent<Bobber>(b => b.Phase = i * 0.01f);
    go.Transform.LocalPosition = new Vector3(i % 40, 0f, i / 40);
    transforms.Add(go.Transform);
}
for (int i = 0; i < LiveTweens; i++)
{
    var t = transforms[i];
    // The loop type repeats every three objects and the move or scale choice every two, so all six
    // combinations occur.
    var loop = i % 3 == 0 ? LoopType.Yoyo : i % 3 == 1 ? LoopType.Restart : LoopType.Incremental;
    var tween = i % 2 == 0
        ? t.MoveTo(t.Position + new Vector3(0f, 2f, 0f), 0.5f + i % 7 * 0.1f)
        : t.ScaleTo(1.5f, 0.4f + i % 5 * 0.1f);
    tween.SetEase((Ease)(i % 31)).SetLoops(-1, loop);
}

for (int i = 0; i < Routines; i++)
{
    // Spreads the routines evenly: 1000 / 200 gives every fifth object, 0 to 995. Objects must be
    // at least Routines, or the step becomes 0 and all land on the first.
    var b = transforms[i * (Objects / Routines)].GameObject.GetComponent<Bobber>()!;
    b.StartRoutine(b.Pulse());
}

host.Step(WarmupFrames);
Console.WriteLine($"objects {world.Objects.Count}, live tweens {world.GetService<TweenRunner>().ActiveCount}, routines {world.Routines.Count}");

// Other work on the machine can only slow a run, so the fastest counts; for allocation the highest
// counts, so that one bad run still shows.
double best = double.MaxValue;
long worstBytes = 0;
for (int run = 0; run < Runs; run++)
{
    // Garbage left by the previous run is collected here, outside the timed part.
    GC.Collect();
    GC.WaitForPendingFinalizers();
    long before = GC.GetAllocatedBytesForCurrentThread();
    var sw = Stopwatch.StartNew();
    host.Step(MeasuredFrames);
    sw.Stop();
    long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
    double ms = sw.Elapsed.TotalMilliseconds / MeasuredFrames;
    best = Math.Min(best, ms);
    worstBytes = Math.Max(worstBytes, bytes);
    Console.WriteLine($"run {run + 1}: {ms:0.0000} ms/frame, {(double)bytes / MeasuredFrames:0.00} bytes/frame");
}
Console.WriteLine($"best {best:0.0000} ms/frame (target 0.1), worst {(double)worstBytes / MeasuredFrames:0.00} bytes/frame (target 0)");

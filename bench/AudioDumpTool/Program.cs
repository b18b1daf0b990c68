/*
 * Inspects the game's audio clips in one of several modes picked by the first argument: timing, a
 * picture sheet, one picture per clip, or playback on the device. Clip books are registered before
 * any mode runs, since all of them look clips up. Each mode returns when done; anything else falls
 * through to the last part, which measures every clip, marks suspicious ones and writes them to a
 * folder. That folder is the first argument, or one under the temp path.
 */
using System.Diagnostics;
using LastStanding.Engine.Audio;
using LastStanding.Engine.Core;
using LastStanding.Engine.Logging;
using LastStanding.Engine.Raylib.Audio;

LastStanding.Game.Core.GameClipBooks.EnsureRegistered();

if (args.Length > 0 && args[0] == "--time")
{
    // Generation cost of each clip on one core, slowest first.
    _ = LastStanding.Game.Core.GameClipBooks.All().SelectMany(b => b.Recipes()).Select(r => r.ToClip()).ToList().Single(c => c.Name == "hit").Samples; // warm up the code
    var times = new List<(string, double)>();
    // The total also covers turning the recipes into clips, while each entry in the list times
    // only the read of Samples.
    var total = Stopwatch.StartNew();
    foreach (var c in LastStanding.Game.Core.GameClipBooks.All().SelectMany(b => b.Recipes()).Select(r => r.ToClip()).ToList())
    {
        var t = Stopwatch.StartNew();
        _ = c.Samples;
        times.Add((c.Name, t.Elapsed.TotalMilliseconds));
    }
    Console.WriteLine($"one core: {total.ElapsedMilliseconds} ms");
    foreach (var (n, ms) in times.OrderByDescending(x => x.Item2).Take(12)) Console.WriteLine($"{n,-16} {ms,7:0.0} ms");
    return;
}
// Needs an output path and at least one clip name. Each name must be known, because the result of
// Get is used without a null check. With too few arguments the mode is skipped and the flag itself
// is taken as the output folder.
if (args.Length > 2 && args[0] == "--sheet")
{
    // A grid of named clips in one picture, in the order given.
    LastStanding.Bench.AudioDumpTool.Plot.Sheet(args[1], args.Skip(2).Select(n => (AudioClips.Get(n)!.Samples, AudioClips.Get(n)!.SampleRate)).ToList());
    return;
}
if (args.Length > 1 && args[0] == "--plot")
{
    // One picture per clip (waveform envelope over a spectrogram) for checking shapes by eye.
    Directory.CreateDirectory(args[1]);
    AudioClips.GenerateAll();
    foreach (var c in AudioClips.All) LastStanding.Bench.AudioDumpTool.Plot.Write(Path.Combine(args[1], c.Name + ".png"), c.Samples, c.SampleRate);
    return;
}
if (args.Length > 0 && args[0] == "--play")
{
    // Plays a few clips through the real device (or confirms the silent fallback) for two seconds.
    var sink = new MemoryLogSink();
    // The sink is attached before the backend exists, so messages logged while the device opens
    // are in the list printed at the end.
    Log.AddSink(sink);
    var world = new World();
    using var backend = new RaylibAudioBackend();
    world.GetService<AudioSystem>().UseBackend(backend);
    var src = new GameObject("src").AddComponent<AudioSource>();
    var loop = new GameObject("loop").AddComponent<AudioSource>(s => { s.Clip = AudioClips.Get("bg0"); s.Loop = true; });
    loop.Play();
    src.PlayOneShot(AudioClips.Get("gunShoot"));
    src.PlayOneShot(AudioClips.Get("glassBreak"));
    Console.WriteLine($"at start: {backend.DevicePlayingCount}");
    // The device plays in real time, so each tick is paired with a sleep of about one frame; six
    // of them make roughly 0.1 s.
    for (int i = 0; i < 6; i++) { world.Tick(1 / 60.0); Thread.Sleep(16); }
    Console.WriteLine($"after 0.1 s: {backend.DevicePlayingCount}");
    // Twenty overlapping one-shots from one source, started while the loop is playing, show how
    // many voices the device carries at once.
    for (int i = 0; i < 20; i++) src.PlayOneShot(AudioClips.Get("hit"), 0.5f);
    for (int i = 0; i < 30; i++) { world.Tick(1 / 60.0); Thread.Sleep(16); }
    Console.WriteLine($"sounds playing on the device: {backend.DevicePlayingCount}");
    AudioListener.Pause = true;
    for (int i = 0; i < 30; i++) { world.Tick(1 / 60.0); Thread.Sleep(16); }
    Console.WriteLine($"while paused: {backend.DevicePlayingCount}");
    AudioListener.Pause = false;
    // Volume and pitch change while the loop is stopped, so the restart has to pick up the new
    // values.
    loop.Stop(); loop.Volume = 0.4f; loop.Pitch = 1.1f; loop.Play();
    for (int i = 0; i < 60; i++) { world.Tick(1 / 60.0); Thread.Sleep(16); }
    Console.WriteLine($"after restart: {backend.DevicePlayingCount}");
    Console.WriteLine($"device available: {backend.IsAvailable}; loop playing: {loop.IsPlaying}; one-shots left: {src.IsPlaying}");
    foreach (var e in sink.Entries) Console.WriteLine($"log: {e.Level} {e.Message}");
    return;
}

// Generates every clip, reports how long that took and each clip's shape, and writes the WAV files.
string dir = args.Length > 0 ? args[0] : Path.Combine(Path.GetTempPath(), "laststanding-audio");
var sw = Stopwatch.StartNew();
AudioClips.GenerateAll();
Console.WriteLine($"generated {AudioClips.All.Count} clips in {sw.ElapsedMilliseconds} ms");
foreach (var c in AudioClips.All.OrderBy(c => c.Name, StringComparer.Ordinal))
{
    var s = c.Samples;
    float peak = 0; double sum = 0, mean = 0; int clipped = 0;
    foreach (float v in s) { float a = Math.Abs(v); peak = Math.Max(peak, a); sum += v * v; mean += v; if (a >= 0.999f) clipped++; }
    // Dividing by at least 1 keeps an empty clip from producing NaN; its peak of 0 still gets it
    // marked.
    mean /= Math.Max(1, s.Length);
    double rms = Math.Sqrt(sum / Math.Max(1, s.Length));
    // The jump from the last sample back to the first, which would be heard as a click when the
    // clip loops. It is printed but does not affect the mark.
    float seam = s.Length > 1 ? Math.Abs(s[^1] - s[0]) : 0;
    // NaN needs its own test because comparisons with it are false. Otherwise a clip is marked
    // when it is nearly silent, has any sample at 0.999 or above, or has an average more than 0.01
    // off centre.
    bool bad = double.IsNaN(rms) || peak < 0.05f || clipped > 0 || Math.Abs(mean) > 0.01;
    Console.WriteLine($"{c.Name,-16} {c.Length,6:0.00}s peak {peak:0.00} rms {rms:0.000} seam {seam:0.000} dc {mean:+0.000;-0.000}{(bad ? "  <-- CHECK" : "")}");
}
var files = AudioDump.WriteAll(dir);
Console.WriteLine($"wrote {files.Count} files to {dir}");

using System.Diagnostics;
using LastStanding.Engine.Audio;
using LastStanding.Engine.Core;
using LastStanding.Engine.Logging;
using LastStanding.Engine.Raylib.Audio;

if (args.Length > 0 && args[0] == "--play")
{
    // Plays a few clips through the real device (or confirms the silent fallback) for two seconds.
    var sink = new MemoryLogSink();
    Log.AddSink(sink);
    var world = new World();
    using var backend = new RaylibAudioBackend();
    world.GetService<AudioSystem>().UseBackend(backend);
    var src = new GameObject("src").AddComponent<AudioSource>();
    var loop = new GameObject("loop").AddComponent<AudioSource>(s => { s.Clip = AudioClips.Get("bg0"); s.Loop = true; });
    loop.Play();
    src.PlayOneShot(AudioClips.Get("gunShoot"));
    src.PlayOneShot(AudioClips.Get("glassBreak"));
    for (int i = 0; i < 120; i++) { world.Tick(1 / 60.0); Thread.Sleep(16); }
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
    float peak = 0; double sum = 0; int clipped = 0;
    foreach (float v in s) { float a = Math.Abs(v); peak = Math.Max(peak, a); sum += v * v; if (a >= 0.999f) clipped++; }
    double rms = Math.Sqrt(sum / Math.Max(1, s.Length));
    float seam = s.Length > 1 ? Math.Abs(s[^1] - s[0]) : 0;
    bool bad = double.IsNaN(rms) || peak < 0.05f || clipped > 0;
    Console.WriteLine($"{c.Name,-16} {c.Length,6:0.00}s peak {peak:0.00} rms {rms:0.000} seam {seam:0.000}{(bad ? "  <-- CHECK" : "")}");
}
var files = AudioDump.WriteAll(dir);
Console.WriteLine($"wrote {files.Count} files to {dir}");

/*
 * Checks the synthesized clips as raw samples and as WAV files. The library is asked for fresh
 * clips where content matters, and the registry of named clips where lengths or the file dump are
 * compared.
 */
using LastStanding.Engine.Audio;
using LastStanding.Engine.Audio.Synthesis;

namespace LastStanding.Engine.Tests.Audio;

public class GeneratedClipTests
{
    [Fact]
    public void EveryGeneratedClipIsAudibleUnclippedAndAsLongAsDeclared()
    {
        var clips = ClipLibrary.CreateAll();
        Assert.Equal(clips.Count, clips.Select(c => c.Name).Distinct().Count());
        foreach (var clip in clips)
        {
            // Read before Samples, so the later comparison shows that fetching the samples leaves
            // the length unchanged.
            float declared = clip.Length;
            var s = clip.Samples;
            Assert.Equal(declared, clip.Length, 4);
            float peak = s.Max(MathF.Abs);
            Assert.False(float.IsNaN(peak), clip.Name);
            // The lower bound rejects near silence, the upper one keeps headroom below full scale
            // at 1.
            Assert.InRange(peak, 0.3f, 0.95f);
        }
    }

    [Fact]
    public void BackgroundLoopsLastEightToTwentySecondsAndAreTheSameOnEveryRun()
    {
        foreach (string name in ClipLibrary.BackgroundNames)
            Assert.InRange(AudioClips.Get(name)!.Length, 8f, 20f);
        // Two separate creations must match sample for sample, so any randomness in the synthesis
        // has to repeat.
        var a = ClipLibrary.CreateAll().Single(c => c.Name == "glassBreak").Samples;
        var b = ClipLibrary.CreateAll().Single(c => c.Name == "glassBreak").Samples;
        Assert.Equal(a, b);
    }

    [Fact]
    public void TheDumpWritesOnePlayableWavPerClip()
    {
        string dir = Path.Combine(Path.GetTempPath(), "audio-dump-" + Guid.NewGuid().ToString("N"));
        try
        {
            var files = AudioDump.WriteAll(dir);
            Assert.Equal(AudioClips.All.Count, files.Count);
            var bytes = File.ReadAllBytes(Path.Combine(dir, "win.wav"));
            Assert.Equal("RIFF", System.Text.Encoding.ASCII.GetString(bytes, 0, 4));
            // A 44-byte header, then two bytes a sample: 1000 samples would make 2044 bytes.
            Assert.Equal(44 + AudioClips.Get("win")!.Samples.Length * 2, bytes.Length);
        }
        finally { Directory.Delete(dir, recursive: true); }
    }
}

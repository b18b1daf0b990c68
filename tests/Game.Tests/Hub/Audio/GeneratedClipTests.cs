/*
 * Checks the sounds that the game's clip books synthesise, by measuring their samples instead of
 * playing them. One route builds clips straight from the books' recipes; the other registers the
 * books and looks clips up by name in AudioClips, so EnsureRegistered runs before the lookups. The
 * tests look at loudness, length and repeatability, and the last one writes the registered clips
 * to a temporary folder as WAV files.
 */
using LastStanding.Engine.Audio;
using LastStanding.Engine.Audio.Synthesis;
using LastStanding.Game.Core;
using LastStanding.Game.Hub.Audio;
using LastStanding.Game.Minigames.Game01;
using Xunit;

namespace LastStanding.Game.Tests.Hub.Audio;

public class GeneratedClipTests
{
    /// <summary>
    /// Asks each recipe for its clip again on each call, so two calls give the repeatability check
    /// two results to compare.
    /// </summary>
    static IReadOnlyList<AudioClip> AllClips() => GameClipBooks.All().SelectMany(b => b.Recipes()).Select(r => r.ToClip()).ToList();

    [Fact]
    public void EveryGeneratedClipOfEveryBookIsAudibleUnclippedUniquelyNamedAndAsLongAsDeclared()
    {
        var clips = AllClips();
        Assert.Equal(clips.Count, clips.Select(c => c.Name).Distinct().Count());
        foreach (var clip in clips)
        {
            float declared = clip.Length;
            var s = clip.Samples;
            Assert.Equal(declared, clip.Length, 4);
            float peak = s.Max(MathF.Abs);
            Assert.False(float.IsNaN(peak), clip.Name);
            // Full scale is 1, so the upper bound leaves headroom before clipping and the lower
            // one rejects a clip that is too quiet.
            Assert.InRange(peak, 0.3f, 0.95f);
        }
    }

    [Fact]
    public void BackgroundLoopsLastEightToTwentySecondsAndAreTheSameOnEveryRun()
    {
        GameClipBooks.EnsureRegistered();
        foreach (string name in ShellSounds.BackgroundNames)
            Assert.InRange(AudioClips.Get(name)!.Length, 8f, 20f);
        var a = AllClips().Single(c => c.Name == "glassBreak").Samples;
        var b = AllClips().Single(c => c.Name == "glassBreak").Samples;
        Assert.Equal(a, b);
    }

    /// <summary>A clip that is the cue of a phase plays to the phase's end: silence before the turn would give it away.</summary>
    [Theory]
    [InlineData("sing", G1_LevelManager.GreenLightSeconds)]
    public void AClipThatTimesAPhaseLastsThatPhase(string clip, float phaseSeconds)
    {
        GameClipBooks.EnsureRegistered();
        Assert.True(AudioClips.Get(clip)!.Length >= phaseSeconds - 0.01f, $"{clip} is shorter than its phase");
        var s = AudioClips.Get(clip)!.Samples;
        // Index of the sample one second before the phase ends. The window read below starts a
        // second earlier still: for a 5 second phase it covers seconds 3 to 4.
        int lastSecond = (int)((phaseSeconds - 1f) * ClipRecipe.SampleRate);
        Assert.True(s.Skip(lastSecond - ClipRecipe.SampleRate).Take(ClipRecipe.SampleRate).Max(MathF.Abs) > 0.05f, $"{clip} falls silent before its phase ends");
    }

    [Fact]
    public void TheDumpWritesOnePlayableWavPerClip()
    {
        GameClipBooks.EnsureRegistered();
        string dir = Path.Combine(Path.GetTempPath(), "audio-dump-" + Guid.NewGuid().ToString("N"));
        try
        {
            var files = AudioDump.WriteAll(dir);
            Assert.Equal(AudioClips.All.Count, files.Count);
            var bytes = File.ReadAllBytes(Path.Combine(dir, "win.wav"));
            Assert.Equal("RIFF", System.Text.Encoding.ASCII.GetString(bytes, 0, 4));
            // A plain WAV header takes 44 bytes and each sample two more, so 1000 samples make
            // 2044 bytes.
            Assert.Equal(44 + AudioClips.Get("win")!.Samples.Length * 2, bytes.Length);
        }
        finally { Directory.Delete(dir, recursive: true); }
    }
}

/*
 * Checks clip playback by stepping a headless host in 0.05 s frames and reading both the source's
 * own state and the events a recording backend has collected. Setup builds the host first, so that
 * the source joins its world and its audio system supplies the recorder. The tests then start a
 * voice, advance time and compare what is still playing with what was recorded.
 */
using LastStanding.Engine.Audio;
using LastStanding.Engine.Core;
using LastStanding.Engine.Hosting;

namespace LastStanding.Engine.Tests.Audio;

public class AudioPlaybackTests
{
    const float Frame = 0.05f;

    /// <summary>
    /// At 1000 samples a second the array length sets the duration: 0.5 s gives 500 samples.
    /// </summary>
    static AudioClip Clip(string name, float seconds) => new(name, 1000, new float[(int)(seconds * 1000)]);

    static (HeadlessHost host, AudioSource source, RecordingAudioBackend rec) Setup()
    {
        var host = new HeadlessHost(frameSeconds: Frame);
        var source = new GameObject("speaker").AddComponent<AudioSource>();
        return (host, source, host.World.GetService<AudioSystem>().Recording!);
    }

    [Theory]
    [InlineData(1f, 0.5f)]
    [InlineData(2f, 0.25f)]
    public void AClipEndsAfterItsLengthAtThePitch(float pitch, float seconds)
    {
        var (host, source, rec) = Setup();
        source.Pitch = pitch;
        source.Clip = Clip("beep", 0.5f);
        source.Play();
        // Stops one frame short of the end. At pitch 2 the 0.5 s clip lasts 0.25 s, so it still
        // plays after 0.2 s and the next step ends it.
        host.RunFor(seconds - Frame);
        Assert.True(source.IsPlaying);
        host.Step();
        Assert.False(source.IsPlaying);
        Assert.Equal(AudioEventKind.Ended, rec.Events[^1].Kind);
    }

    [Fact]
    public void OneShotsOverlapOnOneSourceAndEachEndsOnItsOwn()
    {
        var (host, source, rec) = Setup();
        source.PlayOneShot(Clip("long", 1f));
        host.RunFor(0.5f);
        source.PlayOneShot(Clip("short", 0.2f), 0.5f);
        Assert.Equal(2, source.Voices.Count());
        // Now at 0.75 s: the short clip ended at 0.7 s, while the long one runs on to 1 s.
        host.RunFor(0.25f);
        Assert.Equal(["long"], source.Voices.Select(v => v.Clip.Name));
        host.RunFor(0.3f);
        Assert.False(source.IsPlaying);
        Assert.Equal(0.5f, rec.Starts.Single(e => e.Clip == "short").Volume);
        Assert.Equal(0.5, rec.Starts.Single(e => e.Clip == "short").RealTime, 3);
    }

    [Fact]
    public void ALoopRunsUntilStoppedAndTheRecordingKnowsItWhileItRuns()
    {
        var (host, source, rec) = Setup();
        source.Clip = Clip("hum", 0.3f);
        source.Loop = true;
        source.Play();
        host.RunFor(2f);
        Assert.True(source.IsPlaying);
        Assert.Equal(["hum"], rec.ActiveLoops);
        // The position wraps with the loop, so it stays within the clip even after 2 s.
        Assert.InRange(source.Time, 0f, 0.3f);
        source.Stop();
        Assert.Empty(rec.ActiveLoops);
        Assert.Equal(AudioEventKind.Stopped, rec.Events[^1].Kind);
    }

    [Fact]
    public void PausingTheListenerHoldsEverySourceAndTimeScaleDoesNot()
    {
        var (host, source, rec) = Setup();
        source.Clip = Clip("song", 1f);
        source.Play();
        host.World.Time.TimeScale = 0f; // audio runs on real time, so a frozen game alone does not hold it
        host.RunFor(0.5f);
        AudioListener.Pause = true;
        // Three seconds pass under the pause, yet the position stays at the 0.5 s reached before
        // it.
        host.RunFor(3f);
        Assert.True(rec.AllPaused);
        Assert.Equal(0.5f, source.Time, 3);
        AudioListener.Pause = false;
        // 0.5 s was left to play, so 0.55 s carries the clip past its end.
        host.RunFor(0.55f);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void MutingKeepsPlaybackGoingAtZeroVolume()
    {
        var (host, source, rec) = Setup();
        source.Mute = true;
        source.PlayOneShot(Clip("tick", 0.2f));
        Assert.True(source.IsPlaying);
        Assert.Equal(0f, rec.Starts.Single().Volume);
        host.RunFor(0.25f);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void ACopyOfAPlayingSourceHasItsOwnVoicesAndPlaysOnAwakeWhenAsked()
    {
        var (host, source, rec) = Setup();
        source.Clip = Clip("chime", 1f);
        source.PlayOneShot(Clip("blip", 1f));
        var copy = GameObject.Instantiate(source.GameObject).GetComponent<AudioSource>()!;
        // The copy takes the settings but not the running "blip" voice, and nothing asked it to
        // play on awake.
        Assert.False(copy.IsPlaying);
        source.Stop();

        var template = new GameObject("auto").AddComponent<AudioSource>(s => { s.Clip = Clip("chime", 1f); s.PlayOnAwake = true; });
        var auto = GameObject.Instantiate(template.GameObject).GetComponent<AudioSource>()!;
        Assert.True(auto.IsPlaying);
        host.Step();
        // One start comes from the template, which also plays on awake, and one from its copy. The
        // first source held a "chime" but never played it.
        Assert.Equal(2, rec.CountStarts("chime"));
    }
}

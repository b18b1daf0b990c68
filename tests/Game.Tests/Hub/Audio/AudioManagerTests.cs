/*
 * Checks how AudioManager shares a few audio sources among one-shots and loops, obeys the sound
 * setting, and registers itself as the game's audio service. Setup builds a manager with chosen
 * numbers of sources and a few short clips, and tests read what the recording backend logged. The
 * last two tests use AudioManagerSetup instead, which fills in the clips; they reset GameHooks in
 * a finally block because the registration is static.
 */
using LastStanding.Engine.Audio;
using LastStanding.Engine.Core;
using LastStanding.Engine.Hosting;
using LastStanding.Game.Core;
using LastStanding.Game.Data;
using LastStanding.Game.Hub.Audio;

namespace LastStanding.Game.Tests.Hub.Audio;

public class AudioManagerTests
{
    /// <summary>
    /// At 1000 samples a second, the default clip holds 1000 silent samples.
    /// </summary>
    static AudioClip Clip(string name, float seconds = 1f) => new(name, 1000, new float[(int)(seconds * 1000)]);

    static (HeadlessHost host, AudioManager audio, RecordingAudioBackend rec) Setup(int shots = 3, int loops = 2, bool soundOn = true)
    {
        var host = new HeadlessHost();
        var root = new GameObject("Audio");
        AudioSource Source(string n) => new GameObject(n).AddComponent<AudioSource>();
        // Passes the sources and clips through the callback so that they belong to the component's
        // set-up; names such as S0 and L1 let the log show which source was used.
        var audio = root.AddComponent<AudioManager>(m =>
        {
            m.soundSources = Enumerable.Range(0, shots).Select(i => Source($"S{i}")).ToArray();
            m.loopSources = Enumerable.Range(0, loops).Select(i => Source($"L{i}")).ToArray();
            m.bgAudio = [Clip("bg0"), Clip("bg1")];
            m.win = Clip("win"); m.lose = Clip("lose"); m.footstep = Clip("footstep"); m.tickFast = Clip("tickFast");
            m.soundEnabled = () => soundOn;
        });
        return (host, audio, host.World.GetService<AudioSystem>().Recording!);
    }

    [Fact]
    public void MoreOneShotsThanSourcesReuseTheOldestSourceAndAllStillPlay()
    {
        var (_, audio, rec) = Setup(shots: 3);
        for (int i = 0; i < 5; i++) audio.PlayAudioGameState(GamePlayState.Win);
        // Sources are taken in turn and wrap after the third: five sounds land on S0, S1, S2, S0,
        // S1.
        Assert.Equal(["S0", "S1", "S2", "S0", "S1"], rec.Starts.Select(e => e.SourceName));
        // The host is never stepped, so the first sound on S0 has not ended and the reused source
        // carries two voices.
        Assert.Equal(2, audio.soundSources[0].Voices.Count());
    }

    [Fact]
    public void ALoopStartedTwiceTakesOneSourceAndStoppingGivesItBack()
    {
        var (_, audio, rec) = Setup(loops: 2);
        audio.PlayFootStep(true);
        audio.PlayFootStep(true);
        Assert.Equal(1, rec.CountStarts("footstep"));
        Assert.Single(audio.PlayingLoops);

        audio.PlayFootStep(false);
        audio.PlayFootStep(false);
        // Two loops on two sources: both can play only if stopping the footsteps really gave their
        // source back.
        audio.ToggleTickFast(true);
        audio.ToggleAudioBackground(1, true);
        // False sorts before true, so "bg1" goes last and the comparison does not depend on the
        // backend's order.
        Assert.Equal(["tickFast", "bg1"], rec.ActiveLoops.OrderBy(n => n == "bg1"));
        Assert.All(audio.loopSources, s => Assert.True(s.IsPlaying));
    }

    [Fact]
    public void WithSoundOffLoopsStartedLaterAreMutedAndTurningItOnUnmutesThem()
    {
        PrefData.Backend = new MemoryPrefsBackend();
        PrefData.SettingSFX = false;
        var (host, audio, rec) = Setup();
        audio.soundEnabled = static () => PrefData.SettingSFX;
        // The setting is not picked up by itself here; UpdateMute applies it, and has to be called
        // again after each change.
        audio.UpdateMute();
        audio.ToggleAudioBackground(0, true);
        audio.PlayAudioGameState(GamePlayState.Lose);
        // Muted sounds are still started, at volume 0, which is what lets a loop become audible
        // later without a restart.
        Assert.All(rec.Starts, e => Assert.Equal(0f, e.Volume));

        PrefData.SettingSFX = true;
        audio.UpdateMute();
        // Voices take on the new mute state as the host steps, so the volume below is read after
        // one.
        host.Step();
        Assert.All(audio.loopSources.Concat(audio.soundSources), s => Assert.False(s.Mute));
        Assert.Equal(1f, audio.PlayingLoops.Values.Single().Voices.Single().EffectiveVolume);
    }

    [Fact]
    public void MissingClipsAndStatesWithoutASoundPlayNothing()
    {
        var (_, audio, rec) = Setup();
        audio.PlayGlassBreak();
        audio.PlayCandyCrack();
        audio.PlayAudioGameState(GamePlayState.Playing);
        // Setup provides two background clips, so index 7 lies outside the array and must be
        // ignored without an exception.
        audio.ToggleAudioBackground(7, true);
        audio.PlayTigerRoar(false);
        Assert.Empty(rec.Events);
    }

    [Fact]
    public void TheBuiltServiceHasEveryNamedClipAndStandsInForTheShellsSilence()
    {
        var host = new HeadlessHost();
        var audio = AudioManagerSetup.AddTo(new GameObject("Audio"));
        try
        {
            // Reflection looks through the public AudioClip fields, so a clip field added later
            // without a clip fails here by name.
            var missing = typeof(AudioManager).GetFields().Where(f => f.FieldType == typeof(AudioClip) && f.GetValue(audio) is null);
            Assert.Empty(missing.Select(f => f.Name));
            Assert.Equal(4, audio.bgAudio.Count(c => c is not null));
            Assert.Equal(3, audio.candyCrack.Count(c => c is not null));
            Assert.Same(audio, AudioManager.Instance);
            Assert.Same(audio, GameHooks.Audio);

            GameHooks.Audio.PauseListener(true);
            Assert.True(host.World.GetService<AudioSystem>().Paused);
            GameObject.Destroy(audio.GameObject);
            // Destruction is carried out during a step, after which the hook must fall back to
            // SilentAudio.
            host.Step();
            Assert.IsType<SilentAudio>(GameHooks.Audio);
        }
        finally { GameHooks.Reset(); }
    }

    [Fact]
    public void ASecondServiceInTheSameWorldStepsAsideButANewWorldGetsItsOwn()
    {
        try
        {
            var host = new HeadlessHost();
            var first = AudioManagerSetup.AddTo(new GameObject("Audio"));
            var second = AudioManagerSetup.AddTo(new GameObject("MoreAudio"));
            host.Step();
            Assert.Same(first, AudioManager.Instance);
            Assert.Same(first, GameHooks.Audio);
            Assert.True(second.IsDestroyed);
            Assert.False(first.IsDestroyed);

            // A new host makes a new world, where the earlier manager no longer counts as the
            // existing one, so the next manager takes over Instance.
            _ = new HeadlessHost();
            var next = AudioManagerSetup.AddTo(new GameObject("Audio"));
            Assert.Same(next, AudioManager.Instance);
        }
        finally { GameHooks.Reset(); }
    }
}

using LastStanding.Engine.Audio.Synthesis;
using static LastStanding.Engine.Audio.Synthesis.ClipRecipe;

namespace LastStanding.Game.Minigames.Game01;

/// <summary>The race's own sounds: the boss doll's song, which lasts the whole green light, and her scan.</summary>
public sealed class G1_Sounds : IClipBook
{
    /// <summary>The song is the cue that the boss is about to turn, so it fills the green light to its end.</summary>
    public const float SongSeconds = G1_LevelManager.GreenLightSeconds;
    /// <summary>Beats per minute that spread the tune's 32 half-beats over the green light, its last note ringing into the turn.</summary>
    const float SongTempo = 100f;

    public IEnumerable<ClipRecipe> Recipes()
    {
        yield return Fx("sing", SongSeconds, DollSong);
        yield return Fx("bossScanning", 1.2f, b =>
        {
            b.Tone(0, 1.0f, 500f, 0.5f, new ToneSettings(Waveform.Sine, new Envelope(0.05f, 0.1f, 0.9f, 0.15f)) { VibratoDepth = 7f, VibratoRate = 3f });
            b.Tone(0, 1.0f, 1000f, 0.18f, new ToneSettings(Waveform.Triangle, new Envelope(0.05f, 0.1f, 0.9f, 0.15f)) { VibratoDepth = 7f, VibratoRate = 3f });
            for (int i = 0; i < 4; i++) b.Tone(0.1f + i * 0.25f, 0.04f, 2400f, 0.25f, new ToneSettings(Waveform.Sine, Envelope.Pluck(0.06f)));
            b.Shape(t => 0.75f + 0.25f * MathF.Sin(MathF.Tau * 12f * t)).Echo(0.11f, 0.35f, 0.4f);
        });
    }

    /// <summary>
    /// The boss doll's song: a sing-song nursery tune on a music box and flute, slowing into its last note just
    /// before she turns around.
    /// </summary>
    static void DollSong(SampleBuffer b)
    {
        var seq = new StepSequencer(b, SongTempo, 2);
        const string tune = "E5 G5 G5 A5 G5 E5 D5 - E5 G5 G5 A5 G5 - - . C6 A5 G5 E5 D5 E5 C5 - D5 E5 G5 E5 D5 - C5 - - -";
        seq.Melody(tune, 0, (buf, t, h, m) =>
        {
            Instruments.MusicBox(buf, t, m, 0.9f);
            Instruments.Flute(buf, t, h, m, 0.55f);
        });
        string[] chords = { "C4", "G3", "A3", "F3", "C4", "G3", "F3", "C4" };
        string[] quality = { "maj", "maj", "min", "maj", "maj", "maj", "maj", "maj" };
        for (int i = 0; i < chords.Length; i++)
        {
            int r = Note.Midi(chords[i]);
            Instruments.Pad(b, seq.TimeOf(i * 4), seq.StepSeconds * 3.8f, Note.Chord(r, quality[i]), 0.5f);
            Instruments.MusicBox(b, seq.TimeOf(i * 4), r - 12, 0.5f);
            Instruments.MusicBox(b, seq.TimeOf(i * 4 + 2), r - 5, 0.3f);
        }
        b.Reverb(0.55f, 0.3f);
    }
}

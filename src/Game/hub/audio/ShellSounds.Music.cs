/*
 * Renders the looping background tunes from compact text scores. MusicRecipes ties a Tune to its
 * clip name and computes its length; when the recipe is built, Play walks the eight bars, lays
 * bass, drums, stabs and pads under the current chord, then adds the melody across the whole loop
 * and finishes with reverb and drive. ParseChord turns the chord names into a root and a quality.
 * Play also compares the tune with Sunny and Driving to choose its percussion, so part of a tune's
 * sound is decided there and not in its score.
 */
using LastStanding.Engine.Audio;
using LastStanding.Engine.Audio.Synthesis;

namespace LastStanding.Game.Hub.Audio;

public sealed partial class ShellSounds
{
    /// <summary>
    /// One background tune: eight bars of chords with a bass figure, drum patterns (one character per sixteenth),
    /// a melody in eighths and the instrument that plays it.
    /// </summary>
    sealed record Tune(float Bpm, string[] Chords, string Bass, string Kick, string Snare, string Hats, string Stabs,
        string Melody, Action<SampleBuffer, float, float, int> Lead, bool Pads = false, float Swing = 0f)
    {
        /// <summary>
        /// Chords needs an entry for every bar, since Play indexes it up to this count; the length
        /// of the clip follows from it too.
        /// </summary>
        public const int Bars = 8;
        /// <summary>
        /// Four beats a bar: at 100 beats a minute 32 beats last 19.2 s, at 124 about 15.5 s.
        /// </summary>
        public float Seconds => Bars * 4 * 60f / Bpm;
    }

    static IEnumerable<ClipRecipe> MusicRecipes()
    {
        // Order matters: position i becomes BackgroundNames[i], so Sunny is bg3, the loop Hall
        // asks for with HallLoop. A fifth tune without a fifth name would throw.
        Tune[] tunes = { Bouncy, Driving, Sneaky, Sunny };
        for (int i = 0; i < tunes.Length; i++)
        {
            // The build callback runs later and must capture this per-pass local; reading tunes[i]
            // inside it would see the loop counter after it had moved on.
            var tune = tunes[i];
            yield return new ClipRecipe(BackgroundNames[i], tune.Seconds, true, MusicPeak, b => Play(b, tune));
        }
    }

    /// <summary>Playful and bouncy, for races.</summary>
    static readonly Tune Bouncy = new(124f,
        ["C4", "G3", "A3m", "F3", "C4", "G3", "F3", "G3"],
        Bass: "R...R.O.R...F.O.", Kick: "x.....x.x.......", Snare: "....x.......x...", Hats: "x.x.x.x.x.x.x.x.", Stabs: "..x...x...x...x.",
        Melody: "E5 . G5 E5 C5 . D5 E5  D5 . B4 . G4 . B4 D5  C5 . E5 A5 G5 . E5 C5  A4 - C5 - F5 - E5 -  " +
                "E5 . G5 E5 C6 . B5 A5  G5 . D5 . B4 . D5 G5  A5 . F5 . C5 . A4 C5  B4 . D5 . G5 - - .",
        Lead: (b, t, h, m) => { Instruments.Mallet(b, t, m, 0.9f); Instruments.Lead(b, t, h, m, 0.45f); });

    /// <summary>Driving and tense, for contests of strength and time pressure.</summary>
    static readonly Tune Driving = new(132f,
        ["A3m", "F3", "C4", "G3", "A3m", "F3", "C4", "G3"],
        Bass: "R.R.R.R.R.R.O.R.", Kick: "x...x...x...x...", Snare: "....x.......x...", Hats: ".x.x.x.x.x.x.x.x", Stabs: "..o...o...o...o.",
        Melody: "A4 A4 C5 A4 E5 . D5 C5  C5 . A4 . F4 A4 C5 D5  E5 E5 G5 E5 C5 . D5 E5  D5 - B4 - G4 - B4 -  " +
                "A5 . G5 . E5 . C5 E5  F5 . E5 . C5 . A4 C5  G5 . E5 G5 C6 . B5 G5  G5 - A5 - B5 - - .",
        Lead: (b, t, h, m) => Instruments.Lead(b, t, h, m, 0.9f));

    /// <summary>Sneaky and quirky, with swing, for hiding and careful work.</summary>
    static readonly Tune Sneaky = new(104f,
        ["D4m", "G3m", "A37", "D4m", "Bb3", "C4", "A37", "D4m"],
        Bass: "R..F..R.O..F..R.", Kick: "x......x..x.....", Snare: "....x.......x..o", Hats: "xxxxxxxxxxxxxxxx", Stabs: "................",
        Melody: "D5 . F5 . A5 . F5 .  G5 . Bb5 . G5 . D5 .  C#5 . E5 . G5 . E5 C#5  D5 . . A4 D5 . . .  " +
                "F5 . D5 . Bb4 . D5 F5  E5 . G5 . C6 . G5 E5  A5 G5 E5 C#5 A4 . C#5 E5  D5 . A4 . D5 - - .",
        Lead: (b, t, h, m) => { Instruments.Mallet(b, t, m, 1f); Instruments.Mallet(b, t, m - 12, 0.35f); },
        Pads: true, Swing: 0.3f);

    /// <summary>Sunny and relaxed, for the hall and calm levels.</summary>
    static readonly Tune Sunny = new(100f,
        ["F3", "D3m", "Bb3", "C4", "F3", "D3m", "Bb3", "C4"],
        Bass: "R.......F...O...", Kick: "x.......x.x.....", Snare: "....x.......x...", Hats: "x.xxx.xxx.xxx.xx", Stabs: "..x.......x.....",
        Melody: "A5 - - C6 A5 - G5 F5  F5 - D5 - - . E5 F5  D5 - F5 - Bb5 - A5 G5  G5 - - - E5 - - .  " +
                "A5 - C6 - F6 - E6 D6  C6 - A5 - F5 - A5 -  Bb5 - A5 G5 F5 - D5 E5  F5 - - - - - . .",
        Lead: (b, t, h, m) => Instruments.Flute(b, t, h, m - 12, 1f),
        Pads: true);

    static void Play(SampleBuffer b, Tune tune)
    {
        // Drums and chords count in sixteenths, 16 to a bar, the melody in eighths, 8 to a bar.
        // The melody takes half the swing value, 0.15 against 0.3 for Sneaky.
        var grid = new StepSequencer(b, tune.Bpm, 4) { Swing = tune.Swing };
        var eighths = new StepSequencer(b, tune.Bpm, 2) { Swing = tune.Swing * 0.5f };
        // Compares identity, not the value equality records have, so a copy of Sunny made with
        // "with" would get the louder percussion.
        bool calm = ReferenceEquals(tune, Sunny);
        for (int bar = 0; bar < Tune.Bars; bar++)
        {
            var (root, quality) = ParseChord(tune.Chords[bar]);
            int[] chord = Note.Chord(root, quality);
            int from = bar * 16;
            grid.Drums(tune.Bass, from, 16, (buf, t, c) =>
            {
                // R, or any other letter, is the root two octaves down, O one octave down, and F
                // the fifth: root - 17 equals root + 7 - 24. Notes last 1.6 steps and so overlap
                // the next sixteenth.
                int m = c switch { 'O' => root - 12, 'F' => root - 17, _ => root - 24 };
                Instruments.Bass(buf, t, grid.StepSeconds * 1.6f, m, 1f);
            });
            grid.Drums(tune.Kick, from, 16, (buf, t, _) => Instruments.Kick(buf, t, 0.9f));
            grid.Drums(tune.Snare, from, 16, (buf, t, c) =>
            {
                // An o is a ghost hit at 0.25 in any tune; otherwise Sunny gets a soft snare,
                // Driving a clap and the others a full snare. Adding the bar to the seed varies
                // the noise between bars yet repeats it on every build.
                if (calm || c == 'o') Instruments.Snare(buf, t, c == 'o' ? 0.25f : 0.45f, 17 + bar);
                else if (ReferenceEquals(tune, Driving)) Instruments.Clap(buf, t, 0.8f);
                else Instruments.Snare(buf, t, 0.7f, 17 + bar);
            });
            grid.Drums(tune.Hats, from, 16, (buf, t, _) =>
            {
                // Sunny and the swung Sneaky get a shaker, Bouncy and Driving a hat.
                if (calm || tune.Swing > 0) Instruments.Shaker(buf, t, 0.9f, 29 + bar);
                else Instruments.Hat(buf, t, 0.8f, seed: 23 + bar);
            });
            grid.Drums(tune.Stabs, from, 16, (buf, t, c) =>
            {
                // This row carries two instruments: o is an open hat, as throughout Driving, and
                // other marks play the bar's chord.
                if (c == 'o') Instruments.Hat(buf, t, 0.7f, open: true, seed: 50 + bar);
                else Instruments.Stab(buf, t, grid.StepSeconds * 0.8f, chord, 0.9f);
            });
            // Held for 15 of the 16 steps, leaving a sixteenth for the release before the next
            // chord.
            if (tune.Pads) Instruments.Pad(b, grid.TimeOf(from), grid.StepSeconds * 15f, chord, 0.8f);
        }
        // Eight bars of eighths; the melody is laid out one bar per group of tokens.
        eighths.Melody(tune.Melody, 0, tune.Lead);
        // Both effects come after the last note so that they work on the full mix, and the drive
        // also shapes the reverb tail.
        b.Reverb(0.35f, 0.18f);
        b.Drive(1.2f);
    }

    /// <summary>"A3m" → (A3, min); "A37" → (A3, 7); "Bb3" → (Bb3, maj).</summary>
    static (int root, string quality) ParseChord(string name)
    {
        // The name must start with a letter, then accidentals, then a single octave digit: the
        // second loop refuses a digit that follows another. For "A37" it takes the 3, stops at the
        // 7 and leaves "7" as the quality.
        int i = 1;
        while (i < name.Length && (name[i] == '#' || name[i] == 'b')) i++;
        while (i < name.Length && char.IsDigit(name[i]) && (i == 1 || !char.IsDigit(name[i - 1]) || name[i - 1] == '#' || name[i - 1] == 'b')) i++;
        string rest = name[i..];
        return (Note.Midi(name[..i]), rest switch { "m" => "min", "7" => "7", "" => "maj", _ => rest });
    }
}

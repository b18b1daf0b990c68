/*
 * Composes the one-shot jingles for results, pickups and checkpoints from instrument notes, raw
 * tones and noise. A build callback places its notes on a hand-set timeline in seconds, often a
 * run of evenly spaced notes that leads to an accent one step later. Sparkle adds a seeded glitter
 * on top for several of them. Where reverb is used it comes last, so that it covers what was
 * written before it; a layer added after that call would stay dry.
 */
using LastStanding.Engine.Audio;
using LastStanding.Engine.Audio.Synthesis;

namespace LastStanding.Game.Hub.Audio;

public sealed partial class ShellSounds
{
    static IEnumerable<ClipRecipe> JingleRecipes()
    {
        yield return Fx("win", 1.8f, b =>
        {
            string[] notes = { "C5", "E5", "G5", "C6" };
            for (int i = 0; i < notes.Length; i++) Instruments.Mallet(b, i * 0.1f, Note.Midi(notes[i]), 1f);
            // The run occupies 0 to 0.3 s in steps of 0.1, so bell and pad at 0.4 s land where a
            // fifth note would.
            Instruments.Bell(b, 0.4f, Note.Midi("E6"), 0.8f, 1.1f);
            Instruments.Pad(b, 0.4f, 0.7f, Note.Chord(Note.Midi("C5")), 1f);
            Sparkle(b, 0.45f, 8, 600);
            b.Reverb(0.5f, 0.3f);
        });
        yield return Fx("lose", 2.2f, b =>
        {
            // The sad trombone: three falling steps and a wobbling last note.
            string[] notes = { "G4", "F#4", "F4" };
            for (int i = 0; i < notes.Length; i++) Instruments.Brass(b, i * 0.38f, 0.3f, Note.Midi(notes[i]), 1f);
            // Starts at 1.14 s, three steps of 0.38, directly following the brass. It slides a
            // semitone from E4 to D#4, and the 6 Hz vibrato makes the wobble.
            b.Tone(1.14f, 0.8f, Note.Freq("E4"), 0.35f, new ToneSettings(Waveform.Saw, new Envelope(0.03f, 0.15f, 0.8f, 0.2f))
            { Cutoff = 1400f, CutoffEnd = 500f, Detune = 9f, VibratoDepth = 0.5f, VibratoRate = 6f, EndFrequency = Note.Freq("D#4") });
            b.Reverb(0.4f, 0.2f);
        });
        yield return Fx("victoryLevel", 2.4f, b =>
        {
            int c = Note.Midi("C5");
            Instruments.Brass(b, 0, 0.08f, c, 1f);
            Instruments.Brass(b, 0.13f, 0.08f, c, 1f);
            Instruments.Brass(b, 0.26f, 0.08f, c, 1f);
            foreach (int m in Note.Chord(c)) Instruments.Brass(b, 0.42f, 0.2f, m, 0.7f);
            // The chords step up from C to F (c + 5) and G (c + 7), the last one an octave higher
            // and held longest. Kick, snare and crash share their start times, so move them
            // together.
            foreach (int m in Note.Chord(c + 5)) Instruments.Brass(b, 0.7f, 0.2f, m, 0.7f);
            foreach (int m in Note.Chord(c + 7)) Instruments.Brass(b, 0.98f, 0.9f, m + 12, 0.7f);
            Instruments.Kick(b, 0.42f); Instruments.Snare(b, 0.7f); Instruments.Crash(b, 0.98f, 0.8f);
            // c - 17 is c + 7 - 24, the root of the final chord two octaves below its basic
            // position.
            Instruments.Bass(b, 0.98f, 0.9f, c - 17);
            b.Reverb(0.5f, 0.3f);
        });
        yield return Fx("victoryRound", 3.6f, b =>
        {
            int c = Note.Midi("D5");
            // The roll runs from 0 to 0.66 s and grows from 0.3 to 0.85 in volume, ending just
            // before the brass line enters at 0.75 s.
            for (int i = 0; i < 12; i++) Instruments.Snare(b, i * 0.06f, 0.3f + i * 0.05f, 600 + i);
            string[] line = { "D5", "F#5", "A5", "D6" };
            // Notes fall at 0.75, 0.89, 1.03 and 1.17 s and spell the D major chord that then
            // arrives in full at 1.35 s.
            for (int i = 0; i < line.Length; i++) Instruments.Brass(b, 0.75f + i * 0.14f, 0.1f, Note.Midi(line[i]), 1f);
            foreach (int m in Note.Chord(c)) Instruments.Brass(b, 1.35f, 1.4f, m, 0.8f);
            foreach (int m in Note.Chord(c + 12)) Instruments.Brass(b, 1.35f, 1.4f, m, 0.4f);
            Instruments.Kick(b, 1.35f); Instruments.Crash(b, 1.35f);
            Instruments.Bass(b, 1.35f, 1.4f, c - 24);
            Sparkle(b, 1.4f, 14, 610);
            b.Noise(1.4f, 1.2f, 0.18f, new Envelope(0.3f, 0.3f, 0.7f, 0.6f), lowCut: 500, highCut: 4000, seed: 611);
            b.Reverb(0.6f, 0.3f);
        });
        yield return Fx("congratulation", 2.6f, b =>
        {
            string[] notes = { "G5", "C6", "E6", "G6" };
            for (int i = 0; i < notes.Length; i++) Instruments.Bell(b, i * 0.09f, Note.Midi(notes[i]), 0.8f, 0.8f);
            Sparkle(b, 0.3f, 12, 620);
            // A small crowd cheering: a noisy swell with shouted vowels in it.
            b.Noise(0.2f, 1.3f, 0.3f, new Envelope(0.25f, 0.3f, 0.7f, 0.7f), lowCut: 400, highCut: 3500, seed: 621);
            float[] pitches = { 260f, 310f, 220f, 350f };
            // Voices enter 0.07 s apart and each slides up by a quarter, the first from 260 to
            // 325; separate seeds keep them from sharing the same noise.
            for (int i = 0; i < pitches.Length; i++)
                b.Voice(0.25f + i * 0.07f, 0.5f, pitches[i], pitches[i] * 1.25f, 'e', 'a', 0.25f, new Envelope(0.05f, 0.2f, 0.6f, 0.3f), seed: 622 + i);
            b.Reverb(0.5f, 0.3f);
        });
        yield return Fx("getKey", 0.9f, b =>
        {
            Instruments.Bell(b, 0, Note.Midi("E6"), 0.9f, 0.5f);
            Instruments.Bell(b, 0.1f, Note.Midi("B6"), 0.9f, 0.7f);
            Sparkle(b, 0.15f, 6, 630);
            b.Reverb(0.4f, 0.25f);
        });
        yield return Fx("pickUpHeart", 0.6f, b =>
        {
            b.Tone(0, 0.06f, Note.Freq("C6"), 0.5f, new ToneSettings(Waveform.Triangle, Envelope.Pluck(0.12f)) { EndFrequency = Note.Freq("E6") });
            // Continues the climb of the first slide: C6 to E6, then G6 to C7, with a 0.02 s gap
            // between the holds.
            b.Tone(0.08f, 0.12f, Note.Freq("G6"), 0.5f, new ToneSettings(Waveform.Triangle, Envelope.Pluck(0.3f)) { EndFrequency = Note.Freq("C7"), GlideTime = 0.3f });
            Sparkle(b, 0.1f, 4, 640);
        });
        yield return Fx("checkpoint", 1f, b =>
        {
            string[] notes = { "G5", "B5", "D6" };
            for (int i = 0; i < notes.Length; i++) Instruments.Mallet(b, i * 0.11f, Note.Midi(notes[i]), 1f);
            // The bell at 0.33 s is the fourth step of the 0.11 s run and completes the G chord at
            // the octave.
            Instruments.Bell(b, 0.33f, Note.Midi("G6"), 0.6f, 0.6f);
            b.Reverb(0.4f, 0.25f);
        });
        yield return Fx("mingle", 2.9f, b =>
        {
            // A jaunty waltz phrase: oom-pah-pah under a little organ tune.
            var seq = new StepSequencer(b, 138f, 2);
            // One token per eighth: the twelve tokens make four bars of three. At 138 beats a
            // minute a step lasts about 0.217 s, so the phrase takes 2.61 s of the 2.9 s clip.
            string tune = "G5 E5 E5 A5 F5 F5 G5 A5 B5 C6 - -";
            seq.Melody(tune, 0, (buf, t, h, m) =>
                buf.Tone(t, h, Note.Freq(m), 0.3f, new ToneSettings(Waveform.Square, new Envelope(0.01f, 0.1f, 0.7f, 0.08f)) { PulseWidth = 0.25f, Cutoff = 3000f, Octave = 0.3f, VibratoDepth = 0.15f }));
            string[] roots = { "C3", "F3", "G3", "C3" };
            for (int bar = 0; bar < 4; bar++)
            {
                int r = Note.Midi(roots[bar]);
                // Bar n starts at step 3n, for example step 9 or 1.96 s for the last; the bass
                // takes the first step, the chord stabs the other two.
                Instruments.Bass(b, seq.TimeOf(bar * 3), 0.3f, r);
                Instruments.Stab(b, seq.TimeOf(bar * 3 + 1), 0.12f, Note.Chord(r + 12), 0.6f);
                Instruments.Stab(b, seq.TimeOf(bar * 3 + 2), 0.12f, Note.Chord(r + 12), 0.6f);
            }
            b.Reverb(0.35f, 0.2f);
        });
    }

    /// <summary>High, quick glittering notes.</summary>
    static void Sparkle(SampleBuffer b, float start, int count, int seed)
    {
        var n = new NoiseSource(seed);
        // The notes are the same for every caller, whatever its key. The factor 7.99 keeps the
        // index between 0 and 7 even if the draw is exactly 1; another scale length needs another
        // factor.
        int[] scale = { 84, 86, 88, 91, 93, 96, 98, 100 };
        // Jitter below 0.02 s is smaller than the 0.045 s spacing, so notes stay in order. Eight
        // of them from 0.45 s have all started by 0.79 s.
        for (int i = 0; i < count; i++)
            b.Tone(start + i * 0.045f + n.Range(0, 0.02f), 0.005f, Note.Freq(scale[(int)(n.Next01() * 7.99f)]), 0.12f,
                new ToneSettings(Waveform.Sine, Envelope.Pluck(0.2f)));
    }

}

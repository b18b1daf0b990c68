/*
 * Builds the short game effects by layering tones and filtered noise at offsets, in seconds,
 * inside a sample buffer. Enumerating the recipes pairs clip names with a length, a build callback
 * and a peak; the painting waits until a callback is run with a buffer. Gunshot, Woodblock and
 * Metal add one strike at a given time, so a callback can overlay several of them or mix in layers
 * of its own. The names are a contract: AudioManagerSetup fills an AudioClip field of AudioManager
 * by looking up a clip with that field's name, so renaming one side alone breaks the link.
 */
using LastStanding.Engine.Audio;
using LastStanding.Engine.Audio.Synthesis;

namespace LastStanding.Game.Hub.Audio;

public sealed partial class ShellSounds
{
    /// <summary>
    /// As an iterator this makes new recipe objects on every enumeration. AllRecipes yields these
    /// ahead of the voices, jingles and music.
    /// </summary>
    static IEnumerable<ClipRecipe> EffectRecipes()
    {
        yield return Fx("buttonClick", 0.09f, b =>
        {
            b.Tone(0, 0.005f, 1800f, 0.8f, new ToneSettings(Waveform.Sine, Envelope.Pluck(0.035f)) { EndFrequency = 1200f });
            b.Noise(0, 0.001f, 0.3f, Envelope.Pluck(0.008f), lowCut: 3000, seed: 5);
        }, 0.6f);
        // Gunshot returns the buffer it was given, so the reverb is chained on after all three
        // layers of the shot are in it.
        yield return Fx("gunShoot", 0.9f, b => Gunshot(b, 0, 1f, 101).Reverb(0.5f, 0.35f));
        yield return Fx("hit", 0.35f, b =>
        {
            b.Tone(0, 0.01f, 130f, 1f, new ToneSettings(Waveform.Sine, Envelope.Pluck(0.2f)) { EndFrequency = 55f });
            b.Noise(0, 0.01f, 0.6f, Envelope.Pluck(0.08f), highCut: 1800, seed: 12);
        });
        yield return Fx("hitPunch", 0.3f, b =>
        {
            b.Tone(0, 0.01f, 180f, 1f, new ToneSettings(Waveform.Sine, Envelope.Pluck(0.13f)) { EndFrequency = 60f, GlideTime = 0.5f });
            b.Noise(0, 0.003f, 0.8f, Envelope.Pluck(0.03f), lowCut: 800, highCut: 6000, seed: 13);
            b.Noise(0.005f, 0.01f, 0.5f, Envelope.Pluck(0.12f), highCut: 900, seed: 14);
        });
        yield return Fx("jump", 0.3f, b =>
            b.Tone(0, 0.15f, 280f, 0.7f, new ToneSettings(Waveform.Square, new Envelope(0.005f, 0.2f, 0.2f, 0.08f)) { EndFrequency = 760f, PulseWidth = 0.25f, Cutoff = 3000f }));
        // Steps start at 0, 0.3, 0.6 and 0.9 s, and the 1.2 s length leaves the same 0.3 s before
        // the loop starts again. Change the spacing and the length together or the walk limps at
        // the seam.
        yield return LoopFx("footstep", 1.2f, b =>
        {
            // Four steps per loop, each a little different so the loop does not drone.
            for (int i = 0; i < 4; i++)
            {
                float t = i * 0.3f;
                // The noise ceiling climbs 1400, 1550, 1700, 1850 while the thump below drops 95,
                // 91, 87, 83, and each step has its own seeds.
                b.Noise(t, 0.005f, i % 2 == 0 ? 0.9f : 0.75f, Envelope.Pluck(0.07f), lowCut: 150, highCut: 1400 + i * 150, seed: 60 + i);
                b.Tone(t, 0.005f, 95f - i * 4, 0.5f, new ToneSettings(Waveform.Sine, Envelope.Pluck(0.06f)) { EndFrequency = 60f });
                b.Noise(t + 0.02f, 0.01f, 0.18f, Envelope.Pluck(0.05f), lowCut: 2500, highCut: 7000, seed: 70 + i);
            }
        }, 0.6f);
        yield return LoopFx("tickFast", 1f, b =>
        {
            // Four ticks 0.25 s apart fill the one-second loop exactly, alternating high and low;
            // an odd count would put two equal ticks side by side at the seam.
            for (int i = 0; i < 4; i++) Woodblock(b, i * 0.25f, i % 2 == 0 ? 1800f : 1350f, 1f);
        }, 0.7f);
        yield return Fx("tickClock", 0.35f, b =>
        {
            Woodblock(b, 0, 1500f, 1f);
            b.Tone(0, 0.01f, 2960f, 0.2f, new ToneSettings(Waveform.Sine, Envelope.Pluck(0.25f)));
        }, 0.75f);
        yield return Fx("cashRegister", 1.2f, b =>
        {
            b.Noise(0, 0.005f, 0.7f, Envelope.Pluck(0.04f), lowCut: 1500, highCut: 6000, seed: 80);
            b.Noise(0.06f, 0.005f, 0.6f, Envelope.Pluck(0.05f), lowCut: 1000, highCut: 5000, seed: 81);
            // Three bells struck together form an E major chord, placed after the two mechanical
            // clacks at 0 and 0.06 s.
            Instruments.Bell(b, 0.12f, Note.Midi("E6"), 1f, 1.0f);
            Instruments.Bell(b, 0.12f, Note.Midi("G#6"), 0.8f, 1.0f);
            Instruments.Bell(b, 0.12f, Note.Midi("B6"), 0.7f, 1.0f);
            b.Reverb(0.4f, 0.25f);
        });
        yield return Fx("coin", 0.6f, b =>
        {
            b.Tone(0, 0.06f, Note.Freq("B5"), 0.6f, new ToneSettings(Waveform.Square, Envelope.Pluck(0.08f)) { PulseWidth = 0.25f, Cutoff = 5000f });
            // The second note is a fourth higher and starts at 0.07 s, just after the first one's
            // 0.06 s hold.
            b.Tone(0.07f, 0.2f, Note.Freq("E6"), 0.6f, new ToneSettings(Waveform.Square, Envelope.Pluck(0.35f)) { PulseWidth = 0.25f, Cutoff = 5000f });
        }, 0.7f);
        yield return Fx("ropeAudio", 0.7f, b =>
        {
            b.NoiseSweep(0, 0.25f, 0.8f, new Envelope(0.05f, 0.2f, 0.5f, 0.25f), 400f, 2200f, 2f, 90);
            b.Tone(0.05f, 0.3f, 70f, 0.5f, new ToneSettings(Waveform.Saw, new Envelope(0.02f, 0.1f, 0.6f, 0.15f)) { EndFrequency = 95f, Cutoff = 700f, VibratoDepth = 1.2f, VibratoRate = 23f });
            b.Noise(0.38f, 0.005f, 0.7f, Envelope.Pluck(0.06f), lowCut: 600, highCut: 5000, seed: 91);
        });
        yield return Fx("elecShock", 0.9f, b =>
        {
            b.Tone(0, 0.7f, 110f, 0.6f, new ToneSettings(Waveform.Square, new Envelope(0.005f, 0.1f, 0.8f, 0.1f)) { Cutoff = 4000f, Detune = 35f });
            b.Tone(0, 0.7f, 331f, 0.3f, new ToneSettings(Waveform.Saw, new Envelope(0.005f, 0.1f, 0.8f, 0.1f)) { VibratoDepth = 2f, VibratoRate = 31f });
            b.Noise(0, 0.7f, 0.5f, new Envelope(0.005f, 0.1f, 0.7f, 0.1f), lowCut: 2500, seed: 130);
            // The noise source is created inside the callback, so every build starts the same
            // random sequence; sharing one between builds would make the crackle depend on what
            // was drawn before.
            var n = new NoiseSource(131);
            // Gain stays between 0.35 and 1: a draw above 0.9 gives full level, otherwise the
            // rectified 17 Hz sine sets it, which swells 34 times a second.
            b.Shape(t => 0.35f + 0.65f * (n.Next01() > 0.9f ? 1f : MathF.Abs(MathF.Sin(MathF.Tau * 17f * t))));
        }, 0.8f);
        yield return LoopFx("machineGun", 0.6f, b =>
        {
            // Six shots 0.1 s apart fill the 0.6 s loop. Volumes run 0.8, 0.85, 0.9 twice, seeds
            // differ per shot, and the short tail keeps one shot from smearing over the next.
            for (int i = 0; i < 6; i++) Gunshot(b, i * 0.1f, 0.8f + 0.05f * (i % 3), 140 + i, tail: 0.09f);
        }, 0.8f);
        yield return Fx("ballDrop", 1.2f, b =>
        {
            float t = 0, gap = 0.32f, vol = 1f;
            for (int i = 0; i < 5; i++)
            {
                b.Tone(t, 0.01f, 150f, vol, new ToneSettings(Waveform.Sine, Envelope.Pluck(0.12f)) { EndFrequency = 80f });
                b.Noise(t, 0.003f, vol * 0.4f, Envelope.Pluck(0.03f), highCut: 2500, seed: 150 + i);
                // Bounces land at 0, 0.32, 0.54, 0.69 and 0.79 s with volumes 1, 0.62, 0.38, 0.24
                // and 0.15. The time must advance before the gap shrinks, or the first gap would
                // already be shortened.
                t += gap; gap *= 0.68f; vol *= 0.62f;
            }
        });
        yield return Fx("throwBall", 0.5f, b =>
            b.NoiseSweep(0, 0.15f, 1f, new Envelope(0.08f, 0.1f, 0.6f, 0.2f), 500f, 2600f, 2.5f, 160));
        yield return Fx("fallGround", 0.8f, b =>
        {
            b.Tone(0, 0.02f, 90f, 1f, new ToneSettings(Waveform.Sine, Envelope.Pluck(0.35f)) { EndFrequency = 38f });
            b.Noise(0, 0.02f, 0.8f, Envelope.Pluck(0.25f), highCut: 700, seed: 170);
            // Debris ticks follow the thud from 0.08 to 0.32 s, fading from 0.25 to 0.13; with
            // more than eight of them the volume would go below zero.
            for (int i = 0; i < 5; i++) b.Noise(0.08f + i * 0.06f, 0.003f, 0.25f - i * 0.03f, Envelope.Pluck(0.03f), lowCut: 1500, highCut: 5000, seed: 171 + i);
        });
        yield return Fx("hitObstacle", 0.9f, b =>
        {
            b.Tone(0, 0.01f, 150f, 0.7f, new ToneSettings(Waveform.Sine, Envelope.Pluck(0.15f)) { EndFrequency = 70f });
            Metal(b, 0, 420f, 0.9f, 0.6f);
        });
        yield return Fx("cageHit", 1f, b =>
        {
            Metal(b, 0, 610f, 1f, 0.7f);
            // Rattles after the main strike start at i = 1, since the volume divides by i: 0.3,
            // 0.15, 0.1, 0.075. Their pitch rises from about 653 to 781, which also gives Metal a
            // different noise seed for each.
            for (int i = 1; i < 5; i++) Metal(b, i * 0.07f, 610f * (1 + 0.07f * i), 0.3f / i, 0.25f);
        });
        yield return LoopFx("lava", 3f, b =>
        {
            b.Noise(0, 3f, 0.7f, Envelope.Gate, highCut: 220, seed: 180);
            var n = new NoiseSource(181);
            for (int i = 0; i < 9; i++)
            {
                // Bubbles sit on a 0.33 s grid plus up to 0.15 s of jitter, so they keep their
                // order and the last starts before 2.8 s of the 3 s loop. Time is drawn before
                // pitch from one source; swapping the draws changes the sound.
                float t = i * 0.33f + n.Range(0, 0.15f);
                float f = n.Range(140, 320);
                b.Tone(t, 0.03f, f, 0.45f, new ToneSettings(Waveform.Sine, Envelope.Pluck(0.09f)) { EndFrequency = f * 2.2f });
            }
            // The 1.5 s swell completes two whole cycles in 3 s, so the gain is 0.85 at both ends
            // and does not jump at the seam.
            b.Shape(t => 0.85f + 0.15f * MathF.Sin(MathF.Tau * t / 1.5f));
        }, 0.7f);
        yield return Fx("doorOpen", 1.3f, b =>
        {
            b.Tone(0, 0.8f, 180f, 0.5f, new ToneSettings(Waveform.Saw, new Envelope(0.1f, 0.2f, 0.7f, 0.2f)) { EndFrequency = 320f, Cutoff = 1600f, VibratoDepth = 0.8f, VibratoRate = 17f });
            b.NoiseSweep(0, 0.8f, 0.3f, new Envelope(0.1f, 0.2f, 0.6f, 0.2f), 1200f, 2400f, 6f, 190);
            // The closing thud comes 0.2 s after the creak and the sweep stop being held.
            b.Tone(1.0f, 0.01f, 110f, 0.9f, new ToneSettings(Waveform.Sine, Envelope.Pluck(0.18f)) { EndFrequency = 60f });
            b.Noise(1.0f, 0.005f, 0.6f, Envelope.Pluck(0.06f), highCut: 2000, seed: 191);
            b.Reverb(0.4f, 0.2f);
        });
        yield return Fx("whistle", 0.8f, b =>
        {
            b.Tone(0, 0.6f, 2600f, 0.5f, new ToneSettings(Waveform.Sine, new Envelope(0.02f, 0.05f, 0.9f, 0.08f)) { VibratoDepth = 0.6f, VibratoRate = 28f });
            b.Noise(0, 0.6f, 0.15f, new Envelope(0.02f, 0.05f, 0.9f, 0.08f), lowCut: 2200, highCut: 3200, seed: 200);
        }, 0.7f);
        yield return Fx("countdownBeep", 0.3f, b =>
            b.Tone(0, 0.12f, Note.Freq("A5"), 0.7f, new ToneSettings(Waveform.Square, new Envelope(0.003f, 0.05f, 0.6f, 0.06f)) { PulseWidth = 0.5f, Cutoff = 3000f }), 0.6f);
        // An octave above countdownBeep and held 0.4 s instead of 0.12 s, so the start signal
        // stands out from the count.
        yield return Fx("countdownGo", 0.7f, b =>
            b.Tone(0, 0.4f, Note.Freq("A6"), 0.7f, new ToneSettings(Waveform.Square, new Envelope(0.003f, 0.1f, 0.6f, 0.15f)) { PulseWidth = 0.5f, Cutoff = 3500f, Octave = 0.2f }), 0.65f);
    }

    /// <summary>A sharp crack: an instant bright noise burst, a body thump and a short rumble.</summary>
    static SampleBuffer Gunshot(SampleBuffer b, float t, float vol, int seed, float tail = 0.35f)
    {
        b.Noise(t, 0.002f, vol * 1.2f, Envelope.Pluck(0.018f, 0.0005f), lowCut: 1500, seed: seed);
        // Body and thump scale with the tail while the crack above keeps its length: a tail of
        // 0.35 gives decays of 0.158 and 0.14, one of 0.09 gives 0.041 and 0.036. The seed offset
        // gives this layer other noise than the crack.
        b.Noise(t, 0.004f, vol * 0.9f, Envelope.Pluck(tail * 0.45f, 0.0005f), highCut: 5000, highCutEnd: 600, seed: seed + 1000);
        b.Tone(t, 0.003f, 120f, vol * 0.9f, new ToneSettings(Waveform.Sine, Envelope.Pluck(tail * 0.4f)) { EndFrequency = 45f });
        return b;
    }

    /// <summary>
    /// A main tone sagging by a tenth, a quieter overtone at 2.3 times the pitch that dies sooner,
    /// and a click seeded from the pitch, so equal pitches get the same click.
    /// </summary>
    static void Woodblock(SampleBuffer b, float t, float freq, float vol)
    {
        b.Tone(t, 0.003f, freq, vol * 0.8f, new ToneSettings(Waveform.Sine, Envelope.Pluck(0.05f)) { EndFrequency = freq * 0.9f });
        b.Tone(t, 0.003f, freq * 2.3f, vol * 0.2f, new ToneSettings(Waveform.Sine, Envelope.Pluck(0.02f)));
        b.Noise(t, 0.001f, vol * 0.2f, Envelope.Pluck(0.006f), lowCut: 2000, seed: (int)freq);
    }

    /// <summary>Struck metal: inharmonic partials with long, unequal decays.</summary>
    static void Metal(SampleBuffer b, float t, float freq, float vol, float decay)
    {
        float[] ratios = { 1f, 2.32f, 3.17f, 4.53f, 6.1f };
        // Higher partials are quieter and shorter: the gain factors fall 0.35, 0.23, 0.18, 0.14,
        // 0.12, and the fifth decays in about 0.42 of the first one's time.
        for (int i = 0; i < ratios.Length; i++)
            b.Tone(t, 0.005f, freq * ratios[i], vol * 0.35f / (1 + i * 0.5f), new ToneSettings(Waveform.Sine, Envelope.Pluck(decay / (1 + i * 0.35f))));
        b.Noise(t, 0.002f, vol * 0.4f, Envelope.Pluck(0.02f), lowCut: 2000, seed: (int)freq + 3);
    }
}

/*
 * Builds the human and animal sounds from pitched voice sweeps between two vowels, backed by
 * noise, tones and drums. Voices get a start, a hold, a start and end pitch and a seed, so a crowd
 * is made by repeating a shout with small offsets. The looping clips place their events at equal
 * intervals over the clip length, or shape the gain to match at both ends, so that the rhythm
 * carries across the seam.
 */
using LastStanding.Engine.Audio;
using LastStanding.Engine.Audio.Synthesis;

namespace LastStanding.Game.Hub.Audio;

public sealed partial class ShellSounds
{
    static IEnumerable<ClipRecipe> VoiceRecipes()
    {
        yield return LoopFx("voiceTugWall", 2f, b =>
        {
            // A team chanting "hey – ho" once a second, several voices slightly apart in pitch and time.
            float[] pitches = { 150f, 175f, 205f, 130f };
            for (int v = 0; v < pitches.Length; v++)
            {
                // Lags run 0, 0.012, 0.024 and 0.036 s: enough to spread the shout into a group
                // without breaking the beat.
                float lag = v * 0.012f;
                b.Voice(0.0f + lag, 0.22f, pitches[v] * 1.1f, pitches[v], 'h', 'e', 0.5f, new Envelope(0.03f, 0.1f, 0.8f, 0.12f), seed: 500 + v);
                // The second shout comes halfway through the 2 s loop and falls further than the
                // first: 157.5 to 127.5 for the 150 voice, against 165 to 150.
                b.Voice(1.0f + lag, 0.3f, pitches[v] * 1.05f, pitches[v] * 0.85f, 'o', 'u', 0.5f, new Envelope(0.03f, 0.1f, 0.8f, 0.15f), seed: 510 + v);
            }
            Instruments.Kick(b, 0, 0.5f);
            Instruments.Kick(b, 1f, 0.5f);
        }, 0.75f);
        yield return LoopFx("tigerRoar", 2.4f, b =>
        {
            // A growl: a rough low buzz through an open vowel, swelling twice per loop.
            b.Voice(0, 2.4f, 85f, 95f, 'a', 'o', 0.9f, Envelope.Gate, breath: 0.9f, seed: 520, vibrato: 3f);
            b.Voice(0, 2.4f, 62f, 58f, 'o', 'a', 0.6f, Envelope.Gate, breath: 1.2f, seed: 521, vibrato: 4f);
            b.Noise(0, 2.4f, 0.35f, Envelope.Gate, lowCut: 200, highCut: 1400, seed: 522);
            var n = new NoiseSource(523);
            // The squared sine is zero at 0, 1.2 and 2.4 s and peaks at 0.6 and 1.8 s, so the loop
            // starts and ends at its quiet floor. Drive comes first, so the roughness stays even
            // while the gain swells.
            b.Drive(2f).Shape(t => (0.3f + 0.7f * MathF.Sin(MathF.PI * t / 1.2f) * MathF.Sin(MathF.PI * t / 1.2f)) * (0.85f + 0.15f * n.Next01()));
        }, 0.8f);
        yield return Fx("helpMe", 1.1f, b =>
        {
            b.Noise(0, 0.06f, 0.2f, Envelope.Pluck(0.08f), lowCut: 1500, highCut: 5000, seed: 530);
            b.Voice(0.05f, 0.22f, 330f, 370f, 'e', 'e', 0.8f, new Envelope(0.02f, 0.05f, 0.9f, 0.05f), seed: 531);
            b.Tone(0.32f, 0.02f, 300f, 0.2f, new ToneSettings(Waveform.Sine, Envelope.Pluck(0.03f)));
            // The second syllable starts higher and falls from 420 to 300, after the short tone at
            // 0.32 s that bridges the gap between the two.
            b.Voice(0.42f, 0.4f, 420f, 300f, 'i', 'i', 0.85f, new Envelope(0.02f, 0.1f, 0.9f, 0.2f), seed: 532, vibrato: 0.6f);
            b.Reverb(0.3f, 0.2f);
        });
        yield return Fx("botDeath", 0.7f, b =>
        {
            b.Voice(0, 0.25f, 260f, 140f, 'u', 'h', 0.7f, new Envelope(0.01f, 0.1f, 0.8f, 0.15f), seed: 540);
            // The thump lands at 0.2 s, while the falling voice is still held until 0.25 s, so cry
            // and fall overlap.
            b.Tone(0.2f, 0.01f, 120f, 0.7f, new ToneSettings(Waveform.Sine, Envelope.Pluck(0.2f)) { EndFrequency = 50f });
            b.Noise(0.2f, 0.01f, 0.4f, Envelope.Pluck(0.1f), highCut: 1200, seed: 541);
        });
        yield return LoopFx("jumpRope", 2f, b =>
        {
            // The rope swishes past and slaps the ground twice per loop, with a sing-song "hup" from the turners.
            for (int i = 0; i < 2; i++)
            {
                float t = i * 1f;
                b.NoiseSweep(t, 0.25f, 0.6f, new Envelope(0.15f, 0.1f, 0.6f, 0.1f), 600f, 2600f, 2f, 550 + i);
                // The slap comes 0.45 s into each one-second turn, at 0.45 and 1.45 s, after the
                // swish; the call follows 0.05 s later, rising on the first turn and falling on
                // the second.
                b.Noise(t + 0.45f, 0.003f, 0.9f, Envelope.Pluck(0.05f), lowCut: 400, highCut: 5000, seed: 560 + i);
                b.Tone(t + 0.45f, 0.003f, 110f, 0.5f, new ToneSettings(Waveform.Sine, Envelope.Pluck(0.08f)) { EndFrequency = 60f });
                b.Voice(t + 0.5f, 0.14f, i == 0 ? 300f : 360f, i == 0 ? 340f : 320f, 'h', 'u', 0.35f, new Envelope(0.02f, 0.05f, 0.8f, 0.08f), seed: 570 + i);
            }
        }, 0.75f);
    }
}

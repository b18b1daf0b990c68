namespace LastStanding.Engine.Audio.Synthesis;

public sealed partial class SampleBuffer
{
    /// <summary>First three formants (Hz) of the vowels the voice clips use.</summary>
    public static readonly IReadOnlyDictionary<char, (float f1, float f2, float f3)> Vowels = new Dictionary<char, (float, float, float)>
    {
        ['a'] = (800, 1200, 2600),
        ['e'] = (530, 1840, 2480),
        ['i'] = (300, 2300, 3000),
        ['o'] = (480, 850, 2600),
        ['u'] = (330, 900, 2300),
        ['h'] = (640, 1190, 2390),
    };

    /// <summary>
    /// A sung or shouted syllable: a buzzing source at a gliding pitch through three formant filters that move from
    /// vowel <paramref name="from"/> to vowel <paramref name="to"/>; <paramref name="breath"/> mixes in air.
    /// </summary>
    public void Voice(float start, float hold, float pitchFrom, float pitchTo, char from, char to, float volume, Envelope env,
        float breath = 0.15f, int seed = 3, float vibrato = 0.15f)
    {
        var noise = new NoiseSource(seed);
        var (a1, a2, a3) = Vowels[from];
        var (b1, b2, b3) = Vowels[to];
        var f1 = Biquad.BandPass(a1, SampleRate, 5f);
        var f2 = Biquad.BandPass(a2, SampleRate, 7f);
        var f3 = Biquad.BandPass(a3, SampleRate, 9f);
        int first = (int)(start * SampleRate);
        float length = env.Length(hold);
        int count = (int)(length * SampleRate);
        if (!Wrap) count = Math.Min(count, Data.Length - first);
        double phase = 0;
        for (int i = 0; i < count; i++)
        {
            float t = i / (float)SampleRate;
            float k = Math.Min(1f, t / Math.Max(1e-3f, length * 0.8f));
            if ((i & 31) == 0)
            {
                float s = k * k * (3 - 2 * k);
                f1.SetBandPass(a1 + (b1 - a1) * s, SampleRate, 5f);
                f2.SetBandPass(a2 + (b2 - a2) * s, SampleRate, 7f);
                f3.SetBandPass(a3 + (b3 - a3) * s, SampleRate, 9f);
            }
            float pitch = pitchFrom * MathF.Pow(pitchTo / pitchFrom, k) * (1 + vibrato * 0.03f * MathF.Sin(MathF.Tau * 5.2f * t));
            phase += pitch / SampleRate;
            double p = phase - Math.Floor(phase);
            // A glottal-ish pulse: a saw softened at its edge, plus a little breath.
            float src = (float)(1 - 2 * p) * 0.7f + noise.Next() * breath;
            float v = f1.Process(src) * 1.0f + f2.Process(src) * 0.6f + f3.Process(src) * 0.3f;
            Mix(first + i, v * env.At(t, hold) * volume * 3f);
        }
    }
}

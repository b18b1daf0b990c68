namespace LastStanding.Engine.Audio.Synthesis;

/// <summary>
/// A mono mixing buffer that notes, noise and effects are written into. A wrapping buffer folds anything that runs
/// past its end back onto its start, which makes seamless loops: the tail of the last bar rings into the first.
/// </summary>
public sealed partial class SampleBuffer
{
    public SampleBuffer(int sampleRate, float seconds, bool wrap = false)
    {
        SampleRate = sampleRate;
        Data = new float[Math.Max(1, (int)Math.Round(seconds * sampleRate))];
        Wrap = wrap;
    }

    public int SampleRate { get; }

    /// <summary>Pitch glides and vibrato are updated every 16 samples.</summary>
    const int PitchBlockMask = 15;
    /// <summary>The samples.</summary>
    public float[] Data { get; }
    /// <summary>Whether writes past the end fold onto the start.</summary>
    public bool Wrap { get; }
    /// <summary>Length in seconds.</summary>
    public float Seconds => Data.Length / (float)SampleRate;

    /// <summary>Adds <paramref name="value"/> at sample <paramref name="index"/>, folding or dropping past the end.</summary>
    public void Mix(int index, float value)
    {
        if (Wrap) { index %= Data.Length; if (index < 0) index += Data.Length; }
        else if ((uint)index >= (uint)Data.Length) return;
        Data[index] += value;
    }

    /// <summary>Adds one note starting at <paramref name="start"/> seconds, held for <paramref name="hold"/> seconds.</summary>
    public void Tone(float start, float hold, float frequency, float volume, in ToneSettings s)
    {
        var noise = new NoiseSource(s.Seed);
        int first = (int)(start * SampleRate);
        float length = s.Envelope.Length(hold);
        int count = (int)(length * SampleRate);
        if (!Wrap) count = Math.Min(count, Data.Length - first);
        double phase = 0, phase2 = 0.25, phase3 = 0.5, step = 0;
        float detuneRatio = MathF.Pow(2f, s.Detune / 1200f);
        bool glide = s.EndFrequency > 0 && s.EndFrequency != frequency;
        float glideSpan = Math.Max(1e-3f, length * s.GlideTime);
        bool filtered = s.Cutoff > 0;
        var filter = filtered ? Biquad.LowPass(s.Cutoff, SampleRate) : default;
        float cutoffEnd = s.CutoffEnd > 0 ? s.CutoffEnd : s.Cutoff;
        for (int i = 0; i < count; i++)
        {
            float t = i / (float)SampleRate;
            float env = s.Envelope.At(t, hold);
            // Pitch moves slowly next to the sample rate, so it is worked out once per small block.
            if ((i & PitchBlockMask) == 0)
            {
                float f = frequency;
                if (glide) f = frequency * MathF.Pow(s.EndFrequency / frequency, Math.Min(1f, t / glideSpan));
                if (s.VibratoDepth > 0) f *= MathF.Pow(2f, s.VibratoDepth / 12f * MathF.Sin(MathF.Tau * s.VibratoRate * t) * Math.Min(1f, t * 4f));
                step = f / SampleRate;
            }
            phase += step;
            float v = Oscillator.Sample(s.Shape, phase, ref noise, s.PulseWidth);
            if (s.Detune != 0) { phase2 += step * detuneRatio; v = 0.6f * (v + Oscillator.Sample(s.Shape, phase2, ref noise, s.PulseWidth)); }
            if (s.Octave > 0) { phase3 += step * 2; v += s.Octave * Oscillator.Sample(s.Shape, phase3, ref noise, s.PulseWidth); }
            if (filtered)
            {
                if (cutoffEnd != s.Cutoff && (i & 31) == 0) filter.SetLowPass(s.Cutoff + (cutoffEnd - s.Cutoff) * Math.Min(1f, t / length), SampleRate);
                v = filter.Process(v);
            }
            Mix(first + i, v * env * volume);
        }
    }

    /// <summary>Adds a burst of noise through a band (<paramref name="lowCut"/>..<paramref name="highCut"/> Hz; 0 leaves a side open).</summary>
    public void Noise(float start, float hold, float volume, Envelope envelope, float lowCut = 0, float highCut = 0, int seed = 7,
        float highCutEnd = 0)
    {
        var noise = new NoiseSource(seed);
        int first = (int)(start * SampleRate);
        float length = envelope.Length(hold);
        int count = (int)(length * SampleRate);
        if (!Wrap) count = Math.Min(count, Data.Length - first);
        var hp = lowCut > 0 ? Biquad.HighPass(lowCut, SampleRate) : default;
        var lp = highCut > 0 ? Biquad.LowPass(highCut, SampleRate) : default;
        for (int i = 0; i < count; i++)
        {
            float t = i / (float)SampleRate;
            float v = noise.Next();
            if (lowCut > 0) v = hp.Process(v);
            if (highCut > 0)
            {
                if (highCutEnd > 0 && (i & 31) == 0) lp.SetLowPass(highCut + (highCutEnd - highCut) * Math.Min(1f, t / length), SampleRate);
                v = lp.Process(v);
            }
            Mix(first + i, v * envelope.At(t, hold) * volume);
        }
    }

    /// <summary>Adds noise through a band-pass whose centre glides from <paramref name="from"/> to <paramref name="to"/> Hz (whooshes, wind).</summary>
    public void NoiseSweep(float start, float hold, float volume, Envelope envelope, float from, float to, float q = 1.5f, int seed = 11)
    {
        var noise = new NoiseSource(seed);
        int first = (int)(start * SampleRate);
        float length = envelope.Length(hold);
        int count = (int)(length * SampleRate);
        if (!Wrap) count = Math.Min(count, Data.Length - first);
        var bp = Biquad.BandPass(from, SampleRate, q);
        for (int i = 0; i < count; i++)
        {
            float t = i / (float)SampleRate;
            if ((i & 31) == 0) bp.SetBandPass(from * MathF.Pow(to / from, Math.Min(1f, t / length)), SampleRate, q);
            Mix(first + i, bp.Process(noise.Next()) * envelope.At(t, hold) * volume * 2f);
        }
    }

    /// <summary>Adds a chord of MIDI notes with one setting.</summary>
    public void Chord(float start, float hold, int[] midiNotes, float volume, in ToneSettings s)
    {
        float each = volume / MathF.Sqrt(midiNotes.Length);
        for (int i = 0; i < midiNotes.Length; i++)
            Tone(start, hold, Note.Freq(midiNotes[i]), each, s with { Seed = s.Seed + i });
    }

    /// <summary>Adds another buffer at <paramref name="start"/> seconds.</summary>
    public void Add(SampleBuffer other, float start, float gain = 1f)
    {
        int first = (int)(start * SampleRate);
        for (int i = 0; i < other.Data.Length; i++) Mix(first + i, other.Data[i] * gain);
    }
}

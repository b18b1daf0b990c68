namespace LastStanding.Engine.Audio.Synthesis;

public sealed partial class SampleBuffer
{
    /// <summary>Low-pass over the whole buffer (a wrapping buffer is primed with one pass so its seam stays smooth).</summary>
    public SampleBuffer LowPass(float cutoff, float q = 0.707f)
    {
        var f = Biquad.LowPass(cutoff, SampleRate, q);
        return Filter(ref f);
    }

    /// <summary>High-pass over the whole buffer.</summary>
    public SampleBuffer HighPass(float cutoff, float q = 0.707f)
    {
        var f = Biquad.HighPass(cutoff, SampleRate, q);
        return Filter(ref f);
    }

    SampleBuffer Filter(ref Biquad f)
    {
        if (Wrap) for (int i = 0; i < Data.Length; i++) f.Process(Data[i]);
        for (int i = 0; i < Data.Length; i++) Data[i] = f.Process(Data[i]);
        return this;
    }

    /// <summary>Repeating echo: each repeat <paramref name="delay"/> seconds later, <paramref name="feedback"/> times as loud.</summary>
    public SampleBuffer Echo(float delay, float feedback, float mix)
    {
        int d = Math.Max(1, (int)(delay * SampleRate));
        var wet = new float[Data.Length];
        int passes = Wrap ? 2 : 1;
        for (int p = 0; p < passes; p++)
            for (int i = 0; i < Data.Length; i++)
            {
                int j = i - d;
                float back = j >= 0 ? wet[j] : Wrap ? wet[j + Data.Length] : 0f;
                wet[i] = (Data[i] + back) * feedback;
            }
        for (int i = 0; i < Data.Length; i++) Data[i] += wet[i] * mix;
        return this;
    }

    /// <summary>A small room: parallel damped combs into all-passes; <paramref name="size"/> 0..1 sets the tail.</summary>
    public SampleBuffer Reverb(float size, float mix, float damping = 0.3f)
    {
        float scale = SampleRate / 44100f;
        int[] combLengths = { 1116, 1188, 1277, 1356, 1422, 1491 };
        int[] allPassLengths = { 556, 441, 341 };
        float feedback = 0.7f + 0.27f * Math.Clamp(size, 0f, 1f);
        var wet = new float[Data.Length];
        int passes = Wrap ? 2 : 1;
        foreach (int baseLength in combLengths)
        {
            var line = new float[Math.Max(1, (int)(baseLength * scale))];
            int pos = 0; float low = 0;
            for (int p = 0; p < passes; p++)
                for (int i = 0; i < Data.Length; i++)
                {
                    float y = line[pos];
                    low = y * (1 - damping) + low * damping;
                    line[pos] = Data[i] + low * feedback;
                    if (++pos == line.Length) pos = 0;
                    if (p == passes - 1) wet[i] += y;
                }
        }
        foreach (int baseLength in allPassLengths)
        {
            var line = new float[Math.Max(1, (int)(baseLength * scale))];
            int pos = 0;
            for (int i = 0; i < Data.Length; i++)
            {
                float b = line[pos];
                float x = wet[i];
                line[pos] = x + b * 0.5f;
                wet[i] = b - x * 0.5f;
                if (++pos == line.Length) pos = 0;
            }
        }
        float g = mix / combLengths.Length;
        for (int i = 0; i < Data.Length; i++) Data[i] += wet[i] * g;
        return this;
    }

    /// <summary>Soft saturation: louder and rounder, never past ±1.</summary>
    public SampleBuffer Drive(float amount)
    {
        float norm = MathF.Tanh(amount);
        for (int i = 0; i < Data.Length; i++) Data[i] = MathF.Tanh(Data[i] * amount) / norm;
        return this;
    }

    /// <summary>Scales so the loudest sample reaches <paramref name="peak"/> (silence stays silent).</summary>
    public SampleBuffer Normalize(float peak = 0.89f)
    {
        float max = 0;
        foreach (float v in Data) max = Math.Max(max, Math.Abs(v));
        if (max < 1e-6f) return this;
        float k = peak / max;
        for (int i = 0; i < Data.Length; i++) Data[i] *= k;
        return this;
    }

    /// <summary>Short fades at both ends so a one-shot never starts or stops with a click.</summary>
    public SampleBuffer Edges(float fadeIn = 0.002f, float fadeOut = 0.02f)
    {
        int a = Math.Min(Data.Length, (int)(fadeIn * SampleRate));
        for (int i = 0; i < a; i++) Data[i] *= i / (float)a;
        int b = Math.Min(Data.Length, (int)(fadeOut * SampleRate));
        for (int i = 0; i < b; i++) Data[Data.Length - 1 - i] *= i / (float)b;
        return this;
    }

    /// <summary>Multiplies by a gain curve of the time in seconds (tremolo, swells).</summary>
    public SampleBuffer Shape(Func<float, float> gain)
    {
        for (int i = 0; i < Data.Length; i++) Data[i] *= gain(i / (float)SampleRate);
        return this;
    }
}

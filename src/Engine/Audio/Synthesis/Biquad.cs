namespace LastStanding.Engine.Audio.Synthesis;

/// <summary>A two-pole filter section (low-pass, high-pass or band-pass) with its running state.</summary>
public struct Biquad
{
    float _b0, _b1, _b2, _a1, _a2, _x1, _x2, _y1, _y2;

    public static Biquad LowPass(float cutoff, int sampleRate, float q = 0.707f) { var f = new Biquad(); f.SetLowPass(cutoff, sampleRate, q); return f; }
    public static Biquad HighPass(float cutoff, int sampleRate, float q = 0.707f) { var f = new Biquad(); f.SetHighPass(cutoff, sampleRate, q); return f; }
    public static Biquad BandPass(float centre, int sampleRate, float q = 1f) { var f = new Biquad(); f.SetBandPass(centre, sampleRate, q); return f; }

    /// <summary>Retunes as a low-pass, keeping the state (for sweeps).</summary>
    public void SetLowPass(float cutoff, int sampleRate, float q = 0.707f)
    {
        Prepare(cutoff, sampleRate, q, out float cos, out float alpha);
        Set((1 - cos) / 2, 1 - cos, (1 - cos) / 2, 1 + alpha, -2 * cos, 1 - alpha);
    }

    /// <summary>Retunes as a high-pass, keeping the state.</summary>
    public void SetHighPass(float cutoff, int sampleRate, float q = 0.707f)
    {
        Prepare(cutoff, sampleRate, q, out float cos, out float alpha);
        Set((1 + cos) / 2, -(1 + cos), (1 + cos) / 2, 1 + alpha, -2 * cos, 1 - alpha);
    }

    /// <summary>Retunes as a band-pass with unit gain at the centre, keeping the state.</summary>
    public void SetBandPass(float centre, int sampleRate, float q = 1f)
    {
        Prepare(centre, sampleRate, q, out float cos, out float alpha);
        Set(alpha, 0, -alpha, 1 + alpha, -2 * cos, 1 - alpha);
    }

    /// <summary>Filters one sample.</summary>
    public float Process(float x)
    {
        float y = _b0 * x + _b1 * _x1 + _b2 * _x2 - _a1 * _y1 - _a2 * _y2;
        _x2 = _x1; _x1 = x; _y2 = _y1; _y1 = y;
        return y;
    }

    static void Prepare(float freq, int sampleRate, float q, out float cos, out float alpha)
    {
        float f = Math.Clamp(freq, 10f, sampleRate * 0.45f);
        float w = MathF.Tau * f / sampleRate;
        cos = MathF.Cos(w);
        alpha = MathF.Sin(w) / (2 * Math.Max(q, 0.05f));
    }

    void Set(float b0, float b1, float b2, float a0, float a1, float a2)
    {
        _b0 = b0 / a0; _b1 = b1 / a0; _b2 = b2 / a0; _a1 = a1 / a0; _a2 = a2 / a0;
    }
}

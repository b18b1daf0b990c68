namespace LastStanding.Engine.Audio.Synthesis;

/// <summary>Oscillator shapes as functions of the phase in cycles (0..1).</summary>
public static class Oscillator
{
    /// <summary>One sample of <paramref name="shape"/> at <paramref name="phase"/>; <paramref name="pulseWidth"/> shapes the square.</summary>
    public static float Sample(Waveform shape, double phase, ref NoiseSource noise, float pulseWidth = 0.5f)
    {
        double p = phase - Math.Floor(phase);
        return shape switch
        {
            Waveform.Sine => (float)Math.Sin(p * Math.Tau),
            // A narrow pulse is shifted so it averages zero, or it would push a DC offset into the mix.
            Waveform.Square => (p < pulseWidth ? 1f : -1f) - (2f * pulseWidth - 1f),
            Waveform.Saw => (float)(2 * p - 1),
            Waveform.Triangle => (float)(p < 0.5 ? 4 * p - 1 : 3 - 4 * p),
            _ => noise.Next(),
        };
    }
}

namespace LastStanding.Engine.Audio.Synthesis;

/// <summary>How one synthesised note sounds: shape, envelope, pitch glide, vibrato, tone filter and detuned layers.</summary>
public record struct ToneSettings(Waveform Shape, Envelope Envelope)
{
    /// <summary>Frequency the pitch glides to over the note (0 keeps it steady).</summary>
    public float EndFrequency { get; init; }
    /// <summary>Glide curve: 1 is exponential over the whole note; smaller values reach the end sooner.</summary>
    public float GlideTime { get; init; } = 1f;
    /// <summary>Vibrato depth in semitones.</summary>
    public float VibratoDepth { get; init; }
    /// <summary>Vibrato speed in Hz.</summary>
    public float VibratoRate { get; init; } = 5.5f;
    /// <summary>Low-pass cutoff at the start of the note in Hz (0 = open).</summary>
    public float Cutoff { get; init; }
    /// <summary>Low-pass cutoff at the end of the note (0 = same as the start).</summary>
    public float CutoffEnd { get; init; }
    /// <summary>Duty cycle of the square.</summary>
    public float PulseWidth { get; init; } = 0.5f;
    /// <summary>Detune in cents of a second copy played alongside (0 = single).</summary>
    public float Detune { get; init; }
    /// <summary>Level of an octave-up copy (brightness for bells and leads).</summary>
    public float Octave { get; init; }
    /// <summary>Seed of the noise shape.</summary>
    public int Seed { get; init; } = 1;
}

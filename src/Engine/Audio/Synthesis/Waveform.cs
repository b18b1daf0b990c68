namespace LastStanding.Engine.Audio.Synthesis;

/// <summary>Basic oscillator shapes.</summary>
public enum Waveform
{
    Sine,
    Square,
    Saw,
    Triangle,
    /// <summary>White noise (the frequency is ignored).</summary>
    Noise,
}

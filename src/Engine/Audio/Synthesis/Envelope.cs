namespace LastStanding.Engine.Audio.Synthesis;

/// <summary>An attack–decay–sustain–release envelope in seconds (sustain is a level 0..1).</summary>
public readonly record struct Envelope(float Attack, float Decay, float Sustain, float Release)
{
    /// <summary>Percussive: a quick attack and an exponential-looking fall over <paramref name="decay"/> seconds.</summary>
    public static Envelope Pluck(float decay, float attack = 0.002f) => new(attack, decay, 0f, decay * 0.3f);
    /// <summary>Held note with soft edges.</summary>
    public static Envelope Pad(float attack = 0.05f, float release = 0.2f) => new(attack, 0.1f, 0.8f, release);
    /// <summary>Organ-like: instant on, full sustain, short release.</summary>
    public static readonly Envelope Gate = new(0.005f, 0f, 1f, 0.03f);

    /// <summary>Level at <paramref name="t"/> seconds after the note starts when it is held for <paramref name="hold"/> seconds.</summary>
    public float At(float t, float hold)
    {
        if (t < 0) return 0;
        float level = Held(Math.Min(t, hold));
        if (t <= hold) return level;
        if (Release <= 0) return 0;
        float r = (t - hold) / Release;
        return r >= 1 ? 0 : level * (1 - r) * (1 - r);
    }

    /// <summary>Total sounding length of a note held for <paramref name="hold"/> seconds.</summary>
    public float Length(float hold) => hold + Release;

    float Held(float t)
    {
        if (t < Attack) return Attack <= 0 ? 1 : t / Attack;
        t -= Attack;
        if (Decay <= 0) return Sustain;
        float d = t / Decay;
        if (d >= 1) return Sustain;
        // Curved fall sounds more natural than a straight line.
        float k = (1 - d) * (1 - d);
        return Sustain + (1 - Sustain) * k;
    }
}

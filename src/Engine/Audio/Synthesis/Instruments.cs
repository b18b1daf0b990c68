namespace LastStanding.Engine.Audio.Synthesis;

/// <summary>The drum kit and the pitched voices the music and effects are played with.</summary>
public static class Instruments
{
    /// <summary>Kick drum: a falling sine thump with a click on top.</summary>
    public static void Kick(SampleBuffer b, float t, float vol = 1f)
    {
        b.Tone(t, 0.02f, 160f, vol, new ToneSettings(Waveform.Sine, new Envelope(0.001f, 0.25f, 0f, 0.05f)) { EndFrequency = 42f, GlideTime = 0.35f });
        b.Noise(t, 0.002f, vol * 0.25f, Envelope.Pluck(0.012f), lowCut: 1500, seed: 91);
    }

    /// <summary>Snare: a short tone under a bright noise burst.</summary>
    public static void Snare(SampleBuffer b, float t, float vol = 1f, int seed = 17)
    {
        b.Tone(t, 0.01f, 190f, vol * 0.45f, new ToneSettings(Waveform.Triangle, Envelope.Pluck(0.08f)) { EndFrequency = 150f });
        b.Noise(t, 0.01f, vol * 0.55f, Envelope.Pluck(0.16f), lowCut: 1200, highCut: 9000, seed: seed);
    }

    /// <summary>Hand clap: three quick noise flams and a tail.</summary>
    public static void Clap(SampleBuffer b, float t, float vol = 1f)
    {
        for (int i = 0; i < 3; i++) b.Noise(t + i * 0.011f, 0.002f, vol * 0.45f, Envelope.Pluck(0.012f), 900, 5000, seed: 40 + i);
        b.Noise(t + 0.033f, 0.005f, vol * 0.5f, Envelope.Pluck(0.12f), 900, 4500, seed: 44);
    }

    /// <summary>Hi-hat, closed or open.</summary>
    public static void Hat(SampleBuffer b, float t, float vol = 1f, bool open = false, int seed = 23) =>
        b.Noise(t, 0.002f, vol * 0.3f, Envelope.Pluck(open ? 0.2f : 0.045f), lowCut: 7000, seed: seed);

    /// <summary>Shaker: a soft, slightly longer hat.</summary>
    public static void Shaker(SampleBuffer b, float t, float vol = 1f, int seed = 29) =>
        b.Noise(t, 0.01f, vol * 0.18f, new Envelope(0.012f, 0.05f, 0f, 0.02f), lowCut: 5000, highCut: 12000, seed: seed);

    /// <summary>Crash cymbal.</summary>
    public static void Crash(SampleBuffer b, float t, float vol = 1f) =>
        b.Noise(t, 0.01f, vol * 0.35f, Envelope.Pluck(1.4f), lowCut: 4000, seed: 31);

    /// <summary>Round plucked bass.</summary>
    public static void Bass(SampleBuffer b, float t, float hold, int midi, float vol = 1f) =>
        b.Tone(t, hold, Note.Freq(midi), vol * 0.55f, new ToneSettings(Waveform.Saw, new Envelope(0.004f, 0.25f, 0.45f, 0.06f))
        { Cutoff = 900f, CutoffEnd = 350f, Detune = 6f });

    /// <summary>Bright square lead with a touch of vibrato.</summary>
    public static void Lead(SampleBuffer b, float t, float hold, int midi, float vol = 1f) =>
        b.Tone(t, hold, Note.Freq(midi), vol * 0.22f, new ToneSettings(Waveform.Square, new Envelope(0.006f, 0.12f, 0.6f, 0.08f))
        { PulseWidth = 0.3f, VibratoDepth = 0.12f, Cutoff = 4200f, CutoffEnd = 2400f });

    /// <summary>Marimba-like mallet: a sine with a fast bright overtone.</summary>
    public static void Mallet(SampleBuffer b, float t, int midi, float vol = 1f)
    {
        float f = Note.Freq(midi);
        b.Tone(t, 0.01f, f, vol * 0.45f, new ToneSettings(Waveform.Sine, Envelope.Pluck(0.45f)));
        b.Tone(t, 0.005f, f * 4f, vol * 0.12f, new ToneSettings(Waveform.Sine, Envelope.Pluck(0.06f)));
    }

    /// <summary>Bell: a sine with inharmonic partials that ring on.</summary>
    public static void Bell(SampleBuffer b, float t, int midi, float vol = 1f, float decay = 0.9f)
    {
        float f = Note.Freq(midi);
        b.Tone(t, 0.01f, f, vol * 0.4f, new ToneSettings(Waveform.Sine, Envelope.Pluck(decay)));
        b.Tone(t, 0.01f, f * 2.76f, vol * 0.14f, new ToneSettings(Waveform.Sine, Envelope.Pluck(decay * 0.45f)));
        b.Tone(t, 0.01f, f * 5.4f, vol * 0.06f, new ToneSettings(Waveform.Sine, Envelope.Pluck(decay * 0.2f)));
    }

    /// <summary>Soft flute-like tone for melodies (a triangle with breath and vibrato).</summary>
    public static void Flute(SampleBuffer b, float t, float hold, int midi, float vol = 1f)
    {
        b.Tone(t, hold, Note.Freq(midi), vol * 0.4f, new ToneSettings(Waveform.Triangle, new Envelope(0.03f, 0.1f, 0.8f, 0.1f)) { VibratoDepth = 0.18f, VibratoRate = 5f });
        b.Noise(t, hold, vol * 0.03f, new Envelope(0.03f, 0.1f, 0.6f, 0.1f), lowCut: Note.Freq(midi), highCut: Note.Freq(midi) * 3, seed: midi);
    }

    /// <summary>Brass-like stab (detuned saws opening their filter).</summary>
    public static void Brass(SampleBuffer b, float t, float hold, int midi, float vol = 1f) =>
        b.Tone(t, hold, Note.Freq(midi), vol * 0.3f, new ToneSettings(Waveform.Saw, new Envelope(0.03f, 0.15f, 0.7f, 0.12f))
        { Cutoff = 800f, CutoffEnd = 3200f, Detune = 9f, VibratoDepth = 0.1f });

    /// <summary>Short chord stab on the off-beat (the bouncy "chk" of casual music).</summary>
    public static void Stab(SampleBuffer b, float t, float hold, int[] chord, float vol = 1f) =>
        b.Chord(t, hold, chord, vol * 0.3f, new ToneSettings(Waveform.Saw, new Envelope(0.003f, 0.12f, 0.25f, 0.05f)) { Cutoff = 2600f, CutoffEnd = 1200f, Detune = 8f });

    /// <summary>Warm held pad chord.</summary>
    public static void Pad(SampleBuffer b, float t, float hold, int[] chord, float vol = 1f) =>
        b.Chord(t, hold, chord, vol * 0.22f, new ToneSettings(Waveform.Triangle, Envelope.Pad(0.25f, 0.4f)) { Detune = 7f });

    /// <summary>Music-box pluck.</summary>
    public static void MusicBox(SampleBuffer b, float t, int midi, float vol = 1f)
    {
        float f = Note.Freq(midi);
        b.Tone(t, 0.01f, f, vol * 0.35f, new ToneSettings(Waveform.Sine, Envelope.Pluck(0.7f)));
        b.Tone(t, 0.01f, f * 3f, vol * 0.08f, new ToneSettings(Waveform.Sine, Envelope.Pluck(0.15f)));
    }
}

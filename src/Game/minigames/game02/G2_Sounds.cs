using LastStanding.Engine.Audio.Synthesis;
using static LastStanding.Engine.Audio.Synthesis.ClipRecipe;

namespace LastStanding.Game.Minigames.Game02;

/// <summary>The bridge's own sound: the pane that breaks under a wrong step.</summary>
public sealed class G2_Sounds : IClipBook
{
    public IEnumerable<ClipRecipe> Recipes()
    {
        yield return Fx("glassBreak", 1.6f, GlassBreak);
    }

    /// <summary>Glass: a bright crack, then a shower of high ringing shards scattered over half a second.</summary>
    static void GlassBreak(SampleBuffer b)
    {
        b.Noise(0, 0.004f, 1f, Envelope.Pluck(0.05f, 0.0005f), lowCut: 2500, seed: 300);
        b.Noise(0, 0.01f, 0.5f, Envelope.Pluck(0.25f), lowCut: 4000, seed: 301);
        b.Tone(0, 0.005f, 160f, 0.4f, new ToneSettings(Waveform.Sine, Envelope.Pluck(0.08f)) { EndFrequency = 80f });
        var n = new NoiseSource(302);
        for (int i = 0; i < 28; i++)
        {
            float t = 0.01f + n.Next01() * n.Next01() * 0.7f;
            float f = n.Range(2200f, 8000f);
            float v = n.Range(0.08f, 0.25f) * (1f - t);
            b.Tone(t, 0.002f, f, v, new ToneSettings(Waveform.Sine, Envelope.Pluck(n.Range(0.08f, 0.35f))));
            b.Tone(t, 0.002f, f * 1.51f, v * 0.5f, new ToneSettings(Waveform.Sine, Envelope.Pluck(n.Range(0.05f, 0.2f))));
            if (i % 3 == 0) b.Noise(t, 0.001f, v * 1.5f, Envelope.Pluck(0.01f), lowCut: 5000, seed: 310 + i);
        }
        b.Reverb(0.6f, 0.35f, 0.15f);
    }
}

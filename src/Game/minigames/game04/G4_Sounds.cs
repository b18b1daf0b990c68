/*
 * Supplies the level's synthesised clips: Recipes yields one crack for each name in
 * AudioManager.CandyCrackNames, then the box opening. Each recipe pairs a name with a callback
 * that draws into a sample buffer, and the cracks share CandyCrack, told apart by their index.
 */
using LastStanding.Engine.Audio.Synthesis;
using LastStanding.Game.Hub.Audio;
using static LastStanding.Engine.Audio.Synthesis.ClipRecipe;

namespace LastStanding.Game.Minigames.Game04;

/// <summary>The candy level's own sounds: the cracks of a candy under too much pressure and the box that opens.</summary>
public sealed class G4_Sounds : IClipBook
{
    public IEnumerable<ClipRecipe> Recipes()
    {
        for (int i = 0; i < AudioManager.CandyCrackNames.Length; i++)
        {
            // The callback needs its own copy: closures share a for loop's variable, so one run
            // later would see an advanced index.
            int v = i;
            yield return Fx(AudioManager.CandyCrackNames[i], 0.3f, b => CandyCrack(b, v), 0.75f);
        }
        yield return Fx("chooseCakeBox", 0.8f, b =>
        {
            b.Noise(0, 0.01f, 0.6f, Envelope.Pluck(0.05f), lowCut: 300, highCut: 2500, seed: 120);
            b.Tone(0.04f, 0.1f, 300f, 0.7f, new ToneSettings(Waveform.Sine, Envelope.Pluck(0.18f)) { EndFrequency = 900f, GlideTime = 0.5f });
            Instruments.Bell(b, 0.16f, Note.Midi("G6"), 0.6f, 0.5f);
            Instruments.Bell(b, 0.24f, Note.Midi("C7"), 0.5f, 0.5f);
            b.Reverb(0.3f, 0.2f);
        });
    }

    /// <summary>Crisp candy snap; each variant cracks in a different rhythm and colour.</summary>
    static void CandyCrack(SampleBuffer b, int variant)
    {
        var n = new NoiseSource(400 + variant * 17);
        int snaps = 3 + variant;
        float t = 0;
        for (int i = 0; i < snaps; i++)
        {
            // Seeds run 410 to 412 for variant 0 and 420 to 423 for variant 1, so they stay
            // distinct while no variant exceeds ten snaps.
            b.Noise(t, 0.001f, n.Range(0.5f, 1f), Envelope.Pluck(n.Range(0.008f, 0.02f), 0.0003f), lowCut: 1800 + variant * 600, highCut: 9000, seed: 410 + variant * 10 + i);
            t += n.Range(0.015f, 0.045f);
        }
        b.Tone(0, 0.003f, 900f + variant * 250f, 0.25f, new ToneSettings(Waveform.Sine, Envelope.Pluck(0.03f)) { EndFrequency = 500f });
    }
}

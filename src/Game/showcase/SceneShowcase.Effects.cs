using System.Numerics;
using LastStanding.Engine.Core;
using LastStanding.Engine.Mathematics;
using LastStanding.Engine.Rendering.Effects;

namespace LastStanding.Game.Showcase;

public static partial class SceneShowcase
{
    static void BuildEffects()
    {
        foreach (float x in new[] { -2.4f, 2.4f })
        {
            var confetti = new GameObject("Confetti");
            confetti.Transform.Position = new Vector3(x, 0.3f, 9.5f);
            confetti.AddComponent<ParticleSystem>(p => { ParticlePresets.Confetti(p); p.Looping = true; p.Duration = 1.6f; });
        }
        var lava = new GameObject("Lava Bubbles");
        lava.Transform.Position = new Vector3(-5.2f, 0.05f, 6f);
        lava.AddComponent<ParticleSystem>(p => { ParticlePresets.LavaBubbles(p); p.BoxSize = new Vector3(1.6f, 0.05f, 1.6f); });

        var guard = new GameObject("Guard Gun");
        guard.Transform.Position = new Vector3(-5.4f, 1.3f, -0.5f);
        guard.AddComponent<LineRenderer>(l => { l.Width = 0.045f; l.Color = Color.FromHex("#FFF27A"); });
        guard.AddComponent<SceneShowcaseTracer>(t => t.Target = new Vector3(4.5f, 1.2f, 2.3f));
    }
}

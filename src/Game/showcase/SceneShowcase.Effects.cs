/*
 * Adds the moving effects: looping confetti on both sides of the podium, bubbles over the lava
 * pool, and a tracer that fires from the gun to the pane.
 */
using System.Numerics;
using LastStanding.Engine.Core;
using LastStanding.Engine.Mathematics;
using LastStanding.Engine.Rendering.Effects;

namespace LastStanding.Game.Showcase;

public static partial class SceneShowcase
{
    static void BuildEffects()
    {
        foreach (float x in new[] { -1.4f, 1.4f })
        {
            var confetti = new GameObject("Confetti");
            confetti.Transform.Position = PodiumAt + new Vector3(x, 0.3f, 0f);
            confetti.AddComponent<ParticleSystem>(p => { ParticlePresets.Confetti(p); p.Looping = true; p.Duration = 1.6f; });
        }
        var lava = new GameObject("Lava Bubbles");
        lava.Transform.Position = LavaAt + new Vector3(0f, 0.05f, 0f);
        lava.AddComponent<ParticleSystem>(p => { ParticlePresets.LavaBubbles(p); p.BoxSize = new Vector3(1.2f, 0.05f, 1.2f); });

        var guard = new GameObject("Guard Gun Muzzle");
        guard.Transform.Position = GunAt + Vector3.Normalize(PaneAt - GunAt) * 0.3f;
        guard.AddComponent<LineRenderer>(l => { l.Width = 0.05f; l.Color = Color.FromHex("#FFF27A"); });
        // Add this after the LineRenderer, which the tracer looks up in Awake.
        guard.AddComponent<SceneShowcaseTracer>(t => t.Target = PaneAt);
    }
}

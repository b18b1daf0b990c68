/*
 * Builds the "guards" station: four guards fire at a bot that runs in front of them, over a row of
 * crates. The bullet template and its pool are set up first, then the runner, because each guard
 * takes the runner's transform as its target. Entering the station only places the camera.
 */
using System.Numerics;
using LastStanding.Engine.Core;
using LastStanding.Engine.Mathematics;
using LastStanding.Engine.Rendering;
using LastStanding.Engine.Rendering.Effects;
using LastStanding.Game.Characters;
using LastStanding.Game.Characters.Models;
using LastStanding.Game.Core;
using MeshFactory = LastStanding.Engine.Rendering.Meshes.Meshes;

namespace LastStanding.Game.Showcase;

public static partial class CharactersShowcase
{
    const int Guards = 4;
    const float GuardFireInterval = 0.55f;

    static void BuildGuards(CharactersShowcaseDirector director, Vector3 center)
    {
        Ground(center + new Vector3(0f, 0f, 2f), 14f, "#D8F0FF", "#A9D8F5");

        var bullet = new GameObject("Bullet");
        bullet.AddComponent<LineRenderer>(l => { l.Width = 0.06f; l.Color = Color.FromHex("#FFE25A"); });
        // Only a template for the pool, so it stays hidden itself.
        bullet.SetActive(false);
        // Two bullets per guard, eight in all.
        new GameObject("ObjectPool").AddComponent<ObjectPool>(p => { p.bulletItem.go = bullet; p.bulletItem.count = Guards * 2; });

        var runner = ContestantFactory.CreateBot<BotPlayer>(null, center + new Vector3(0f, 0f, 4f), bibNumber: 77);
        runner.GameObject.AddComponent<CharactersShowcaseRunner>(r => { r.center = center + new Vector3(0f, 0f, 4f); r.halfLength = 2.6f; });
        runner.RandomAnimRun("Running1", 0f);

        for (int i = 0; i < Guards; i++)
        {
            // Centres the row: x is -2.55, -0.85, 0.85 and 2.55.
            float x = (i - (Guards - 1) / 2f) * 1.7f;
            // The farther from the middle, the farther back: z is about -0.71 for the inner pair
            // and -1.14 for the outer, a shallow arc.
            var guard = GuardModel.Build(null, center + new Vector3(x, 0f, -0.5f - MathF.Abs(x) * 0.25f), "Guard" + i);
            // Phases split one interval evenly, 0, 0.1375, 0.275 and 0.4125, so the guards do not
            // fire in unison.
            guard.GameObject.AddComponent<CharactersShowcaseGunner>(g => { g.target = runner.Transform; g.interval = GuardFireInterval; g.phase = i * GuardFireInterval / Guards; });
        }

        // Crates the guards stand behind: something for the tracers to fly over.
        var crate = new Material("Crate", Color.FromHex("#C98B4A")) { Glossiness = 0.2f };
        for (int i = 0; i < 3; i++)
        {
            var c = new GameObject("Crate" + i);
            c.Transform.Position = center + new Vector3(-2.6f + i * 2.6f, 0.3f, 1.6f);
            c.Transform.LocalScale = new Vector3(0.9f, 0.6f, 0.6f);
            c.AddComponent<MeshRenderer>(r => { r.Mesh = MeshFactory.RoundedBox(); r.SharedMaterial = crate; });
        }
        director.AddStation("guards", () => director.Place(center + new Vector3(-0.4f, 6.8f, -9.8f), center + new Vector3(0.2f, 0.6f, 2.4f)));
    }
}

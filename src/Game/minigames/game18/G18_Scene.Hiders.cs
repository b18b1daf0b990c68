using System.Numerics;
using LastStanding.Engine.Core;
using LastStanding.Engine.Mathematics;
using LastStanding.Engine.Navigation;
using LastStanding.Engine.Physics;
using LastStanding.Engine.Rendering;
using LastStanding.Engine.Rendering.Effects;
using LastStanding.Game.Characters;
using LastStanding.Game.Core;
using MeshFactory = LastStanding.Engine.Rendering.Meshes.Meshes;

namespace LastStanding.Game.Minigames.Game18;

public static partial class G18_Scene
{
    /// <summary>Each hider's round of patrol cells (column, row from the near edge); the first hider is the guide arrow's.</summary>
    static readonly (int Col, int Row)[][] Patrols =
    [
        [(3, 3), (5, 3), (3, 1)],
        [(1, 5), (1, 8), (3, 7)],
        [(11, 3), (13, 5), (9, 5)],
        [(5, 9), (7, 9), (3, 11)],
        [(11, 9), (13, 11), (9, 11)],
        [(1, 13), (3, 15), (5, 17)],
        [(9, 13), (13, 17), (11, 15)],
    ];

    static readonly Material CageBars = SceneKit.Mat("G18 Cage", "#C9CED8", 0.7f);
    static readonly Material CageTop = SceneKit.Mat("G18 CageTop", "#E23A4E", 0.4f);

    /// <summary>
    /// Layer of the hiders. A hider's volume answers only to the seeker and its cone (both on the ignore-raycast
    /// layer), so it is kept apart from the maze and from the other hiders, whose pairs would be tested and reported
    /// on every physics step to nobody that listens. Like the seeker, a hider never blocks the sight line.
    /// </summary>
    public const int HiderLayer = 17;

    /// <summary>Sets the hiders' row of the layer table afresh: the table belongs to the world and outlives the scene.</summary>
    static void SeparateHiders()
    {
        Layers.Name(HiderLayer, "G18 Hiders");
        for (int other = 0; other < 32; other++) Physics.IgnoreLayerCollision(HiderLayer, other, false);
        Physics.IgnoreLayerCollision(HiderLayer, Layers.Default);
        Physics.IgnoreLayerCollision(HiderLayer, HiderLayer);
    }

    static List<G18_BotPlayer> BuildHiders()
    {
        SeparateHiders();
        var hiders = new List<G18_BotPlayer>();
        for (int i = 0; i < Patrols.Length; i++)
        {
            var cells = Patrols[i].Select(NearestPath).ToArray();
            var points = cells.Select((c, k) =>
            {
                var mark = new GameObject($"Patrol{i}_{k}").Transform;
                mark.Position = CellCentre(c);
                return mark;
            }).ToArray();
            var bot = ContestantFactory.CreateBot<G18_BotPlayer>(null, points[0].Position, b => b.moveSpeed = HiderSpeed,
                init: false, bibNumber: 30 + i * 57 % 400);
            CullPose(bot);
            var go = bot.GameObject;
            go.Layer = HiderLayer;
            if (go.GetComponent<CapsuleCollider>() is { } capsule) capsule.Enabled = false;
            foreach (var r in go.GetComponentsInChildren<Renderer>(true)) bot.skinRenderers.Add(r);
            var volume = go.AddComponent<SphereCollider>(c => { c.IsTrigger = true; c.Radius = SightRadius; c.Center = new Vector3(0f, 0.9f, 0f); });
            bot.triggerCollider = volume;
            bot.agent = go.AddComponent<NavMeshAgent>(a => { a.Speed = HiderSpeed; a.Radius = 0.35f; a.StoppingDistance = 0.3f; a.AngularSpeed = 400f; });
            bot.pos = points;
            BuildCage(bot);
            hiders.Add(bot);
        }
        return hiders;
    }

    static void BuildCage(G18_BotPlayer bot)
    {
        var cage = new GameObject("Cage");
        cage.Transform.SetParent(bot.Transform, false);
        cage.Transform.LocalPosition = new Vector3(0f, CageHeight, 0f);
        const int bars = 8;
        for (int k = 0; k < bars; k++)
        {
            float a = k * MathF.Tau / bars;
            SceneKit.Part("Bar", cage.Transform, MeshFactory.Cylinder(6), CageBars, new Vector3(MathF.Cos(a) * 0.62f, 1f, MathF.Sin(a) * 0.62f), new Vector3(0.05f, 1f, 0.05f));
        }
        // an open ring on top, so the hider inside stays in view from above
        SceneKit.Part("CageLid", cage.Transform, MeshFactory.Torus(0.62f, 0.08f, 16, 5), CageTop, new Vector3(0f, 2.0f, 0f), new Vector3(1f, 0.6f, 1f));
        SceneKit.Part("CageKnob", cage.Transform, MeshFactory.Sphere(), CageTop, new Vector3(0f, 2.05f, 0f), new Vector3(0.22f));
        SceneKit.Part("CageCross", cage.Transform, MeshFactory.Box(), CageTop, new Vector3(0f, 2.0f, 0f), new Vector3(1.24f, 0.06f, 0.08f), castShadows: false);
        SceneKit.Part("CageBase", cage.Transform, MeshFactory.Torus(0.62f, 0.05f, 16, 4), CageBars, new Vector3(0f, 0.05f, 0f), new Vector3(1f, 0.5f, 1f), castShadows: false);
        cage.SetActive(false);
        bot.cage = cage.Transform;

        var dust = new GameObject("CageDust");
        dust.Transform.SetParent(bot.Transform, false);
        bot.cageParticle = dust.AddComponent<ParticleSystem>(p => { ParticlePresets.DustPuff(p); p.PlayOnAwake = false; });

        var caught = new GameObject("Caught");
        caught.Transform.SetParent(bot.Transform, false);
        caught.Transform.LocalPosition = new Vector3(0f, 2.6f, 0f);
        caught.AddComponent<TextLabel>(l => { l.Text = "CAUGHT!"; l.Size = 0.35f; l.Color = Color.FromHex("#FF4D6D"); l.OutlineColor = Color.White; });
        caught.SetActive(false);
        bot.caught = caught;
    }
}

using System.Numerics;
using LastStanding.Engine.Core;
using LastStanding.Engine.Input;
using LastStanding.Engine.Mathematics;
using LastStanding.Engine.Navigation;
using LastStanding.Engine.Physics;
using LastStanding.Engine.Rendering;
using LastStanding.Engine.Rendering.Effects;
using LastStanding.Game.Characters;
using LastStanding.Game.Characters.Models;
using LastStanding.Game.Characters.Props;
using LastStanding.Game.Core;
using MeshFactory = LastStanding.Engine.Rendering.Meshes.Meshes;
using static LastStanding.Game.Minigames.Game24.G24_Layout;

namespace LastStanding.Game.Minigames.Game24;

public static partial class G24_Scene
{
    /// <summary>Seekers run a little faster than hunters, and the player faster than both.</summary>
    public const float SeekerSpeed = 3.4f;
    /// <summary>Radius in which a hunter bot looks for seekers.</summary>
    public const float DetectionRadius = 5.5f;
    /// <summary>A player this close is chased before any nearer seeker.</summary>
    public const float PriorityDistance = 3.5f;
    /// <summary>Where a bot counts as arrived at a key hole.</summary>
    const float BotStoppingDistance = 0.3f;
    const float LabelHeight = 2.35f;
    /// <summary>Gap kept between trigger volumes and the floor.</summary>
    const float FloorClearance = 0.05f;
    const float TowerHeight = 3f;
    const int TracerPoolSize = 4;
    const int MaxBib = 455;

    static readonly Material Club = SceneKit.Mat("G24 Club", "#5A3A22", 0.3f);
    static readonly Material ClubTip = SceneKit.Mat("G24 ClubTip", "#C0C4CC", 0.8f);
    static readonly Material Tower = SceneKit.Mat("G24 Tower", "#6C5CE7", 0.3f);

    static G24_Player BuildPlayer(G24_UIManager ui)
    {
        var joystick = ui.joystick!.GetComponent<FloatingJoystick>();
        var player = ContestantFactory.CreatePlayer<G24_Player>(null, PlayerStart, p =>
        {
            p.floatingJoystick = joystick;
            p.seekerLayer = ContestantLayer;
        }, init: false);
        var go = player.GameObject;
        go.Layer = ContestantLayer;
        // the player moves with a sliding capsule; it is also the volume the bots and keys feel
        if (go.GetComponent<CapsuleCollider>() is { } touch) touch.Enabled = false;
        player.mover = go.AddComponent<CharacterController>(c =>
        {
            c.Radius = ContestantFactory.BodyRadius; c.Height = ContestantFactory.BodyHeight;
            c.Center = new Vector3(0f, ContestantFactory.BodyHeight * 0.5f, 0f);
        });
        player.obstacle = go.AddComponent<NavMeshObstacle>(o => { o.Shape = NavMeshObstacleShape.Capsule; o.Radius = 0.6f; o.Height = 2f; o.Center = new Vector3(0f, 1f, 0f); });
        player.obstacle.Enabled = false;
        player.typeText = Label(go.Transform);
        player.weapon = Weapon(player);
        var camTrans = new GameObject("camTrans").Transform;
        camTrans.SetParent(go.Transform, false);
        player.camTrans = camTrans;
        PoseOnlyWhenDrawn(player);
        return player;
    }

    /// <summary>
    /// No rule of the hunt reads a contestant's limbs (touches are the body's volume), so a run that draws nothing
    /// skips their poses; in the window they are posed every frame as before.
    /// </summary>
    public static void PoseOnlyWhenDrawn(Character c)
    {
        foreach (var a in new[] { c.characterAnimator, c.characterAnimatorMouse })
            if (a is not null) a.CullUpdateTransforms = true;
    }

    static List<G24_BotPlayer> BuildBots()
    {
        var random = World.Current.Random;
        var bots = new List<G24_BotPlayer>(BotCount);
        var bibs = new HashSet<int>();
        var starts = BotStarts(BotCount);
        for (int i = 0; i < BotCount; i++)
        {
            int bib;
            do bib = random.Range(1, MaxBib + 1); while (!bibs.Add(bib));
            var bot = ContestantFactory.CreateBot<G24_BotPlayer>(null, starts[i], b =>
            {
                b.detectionRadius = DetectionRadius;
                b.priorityDistance = PriorityDistance;
                b.seekerLayer = SeekerMask;
            }, bibNumber: bib);
            var go = bot.GameObject;
            go.Layer = ContestantLayer;
            go.Transform.Rotation = Rot.LookRotation(PlayerStart - starts[i] with { Y = 0f });
            bot.agent = go.AddComponent<NavMeshAgent>(a =>
            {
                a.Speed = SeekerSpeed; a.StoppingDistance = BotStoppingDistance; a.Radius = 0.35f; a.AngularSpeed = 540f; a.Acceleration = 14f;
            });
            bot._coll = go.GetComponent<CapsuleCollider>();
            // lifted off the floor: a volume resting on the floor would be tested against it on every step
            if (bot._coll is CapsuleCollider capsule) capsule.Center += new Vector3(0f, FloorClearance, 0f);
            bot.typeText = Label(go.Transform);
            bot.typeText.Text = "";
            bot.weapon = Weapon(bot);
            bot.weapon.SetActive(false);
            bot.PlayAnim("Idle");
            PoseOnlyWhenDrawn(bot);
            bots.Add(bot);
        }
        return bots;
    }

    /// <summary>The side label floating over a contestant.</summary>
    static TextLabel Label(Transform owner)
    {
        var go = new GameObject("TypeText");
        go.Transform.SetParent(owner, false);
        go.Transform.LocalPosition = new Vector3(0f, LabelHeight, 0f);
        return go.AddComponent<TextLabel>(t => { t.Size = 0.34f; t.Text = ""; });
    }

    /// <summary>The hunter's club, in the right hand.</summary>
    static GameObject Weapon(Character owner)
    {
        var parts = owner.GetComponent<Characters.Rigs.RigParts>()!;
        var club = new GameObject("Weapon").Transform;
        club.SetParent(parts.HandRAttach, false);
        club.LocalRotation = Rot.Euler(90f, 0f, 0f);
        SceneKit.Part("Handle", club, MeshFactory.Cylinder(8), Club, new Vector3(0f, 0.25f, 0f), new Vector3(0.07f, 0.5f, 0.07f));
        SceneKit.Part("Head", club, MeshFactory.Cylinder(8), ClubTip, new Vector3(0f, 0.55f, 0f), new Vector3(0.14f, 0.22f, 0.14f));
        return club.GameObject;
    }

    /// <summary>Two guards on towers outside the south corners, watching the yard.</summary>
    static List<EnemyShooting> BuildGuards()
    {
        var guards = new List<EnemyShooting>();
        foreach (float side in new[] { -1f, 1f })
        {
            var at = new Vector3(side * (YardHalfWidth + 2.2f), 0f, YardSouth - 1.5f);
            SceneKit.Part("Tower", null, MeshFactory.RoundedBox(), Tower, at + new Vector3(0f, TowerHeight * 0.5f, 0f), new Vector3(2.2f, TowerHeight, 2.2f));
            SceneKit.Part("TowerTop", null, Box, WallTop, at + new Vector3(0f, TowerHeight + 0.05f, 0f), new Vector3(2.4f, 0.1f, 2.4f), castShadows: false);
            var guard = GuardModel.Build(null, at + new Vector3(0f, TowerHeight + 0.1f, 0f), "Guard");
            guard.Transform.LocalScale = new Vector3(1.2f);
            guard.Transform.Rotation = Rot.LookRotation(new Vector3(-side, 0f, 1f));
            guards.Add(guard);
        }
        var template = new GameObject("Tracer");
        template.AddComponent<LineRenderer>(l => { l.Width = 0.12f; l.Color = Color.FromHex("#FFF27A"); });
        template.SetActive(false);
        var pool = new GameObject("ObjectPool");
        template.Transform.SetParent(pool.Transform, false);
        pool.AddComponent<ObjectPool>(p => p.bulletItem = new Pool { go = template, count = TracerPoolSize });
        return guards;
    }
}

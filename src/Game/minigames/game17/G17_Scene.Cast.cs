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
using LastStanding.Game.Minigames.Game24;
using MeshFactory = LastStanding.Engine.Rendering.Meshes.Meshes;

namespace LastStanding.Game.Minigames.Game17;

public static partial class G17_Scene
{
    /// <summary>Seekers run a little faster than hunters, and the player faster than both.</summary>
    public const float SeekerSpeed = 3.8f;
    /// <summary>Radius in which a hunter bot looks for seekers.</summary>
    public const float DetectionRadius = 2.5f;
    /// <summary>Hunters walk a beat of this radius round where they stand, so the park has quieter corners to hide in.</summary>
    public const float HunterBeat = 4f;
    /// <summary>Radius of a seeker's wander step: the park is small, so shorter walks keep the seekers turning.</summary>
    public const float SeekerWander = 7f;
    /// <summary>A player this close is chased before any nearer seeker.</summary>
    public const float PriorityDistance = 3.5f;
    /// <summary>Room a seeker keeps round itself: hunters plough straight on, so seekers step aside early.</summary>
    const float SeekerRoom = 0.7f;
    /// <summary>Gap kept between trigger volumes and the floor.</summary>
    const float FloorClearance = 0.05f;
    const float MarkHeight = 3f;
    const int MaxBib = 455;

    static readonly Color SeekerGreen = new(0f, 1f, 0f, 1f);
    static readonly Color SeekerMark = Color.FromHex("#36D96B");
    static readonly Material Tower = SceneKit.Mat("G17 Tower", "#F2A541", 0.3f);
    static readonly Material TowerTop = SceneKit.Mat("G17 TowerTop", "#FFF4E8", 0.3f);
    static readonly Material MarkMaterial = new("G17 Mark", Color.White) { Unlit = true };
    static readonly Material PlayerMark = new("G17 PlayerMark", Color.FromHex("#FFD23F")) { Unlit = true };

    /// <summary>Where the bots stand when the scene loads: a ring round the player, none close enough to catch it at once.</summary>
    static Vector3 BotStart(int i)
    {
        float ring = i % 2 == 0 ? 6.5f : 11.5f;
        float a = i * MathF.Tau / BotCount + (i % 2) * 0.25f;
        var p = new Vector3(MathF.Sin(a) * ring, 0f, MathF.Cos(a) * ring);
        p.X = Math.Clamp(p.X, -HalfSize + 1.2f, HalfSize - 1.2f);
        p.Z = Math.Clamp(p.Z, -HalfSize + 1.2f, HalfSize - 1.2f);
        return p;
    }

    static G17_Player BuildPlayer(G17_UIManager ui)
    {
        var joystick = ui.joystick!.GetComponent<FloatingJoystick>();
        var player = ContestantFactory.CreatePlayer<G17_Player>(null, PlayerStart, p => p.floatingJoystick = joystick, init: false);
        var go = player.GameObject;
        go.Layer = ContestantLayer;
        // the player moves with a sliding capsule; it is also the volume the bots feel
        if (go.GetComponent<CapsuleCollider>() is { } touch) touch.Enabled = false;
        player.mover = go.AddComponent<CharacterController>(c =>
        {
            c.Radius = ContestantFactory.BodyRadius; c.Height = ContestantFactory.BodyHeight;
            c.Center = new Vector3(0f, ContestantFactory.BodyHeight * 0.5f, 0f);
        });
        player.obstacle = go.AddComponent<NavMeshObstacle>(o => { o.Shape = NavMeshObstacleShape.Capsule; o.Radius = 0.6f; o.Height = 2f; o.Center = new Vector3(0f, 1f, 0f); });
        player.obstacle.Enabled = false;
        player.typeText = G24_HuntKit.Label(go.Transform, "Seeker", SeekerGreen);
        player.weapon = G24_HuntKit.Weapon(player);
        Mark(go.Transform, PlayerMark, 1.6f);
        var camTrans = new GameObject("camTrans").Transform;
        camTrans.SetParent(go.Transform, false);
        player.camTrans = camTrans;
        G24_HuntKit.PoseOnlyWhenDrawn(player);
        return player;
    }

    static List<G24_BotPlayer> BuildBots()
    {
        var random = World.Current.Random;
        var bots = new List<G24_BotPlayer>(BotCount);
        var bibs = new HashSet<int>();
        for (int i = 0; i < BotCount; i++)
        {
            int bib;
            do bib = random.Range(1, MaxBib + 1); while (!bibs.Add(bib));
            var at = BotStart(i);
            var bot = ContestantFactory.CreateBot<G24_BotPlayer>(null, at, b =>
            {
                b.detectionRadius = DetectionRadius;
                b.priorityDistance = PriorityDistance;
                b.seekerLayer = SeekerMask;
                b.hunterMoveRadius = HunterBeat;
                b.moveRadius = SeekerWander;
            }, bibNumber: bib);
            var go = bot.GameObject;
            go.Layer = ContestantLayer;
            go.Transform.Rotation = Rot.LookRotation(PlayerStart - at);
            bot.agent = go.AddComponent<NavMeshAgent>(a => { a.Speed = SeekerSpeed; a.StoppingDistance = 0.3f; a.Radius = SeekerRoom; a.AngularSpeed = 540f; a.Acceleration = 14f; });
            bot._coll = go.GetComponent<CapsuleCollider>();
            // lifted off the floor: a volume resting on the floor would be tested against it on every step
            if (bot._coll is CapsuleCollider capsule) capsule.Center += new Vector3(0f, FloorClearance, 0f);
            bot.typeText = G24_HuntKit.Label(go.Transform, "", Color.White);
            bot.weapon = G24_HuntKit.Weapon(bot);
            bot.weapon.SetActive(false);
            bot.minimapIcon = Mark(go.Transform, MarkMaterial, 1.1f);
            bot.minimapIcon.ColorOverride = SeekerMark;
            bot.PlayAnim("Idle");
            G24_HuntKit.PoseOnlyWhenDrawn(bot);
            bots.Add(bot);
        }
        return bots;
    }

    /// <summary>A flat disc over a contestant that only the minimap camera sees.</summary>
    static MeshRenderer Mark(Transform owner, Material material, float size)
    {
        var mark = SceneKit.Part("MinimapMark", owner, MeshFactory.Cylinder(12), material, new Vector3(0f, MarkHeight, 0f), new Vector3(size, 0.05f, size), castShadows: false);
        mark.GameObject.Layer = MarkLayer;
        return mark;
    }

    /// <summary>Two guards on towers outside the south corners, watching the park.</summary>
    static List<EnemyShooting> BuildGuards() => G24_HuntKit.Guards(HalfSize + 2.4f, -HalfSize - 1.5f, Tower, TowerTop);
}

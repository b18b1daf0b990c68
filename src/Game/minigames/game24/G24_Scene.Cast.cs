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
    /// <summary>Gap kept between trigger volumes and the floor.</summary>
    const float FloorClearance = 0.05f;
    const int MaxBib = 455;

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
        player.typeText = G24_HuntKit.Label(go.Transform, "", Color.White);
        player.weapon = G24_HuntKit.Weapon(player);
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
            bot.typeText = G24_HuntKit.Label(go.Transform, "", Color.White);
            bot.typeText.Text = "";
            bot.weapon = G24_HuntKit.Weapon(bot);
            bot.weapon.SetActive(false);
            bot.PlayAnim("Idle");
            G24_HuntKit.PoseOnlyWhenDrawn(bot);
            bots.Add(bot);
        }
        return bots;
    }

    /// <summary>Two guards on towers outside the south corners, watching the yard.</summary>
    static List<EnemyShooting> BuildGuards() => G24_HuntKit.Guards(YardHalfWidth + 2.2f, YardSouth - 1.5f, Tower, WallTop);
}

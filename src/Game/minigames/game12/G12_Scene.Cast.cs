/*
 * Puts the characters of the carousel level into the scene, along with the winner's podium and the
 * arrow that marks a horse. Build runs these methods in turn and hands their results to the level
 * manager, except the podium, which is scenery. The interface has to exist before the player,
 * whose joystick is taken from it. Guards and arrow follow the shared arena and horse sizes, but
 * the bots' ring radii are plain numbers, so a smaller wheel needs them changed by hand.
 */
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

namespace LastStanding.Game.Minigames.Game12;

public static partial class G12_Scene
{
    /// <summary>Bots on the wheel at the start.</summary>
    public const int BotCount = 11;
    const int GuardCount = 4;
    const int BulletPoolSize = 8;
    static readonly Material Tower = SceneKit.Mat("G12 Tower", "#5B5F97", 0.3f);
    static readonly Material Podium = SceneKit.Mat("G12 Podium", "#FFC83A", 0.6f);
    static readonly Material Pointer = new("G12 Pointer", Color.FromHex("#FFE04A")) { Emission = Color.FromHex("#6B5200"), Glossiness = 0.5f };

    static G12_Player BuildPlayer(G12_UIManager ui)
    {
        // Without a joystick in the interface this stays null, and the player then reads a stick
        // of zero and stands still.
        var joystick = ui.joystick?.GetComponent<FloatingJoystick>();
        var player = ContestantFactory.CreatePlayer<G12_Player>(null, PlayerStart, p => { p.floatingJoystick = joystick; p.canPosing = true; }, init: false);
        // The centre sits at half the height, which puts the capsule's bottom at the player's
        // origin, its feet. Steering goes through rb and does nothing while it is null.
        player.rb = player.GameObject.AddComponent<CharacterController>(c => { c.Radius = 0.3f; c.Height = 1.5f; c.Center = new Vector3(0f, 0.75f, 0f); });
        return player;
    }

    static G12_BotManager BuildBots()
    {
        var group = new GameObject("G12_BotManager");
        var bots = new List<G12_BotPlayer>();
        for (int i = 0; i < BotCount; i++)
        {
            // spread over the wheel in two rings, clear of the centre pole and the player's spot
            float ring = i % 2 == 0 ? 3.2f : 6f;
            // Eleven even steps of about 32.7 degrees, shifted by 0.4 radians: bot 0 stands at
            // about 39 degrees on the inner ring. Bot 4, at about 170 degrees, comes within 1.5
            // units of the player's start at 180.
            float a = (i + 0.5f) * 2f * MathF.PI / BotCount + 0.4f;
            var at = new Vector3(MathF.Sin(a) * ring, 0f, MathF.Cos(a) * ring);
            // The remainder is taken before 12 is added, so bot 9 wears 381 and bot 10 wraps round
            // to 22; the eleven numbers all differ.
            var bot = ContestantFactory.CreateBot<G12_BotPlayer>(group.Transform, at, init: false, bibNumber: 12 + i * 41 % 400);
            // The tangent of the ring: a bot at +Z faces +X, the way the wheel turns.
            bot.Transform.Rotation = Rot.LookRotation(Vector3.Normalize(new Vector3(at.Z, 0f, -at.X)));
            bot.agent = bot.GameObject.AddComponent<NavMeshAgent>(n => { n.Speed = bot.moveSpeed; n.StoppingDistance = 0.3f; n.Radius = 0.3f; n.Acceleration = 20f; n.AngularSpeed = 540f; });
            // The tag sits on a child with its own layer, so this volume can be filtered apart
            // from the body.
            var col = new GameObject("col") { Tag = G12_Horse.FriendTag, Layer = G12_Layers.BotVolumes };
            col.Transform.SetParent(bot.Transform, false);
            col.AddComponent<CapsuleCollider>(c => { c.IsTrigger = true; c.Radius = 0.3f; c.Height = 1.5f; c.Center = new Vector3(0f, 0.75f, 0f); });
            bot.col = col;
            CullPose(bot);
            // the horses catch the "Friend" trigger; the body's own trigger would only add work to every physics step
            if (bot.GetComponent<CapsuleCollider>() is { IsTrigger: true } body) body.Enabled = false;
            bots.Add(bot);
        }
        return group.AddComponent<G12_BotManager>(m => m.botPlayers = bots);
    }

    /// <summary>Guards on towers in the four corners, facing the wheel.</summary>
    static List<EnemyShooting> BuildGuards()
    {
        var bullet = new GameObject("Bullet");
        bullet.AddComponent<LineRenderer>(l => { l.Width = 0.05f; l.Color = Color.FromHex("#FFF27A"); });
        // Inactive, so the bullet handed to the pool does not show in the scene by itself.
        bullet.SetActive(false);
        new GameObject("ObjectPool").AddComponent<ObjectPool>(p => { p.bulletItem.go = bullet; p.bulletItem.count = BulletPoolSize; });
        var guards = new List<EnemyShooting>();
        for (int i = 0; i < GuardCount; i++)
        {
            // Odd multiples of 45 degrees, so 45, 135, 225 and 315: the corners of the square
            // arena.
            float a = (i * 2 + 1) * MathF.PI / GuardCount;
            var at = new Vector3(MathF.Sin(a), 0f, MathF.Cos(a)) * (ArenaHalf - 1.2f);
            SceneKit.Part("GuardTower", null, MeshFactory.Cylinder(12), Tower, at + new Vector3(0f, 0.9f, 0f), new Vector3(1.4f, 1.8f, 1.4f));
            // The tower is 1.8 high and centred at 0.9, so the guard's feet rest on its top.
            var guard = GuardModel.Build(null, at + new Vector3(0f, 1.8f, 0f));
            guard.Transform.Rotation = Rot.LookRotation(-at);
            if (guard.enemyAnimator is not null) guard.enemyAnimator.CullUpdateTransforms = true;
            guards.Add(guard);
        }
        return guards;
    }

    /// <summary>No rule reads a bot's pose, so when nothing is drawn (headless play) its bones are left alone.</summary>
    static void CullPose(Character c)
    {
        if (c.characterAnimator is not null) c.characterAnimator.CullUpdateTransforms = true;
        if (c.characterAnimatorMouse is not null) c.characterAnimatorMouse.CullUpdateTransforms = true;
    }

    /// <summary>
    /// The slab's upper face ends 0.025 below the given point, so a winner placed there stands just
    /// on it.
    /// </summary>
    static void BuildPodium(Vector3 top) =>
        SceneKit.Part("WinPodium", null, MeshFactory.Cylinder(24), Podium, top - Vector3.UnitY * 0.2f, new Vector3(1.6f, 0.35f, 1.6f));

    /// <summary>An arrow that bobs over the horse nearest the player in the first round.</summary>
    static GameObject BuildHorsePointer()
    {
        var marker = new GameObject("horseTutorial");
        marker.Transform.Position = new Vector3(0f, HorseHeight + 1.9f, 0f);
        // Turned over so the cone's tip points down at the horse.
        SceneKit.Part("Arrow", marker.Transform, MeshFactory.Cone(4), Pointer, Vector3.Zero, new Vector3(0.7f, 0.9f, 0.7f), Rot.Euler(180f, 0f, 0f), castShadows: false);
        marker.AddComponent<Hub.Screens.Bob>(b => b.amount = 0.2f);
        marker.SetActive(false);
        return marker;
    }
}

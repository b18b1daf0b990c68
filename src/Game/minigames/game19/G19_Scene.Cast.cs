/*
 * Builds the people and helper objects of the mingle hall: the bots with their manager, the guards
 * with their pooled bullets, the first round's marker and arrow, the confetti and the ad boards.
 * Each builder creates its objects in code and returns what the caller must pass on. The marker,
 * arrow, confetti and bullet are left inactive, and G19_LevelManager shows the marker and confetti
 * when a round calls for them. Positions on a ring use sine for X and cosine for Z, so angle zero
 * lies on +Z.
 */
using System.Numerics;
using LastStanding.Engine.Core;
using LastStanding.Engine.Mathematics;
using LastStanding.Engine.Navigation;
using LastStanding.Engine.Rendering;
using LastStanding.Engine.Rendering.Effects;
using LastStanding.Game.Characters;
using LastStanding.Game.Characters.LevelCam;
using LastStanding.Game.Characters.Models;
using LastStanding.Game.Characters.Props;
using LastStanding.Game.Core;
using MeshFactory = LastStanding.Engine.Rendering.Meshes.Meshes;

namespace LastStanding.Game.Minigames.Game19;

public static partial class G19_Scene
{
    public const float BotSpeed = 3.6f;
    /// <summary>
    /// Copies asked of the bullet pool, one more than the number of guards.
    /// </summary>
    const int BulletPoolSize = 6;
    const int GuardCount = 5;
    static readonly Material Tower = SceneKit.Mat("G19 Tower", "#311B92", 0.3f);
    static readonly Material Marker = new("G19 Marker", Color.FromHex("#FFEB3B")) { Emission = Color.FromHex("#806A00") };

    static G19_BotManager BuildBots()
    {
        var root = new GameObject("BotManager");
        var bots = new List<G19_BotPlayer>();
        for (int i = 0; i < BotCount; i++)
        {
            // Bots are spread evenly round the circle while the radius alternates between 4.2 and
            // 2.6, so neighbours stand in two staggered rings.
            float a = i * MathF.PI * 2f / BotCount + 0.3f;
            float r = i % 2 == 0 ? 4.2f : 2.6f;
            var at = new Vector3(MathF.Sin(a) * r, 0f, MathF.Cos(a) * r);
            var bot = ContestantFactory.CreateBot<G19_BotPlayer>(root.Transform, at, b =>
            {
                b.GameObject.Tag = G19_AreaMingle.FriendTag;
                // Once G19_Layers.Separate has run, this layer meets the room volumes but not the
                // default layer, so the bots are steered by their agents and not stopped by wall
                // colliders.
                b.GameObject.Layer = G19_Layers.Bodies;
                b.agent = b.GameObject.AddComponent<NavMeshAgent>(n => { n.Speed = BotSpeed; n.StoppingDistance = 0.3f; n.Radius = 0.3f; n.Acceleration = 20f; n.AngularSpeed = 540f; });
            }, init: false, bibNumber: 11 + i * 29);
            // The radius is at least 2.6, so the direction to the centre is never zero.
            bot.Transform.Rotation = Rot.LookRotation(-at);
            CullPose(bot);
            bots.Add(bot);
        }
        return root.AddComponent<G19_BotManager>(m => m.botPlayers = bots);
    }

    /// <summary>No rule reads a contestant's pose, so when nothing is drawn (headless play) its bones are left alone.</summary>
    static void CullPose(Character c)
    {
        if (c.characterAnimator is not null) c.characterAnimator.CullUpdateTransforms = true;
        if (c.characterAnimatorMouse is not null) c.characterAnimatorMouse.CullUpdateTransforms = true;
    }

    /// <summary>Guards on towers between the rooms, facing the middle.</summary>
    static List<EnemyShooting> BuildGuards()
    {
        // The bullet is only a template for the pool, so it is switched off before the pool
        // receives it.
        var bullet = new GameObject("Bullet");
        bullet.AddComponent<LineRenderer>(l => { l.Width = 0.05f; l.Color = Color.FromHex("#FFF27A"); });
        bullet.SetActive(false);
        new GameObject("ObjectPool").AddComponent<ObjectPool>(p => { p.bulletItem.go = bullet; p.bulletItem.count = BulletPoolSize; });
        var guards = new List<EnemyShooting>();
        for (int i = 0; i < GuardCount; i++)
        {
            // Odd multiples of half a room's share of the circle: with ten rooms the angles would
            // be 18, 54, 90, 126 and 162 degrees.
            float a = (i * 2 + 1) * MathF.PI / RoomCount;
            var at = new Vector3(MathF.Sin(a), 0f, MathF.Cos(a)) * (RoomRing + 1.2f);
            SceneKit.Part("GuardTower", null, MeshFactory.Cylinder(12), Tower, at + new Vector3(0f, 0.9f, 0f), new Vector3(1.2f, 1.8f, 1.2f));
            // The tower is 1.8 high and centred at 0.9, so its top is at 1.8, where the guard
            // stands.
            var guard = GuardModel.Build(null, at + new Vector3(0f, 1.8f, 0f));
            guard.Transform.Rotation = Rot.LookRotation(-at);
            if (guard.enemyAnimator is not null) guard.enemyAnimator.CullUpdateTransforms = true;
            guards.Add(guard);
        }
        return guards;
    }

    /// <summary>The first round's room marker, the arrow at the player's feet and the round's confetti.</summary>
    static (GameObject marker, DirectionalArrow arrow, GameObject confetti) BuildHelpers(G19_Player player)
    {
        var marker = new GameObject("areaTutorial");
        // TutorialAreaMingle moves the marker to a room volume's centre, 1.1 above the room's
        // origin, so the offset of -0.9 leaves the ring 0.2 above that origin.
        SceneKit.Part("Ring", marker.Transform, MeshFactory.Torus(0.5f, 0.04f, 32, 6), Marker, new Vector3(0f, -0.9f, 0f), new Vector3(3.2f, 1f, 3.2f), castShadows: false);
        SceneKit.Part("Arrow", marker.Transform, MeshFactory.Cone(4), Marker, new Vector3(0f, 3.2f, 0f), new Vector3(0.7f, 0.9f, 0.7f), Rot.Euler(180f, 0f, 0f), castShadows: false);
        marker.AddComponent<Hub.Screens.Bob>(b => b.amount = 0.12f);
        marker.SetActive(false);

        var arrowObject = new GameObject("arrow");
        // As a child of the player the arrow travels with it; both parts lie ahead along local +Z.
        arrowObject.Transform.SetParent(player.Transform, false);
        arrowObject.Transform.LocalPosition = new Vector3(0f, 0.08f, 0f);
        SceneKit.Part("Shaft", arrowObject.Transform, MeshFactory.Box(), Marker, new Vector3(0f, 0f, 1.1f), new Vector3(0.18f, 0.03f, 0.8f), castShadows: false);
        SceneKit.Part("Head", arrowObject.Transform, MeshFactory.Cone(3), Marker, new Vector3(0f, 0f, 1.7f), new Vector3(0.5f, 0.45f, 0.06f), Rot.Euler(90f, 0f, 0f), castShadows: false);
        var arrow = arrowObject.AddComponent<DirectionalArrow>();
        arrowObject.SetActive(false);

        var confetti = new GameObject("confetti");
        // PlayOnAwake is cleared after the preset, so the preset cannot turn it back on; WinRound
        // reactivates the object and plays it.
        confetti.AddComponent<ParticleSystem>(p => { ParticlePresets.Confetti(p); p.PlayOnAwake = false; });
        confetti.SetActive(false);
        return (marker, arrow, confetti);
    }

    /// <summary>
    /// The distances follow HallRadius, so they change along with the hall.
    /// </summary>
    static List<IImmersiveModel> BuildAdBoards() =>
        SceneKit.AdBoardPairs([0f], HallRadius - 0.2f, 2.2f, 2.4f, 90f, Vector3.Zero, new Vector3(HallRadius * 2f, 3f, HallRadius * 2f));
}

/*
 * Assembles the hide-and-seek maze in code: Build creates the objects, then hands their references
 * to a G18_LevelManager, which is activated last. The private builders return the component or
 * object the manager or player needs, so control runs straight down Build and the order follows
 * those dependencies: interface before player, hiders before their bot manager. The seeker's
 * helpers (cone, glow and arrow) are children of its transform and therefore follow it without
 * code of their own. The cone, seek ring and arrow are left inactive and must be switched on
 * during play.
 */
using System.Numerics;
using LastStanding.Engine.Core;
using LastStanding.Engine.Input;
using LastStanding.Engine.Mathematics;
using LastStanding.Engine.Navigation;
using LastStanding.Engine.Physics;
using LastStanding.Engine.Rendering;
using LastStanding.Engine.Rendering.Effects;
using LastStanding.Engine.Scenes;
using LastStanding.Game.Characters;
using LastStanding.Game.Characters.LevelCam;
using LastStanding.Game.Characters.Models;
using LastStanding.Game.Characters.Props;
using LastStanding.Game.Core;
using MeshFactory = LastStanding.Engine.Rendering.Meshes.Meshes;

namespace LastStanding.Game.Minigames.Game18;

/// <summary>
/// Builds "Game_18": a dim hedge maze at dusk with lanterns, seven hiders on their patrol rounds with a cage hanging
/// over each, the seeker with its vision cone, glow ring and guide arrow, two guards on the outer wall, the camera
/// and the interface.
/// </summary>
public static partial class G18_Scene
{
    /// <summary>Seconds on the clock.</summary>
    public const int LevelTime = 120;
    /// <summary>How near (metres) the seeker must come for a hider to show.</summary>
    public const float SightRadius = 2.6f;
    /// <summary>Reach and width of the vision cone in front of the seeker.</summary>
    public const float ConeLength = 3.6f;
    /// <summary>
    /// ConeLength and ConeWidth size both the visible fan and the trigger box in BuildCone, so
    /// changing either alters what the player sees and what the cone catches together.
    /// </summary>
    public const float ConeWidth = 2.6f;
    public const float CageHeight = 4.5f;
    public const float HiderSpeed = 1.8f;
    /// <summary>
    /// Copied into the player's moveSpeed by BuildPlayer. Against HiderSpeed it is 5 / 1.8, about
    /// 2.8 times as fast, so changing one shifts the balance of the chase.
    /// </summary>
    public const float SeekerSpeed = 5f;
    /// <summary>The follow camera, high over the seeker so the paths around it read.</summary>
    public static readonly Vector3 CamOffset = new(0f, 21f, -8.5f);
    public const float CamPitch = 64f;

    public static void Build(Scene scene)
    {
        SceneLook.HazySky(new Color(0.22f, 0.22f, 0.36f), Color.FromHex("#1B1F4A"), Color.FromHex("#5B4A7A"), 30f, 90f);
        var start = CellCentre(PlayerCell);
        // Starts slightly higher and further back than the follow offset: CamOffset plus (0, 2,
        // -1) gives (0, 23, -9.5) from the seeker. It looks at a point 3 ahead of the seeker,
        // which tilts the view down by about 61 degrees.
        var camInit = SceneKit.Pose("camInit", start + CamOffset + new Vector3(0f, 2f, -1f), lookAt: start + new Vector3(0f, 0f, 3f));
        var rig = SceneKit.CameraRig(camInit, new SceneKit.CameraSettings(FieldOfView: 55f, FarClip: 120f, Clear: Color.FromHex("#1B1F4A")));
        var manager = SceneKit.Controller<G18_LevelManager>();
        manager.levelTime = LevelTime;

        BuildMaze();
        var ui = BuildInterface(manager, rig.cam!);
        var player = BuildPlayer(ui, start);
        var hiders = BuildHiders();
        var botManager = new GameObject("BotManager").AddComponent<G18_BotManager>(m => m.botPlayers.AddRange(hiders));
        var guards = BuildGuards();
        BuildBulletPool();

        manager._player = player;
        manager._uiManager = ui;
        manager.camInit = camInit;
        manager.botManager = botManager;
        manager.seekHighlight = BuildSeekHighlight();
        manager.arrow = BuildArrow(player);
        // Needs at least one hider, since indexing an empty list throws. The first one built
        // becomes the tutorial's target.
        manager.tutorialTarget = hiders[0].Transform;
        manager.enemyShootings.AddRange(guards);
        manager.uiDead = ui.timeUp;
        manager.winOffset = new Vector3(0f, 6f, -6f);
        manager.winRotation = Rot.Euler(40f, 0f, 0f);
        // Must stay after the assignments above, so that the manager is activated with its player,
        // interface, bots and guards already set.
        SceneKit.Activate(manager);
    }

    static G18_Player BuildPlayer(G18_UIManager ui, Vector3 start)
    {
        // A missing joystick object or component gives null here, and the player is still built,
        // with floatingJoystick left null.
        var joystick = ui.joystick?.GetComponent<FloatingJoystick>();
        var player = ContestantFactory.CreatePlayer<G18_Player>(null, start, p =>
        {
            p.floatingJoystick = joystick;
            p.moveSpeed = SeekerSpeed;
        }, init: false);
        CullPose(player);
        var go = player.GameObject;
        // the seeker's body never blocks the sight line from a hider to the cone
        go.Layer = Layers.IgnoreRaycast;
        if (go.GetComponent<CapsuleCollider>() is { } capsule) capsule.Enabled = false;
        // Takes over from the capsule disabled above. With height 1.5 and its centre at 0.75, the
        // controller runs from 0 to 1.5, which puts its base at the transform's origin; change the
        // two values together.
        player.rb = go.AddComponent<CharacterController>(c => { c.Radius = 0.3f; c.Height = 1.5f; c.Center = new Vector3(0f, 0.75f, 0f); });
        // Runs before the cone, glow and arrow are attached, so none of their renderers can end up
        // among the outlined ones. Passing true takes in inactive children as well, and "Pointer"
        // is skipped by name, so renaming that object would add it to the outline.
        foreach (var r in go.GetComponentsInChildren<MeshRenderer>(true))
            if (r.GameObject.Name != "Pointer") player.outlineRenderers.Add(r);
        player.visionCone = BuildCone(player.Transform);

        // a lantern glow that travels with the seeker through the dim maze
        var glow = new GameObject("SeekerGlow");
        glow.Transform.SetParent(player.Transform, false);
        glow.Transform.LocalPosition = new Vector3(0f, 3f, 0.8f);
        glow.AddComponent<Light>(l => { l.Type = LightType.Point; l.Color = Color.FromHex("#FFE3A3"); l.Intensity = 1.1f; l.Range = 7.5f; l.Shadows = LightShadows.None; });
        return player;
    }

    /// <summary>
    /// These three materials are static and shared by each scene built, so altering one at run time
    /// carries over to the next build.
    /// </summary>
    static readonly Material ConeMat = new("G18 Cone", new Color(1f, 0.93f, 0.5f, 0.5f)) { Transparent = true, Unlit = true };
    static readonly Material RingMat = new("G18 Ring", Color.FromHex("#FF4D6D")) { Emission = Color.FromHex("#B0203A"), Unlit = true };
    static readonly Material ArrowMat = new("G18 Arrow", Color.FromHex("#FFD23F")) { Emission = Color.FromHex("#A07010"), Unlit = true };

    /// <summary>The vision cone: a pale fan of light on the floor ahead of the seeker, with its catching volume.</summary>
    static GameObject BuildCone(Transform player)
    {
        var cone = new GameObject("VisionCone") { Tag = G18_BotPlayer.ConeTag };
        cone.Transform.SetParent(player, false);
        cone.Layer = Layers.IgnoreRaycast;
        // The quarter turn about X lays the mesh down: its Y axis, scaled to ConeLength, points
        // ahead of the seeker, and its Z axis, scaled to 0.02, becomes the thickness. The small
        // height of 0.06 keeps the fan just above the floor.
        var fan = SceneKit.Part("ConeLight", cone.Transform, MeshFactory.Cone(3), ConeMat, new Vector3(0f, 0.06f, ConeLength * 0.5f + 0.2f),
            new Vector3(ConeWidth, ConeLength, 0.02f), Rot.Euler(90f, 0f, 0f), castShadows: false);
        fan.GameObject.Layer = Layers.IgnoreRaycast;
        // Along Z the box is centred at 3.6 / 2 + 0.3 = 2.1 and so reaches from 0.3 to 3.9 ahead
        // of the seeker; in height it spans 0 to 1.8. It sits on the same object as the tag, with
        // the light as its child, so one SetActive call switches sight and light together.
        cone.AddComponent<BoxCollider>(c => { c.IsTrigger = true; c.Center = new Vector3(0f, 0.9f, ConeLength * 0.5f + 0.3f); c.Size = new Vector3(ConeWidth, 1.8f, ConeLength); });
        cone.SetActive(false);
        return cone;
    }

    static GameObject BuildSeekHighlight()
    {
        var ring = new GameObject("SeekHighlight");
        // Flattened to 0.3 of its height so that it lies close to the floor. The ring has no
        // parent, so whoever shows it must also place it.
        SceneKit.Part("Ring", ring.Transform, MeshFactory.Torus(0.45f, 0.05f, 24, 6), RingMat, new Vector3(0f, 0.05f, 0f), new Vector3(1f, 0.3f, 1f), castShadows: false);
        ring.SetActive(false);
        return ring;
    }

    static DirectionalArrow BuildArrow(G18_Player player)
    {
        var arrow = new GameObject("GuideArrow");
        arrow.Transform.SetParent(player.Transform, false);
        arrow.Transform.LocalPosition = new Vector3(0f, 0.08f, 0f);
        // The shape hangs off a child and its parts sit 1.1 and 1.65 ahead of the pivot, so
        // turning GuideArrow swings the whole arrow round the seeker instead of spinning it on the
        // spot.
        var shape = new GameObject("ArrowShape");
        shape.Transform.SetParent(arrow.Transform, false);
        SceneKit.Part("Shaft", shape.Transform, MeshFactory.Box(), ArrowMat, new Vector3(0f, 0f, 1.1f), new Vector3(0.18f, 0.04f, 0.7f), castShadows: false);
        SceneKit.Part("Head", shape.Transform, MeshFactory.Cone(3), ArrowMat, new Vector3(0f, 0f, 1.65f), new Vector3(0.5f, 0.45f, 0.05f), Rot.Euler(90f, 0f, 0f), castShadows: false);
        var dir = arrow.AddComponent<DirectionalArrow>();
        arrow.SetActive(false);
        return dir;
    }

    /// <summary>No rule reads a contestant's pose, so when nothing is drawn (headless play) its bones are left alone.</summary>
    static void CullPose(Character c)
    {
        if (c.characterAnimator is not null) c.characterAnimator.CullUpdateTransforms = true;
        if (c.characterAnimatorMouse is not null) c.characterAnimatorMouse.CullUpdateTransforms = true;
    }

    static List<EnemyShooting> BuildGuards()
    {
        var guards = new List<EnemyShooting>();
        // Row -1 puts the guards outside row 0, and the extra -1 on Z moves them one unit further.
        // Columns 1 and Width - 2 mirror each other: with a width of 9 they would be 1 and 7.
        foreach (var at in new[] { CellCentre((1, -1)) + new Vector3(0f, 0f, -1f), CellCentre((Width - 2, -1)) + new Vector3(0f, 0f, -1f) })
        {
            var guard = GuardModel.Build(null, at);
            guard.Transform.Rotation = Rot.Euler(0f, 0f, 0f);
            if (guard.enemyAnimator is not null) guard.enemyAnimator.CullUpdateTransforms = true;
            guards.Add(guard);
        }
        return guards;
    }

    static void BuildBulletPool()
    {
        var template = new GameObject("Tracer");
        template.AddComponent<LineRenderer>(l => { l.Width = 0.1f; l.Color = Color.FromHex("#FFF27A"); });
        // Deactivated before it goes to the pool, so the template itself is not drawn as a stray
        // line.
        template.SetActive(false);
        var pool = new GameObject("ObjectPool");
        template.Transform.SetParent(pool.Transform, false);
        pool.AddComponent<ObjectPool>(p => p.bulletItem = new Pool { go = template, count = 2 });
    }
}

/*
 * Assembles the chase level from code, with Build as the entry point. It sets up sky and camera,
 * arena and lamps, then creates the level manager, the interface, the player and the runners, and
 * finally wires them into the manager and activates it. The order matters: the interface needs the
 * manager, the player needs the interface's joystick, and activation needs the finished
 * references. The helpers further down each build one prop, and the arrow and marker are returned
 * for their owners to control.
 */
using System.Numerics;
using LastStanding.Engine.Core;
using LastStanding.Engine.Mathematics;
using LastStanding.Engine.Physics;
using LastStanding.Engine.Rendering;
using LastStanding.Engine.Scenes;
using LastStanding.Game.Characters;
using LastStanding.Game.Core;

namespace LastStanding.Game.Minigames.Game08;

/// <summary>
/// Builds "Game_8": a walled square playground, eight runners each roaming its own square, the player with the
/// arrow at its feet, the tutorial marker, guards on the corner stands, the camera and the level interface.
/// </summary>
public static partial class G8_Scene
{
    /// <summary>Seconds on the clock.</summary>
    public const int LevelTime = 45;
    /// <summary>Runners to catch.</summary>
    public const int MaxPoint = 7;
    /// <summary>Runners' speeds are drawn between these; the player runs at 5.</summary>
    public const float RunnerSpeedMin = 3.5f, RunnerSpeedMax = 4.3f;
    /// <summary>
    /// Lies in the two-unit gap between the near squares, which end at x = -1 and x = 1, and short
    /// of the centre square, which begins at z = -4. The player therefore starts outside the
    /// runners' squares.
    /// </summary>
    public static readonly Vector3 PlayerStart = new(0f, 0f, -7.5f);

    /// <summary>The runners' squares: centre (x, z) and side.</summary>
    static readonly (float X, float Z, float Size)[] Squares =
    [
        (-5f, 5f, 8f), (5f, 5f, 8f), (-5f, -5f, 8f), (5f, -5f, 8f),
        (0f, 0f, 8f), (0f, 6f, 6f), (-6f, 0f, 6f), (6f, 0f, 6f),
    ];

    public static void Build(Scene scene)
    {
        var world = World.Current;
        SceneLook.ClearSky(new Color(0.5f, 0.48f, 0.58f), Color.FromHex("#7FC4FF"), Color.FromHex("#FFE6F2"));
        var camInit = SceneKit.Pose("camInit", new Vector3(0f, 17f, -19f), new Vector3(0f, 0f, -1f), parent: null);
        var rig = SceneKit.CameraRig(camInit, new SceneKit.CameraSettings(FieldOfView: 55f, FarClip: 120f, Clear: Color.FromHex("#CDE8FF")));

        BuildArena();
        BuildLamps();
        var manager = SceneKit.Controller<G8_LevelManager>();
        manager.levelTime = LevelTime;
        manager.maxPoint = MaxPoint;

        // Must precede the player, whose setup reads ui.joystick; with no joystick the player's
        // field is simply left null.
        var ui = BuildInterface(manager, rig.cam!);
        var player = ContestantFactory.CreatePlayer<G8_Player>(null, PlayerStart, p =>
        {
            p.floatingJoystick = ui.joystick?.GetComponent<Engine.Input.FloatingJoystick>();
            p.arrowTarget = BuildArrow(p.Transform);
        }, init: false);

        var bots = new GameObject("BotManager").AddComponent<G8_BotManager>();
        // Shared by the whole loop, so that no two runners wear the same number.
        var bibs = new HashSet<int>();
        // One runner per entry in Squares. MaxPoint is a separate constant: with eight squares and
        // seven catches needed, one runner can stay free, and adding a square does not raise the
        // goal.
        for (int i = 0; i < Squares.Length; i++)
        {
            var (x, z, size) = Squares[i];
            var centre = new Vector3(x, 0f, z);
            // Starts one unit inside the square's low-x edge, with a little random spread in z.
            // For the square at (-5, 5) with side 8 that is x = -5 - (4 - 1) = -8 and z between 4
            // and 6.
            var start = centre + new Vector3(-(size * 0.5f - 1f), 0f, world.Random.Range(-1f, 1f));
            int bib;
            // Add returns false for a number already taken, which triggers another draw. The range
            // must stay larger than the number of squares, or the loop would never end.
            do bib = world.Random.Range(1, 455); while (!bibs.Add(bib));
            float speed = world.Random.Range(RunnerSpeedMin, RunnerSpeedMax);
            bots.listBots.Add(ContestantFactory.CreateBot<G8_BotPlayer>(null, start, b =>
            {
                b.squareCenter = centre;
                b.squareSize = size;
                b.moveSpeed = speed;
            }, init: false, bibNumber: bib));
        }

        // The wiring is done while the manager still waits for Activate, so it does not start with
        // empty references.
        manager._player = player;
        manager._uiManager = ui;
        manager._botManager = bots;
        manager.camInit = camInit;
        manager.tutorial = BuildTutorialMarker();
        manager.enemyShootings = BuildGuards();
        manager.uiDead = ui.timeUp;
        // Last on purpose: anything assigned after this line could come too late for the manager's
        // start-up.
        SceneKit.Activate(manager);
    }

    /// <summary>A flat arrow lying at the player's feet; its pivot turns toward the nearest runner.</summary>
    static Transform BuildArrow(Transform player)
    {
        // An empty pivot at the player's origin. Head and tail are offset along its +Z, so turning
        // the pivot swings the whole arrow around the player, and the slight lift keeps it from
        // flickering against the ground.
        var pivot = new GameObject("arrowTarget");
        pivot.Transform.SetParent(player, false);
        pivot.Transform.LocalPosition = new Vector3(0f, 0.04f, 0f);
        var mat = new Material("Arrow", Color.FromHex("#FFE14D")) { Emission = Color.FromHex("#5A4600"), Glossiness = 0.5f };
        // The three-sided cone is scaled thin in its own Z and then turned 90 degrees about X,
        // which lays it flat with the tip along +Z.
        SceneKit.Part("ArrowHead", pivot.Transform, Engine.Rendering.Meshes.Meshes.Cone(3), mat, new Vector3(0f, 0f, 1.2f), new Vector3(0.6f, 0.55f, 0.05f), Rot.Euler(90f, 0f, 0f), castShadows: false);
        SceneKit.Part("ArrowTail", pivot.Transform, Engine.Rendering.Meshes.Meshes.Box(), mat, new Vector3(0f, 0f, 0.75f), new Vector3(0.2f, 0.02f, 0.5f), castShadows: false);
        return pivot.Transform;
    }

    /// <summary>A bouncing ring over the nearest runner in the first round; touching it hides it.</summary>
    static GameObject BuildTutorialMarker()
    {
        var go = new GameObject("tutorial");
        var ring = SceneKit.Part("Ring", go.Transform, Engine.Rendering.Meshes.Meshes.Torus(0.4f, 0.07f, 20, 6),
            new Material("TutorialRing", Color.FromHex("#FFE14D")) { Emission = Color.FromHex("#6A5200") }, new Vector3(0f, 2.3f, 0f), Vector3.One, castShadows: false);
        var bounce = new Engine.Animation.TransformClip("Bounce", 0.8f, loop: true);
        // The first and last keys are equal, so the loop restarts without a jump. The clip finds
        // its target by the child's name, which must stay "Ring".
        bounce.Move("Ring", 0f, new Vector3(0f, 2.3f, 0f)).Move("Ring", 0.4f, new Vector3(0f, 2.6f, 0f)).Move("Ring", 0.8f, new Vector3(0f, 2.3f, 0f));
        var anim = go.AddComponent<Engine.Animation.Animator>();
        anim.AddState("Bounce", bounce);
        anim.Play("Bounce");
        // The trigger sits on the root, not on the bouncing ring. It spans heights 0.2 to 1.4,
        // where a player's body can reach it, while the ring floats at 2.3 and above.
        go.AddComponent<SphereCollider>(c => { c.IsTrigger = true; c.Radius = 0.6f; c.Center = new Vector3(0f, 0.8f, 0f); });
        go.AddComponent<G8_Tutorial>();
        // Starts hidden; the manager gets the reference through its tutorial field and can show it
        // from there.
        go.SetActive(false);
        return go;
    }

    static void BuildLamps()
    {
        // One lamp near each corner. At height 4.5 a lamp is 13.5 units from the centre of the
        // ground, just past its range of 13, so the four pools of light fade out before the
        // middle.
        foreach (var (x, z) in new[] { (-9f, -9f), (9f, -9f), (-9f, 9f), (9f, 9f) })
        {
            var lamp = new GameObject("Lamp");
            lamp.Transform.Position = new Vector3(x, 4.5f, z);
            lamp.AddComponent<Light>(l => { l.Type = LightType.Point; l.Color = Color.FromHex("#FFE0B0"); l.Intensity = 0.45f; l.Range = 13f; l.Shadows = LightShadows.None; });
        }
    }
}

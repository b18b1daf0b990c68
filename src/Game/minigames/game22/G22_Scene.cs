using System.Numerics;
using LastStanding.Engine.Core;
using LastStanding.Engine.Mathematics;
using LastStanding.Engine.Physics;
using LastStanding.Engine.Rendering;
using LastStanding.Engine.Scenes;
using LastStanding.Game.Characters;
using LastStanding.Game.Core;

namespace LastStanding.Game.Minigames.Game22;

/// <summary>
/// Lays out "Game_22": a raised boardwalk along +Z over a sandy pit, broken by a gap halfway, the rope turning on
/// its post beside it and sweeping across, the bots' start deck, the finish arch with its podium, two guards, the
/// camera poses and the level interface.
/// </summary>
public static partial class G22_Scene
{
    /// <summary>Seconds on the clock.</summary>
    public const int LevelTime = 60;
    public const int BotCount = 8;
    /// <summary>Half the boardwalk's width.</summary>
    public const float HalfWidth = 1.5f;
    /// <summary>Height of the sand below the boardwalk.</summary>
    public const float PitY = -2f;
    /// <summary>The lane the player walks (x).</summary>
    public const float PlayerLane = -0.5f;
    /// <summary>The lane the bots walk (x).</summary>
    public const float BotLane = 0.6f;
    /// <summary>Near and far edge of the gap along z.</summary>
    public const float GapStartZ = 0f, GapEndZ = 2.4f;
    public const float FinishZ = 15f;
    public const float WalkBackZ = -21f, WalkEndZ = 23f;
    /// <summary>Walking pace of everyone on the boardwalk: slow enough that the rope comes round a few times on the way.</summary>
    public const float WalkSpeed = 3f;
    public static readonly Vector3 PlayerStart = new(PlayerLane, 0f, -17f);
    public static readonly Vector3 JumpBreakPoint = new(0f, 0f, 3.2f);
    /// <summary>The walking path: up to the gap (4 and 5 are the holding points at its edge), then on past the finish.</summary>
    public static readonly float[] WaypointZ = [-14f, -10f, -6f, -2.6f, -0.6f, -0.35f, 5f, 10f, 17.5f];
    /// <summary>The gap zone: entering it sends the player to its edge, a jump from inside lands beyond the gap.</summary>
    public const float GateStartZ = -1.8f, GateEndZ = -0.1f;

    public static void Build(Scene scene)
    {
        SceneLook.HazySky(new Color(0.42f, 0.42f, 0.5f), Color.FromHex("#5AB4FF"), Color.FromHex("#FFE9C7"), 60f, 160f);
        BuildLight();

        var camInit = SceneKit.Pose("camInit", new Vector3(7f, 11f, -30f), lookAt: new Vector3(-3f, 0f, -6f));
        var camWin = SceneKit.Pose("camWin", new Vector3(-0.5f, 2.6f, 23.5f), lookAt: new Vector3(-0.5f, 1.1f, 19f));
        var rig = SceneKit.CameraRig(camInit, new SceneKit.CameraSettings(FieldOfView: 55f, FarClip: 180f, Speed: 5f));

        var manager = SceneKit.Controller<G22_LevelManager>();
        manager.levelTime = LevelTime;
        BuildCourse();
        var rope = BuildRope();
        var (gapGate, finish) = BuildZones();
        var jumpBreak = new GameObject("jumpBreakPoint").Transform;
        jumpBreak.Position = JumpBreakPoint;
        BuildBotTriggers();
        var warning = BuildWarningZones();

        var player = ContestantFactory.CreatePlayer<G22_Player>(null, PlayerStart, p =>
        {
            p.waypoints = WaypointZ.Select((z, i) => Marker("waypoint" + i, new Vector3(PlayerLane, 0f, z))).ToList();
            p.fallingPoint = Marker("fallingPoint", Vector3.Zero);
            p.moveSpeed = WalkSpeed;
        }, init: false);
        player.fallingPoint!.SetParent(player.Transform, false);
        player.fallingPoint.LocalPosition = new Vector3(0f, PitY, 0.5f);
        player.coll = player.GetComponent<Collider>();

        var botManager = BuildBots();
        var guards = BuildGuards(player.Transform.Position);
        var ui = BuildInterface(manager, rig.cam!);
        player.moveButton = ui.btnMove;

        manager._player = player;
        manager._uiManager = ui;
        manager.camInit = camInit;
        manager.camWin = camWin;
        manager.g22_Rope = rope;
        manager.botManager = botManager;
        manager.jumpBreakPoint = jumpBreak;
        manager.warningObj = ui.jumpHint;
        manager.warningCollider = warning;
        manager.enemyShootings = guards;
        manager.uiDead = ui.timeUp;
        manager.immersiveModels = BuildAdBoards();
        _ = gapGate;
        _ = finish;
        SceneKit.Activate(manager);
    }

    static void BuildLight()
    {
        var sun = new GameObject("Sun");
        sun.Transform.Rotation = Rot.Euler(52f, -35f, 0f);
        sun.AddComponent<Light>(l => { l.Type = LightType.Directional; l.Color = Color.FromHex("#FFF1DC"); l.Intensity = 1f; l.Shadows = LightShadows.Soft; l.ShadowStrength = 0.55f; });
    }

    static Transform Marker(string name, Vector3 position)
    {
        var go = new GameObject(name);
        go.Transform.Position = position;
        return go.Transform;
    }

    /// <summary>A trigger box (no mesh) centred at <paramref name="centre"/>.</summary>
    static GameObject Volume(string name, Transform? parent, Vector3 centre, Vector3 size, string? tag = null)
    {
        var go = new GameObject(name);
        if (parent is not null) go.Transform.SetParent(parent, false);
        go.Transform.Position = centre;
        if (tag is not null) go.Tag = tag;
        go.AddComponent<BoxCollider>(b => { b.IsTrigger = true; b.Size = size; });
        return go;
    }
}

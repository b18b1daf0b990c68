using System.Numerics;
using LastStanding.Engine.Core;
using LastStanding.Engine.Mathematics;
using LastStanding.Engine.Navigation;
using LastStanding.Engine.Physics;
using LastStanding.Engine.Rendering;
using LastStanding.Engine.Scenes;
using LastStanding.Game.Characters;
using LastStanding.Game.Core;
using LastStanding.Game.Core.MiniGames;

namespace LastStanding.Game.Minigames.Game19;

/// <summary>
/// Lays out "Game_19": a round hall with the turning platform in the middle and ten small rooms round the wall,
/// each with its doorway towards the middle, its head count over the door and its floor mark; the contestants on
/// the platform, guards between the rooms, the camera and the level interface.
/// </summary>
public static partial class G19_Scene
{
    public const int RoomCount = 10;
    public const int BotCount = 13;
    /// <summary>Distance of the rooms' middles from the hall's middle.</summary>
    public const float RoomRing = 13.5f;
    /// <summary>Inside width of a room.</summary>
    public const float RoomSize = 3.6f;
    public const float PlatformRadius = 5.5f;
    /// <summary>Seconds of one turn of the platform.</summary>
    public const float PlatformTurnSeconds = 14f;
    public const float HallRadius = 19f;
    public static readonly Vector3 PlayerStart = new(0f, 0f, -3f);
    /// <summary>Cell of the walkable surface: fine enough for the doorways, coarse enough to keep path searches cheap.</summary>
    public const float NavCell = 0.4f;

    public static void Build(Scene scene)
    {
        G19_Layers.Separate();
        SceneLook.ClearSky(new Color(0.42f, 0.4f, 0.5f), Color.FromHex("#7E57C2"), Color.FromHex("#FFD1E8"));
        BuildLights();

        var camInit = SceneKit.Pose("camInit", new Vector3(0f, 22f, -20f), lookAt: new Vector3(0f, 0f, 0f));
        var rig = SceneKit.CameraRig(camInit, new SceneKit.CameraSettings(FieldOfView: 55f, FarClip: 150f, Clear: Color.FromHex("#2A1B4A")));

        var manager = SceneKit.Controller<G19_LevelManager>();
        var floor = BuildHall();
        var (platform, wheel, belts, _) = BuildPlatform();
        var (rooms, walls) = BuildRooms();

        var player = ContestantFactory.CreatePlayer<G19_Player>(null, PlayerStart, init: false);
        player.rb = player.GameObject.AddComponent<CharacterController>(c =>
        {
            c.Radius = ContestantFactory.BodyRadius; c.Height = ContestantFactory.BodyHeight; c.Center = new Vector3(0f, ContestantFactory.BodyHeight * 0.5f, 0f);
        });
        player.platform = platform;
        player.GameObject.Layer = G19_Layers.Player;
        CullPose(player);
        var botManager = BuildBots();
        var guards = BuildGuards();
        var (tutorialMarker, arrow, confetti) = BuildHelpers(player);
        var ui = BuildInterface(manager, rig.cam!);
        player.floatingJoystick = ui.joystick!.GetComponent<Engine.Input.FloatingJoystick>();

        manager._player = player;
        manager._uiManager = ui;
        manager.camInit = camInit;
        manager.botManager = botManager;
        manager.wheelAnimator = wheel;
        manager.wheelCollider = belts;
        manager.areaTutorial = tutorialMarker;
        manager.arrow = arrow;
        manager.confetti = confetti;
        manager.areasMingle = rooms;
        manager.enemyShootings = guards;
        manager.uiDead = ui.shotOverlay;
        manager.immersiveModels = BuildAdBoards();
        foreach (var root in scene.GetRootObjects())
            if (root.GetComponent<Monetization.TriggerImmersiveAds>() is not null) root.Layer = G19_Layers.AdArea;
        QuietUnheardPairs(manager.GameObject.AddComponent<QuietPairs>(), player, walls, floor);
        SceneKit.Activate(manager);
    }

    static void BuildLights()
    {
        var sun = new GameObject("Sun");
        sun.Transform.Rotation = Rot.Euler(60f, 30f, 0f);
        sun.AddComponent<Light>(l => { l.Type = LightType.Directional; l.Color = Color.FromHex("#FFF0F6"); l.Intensity = 0.95f; l.Shadows = LightShadows.Soft; l.ShadowStrength = 0.5f; });
        var glow = new GameObject("PlatformGlow");
        glow.Transform.Position = new Vector3(0f, 6f, 0f);
        glow.AddComponent<Light>(l => { l.Type = LightType.Point; l.Color = Color.FromHex("#FF8FD0"); l.Intensity = 0.5f; l.Range = 14f; });
    }

    /// <summary>
    /// The walkable surface: the hall floor with the rooms' walls cut out. Baked once the scene's colliders are
    /// awake (they wake after the whole scene is built).
    /// </summary>
    public static void BakeNavigation()
    {
        var nav = World.Current.GetService<NavMeshWorld>();
        nav.AgentRadius = 0.3f;
        nav.CellSize = NavCell;
        nav.Bake(new Vector3(-HallRadius - 1f, -1f, -HallRadius - 1f), new Vector3(HallRadius + 1f, 3f, HallRadius + 1f));
    }

    /// <summary>
    /// The player's body against the floor and the walls, a pair no rule listens to (see <see cref="QuietPairs"/>);
    /// the layers keep every other such pair apart. The player's controller keeps its pairs with the walls and the
    /// floor: it moves by them.
    /// </summary>
    static void QuietUnheardPairs(QuietPairs quiet, G19_Player player, List<Collider>[] walls, Collider floor)
    {
        var body = player.GetComponent<CapsuleCollider>()!;
        quiet.Quiet(body, floor);
        foreach (var own in walls)
            foreach (var w in own) quiet.Quiet(body, w);
    }

    /// <summary>Position and facing of room <paramref name="i"/>: its doorway looks at the hall's middle.</summary>
    public static (Vector3 position, Quaternion rotation) RoomPose(int i)
    {
        float a = i * MathF.PI * 2f / RoomCount;
        var outward = new Vector3(MathF.Sin(a), 0f, MathF.Cos(a));
        return (outward * RoomRing, Rot.LookRotation(outward));
    }
}

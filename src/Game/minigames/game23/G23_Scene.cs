using System.Numerics;
using LastStanding.Engine.Core;
using LastStanding.Engine.Mathematics;
using LastStanding.Engine.Navigation;
using LastStanding.Engine.Physics;
using LastStanding.Engine.Rendering;
using LastStanding.Engine.Scenes;
using LastStanding.Game.Core;

namespace LastStanding.Game.Minigames.Game23;

/// <summary>
/// Lays out "Game_23": three floating arenas in a row along +Z high above the clouds, each with its weapon stands,
/// run-about and entry points, its edges and the bridge on to the next; the pool of bots, the player, the camera
/// poses and the level interface.
/// </summary>
public static partial class G23_Scene
{
    public const int ArenaCount = 3;
    /// <summary>Distance between the middles of two arenas.</summary>
    public const float ArenaPitch = 24f;
    /// <summary>Half the side of an arena's floor.</summary>
    public const float ArenaHalf = 5.5f;
    public const int BotPool = 6;
    /// <summary>Seconds on the clock for each round.</summary>
    public const int RoundSeconds = 25;
    /// <summary>Whoever drops below this height is gone (out of sight under the clouds).</summary>
    public const float DeadZoneY = -23f;
    /// <summary>The rounds: bots brought in, the quota to push off, and how many of them only run about.</summary>
    public static readonly (int total, int quota, int runners)[] Rounds = [(5, 3, 2), (2, 2, 1), (4, 3, 2)];

    public static Vector3 ArenaCentre(int i) => new(0f, 0f, i * ArenaPitch);

    public static void Build(Scene scene)
    {
        SceneLook.HazySky(new Color(0.45f, 0.45f, 0.55f), Color.FromHex("#3D8BFF"), Color.FromHex("#CDE8FF"), 50f, 140f);
        var sun = new GameObject("Sun");
        sun.Transform.Rotation = Rot.Euler(55f, -30f, 0f);
        sun.AddComponent<Light>(l => { l.Type = LightType.Directional; l.Color = Color.FromHex("#FFF6E8"); l.Intensity = 1f; l.Shadows = LightShadows.Soft; l.ShadowStrength = 0.5f; });

        var camInit = SceneKit.Pose("camInit", new Vector3(0f, 26f, -30f), lookAt: new Vector3(0f, 0f, 6f));
        var camMove = SceneKit.Pose("camMove", new Vector3(0f, 15f, -11f), lookAt: new Vector3(0f, 0f, 0f));
        var rig = SceneKit.CameraRig(camInit, new SceneKit.CameraSettings(FieldOfView: 55f, FarClip: 160f));

        var manager = SceneKit.Controller<G23_LevelManager>();
        var areas = new List<G23_Area>();
        for (int i = 0; i < ArenaCount; i++) areas.Add(BuildArena(i));
        BuildClouds();

        var player = BuildPlayer(areas[0].playerInitPos!.Position);
        var environment = BuildBots(player);
        var ui = BuildInterface(manager, rig.cam!);
        player.floatingJoystick = ui.joystick!.GetComponent<Engine.Input.FloatingJoystick>();

        manager._player = player;
        manager._uiManager = ui;
        manager.camInit = camInit;
        manager.camMove = camMove;
        manager.environment = environment;
        manager.time_per_round = RoundSeconds;
        manager.g23_Areas = areas;
        manager.pushRounds = Rounds.Select(r => new RoundData { totalBotsInRound = r.total, botsToPushOff = r.quota, numBotsRunForFun = r.runners, numBotsHasWeapon = r.total - r.runners }).ToList();
        manager.uiDead = ui.timeUp;
        manager.immersiveModels = BuildAdBoards();
        SceneKit.Activate(manager);
    }

    /// <summary>
    /// The arenas' walkable surface; baked once the scene's colliders are awake. Nobody stands on the floors by
    /// physics (everyone walks on the surface, and a drop goes straight down past the edge), so the floors'
    /// colliders go off once baked: they would only meet every trigger on the arena at every step.
    /// </summary>
    public static void BakeNavigation(IEnumerable<G23_Area> areas)
    {
        var nav = World.Current.GetService<NavMeshWorld>();
        nav.AgentRadius = 0.3f;
        nav.Bake(new Vector3(-ArenaHalf - 1f, -2f, -ArenaHalf - 1f), new Vector3(ArenaHalf + 1f, 3f, (ArenaCount - 1) * ArenaPitch + ArenaHalf + 1f));
        foreach (var area in areas)
            if (area.floor is not null) area.floor.Enabled = false;
    }
}

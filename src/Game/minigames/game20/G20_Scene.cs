using System.Numerics;
using LastStanding.Engine.Core;
using LastStanding.Engine.Mathematics;
using LastStanding.Engine.Navigation;
using LastStanding.Engine.Physics;
using LastStanding.Engine.Rendering;
using LastStanding.Engine.Scenes;
using LastStanding.Game.Core;
using LastStanding.Game.Core.MiniGames;

namespace LastStanding.Game.Minigames.Game20;

/// <summary>
/// Builds "Game_20": a round platform high over a lagoon, the hub with its wheel of four arms and their gates, the
/// refresh point, ten wandering bots and the player, the camera and the interface.
/// </summary>
public static partial class G20_Scene
{
    /// <summary>Seconds to survive.</summary>
    public const int LevelTime = 50;
    public const float PlatformRadius = 11f;
    public const int BotCount = 10;
    public static readonly Vector3 PlayerStart = new(0f, 0f, -6f);
    static readonly Vector3 FollowOffset = new(0f, 16f, -12f);
    const float FollowPitch = 52f;

    public static void Build(Scene scene)
    {
        SceneLook.HazySky(new Color(0.42f, 0.42f, 0.5f), Color.FromHex("#5BB8FF"), Color.FromHex("#FFE2C4"), 60f, 160f);
        var camInit = SceneKit.Pose("camInit", new Vector3(0f, 25f, -20f), new Vector3(0f, 0f, 1f));
        var rig = SceneKit.CameraRig(camInit, new SceneKit.CameraSettings(FieldOfView: 62f, FarClip: 220f, Clear: Color.FromHex("#5BB8FF")));
        var manager = SceneKit.Controller<G20_LevelManager>();
        manager.levelTime = LevelTime;

        var (floor, zone) = BuildPlatform();
        var (wheel, hub, refresh) = BuildWheel();
        new GameObject("NavSurface").AddComponent<G20_NavSurface>(n => { n.min = new Vector3(-PlatformRadius - 1f, -1f, -PlatformRadius - 1f); n.max = new Vector3(PlatformRadius + 1f, 2f, PlatformRadius + 1f); n.bakeOnly.Add(floor); });
        var bots = BuildBots();
        var ui = BuildInterface(manager, rig.cam!);
        var player = BuildPlayer(ui);

        manager._player = player;
        manager._uiManager = ui;
        manager.camInit = camInit;
        manager.bots = bots;
        manager.wheel = wheel;
        manager.uiDead = ui.uiDeadOverlay;
        manager.followOffset = FollowOffset;
        manager.followRotation = Rot.Euler(FollowPitch, 0f, 0f);
        manager.immersiveModels = BuildAdBoards();
        QuietUnheardPairs(manager.GameObject.AddComponent<QuietPairs>(), player, bots, wheel, floor, zone, hub, refresh, manager.immersiveModels);
        SceneKit.Activate(manager);
    }

    /// <summary>
    /// The pairs no rule listens to (see <see cref="QuietPairs"/>): the contestants' bodies against each other, the
    /// floor and the hub; the falling zone and the ad area against anything but the contestants (the ad area but the
    /// player); the walls against the floor, the hub and each other. The contestants listen only for the walls and the
    /// falling zone, the gates only for the refresh point, so no rule hears a difference.
    /// </summary>
    static void QuietUnheardPairs(QuietPairs quiet, G20_Player player, List<G20_Bot> bots, G20_Wheel wheel, Collider floor,
        Collider zone, Collider hub, Collider refresh, List<IImmersiveModel> boards)
    {
        var bodies = bots.Select(b => b.coll!).Append(player.coll!).ToList();
        var walls = new List<Collider>();
        var volumes = new List<Collider>();
        foreach (var gate in wheel.scaleGateList)
        {
            volumes.Add(gate.GetComponent<Collider>()!);
            foreach (var side in new[] { gate.leftWall!, gate.rightWall! }) walls.AddRange(side.GetComponentsInChildren<Collider>(true));
        }
        var solids = new[] { floor, hub };

        for (int i = 0; i < bodies.Count; i++)
        {
            for (int j = i + 1; j < bodies.Count; j++) quiet.Quiet(bodies[i], bodies[j]);
            foreach (var s in solids) quiet.Quiet(bodies[i], s);
            foreach (var v in volumes) quiet.Quiet(bodies[i], v);
            quiet.Quiet(bodies[i], refresh);
        }
        for (int i = 0; i < walls.Count; i++)
        {
            for (int j = i + 1; j < walls.Count; j++) quiet.Quiet(walls[i], walls[j]);
            foreach (var s in solids) quiet.Quiet(walls[i], s);
            foreach (var v in volumes) quiet.Quiet(walls[i], v);
            quiet.Quiet(walls[i], refresh);
        }
        var scenery = walls.Concat(volumes).Concat(solids).Append(refresh).ToList();
        foreach (var c in scenery) quiet.Quiet(zone, c);

        // the ad area covers the platform and hears only the player
        var ads = World.Current.FindObjectsOfType<Monetization.TriggerImmersiveAds>(includeInactive: true)
            .FirstOrDefault(t => t.immersives.Any(b => boards.Contains(b)));
        if (ads?.GetComponent<Collider>() is not { } area) return;
        foreach (var c in scenery.Concat(bots.Select(b => b.coll!)).Append(zone)) quiet.Quiet(area, c);
    }

}

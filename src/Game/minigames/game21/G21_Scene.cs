using System.Numerics;
using LastStanding.Engine.Core;
using LastStanding.Engine.Mathematics;
using LastStanding.Engine.Rendering;
using LastStanding.Engine.Scenes;
using LastStanding.Game.Characters.LevelCam;
using LastStanding.Game.Core;

namespace LastStanding.Game.Minigames.Game21;

/// <summary>
/// Builds "Game_21": a walled prison yard at night under four guard towers whose searchlights sweep the ground,
/// nine prisoners on their circuits, the demonstration prisoner and light, the player, the camera and the interface.
/// </summary>
public static partial class G21_Scene
{
    /// <summary>Seconds to survive.</summary>
    public const int LevelTime = 45;
    public static readonly Vector3 PlayerStart = new(0f, 0f, -15f);
    /// <summary>The demonstration prisoner stands in full view of the opening camera.</summary>
    public static readonly Vector3 TutorialPrisoner = new(-4f, 0f, -10f);
    public static readonly Vector3 TutorialLightStart = new(5f, 0f, -6f);
    /// <summary>The follow camera: high behind the player, looking down into the yard.</summary>
    static readonly Vector3 FollowOffset = new(0f, 17f, -9f);
    const float FollowPitch = 62f;

    public static void Build(Scene scene)
    {
        SceneLook.HazySky(new Color(0.12f, 0.13f, 0.22f), Color.FromHex("#0B1030"), Color.FromHex("#2A2E55"), 40f, 90f);
        var camInit = SceneKit.Pose("camInit", new Vector3(0f, 27f, -24f), new Vector3(0f, 0f, 0f));
        var rig = SceneKit.CameraRig(camInit, new SceneKit.CameraSettings(FieldOfView: 58f, FarClip: 140f, Clear: Color.FromHex("#0B1030")));
        var manager = SceneKit.Controller<G21_LevelManager>();
        manager.levelTime = LevelTime;

        var floor = BuildYard();
        var towers = BuildTowers(out var guards);
        BuildBulletPool();
        var lights = new List<G21_GuardLight>();
        for (int i = 0; i < G21_Routes.Lights.Length; i++) lights.Add(BuildLight("GuardLight" + i, G21_Routes.Lights[i][0], towers[i]));
        var bots = BuildPrisoners();
        var tutorial = BuildTutorial(towers[0]);
        var ui = BuildInterface(manager, rig.cam!);
        var player = BuildPlayer(ui);

        manager._player = player;
        manager._uiManager = ui;
        manager.camInit = camInit;
        manager.list_guard_light = lights;
        manager.light_paths = G21_Routes.Lights;
        manager.list_bot = bots;
        manager.bot_paths = G21_Routes.Prisoners;
        manager.floor_collider = floor;
        manager.level_tutorial = tutorial;
        manager.enemyShootings = guards;
        manager.uiDead = ui.uiDeadOverlay;
        manager.winOffset = new Vector3(0f, 3.2f, -6.5f);
        manager.winRotation = Rot.Euler(18f, 0f, 0f);
        manager.immersiveModels = BuildAdBoards();
        manager.followOffset = FollowOffset;
        manager.followRotation = Rot.Euler(FollowPitch, 0f, 0f);
        SceneKit.Activate(manager);
    }
}

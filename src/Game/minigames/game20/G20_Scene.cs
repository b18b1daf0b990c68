using System.Numerics;
using LastStanding.Engine.Core;
using LastStanding.Engine.Mathematics;
using LastStanding.Engine.Navigation;
using LastStanding.Engine.Rendering;
using LastStanding.Engine.Scenes;
using LastStanding.Game.Core;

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

        var floor = BuildPlatform();
        var wheel = BuildWheel();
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
        SceneKit.Activate(manager);
    }

}

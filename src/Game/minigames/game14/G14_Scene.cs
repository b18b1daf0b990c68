using System.Numerics;
using LastStanding.Engine.Core;
using LastStanding.Engine.Mathematics;
using LastStanding.Engine.Rendering;
using LastStanding.Engine.Scenes;
using LastStanding.Game.Core;
using LastStanding.Game.Monetization;

namespace LastStanding.Game.Minigames.Game14;

/// <summary>
/// Lays out "Game_14": two floors of bright cubes over a deep pit, eight start pads round the upper floor, seven
/// bots and the player, lamps on the pit's walls, the camera and the level interface.
/// </summary>
public static partial class G14_Scene
{
    /// <summary>Seconds to survive.</summary>
    public const int LevelTime = 30;

    public static void Build(Scene scene)
    {
        var world = World.Current;
        SceneLook.HazySky(new Color(0.42f, 0.4f, 0.52f), Color.FromHex("#6A5BFF"), Color.FromHex("#FFD0E8"), 60f, 150f);
        BuildLights();

        // the opening shot takes in the whole floor from behind the pads
        var camInit = SceneKit.PoseAngles("camInit", new Vector3(0f, 17f, -19f), new Vector3(43f, 0f, 0f));
        var rig = SceneKit.CameraRig(camInit, new SceneKit.CameraSettings(FieldOfView: 55f, FarClip: 160f));
        var manager = SceneKit.Controller<G14_LevelManager>();
        manager.levelTime = LevelTime;

        var ui = BuildInterface(manager, rig.cam!);
        var bots = BuildBots(world);
        var arena = BuildArena(bots);
        var player = BuildPlayer(ui.joystick?.GetComponent<Engine.Input.FloatingJoystick>());

        manager._player = player;
        manager._uiManager = ui;
        manager.environment = arena;
        manager.camInit = camInit;
        manager.uiDead = BuildDeadOverlay(ui);
        manager.winOffset = new Vector3(0f, 2.6f, -5.5f);
        manager.winRotation = Rot.Euler(16f, 0f, 0f);
        manager.immersiveModels = BuildAdBoards();
        SceneKit.Activate(manager);
    }

    static void BuildLights()
    {
        var sun = new GameObject("Sun");
        sun.Transform.Rotation = Rot.Euler(58f, -30f, 0f);
        sun.AddComponent<Light>(l => { l.Type = LightType.Directional; l.Color = Color.FromHex("#FFF2E0"); l.Intensity = 0.95f; l.Shadows = LightShadows.Soft; l.ShadowStrength = 0.55f; });
        var glow = new GameObject("PitGlow");
        glow.Transform.Position = new Vector3(0f, PitTop + 3f, 0f);
        glow.AddComponent<Light>(l => { l.Type = LightType.Point; l.Color = Color.FromHex("#FF4F8A"); l.Intensity = 0.8f; l.Range = 18f; l.Shadows = LightShadows.None; });
    }

    // Boards on the pit's far wall, off until play starts; the upper floor hands them to the player.
    static List<IImmersiveModel> BuildAdBoards()
    {
        var boards = new[]
        {
            AdBoards.Board("AdBoardLeft", new Vector3(-13.5f, 1f, 21.2f), Vector3.UnitZ, 3f, (4, 3), standHeight: 2.5f, active: false),
            AdBoards.Board("AdBoardRight", new Vector3(13.5f, 1f, 21.2f), Vector3.UnitZ, 3f, (4, 3), standHeight: 2.5f, active: false),
        };
        AdBoards.Area("AdArea", new Vector3(0f, 1f, 0f), new Vector3(20f, 3f, 20f), boards);
        return boards.Cast<IImmersiveModel>().ToList();
    }
}

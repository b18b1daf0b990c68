using System.Numerics;
using LastStanding.Engine.Core;
using LastStanding.Engine.Mathematics;
using LastStanding.Engine.Navigation;
using LastStanding.Engine.Rendering;
using LastStanding.Engine.Scenes;
using LastStanding.Game.Core;

namespace LastStanding.Game.Minigames.Game24;

/// <summary>
/// Builds "Game_24": a walled yard of crate stacks under two guard towers, three key rooms and the escape door
/// with its corridor and finish line, fifteen bots and the player, the camera rig with its opening pose, the key
/// template and the level interface with the side roulette and the key bar.
/// </summary>
public static partial class G24_Scene
{
    /// <summary>Level time limit in seconds.</summary>
    public const int LevelTime = 60;
    /// <summary>Bots in the yard: six hunters and nine seekers once dealt.</summary>
    public const int BotCount = 15;
    /// <summary>Layer the contestants start on; hunters look for seekers on it and on the revived layer.</summary>
    public const int ContestantLayer = 9;
    /// <summary>The layers hunters look on.</summary>
    public static LayerMask SeekerMask => LayerMask.Of(ContestantLayer, Layers.Water);

    public static void Build(Scene scene)
    {
        SceneLook.HazySky(new Color(0.42f, 0.42f, 0.5f), Color.FromHex("#5BB8FF"), Color.FromHex("#FFE9D0"), 45f, 120f);
        // the parent argument picks the look-at form of the pose
        var camInit = SceneKit.Pose("camInit", new Vector3(0f, 24f, -22f), new Vector3(0f, 0f, 4f), null);
        var rig = SceneKit.CameraRig(camInit, new SceneKit.CameraSettings(FieldOfView: 55f, FarClip: 160f, Clear: Color.FromHex("#BFE4FF")));
        G24_Layers.Separate();
        BuildLights();
        BuildYard();
        var doors = BuildRooms();
        var keyTemplate = BuildKeys();
        var guards = BuildGuards();

        var manager = SceneKit.Controller<G24_LevelManager>();
        manager.levelTime = LevelTime;
        var ui = BuildInterface(manager, rig.cam!);
        var player = BuildPlayer(ui);
        var bots = BuildBots();
        var botManager = new GameObject("BotManager").AddComponent<G24_BotManager>(m =>
        {
            m.bots.AddRange(bots);
            m.keyTemplate = keyTemplate;
            m.shapeMesh = G24_KeyLook.ShapeMeshes();
            m.level = manager;
        });
        foreach (var bot in bots) bot.manager = botManager;

        manager._player = player;
        manager._uiManager = ui;
        manager.camInit = camInit;
        manager.botManager = botManager;
        manager.maxSeeker = BotCount - G24_BotManager.DefaultHunterCount;
        manager.enemyShootings = guards;
        manager.uiDead = ui.timeUp;
        manager.doors.AddRange(doors);
        SceneKit.Activate(manager);
    }

    static void BuildLights()
    {
        var sun = new GameObject("Sun");
        sun.Transform.Rotation = Rot.Euler(52f, -30f, 0f);
        sun.AddComponent<Light>(l =>
        {
            l.Type = LightType.Directional; l.Color = Color.FromHex("#FFF2DE"); l.Intensity = 0.8f;
            l.Shadows = LightShadows.Soft; l.ShadowStrength = 0.55f;
        });
    }
}

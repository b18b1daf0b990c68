using System.Numerics;
using LastStanding.Engine.Core;
using LastStanding.Engine.Mathematics;
using LastStanding.Engine.Rendering;
using LastStanding.Engine.Scenes;
using LastStanding.Game.Core;
using LastStanding.Game.Minigames.Game24;

namespace LastStanding.Game.Minigames.Game17;

/// <summary>
/// Builds "Game_17": a hedged park with a fountain, hedge rows and benches under two guard towers, fifteen bots and
/// the player, the camera rig with its opening pose, the minimap camera and the level interface.
/// </summary>
public static partial class G17_Scene
{
    /// <summary>Level time limit in seconds.</summary>
    public const int LevelTime = 30;
    /// <summary>Bots in the park: five hunters and ten seekers once dealt.</summary>
    public const int BotCount = 15;
    /// <summary>Hunters among the bots.</summary>
    public const int HunterCount = 5;
    /// <summary>Layer the contestants start on; hunters look for seekers on it and on the revived layer.</summary>
    public const int ContestantLayer = 9;
    /// <summary>Layer of the minimap marks, which only the minimap camera shows.</summary>
    public const int MarkLayer = 10;
    /// <summary>The layers hunters look on.</summary>
    public static LayerMask SeekerMask => LayerMask.Of(ContestantLayer, Layers.Water);
    /// <summary>Half the park's width and depth.</summary>
    public const float HalfSize = 15f;
    public static readonly Vector3 PlayerStart = new(0f, 0f, -4f);

    public static void Build(Scene scene)
    {
        SceneLook.HazySky(new Color(0.42f, 0.44f, 0.5f), Color.FromHex("#62C0FF"), Color.FromHex("#E6F6FF"), 45f, 120f);
        // the parent argument picks the look-at form of the pose
        var camInit = SceneKit.Pose("camInit", new Vector3(0f, 22f, -22f), new Vector3(0f, 0f, 1f), null);
        var rig = SceneKit.CameraRig(camInit, new SceneKit.CameraSettings(FieldOfView: 55f, FarClip: 160f, Clear: Color.FromHex("#CDEBFF")));
        BuildLights();
        BuildPark();
        var guards = BuildGuards();

        var manager = SceneKit.Controller<G17_LevelManager>();
        manager.levelTime = LevelTime;
        var ui = BuildInterface(manager, rig.cam!);
        var player = BuildPlayer(ui);
        var bots = BuildBots();
        var botManager = new GameObject("BotManager").AddComponent<G24_BotManager>(m =>
        {
            m.bots.AddRange(bots);
            m.hunterCount = HunterCount;
            m.level = manager;
        });
        foreach (var bot in bots) bot.manager = botManager;
        BuildMinimap(ui, player);

        manager._player = player;
        manager._uiManager = ui;
        manager.camInit = camInit;
        manager.botManager = botManager;
        manager.maxSeeker = BotCount - HunterCount;
        manager.maxHunter = HunterCount;
        manager.enemyShootings = guards;
        manager.uiDead = ui.timeUp;
        SceneKit.Activate(manager);
    }

    static void BuildLights()
    {
        var sun = new GameObject("Sun");
        sun.Transform.Rotation = Rot.Euler(50f, 35f, 0f);
        sun.AddComponent<Light>(l =>
        {
            l.Type = LightType.Directional; l.Color = Color.FromHex("#FFF4E2"); l.Intensity = 0.8f;
            l.Shadows = LightShadows.Soft; l.ShadowStrength = 0.55f;
        });
    }
}

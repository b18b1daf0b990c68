using System.Numerics;
using LastStanding.Engine.Core;
using LastStanding.Engine.Mathematics;
using LastStanding.Engine.Rendering;
using LastStanding.Engine.Scenes;
using LastStanding.Game.Core;
using LastStanding.Game.Monetization;

namespace LastStanding.Game.Minigames.Game12;

/// <summary>
/// Lays out "Game_12": a sandy ring on a lawn with the turning carousel wheel in the middle under its canopy, ten
/// carousel horses round it, guards on towers, the crowd of bots and the player on the wheel, the camera and the
/// level interface.
/// </summary>
public static partial class G12_Scene
{
    /// <summary>Seconds of the whole level; five rounds take about a hundred.</summary>
    public const int LevelTime = 150;
    /// <summary>Seconds of each horse countdown.</summary>
    public const int TimeCheck = 7;
    public static readonly Vector3 PlayerStart = new(0f, 0f, -4.5f);

    public static void Build(Scene scene)
    {
        SceneLook.HazySky(new Color(0.36f, 0.36f, 0.44f), Color.FromHex("#5AB4FF"), Color.FromHex("#FFE3F1"), 60f, 160f);
        BuildLights();
        var camInit = SceneKit.PoseAngles("camInit", new Vector3(0f, 17f, -19f), new Vector3(42f, 0f, 0f));
        var rig = SceneKit.CameraRig(camInit, new SceneKit.CameraSettings(FieldOfView: 55f, FarClip: 160f));
        var manager = SceneKit.Controller<G12_LevelManager>();
        manager.levelTime = LevelTime;
        manager.timeCheck = TimeCheck;

        G12_Layers.Separate();
        BuildGround();
        var (wheelAnimator, fence) = BuildWheel();
        var horses = BuildHorses(PlayerStart);
        var ui = BuildInterface(manager, rig.cam!);
        var player = BuildPlayer(ui);
        var bots = BuildBots();
        var guards = BuildGuards();
        var winPos = SceneKit.PoseAngles("winPos", new Vector3(0f, 0.35f, -WheelRadius - 1.6f), new Vector3(0f, 180f, 0f));
        BuildPodium(winPos.Position);
        var tutorial = BuildHorsePointer();
        new GameObject("NavSurface").AddComponent<G12_NavSurface>(n =>
        {
            n.min = new Vector3(-ArenaHalf, -1f, -ArenaHalf);
            n.max = new Vector3(ArenaHalf, 3f, ArenaHalf);
        });

        manager._player = player;
        manager._uiManager = ui;
        manager.botManager = bots;
        manager.camInit = camInit;
        manager.winPos = winPos;
        manager.wheelCollider = fence;
        manager.wheelAnimator = wheelAnimator;
        manager.horseTutorial = tutorial;
        manager.horse = horses;
        manager.enemyShootings = guards;
        manager.uiDead = BuildDeadOverlay(ui);
        manager.winOffset = new Vector3(0f, 2.4f, 5.5f);
        manager.winRotation = Rot.Euler(14f, 180f, 0f);
        manager.immersiveModels = BuildAdBoards();
        SceneKit.Activate(manager);
    }

    static void BuildLights()
    {
        var sun = new GameObject("Sun");
        sun.Transform.Rotation = Rot.Euler(55f, -30f, 0f);
        sun.AddComponent<Light>(l => { l.Type = LightType.Directional; l.Color = Color.FromHex("#FFF4E6"); l.Intensity = 0.85f; l.Shadows = LightShadows.Soft; l.ShadowStrength = 0.55f; });
        var glow = new GameObject("CanopyGlow");
        glow.Transform.Position = new Vector3(0f, 5f, 0f);
        glow.AddComponent<Light>(l => { l.Type = LightType.Point; l.Color = Color.FromHex("#FFD0F0"); l.Intensity = 0.5f; l.Range = 14f; l.Shadows = LightShadows.None; });
    }

    // Boards behind the far horses, off until play starts; the strip of the ring in front of them hands them over
    // (an area over the whole ring would overlap every trigger of the level on every physics step).
    static List<IImmersiveModel> BuildAdBoards()
    {
        var boards = new[]
        {
            AdBoards.Board("AdBoardLeft", new Vector3(-7f, 0f, ArenaHalf + 0.5f), Vector3.UnitZ, 3f, (4, 3), standHeight: 1.2f, active: false),
            AdBoards.Board("AdBoardRight", new Vector3(7f, 0f, ArenaHalf + 0.5f), Vector3.UnitZ, 3f, (4, 3), standHeight: 1.2f, active: false),
        };
        AdBoards.Area("AdArea", new Vector3(0f, 1.2f, ArenaHalf - 3.5f), new Vector3(ArenaHalf * 1.6f, 2f, 6f), boards).GameObject.Layer = G12_Layers.AdArea;
        return boards.Cast<IImmersiveModel>().ToList();
    }
}

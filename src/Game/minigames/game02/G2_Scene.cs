using System.Numerics;
using LastStanding.Engine.Core;
using LastStanding.Engine.Mathematics;
using LastStanding.Engine.Rendering;
using LastStanding.Engine.Scenes;
using LastStanding.Game.Characters.LevelCam;
using LastStanding.Game.Core;

namespace LastStanding.Game.Minigames.Game02;

/// <summary>
/// Lays out "Game_2": a start platform, a bridge of glass-pane pairs along +Z high above a tiled floor, the finish
/// platform at its far end, the player and the bots, the camera rig and the level canvas.
/// </summary>
public static partial class G2_Scene
{
    /// <summary>Rows of the bridge.</summary>
    public const int RowCount = 10;
    /// <summary>Bots crossing with the player.</summary>
    public const int BotCount = 10;
    /// <summary>Seconds on the clock once the level really starts.</summary>
    public const int LevelTime = 40;
    /// <summary>Distance between the centres of two rows.</summary>
    public const float RowPitch = 2.6f;
    /// <summary>Centre of the first row along Z.</summary>
    public const float FirstRowZ = 3.2f;
    /// <summary>Sideways distance of a pane's centre from the bridge's middle.</summary>
    public const float PaneOffsetX = 1.05f;
    /// <summary>Edge length of a pane.</summary>
    public const float PaneSize = 1.7f;
    /// <summary>Height of the floor under the bridge.</summary>
    public const float FloorY = -12f;

    static float LastRowZ => FirstRowZ + (RowCount - 1) * RowPitch;

    /// <summary>Builds every object of the level into the scene being loaded.</summary>
    public static void Build(Scene scene)
    {
        SetLook();
        var initCam = SceneKit.PoseAngles("camInit", new Vector3(0f, 16f, -14f), new Vector3(38f, 0f, 0f));
        var rig = SceneKit.CameraRig(initCam, new SceneKit.CameraSettings(FieldOfView: 55f));
        var round = BuildBridge(out var finishEnd);
        round.GameObject.Transform.Position = Vector3.Zero;
        var endMap = BuildFinishPlatform();
        var finishPoint = new GameObject("finishPoint");
        finishPoint.Transform.Position = new Vector3(0f, 0f, LastRowZ + 3.4f);
        BuildStartPlatform();
        BuildFloor();
        var tutorialSteps = BuildTutorialArrows(round);
        var adBoards = BuildAdBoards();

        var player = BuildPlayer();
        var botManager = BuildBots();
        var uiObject = new GameObject("G2_UIManager");
        var ui = uiObject.AddComponent<G2_UIManager>(u =>
        {
            BuildInterface(u);
            u.levelCamera = rig.cam;
        });

        var l = SceneKit.Controller<G2_LevelManager>("G2_LevelManager");
        {
            l.levelTime = LevelTime;
            l._player = player;
            l._uiManager = ui;
            l._botManager = botManager;
            l.camInit = initCam;
            l.finishPoint = finishPoint.Transform;
            l.endMap = endMap;
            l.tutorialSteps = tutorialSteps;
            l.uiDead = BuildDeadFlash();
            l.immersiveModels = adBoards;
        }
        ui.level = l;
        SceneKit.Activate(l);
    }

    static void SetLook()
    {
        SceneLook.HazySky(new Color(0.52f, 0.55f, 0.68f), Color.FromHex("#49A8FF"), Color.FromHex("#FFE3F1"), 70f, 170f);
    }

    static GameObject BuildDeadFlash()
    {
        var dead = new GameObject("uiDead");
        dead.SetActive(false);
        return dead;
    }
}

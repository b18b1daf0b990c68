using System.Numerics;
using LastStanding.Engine.Core;
using LastStanding.Engine.Mathematics;
using LastStanding.Engine.Rendering;
using LastStanding.Engine.Scenes;
using LastStanding.Game.Characters.LevelCam;
using LastStanding.Game.Core;
using MeshFactory = LastStanding.Engine.Rendering.Meshes.Meshes;

namespace LastStanding.Game.Minigames.Game01;

/// <summary>
/// Builds "Game_1": a long sandy course along +Z between painted walls, the start line, the finish arch, the giant
/// boss on its pedestal at the far end, guards on towers along both walls, twenty bots and the player, the camera
/// rig with its start pose, and the level interface.
/// </summary>
public static partial class G1_Scene
{
    /// <summary>Level time limit in seconds.</summary>
    public const int LevelTime = 60;
    /// <summary>Bots in the field. The sweep visits each for 0.1 s, so 20 bots fill the 2 s watch and no more.</summary>
    public const int BotCount = 20;
    public const float StartLineZ = 0f;
    public const float FinishLineZ = 90f;
    public const float BossZ = 103f;
    /// <summary>Half the runnable width; the walls stand just outside.</summary>
    public const float HalfWidth = 8f;
    public const float CourseBackZ = -9f;
    public const float CourseEndZ = 112f;
    public static readonly Vector3 PlayerStart = new(0f, 0f, -2.5f);
    /// <summary>
    /// The win shot: in front of the dancing player, low and looking up, the boss towering behind; the finish
    /// banner hangs high enough to stay above the frame.
    /// </summary>
    static readonly Vector3 WinOffset = new(0f, 1.3f, -7.5f);
    const float WinPitch = -9f; // looking up a little: the dancer low in the frame, the boss towering behind

    public static void Build(Scene scene)
    {
        var world = World.Current;
        // the shared sun already shines at full strength on this open course; a softer ambient keeps light fur and
        // the boss's orange dress from washing out to white and yellow
        SceneLook.HazySky(new Color(0.4f, 0.41f, 0.5f), Color.FromHex("#4FA8FF"), Color.FromHex("#FFE6CC"), 70f, 190f);

        var (cam, camInit) = BuildCamera();
        BuildCourse();
        var boss = BuildBoss();
        var guards = BuildGuards();
        BuildBulletPool();
        var ui = BuildInterface(cam);
        var player = BuildPlayer(ui);
        var bots = BuildBots(world);
        var botManager = new GameObject("BotManager").AddComponent<G1_BotManager>(m => m.botPlayers.AddRange(bots));
        var adBoards = BuildAdBoards();
        var dead = new GameObject("uiDead");
        dead.SetActive(false);

        var l = SceneKit.Controller<G1_LevelManager>();
        {
            l.levelTime = LevelTime;
            l.uiDead = dead;
            l._player = player;
            l._uiManager = ui;
            l._botManager = botManager;
            l.bossAnimator = boss;
            l.camInit = camInit;
            l.enemyShootings.AddRange(guards);
            l.winOffset = WinOffset;
            l.winRotation = Rot.Euler(WinPitch, 0f, 0f);
            l.immersiveModels = adBoards;
        }
        ui.level = l;
        SceneKit.Activate(l);
    }

    static (Camera cam, Transform camInit) BuildCamera()
    {
        var init = SceneKit.PoseAngles("camInit", new Vector3(0f, 4.2f, -11.5f), new Vector3(7f, 0f, 0f));
        var rig = SceneKit.CameraRig(init, new SceneKit.CameraSettings(FieldOfView: 58f, FarClip: 400f));
        return (rig.cam!, init);
    }

    static Mesh Box => MeshFactory.Box();
}

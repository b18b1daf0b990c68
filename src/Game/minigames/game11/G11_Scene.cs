using System.Numerics;
using LastStanding.Engine.Core;
using LastStanding.Engine.Mathematics;
using LastStanding.Engine.Rendering;
using LastStanding.Engine.Scenes;
using LastStanding.Game.Characters;
using LastStanding.Game.Core;

namespace LastStanding.Game.Minigames.Game11;

/// <summary>
/// Lays out "Game_11": a striped runway from the world origin with rows of hearts and glove punchers, the finish
/// arch, a boxing ring with stands at the far end, the runner, the opponent in its corner, camera poses and the
/// level interface.
/// </summary>
public static partial class G11_Scene
{
    /// <summary>Running speed, units per second.</summary>
    public const float RunSpeed = 6f;
    /// <summary>Where the opponent waits before the fight.</summary>
    public static readonly Vector3 NpcCorner = new(2.6f, RingFloorY, RingZ + 2.6f);

    public static void Build(Scene scene)
    {
        SceneLook.HazySky(new Color(0.42f, 0.43f, 0.48f), Color.FromHex("#63B7FF"), Color.FromHex("#EAF4FF"), 60f, 150f);
        var camInit = SceneKit.Pose("camInit", new Vector3(0f, 7f, -9f), new Vector3(0f, 0.5f, 6f), parent: null);
        var camFight = SceneKit.Pose("camFight", new Vector3(6.6f, RingFloorY + 2.6f, RingZ - 0.5f), new Vector3(0f, RingFloorY + 0.9f, RingZ + 0.1f), parent: null);
        var camWin = SceneKit.Pose("camWin", new Vector3(0.8f, RingFloorY + 2.2f, RingZ - 4.6f), new Vector3(0f, RingFloorY + 1f, RingZ - 1.1f), parent: null);
        var rig = SceneKit.CameraRig(camInit, new SceneKit.CameraSettings(FieldOfView: 58f, FarClip: 170f));
        BuildLights();
        var course = BuildCourse();

        var manager = SceneKit.Controller<G11_LevelManager>();
        var ui = BuildInterface(manager, rig.cam!, out var playerBar, out var npcBar, out var npcHint);
        var player = ContestantFactory.CreatePlayer<G11_Player>(null, Vector3.Zero, p =>
        {
            p.moveSpeed = RunSpeed;
            p.healthBar = playerBar;
        }, init: false);
        var npc = ContestantFactory.CreateBot<G11_NPC>(null, NpcCorner, n =>
        {
            n.healthBar = npcBar;
            n.tutorial = npcHint;
            n.moveSpeed = 3f;
        }, init: false, bibNumber: 101);
        npc.Transform.Rotation = Rot.Euler(0f, 200f, 0f);

        manager._player = player;
        manager._uiManager = ui;
        manager._npc = npc;
        manager.camInit = camInit;
        manager.camFight = camFight;
        manager.camWin = camWin;
        manager.fightPos = course.FightPos;
        manager.fightPosNPC = course.FightPosNpc;
        manager.hearts = course.Hearts;
        manager.obstacles = course.Obstacles;
        manager.uiDead = ui.timeUp;
        SceneKit.Activate(manager);
    }

    static void BuildLights()
    {
        var sun = new GameObject("Sun");
        sun.Transform.Rotation = Rot.Euler(52f, -30f, 0f);
        sun.AddComponent<Light>(l => { l.Type = LightType.Directional; l.Color = Color.FromHex("#FFF4E2"); l.Intensity = 0.75f; l.Shadows = LightShadows.Soft; l.ShadowStrength = 0.5f; });
    }
}

using System.Numerics;
using LastStanding.Engine.Core;
using LastStanding.Engine.Mathematics;
using LastStanding.Engine.Physics;
using LastStanding.Engine.Rendering;
using LastStanding.Engine.Scenes;
using LastStanding.Game.Characters;
using LastStanding.Game.Characters.Rigs;
using LastStanding.Game.Core;

namespace LastStanding.Game.Minigames.Game07;

/// <summary>
/// Builds "Game_7": a sunny lane with the target mat in its middle, the player at one end and the opponent facing
/// it from the other, four balls for each of them, two guards by the rails, the cameras and the level interface.
/// </summary>
public static partial class G7_Scene
{
    /// <summary>Seconds on the clock; running out loses the duel.</summary>
    public const int LevelTime = 90;
    /// <summary>Where the opponent stands along the lane (the player stands at 0).</summary>
    public const float OpponentZ = 14f;
    /// <summary>Both throwers stand this far right of the lane's middle line, the mat in the middle.</summary>
    public const float ThrowerX = 0.5f;
    /// <summary>Centre of the target mat along the lane.</summary>
    public const float TargetZ = 9.5f;
    /// <summary>Side of the 2-point square and of the whole mat (the 1-point ring around it).</summary>
    public const float InnerSize = 1.4f, OuterSize = 3.6f;
    /// <summary>Half the lane's width between the rails.</summary>
    public const float LaneHalfWidth = 3.2f;
    /// <summary>Balls per side: enough for the longest duel.</summary>
    public const int BallsPerSide = G7_LevelManager.BuffTurns;

    public static void Build(Scene scene)
    {
        SceneLook.HazySky(new Color(0.42f, 0.42f, 0.5f), Color.FromHex("#5AB4FF"), Color.FromHex("#FFE9D2"), 40f, 120f);
        G7_Clips.Register();

        var camPlayer = SceneKit.Pose("camPlayer", new Vector3(1.3f, 3.3f, -4.4f), new Vector3(0f, 0f, TargetZ - 0.5f), parent: null);
        // the start glides the camera down to the thrower keeping its turn, so the opening shot looks the same way
        var camInit = SceneKit.PoseAngles("camInit", camPlayer.Position - camPlayer.Forward * 7f + new Vector3(0f, 2.5f, 0f), Rot.ToEuler(camPlayer.Rotation));
        var camEnd = SceneKit.Pose("camEnd", new Vector3(ThrowerX + 2.6f, 2.3f, 3.8f), new Vector3(ThrowerX, 0.9f, 0.2f), parent: null);
        var rig = SceneKit.CameraRig(camInit, new SceneKit.CameraSettings(FieldOfView: 56f, FarClip: 120f, Clear: Color.FromHex("#BFE3FF")));
        rig.camOffset = Vector3.Zero;
        rig._isFollowRot = true;

        G7_Layers.Separate();
        BuildLights();
        BuildCourt();
        var manager = SceneKit.Controller<G7_LevelManager>();
        manager.levelTime = LevelTime;

        var player = ContestantFactory.CreatePlayer<G7_Player>(null, new Vector3(ThrowerX, 0f, 0f), init: false);
        player.BallSocket = Socket(player);
        player.confettiParticle = player.Transform.Find("Confetti")?.GameObject;
        player.aimArrow = BuildAimArrow(player.Transform);
        var playerBody = AddBody(player);
        QuietOwnTrigger(player);
        var npc = ContestantFactory.CreateBot<G7_NPC>(null, new Vector3(ThrowerX, 0f, OpponentZ), init: false, bibNumber: 218);
        npc.Transform.Rotation = Rot.Euler(0f, 180f, 0f);
        npc.BallSocket = Socket(npc);
        var npcBody = AddBody(npc);
        QuietOwnTrigger(npc);

        var level = manager.GameObject.Transform;
        var playerBalls = new G7_Ball[BallsPerSide];
        var npcBalls = new G7_Ball[BallsPerSide];
        for (int i = 0; i < BallsPerSide; i++)
        {
            playerBalls[i] = BuildBall("PlayerBall" + i, level, PlayerBallColour);
            npcBalls[i] = BuildBall("NpcBall" + i, level, NpcBallColour);
            // a ball leaves its thrower's hand from inside the thrower's reach: it never knocks against its own thrower
            Physics.IgnoreCollision(playerBalls[i]._col!, playerBody);
            Physics.IgnoreCollision(npcBalls[i]._col!, npcBody);
        }

        var ui = BuildInterface(manager, rig.cam!);
        manager._player = player;
        manager._uiManager = ui;
        manager._npc = npc;
        manager.camInit = camInit;
        manager.camPlayer = camPlayer;
        manager.camEnd = camEnd;
        manager._player_ball = playerBalls;
        manager._npc_ball = npcBalls;
        manager.enemyShootings = BuildGuards(player.Transform.Position, npc.Transform.Position);
        manager.uiDead = ui.timeUp;
        SceneKit.Activate(manager);
    }

    /// <summary>
    /// Nothing here listens to a contestant's own trigger capsule (the balls bounce off the solid body, the zones
    /// count balls only); left on, it met the body inside it on every physics step.
    /// </summary>
    static void QuietOwnTrigger(Character c)
    {
        if (c.GetComponent<CapsuleCollider>() is { IsTrigger: true } own) own.Enabled = false;
    }

    static Transform Socket(Character c) => c.GetComponent<RigParts>()!.HandRAttach;

    static void BuildLights()
    {
        var fill = new GameObject("WarmFill");
        fill.Transform.Position = new Vector3(-4f, 5f, TargetZ);
        fill.AddComponent<Light>(l => { l.Type = LightType.Point; l.Color = Color.FromHex("#FFD9A8"); l.Intensity = 0.35f; l.Range = 14f; l.Shadows = LightShadows.None; });
    }
}

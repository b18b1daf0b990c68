using System.Numerics;
using LastStanding.Engine.Core;
using LastStanding.Engine.Mathematics;
using LastStanding.Engine.Rendering;
using LastStanding.Engine.Scenes;
using LastStanding.Game.Characters;
using LastStanding.Game.Core;
using LastStanding.Game.Monetization;

namespace LastStanding.Game.Minigames.Game10;

/// <summary>
/// Lays out "Game_10": a bridge of glass tile rows over a deep violet floor at dusk, the start platform with a few
/// contestants cheering on, the finish platform with its arch, the player, the camera poses and the interface.
/// </summary>
public static partial class G10_Scene
{
    static readonly Vector3 PlayerStart = new(0f, 0f, FirstRowZ - RowPitch * 0.5f - 1.3f);
    /// <summary>Spectators on the start platform, behind the player.</summary>
    static readonly Vector3[] Spectators = [new(-3.3f, 0f, -0.6f), new(-2.2f, 0f, -2f), new(2.3f, 0f, -1.9f), new(3.4f, 0f, -0.5f)];

    public static void Build(Scene scene)
    {
        SceneLook.HazySky(new Color(0.4f, 0.38f, 0.5f), Color.FromHex("#3A2C8F"), Color.FromHex("#FF9AC8"), 45f, 120f);
        BuildLights();

        // high behind the start, looking down the bridge; the win shot from the finish looking back
        var camInit = SceneKit.PoseAngles("camInit", new Vector3(0f, 11f, PlayerStart.Z - 5.8f), new Vector3(50f, 0f, 0f));
        // the winner turns round to face the bridge, so the win shot looks at it from over the last row
        var camEnd = SceneKit.PoseAngles("camEnd", new Vector3(0.6f, 2.8f, FinishPointZ - 5.2f), new Vector3(13f, 0f, 0f));
        var rig = SceneKit.CameraRig(camInit, new SceneKit.CameraSettings(FieldOfView: 55f, FarClip: 140f));
        var manager = SceneKit.Controller<G10_LevelManager>();

        var board = BuildBoard(out _);
        BuildStartPlatform();
        var finishPoint = BuildFinishPlatform();
        BuildFloor();
        BuildSpectators();
        var player = ContestantFactory.CreatePlayer<G10_Player>(null, PlayerStart, init: false);
        var ui = BuildInterface(manager, rig.cam!);

        manager._player = player;
        manager._uiManager = ui;
        manager.board = board;
        manager.camInit = camInit;
        manager.camEnd = camEnd;
        manager.finishPoint = finishPoint;
        manager.uiDead = BuildDeadOverlay(ui);
        manager.immersiveModels = BuildAdBoards();
        SceneKit.Activate(manager);
    }

    static void BuildLights()
    {
        var sun = new GameObject("Sun");
        sun.Transform.Rotation = Rot.Euler(50f, -35f, 0f);
        sun.AddComponent<Light>(l => { l.Type = LightType.Directional; l.Color = Color.FromHex("#FFE6F0"); l.Intensity = 0.9f; l.Shadows = LightShadows.Soft; l.ShadowStrength = 0.5f; });
        var glow = new GameObject("BridgeGlow");
        glow.Transform.Position = new Vector3(0f, 3f, (FirstRowZ + LastRowZ) * 0.5f);
        glow.AddComponent<Light>(l => { l.Type = LightType.Point; l.Color = Color.FromHex("#7FE3FF"); l.Intensity = 0.6f; l.Range = 14f; l.Shadows = LightShadows.None; });
    }

    static void BuildSpectators()
    {
        var group = new GameObject("Spectators");
        for (int i = 0; i < Spectators.Length; i++)
        {
            var bot = ContestantFactory.CreateBot<BotPlayer>(group.Transform, Spectators[i] with { Z = PlayerStart.Z + Spectators[i].Z }, bibNumber: 101 + i * 37);
            // turned towards the bridge, cheering
            bot.Transform.Rotation = Rot.Euler(0f, Spectators[i].X < 0f ? 25f : -25f, 0f);
            bot.RandomAnimDance();
        }
    }

    // Boards on both sides of the finish, off until play starts; the bridge is the area that hands them over.
    static List<IImmersiveModel> BuildAdBoards() => SceneKit.AdBoardPairs([LastRowZ + RowPitch * 0.5f + 3.5f], 5.6f, 1.6f, 2.4f, -25f,
        new Vector3(0f, 1f, (FirstRowZ + LastRowZ) * 0.5f), new Vector3(9f, 3f, LastRowZ - FirstRowZ + 10f), standHeight: 0f);
}

using System.Numerics;
using LastStanding.Engine.Core;
using LastStanding.Engine.Mathematics;
using LastStanding.Engine.Rendering;
using LastStanding.Engine.Scenes;
using LastStanding.Game.Core;

namespace LastStanding.Game.Minigames.Game03;

/// <summary>
/// Builds "Game_3": two tall platforms over a glowing pit, the rope with its marker and the two teams on it, the
/// broken rope for the end, the gap's deadly volume, the camera and the level interface.
/// </summary>
public static partial class G3_Scene
{
    /// <summary>Seconds on the clock; when it runs out the marker's side decides.</summary>
    public const int LevelTime = 40;
    /// <summary>Contestants per team.</summary>
    public const int TeamSize = 5;
    /// <summary>Half the gap between the platforms.</summary>
    public const float GapHalf = 1.6f;

    public static void Build(Scene scene)
    {
        SceneLook.HazySky(new Color(0.44f, 0.4f, 0.52f), Color.FromHex("#6FB8FF"), Color.FromHex("#FFD9EC"), 35f, 110f);
        var camInit = SceneKit.Pose("camInit", G3_LevelManager.CamOffset + new Vector3(4f, 3f, -4f), new Vector3(0f, 0.4f, 2f), parent: null);
        var rig = SceneKit.CameraRig(camInit, new SceneKit.CameraSettings(FieldOfView: 55f, FarClip: 120f, Clear: Color.FromHex("#D8ECFF")));

        BuildPlatforms();
        BuildBackdrop();
        var manager = SceneKit.Controller<G3_LevelManager>();
        manager.levelTime = LevelTime;
        var path = new GameObject("path");
        var (rope, ropeBreak) = BuildRope(path.Transform);
        var opponents = BuildTeam(path.Transform, "Opponents", isBot: true);
        var players = BuildTeam(path.Transform, "PlayerTeam", isBot: false);

        var ui = BuildInterface(manager, rig.cam!);
        manager._player = players._characters[^1];
        manager._uiManager = ui;
        manager.camInit = camInit;
        manager.path = path.Transform;
        manager.rope = rope;
        manager.ropeBreak = ropeBreak;
        manager.teamManagers = [opponents, players];
        SceneKit.Activate(manager);
    }
}

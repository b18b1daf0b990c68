/*
 * Assembles the arena level in one pass and wires it together. Build makes the camera rig and the
 * level manager, then the arena, stands, navigation surface, interface, player and bots, each step
 * using what earlier ones returned. One weapon catalogue goes to the stands, the player, the bots
 * and the manager. The environment gathers stands, characters and points, and the manager reaches
 * them through it.
 */
using System.Numerics;
using LastStanding.Engine.Core;
using LastStanding.Engine.Mathematics;
using LastStanding.Engine.Navigation;
using LastStanding.Engine.Rendering;
using LastStanding.Engine.Scenes;
using LastStanding.Game.Core;
using LastStanding.Game.Monetization;

namespace LastStanding.Game.Minigames.Game15;

/// <summary>
/// Builds "Game_15": a fenced arena under floodlights with six weapon stands, crates to hide behind, eleven bots with
/// their roles by place, the player, the camera and the interface.
/// </summary>
public static partial class G15_Scene
{
    /// <summary>Seconds to survive.</summary>
    public const int LevelTime = 40;
    /// <summary>Half the side of the arena inside its fence.</summary>
    public const float Half = 13f;
    public static readonly Vector3 PlayerStart = new(0f, 0f, -9f);
    /// <summary>
    /// The offset and FollowPitch belong together: atan(17 / 11) is about 57 degrees, so the view
    /// centres on the followed point. Change one and the other must follow.
    /// </summary>
    static readonly Vector3 FollowOffset = new(0f, 17f, -11f);
    const float FollowPitch = 57f;

    public static void Build(Scene scene)
    {
        G15_Layers.Separate();
        SceneLook.HazySky(new Color(0.3f, 0.28f, 0.36f), Color.FromHex("#1E2A5A"), Color.FromHex("#6A4C7A"), 50f, 120f);
        var camInit = SceneKit.Pose("camInit", new Vector3(0f, 26f, -21f), new Vector3(0f, 0f, 2f));
        var rig = SceneKit.CameraRig(camInit, new SceneKit.CameraSettings(FieldOfView: 60f, FarClip: 160f, Clear: Color.FromHex("#1E2A5A")));
        var manager = SceneKit.Controller<G15_LevelManager>();
        manager.levelTime = LevelTime;

        var catalogue = G15_WeaponMeshes.Catalogue();
        var (hidePoints, movePoints, solids) = BuildArena();
        var stands = BuildStands(catalogue);
        // Bounds reach one unit past the fence, from -14 to 14, and the arena's solids are the
        // shapes it works from, so BuildArena has to run first.
        new GameObject("NavSurface").AddComponent<G15_NavSurface>(n => { n.min = new Vector3(-Half - 1f, -1f, -Half - 1f); n.max = new Vector3(Half + 1f, 3f, Half + 1f); n.shapes = solids; });
        var ui = BuildInterface(manager, rig.cam!);
        var player = BuildPlayer(ui, catalogue);
        var bots = BuildBots(catalogue);

        var env = new GameObject("Environment").AddComponent<G15_Environment>(e =>
        {
            e.list_weapon_holder = stands;
            e.player = player;
            e.list_bot = bots;
            e.list_hide_point = hidePoints;
            e.list_move_point = movePoints;
        });

        manager._player = player;
        manager._uiManager = ui;
        manager.camInit = camInit;
        manager.environment = env;
        manager.so_weapon = catalogue;
        manager.uiDead = ui.uiDeadOverlay;
        manager.followOffset = FollowOffset;
        manager.followRotation = Rot.Euler(FollowPitch, 0f, 0f);
        manager.winOffset = new Vector3(0f, 3.2f, -6.5f);
        manager.winRotation = Rot.Euler(18f, 0f, 0f);
        manager.immersiveModels = BuildAdBoards();
        // Runs after BuildAdBoards and looks at root objects only; a board parented under another
        // object would keep its layer.
        foreach (var root in scene.GetRootObjects())
            if (root.GetComponent<TriggerImmersiveAds>() is not null) root.Layer = G15_Layers.AdArea;
        // Comes last, when the manager's references are all filled in.
        SceneKit.Activate(manager);
    }

}

using System.Numerics;
using LastStanding.Engine.Core;
using LastStanding.Engine.Mathematics;
using LastStanding.Engine.Physics;
using LastStanding.Engine.Rendering;
using LastStanding.Engine.Scenes;
using LastStanding.Game.Core;
using LastStanding.Game.Monetization;

namespace LastStanding.Game.Minigames.Game05;

/// <summary>
/// Builds "Game_5": a walled maze in three sections along +Z. Free contestants wait near the start; guards with bats
/// stand in the gaps; shocking floors glow blue; the key lies in a side bay; the lock stands before the laser
/// barrier, and the finish line and the winner's spot lie behind it.
/// </summary>
public static partial class G5_Scene
{
    public const int LevelTime = 60;
    /// <summary>Layer grouped friends move to: they pass through the player and each other, not the walls.</summary>
    public const int GroupLayer = 3;
    /// <summary>Layer of the player's body.</summary>
    public const int PlayerLayer = 9;
    public const string DeadZoneTag = "DeadZone";
    public const string FinishTag = "FinishLine";

    public const float HalfWidth = 7.5f;
    public const float BackZ = -4f, FrontZ = 60f;
    public static readonly Vector3 PlayerStart = new(0f, 0f, 0f);
    public static readonly Vector3 WinSpot = new(0f, 0f, 55f);
    /// <summary>The finish line across the maze, behind the laser barrier.</summary>
    public const float FinishZ = 50f;
    public const float LaserZ = 46f;

    /// <summary>Free contestants near the start and in the middle section.</summary>
    public static readonly Vector3[] FriendSpots =
    [
        new(-3f, 0f, 5f), new(3f, 0f, 6f), new(-1f, 0f, 9f), new(2.5f, 0f, 11f), new(-4.5f, 0f, 12f), new(5.5f, 0f, 23f), new(-5.5f, 0f, 28.8f),
    ];

    /// <summary>Guards: one in each gap and one in the last section.</summary>
    public static readonly Vector3[] EnemySpots = [new(5.2f, 0f, 19f), new(-5.2f, 0f, 34f), new(1f, 0f, 39f)];

    /// <summary>Shocking floors: centre and size on the ground.</summary>
    public static readonly (Vector3 Centre, Vector2 Size)[] Zones =
    [
        (new Vector3(-1.5f, 0f, 22.5f), new Vector2(4.5f, 3f)), (new Vector3(2.5f, 0f, 28f), new Vector2(3.5f, 2.5f)), (new Vector3(4.5f, 0f, 37f), new Vector2(3f, 4f)),
    ];

    public static readonly Vector3 KeySpot = new(-6f, 0f, 27f);
    public static readonly Vector3 LockSpot = new(5.8f, 0f, 42.5f);

    public static void Build(Scene scene)
    {
        SceneLook.HazySky(new Color(0.36f, 0.36f, 0.46f), Color.FromHex("#6FB7FF"), Color.FromHex("#FFE8F4"), 60f, 140f);
        Physics.IgnoreLayerCollision(GroupLayer, GroupLayer);
        Physics.IgnoreLayerCollision(GroupLayer, PlayerLayer);
        G5_Layers.Separate();

        var camInit = SceneKit.Pose("camInit", new Vector3(0f, 30f, -12f), new Vector3(0f, 0f, 24f));
        var rig = SceneKit.CameraRig(camInit, new SceneKit.CameraSettings(FieldOfView: 55f, FarClip: 160f, Speed: 6f));
        var manager = SceneKit.Controller<G5_LevelManager>();
        manager.levelTime = LevelTime;

        BuildLights();
        BuildMaze();
        var laser = BuildLaser(out var beams);
        var lockPresser = BuildLock();
        var key = BuildKey();
        BuildFinish(out var winPos, out var camEnd);
        var ui = BuildInterface(manager, rig.cam!);
        var player = BuildPlayer(ui, rig.Transform);
        BuildFriends();
        BuildEnemies();

        manager._player = player;
        manager._uiManager = ui;
        manager.camInit = camInit;
        manager.key = key;
        manager.unlockPresser = lockPresser;
        manager.LaserParticles = beams;
        manager.laserTransform = laser;
        manager.winPos = winPos;
        manager.camEnd = camEnd;
        manager.uiDead = ui.timeUp;
        manager.followOffset = FollowOffset;
        manager.followRotation = Rot.Euler(FollowPitch, 0f, 0f);
        manager.immersiveModels = SceneKit.AdBoardPairs([14f, 34f], HalfWidth + 1.6f, 3.2f, 2.6f, 30f,
            new Vector3(0f, 1.5f, 20f), new Vector3(HalfWidth * 2f, 3f, 40f));
        foreach (var root in scene.GetRootObjects())
            if (root.GetComponent<TriggerImmersiveAds>() is not null) root.Layer = G5_Layers.Zones;
        SceneKit.Activate(manager);
    }

    /// <summary>The follow camera: high behind the player, looking down into the maze.</summary>
    static readonly Vector3 FollowOffset = new(0f, 13f, -8.5f);
    const float FollowPitch = 56f;

    static void BuildLights()
    {
        var sun = new GameObject("Sun");
        sun.Transform.Rotation = Rot.Euler(58f, -30f, 0f);
        sun.AddComponent<Light>(l => { l.Type = LightType.Directional; l.Color = Color.FromHex("#FFF3E2"); l.Intensity = 0.8f; l.Shadows = LightShadows.Soft; l.ShadowStrength = 0.55f; });
    }
}

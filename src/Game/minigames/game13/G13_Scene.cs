using System.Numerics;
using LastStanding.Engine.Animation;
using LastStanding.Engine.Core;
using LastStanding.Engine.Mathematics;
using LastStanding.Engine.Rendering;
using LastStanding.Engine.Rendering.Effects;
using LastStanding.Engine.Rendering.Meshes;
using LastStanding.Engine.Scenes;
using LastStanding.Game.Characters;
using LastStanding.Game.Characters.Models;
using LastStanding.Game.Characters.Props;
using LastStanding.Game.Characters.Rigs;
using LastStanding.Game.Core;

namespace LastStanding.Game.Minigames.Game13;

/// <summary>
/// Builds "Game_13": a round path through a sunny park, the group of contestants standing on it round a hidden pivot,
/// three station pavilions at a quarter, a half and three quarters of the way (cards, tiles, a stone throw), guards
/// in the middle, the camera poses and the interface.
/// </summary>
public static partial class G13_Scene
{
    /// <summary>Seconds on the clock.</summary>
    public const int LevelTime = 90;
    /// <summary>Radius of the path the group walks.</summary>
    public const float RingRadius = 9f;
    /// <summary>Contestants in the group, the player's included.</summary>
    public const int GroupSize = 8;
    /// <summary>How far outside the path a station stands.</summary>
    public const float StationOut = 3.4f;

    /// <summary>Where the middle of the group stands, in the pivot's space.</summary>
    public static readonly Vector3 GroupLocal = new(0f, 0f, -RingRadius);

    /// <summary>The group's place on the path after the pivot turned <paramref name="degrees"/>.</summary>
    public static Vector3 OnRing(float degrees) => Vector3.Transform(GroupLocal, Rot.Euler(0f, degrees, 0f));

    /// <summary>The way the group walks at <paramref name="degrees"/>.</summary>
    public static Vector3 Tangent(float degrees) => Vector3.Normalize(OnRing(degrees + 1f) - OnRing(degrees));

    public static Vector3 Outward(float degrees) => Vector3.Normalize(OnRing(degrees));

    public static void Build(Scene scene)
    {
        SceneLook.HazySky(new Color(0.42f, 0.42f, 0.5f), Color.FromHex("#62A8FF"), Color.FromHex("#FFE9D6"), 40f, 110f);
        var manager = SceneKit.Controller<G13_LevelManager>();
        manager.levelTime = LevelTime;

        BuildCourse();
        var player = BuildGroup(out var camWalk);
        var camInit = SceneKit.Pose("camInit", OnRing(-28f) + new Vector3(0f, 7f, 0f) - Outward(-28f) * 4f, lookAt: OnRing(0f) + new Vector3(0f, 1f, 0f));
        var rig = SceneKit.CameraRig(camInit, new SceneKit.CameraSettings(FieldOfView: 58f, FarClip: 140f, Speed: 4f));
        var ui = BuildInterface(manager, rig.cam!);
        var cards = BuildCardStation(ui);
        var tiles = BuildTileStation(ui);
        var stones = BuildStoneStation(ui);
        var guards = BuildGuards();
        BuildBulletPool();

        manager._player = player;
        manager._uiManager = ui;
        manager.camInit = camInit;
        manager.games = [cards, tiles, stones];
        manager.enemyShootings = guards;
        manager.uiDead = ui.timeUp;
        SceneKit.Activate(manager);
    }

    static readonly Material PointerMaterial = new("G13 Pointer", Color.FromHex("#FFD23F")) { Emission = Color.FromHex("#806010") };

    /// <summary>The pivot with the contestants on the path round it, two abreast, the player at the front.</summary>
    static G13_Player BuildGroup(out Transform camWalk)
    {
        var pivot = new GameObject("Group");
        var player = pivot.AddComponent<G13_Player>();
        player.player = true;
        var t0 = Tangent(0f);
        var o0 = Outward(0f);
        var facing = Rot.LookRotation(t0, Vec.Up);
        for (int i = 0; i < GroupSize; i++)
        {
            int row = i / 2, side = i % 2;
            var at = GroupLocal + t0 * (1.6f - row * 1.15f) + o0 * (side == 0 ? 0.55f : -0.55f);
            var parts = ContestantRig.Build(pivot.Transform, i == 0 ? "PlayerContestant" : "GroupBot", 0);
            parts.Transform.LocalPosition = at;
            parts.Transform.LocalRotation = facing;
            var skin = ContestantFactory.AddSkin(parts);
            player.animPlayers.Add(parts.Animator);
            player.skinCharacterList.Add(skin);
            var bib = new GameObject("BibNumber");
            bib.Transform.SetParent(parts.Bib.Transform, false);
            player.botNumber.Add(bib.AddComponent<TextLabel>(l => { l.Size = 0.14f; l.Color = Color.FromHex("#2A2A40"); l.OutlineColor = Color.White; }));
            if (i == 0)
            {
                var marker = new GameObject("Pointer");
                marker.Transform.SetParent(parts.Transform, false);
                marker.Transform.LocalPosition = new Vector3(0f, ContestantFactory.PointerHeight, 0f);
                marker.Transform.LocalRotation = Rot.Euler(180f, 0f, 0f);
                marker.Transform.LocalScale = new Vector3(0.22f, 0.3f, 0.22f);
                marker.AddComponent<MeshRenderer>(r => { r.Mesh = Meshes.Cone(); r.SharedMaterial = PointerMaterial; r.CastShadows = false; });
                player.pointer = marker;
            }
        }
        player.particleBlood = Effect(pivot.Transform, "Blood", ParticlePresets.Blood, GroupLocal + new Vector3(0f, 1f, 0f));
        player.confettiParticle = Effect(pivot.Transform, "Confetti", ParticlePresets.Confetti, GroupLocal + new Vector3(0f, 2.2f, 0f));
        var shot = new GameObject("ShotTarget");
        shot.Transform.SetParent(pivot.Transform, false);
        player.shotTarget = shot.Transform;

        // the walk camera rides with the group: behind it, above and a little inside the ring, so the path's curve
        // keeps it clear of the pavilions outside
        camWalk = SceneKit.Pose("camWalk", GroupLocal - t0 * 6.2f - o0 * 1.8f + new Vector3(0f, 4.6f, 0f), GroupLocal + t0 * 2.5f + new Vector3(0f, 0.6f, 0f), pivot.Transform);
        player.camTrans = camWalk;
        return player;
    }

    static GameObject Effect(Transform parent, string name, Action<ParticleSystem> preset, Vector3 at)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent, false);
        go.Transform.LocalPosition = at;
        go.AddComponent<ParticleSystem>(p => { preset(p); p.PlayOnAwake = false; });
        go.SetActive(false);
        return go;
    }

    static List<EnemyShooting> BuildGuards()
    {
        var guards = new List<EnemyShooting>();
        for (int k = 0; k < 4; k++)
        {
            float a = 45f + k * 90f;
            var at = Outward(a) * 3.2f;
            var guard = GuardModel.Build(null, at);
            var look = Outward(a);
            guard.Transform.Rotation = Rot.LookRotation(new Vector3(look.X, 0f, look.Z), Vec.Up);
            guards.Add(guard);
        }
        return guards;
    }

    static void BuildBulletPool()
    {
        var template = new GameObject("Tracer");
        template.AddComponent<LineRenderer>(l => { l.Width = 0.1f; l.Color = Color.FromHex("#FFF27A"); });
        template.SetActive(false);
        var pool = new GameObject("ObjectPool");
        template.Transform.SetParent(pool.Transform, false);
        pool.AddComponent<ObjectPool>(p => p.bulletItem = new Pool { go = template, count = 4 });
    }
}

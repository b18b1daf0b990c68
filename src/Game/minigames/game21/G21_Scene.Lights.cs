/*
 * Builds the four guard towers, the searchlights and the pool of tracer lines. BuildTowers returns
 * the lamp heads and hands out the guards, both in the order of TowerSpots, and a lamp head is
 * then passed to BuildLight as the tip of a beam. A light is a moving ground object with the
 * trigger, G21_GuardLight for catching and colour, and G21_BeamVisual, which stretches the
 * separate shaft and aims the spot lamp in LateUpdate.
 */
using System.Numerics;
using LastStanding.Engine.Core;
using LastStanding.Engine.Mathematics;
using LastStanding.Engine.Physics;
using LastStanding.Engine.Rendering;
using LastStanding.Engine.Rendering.Effects;
using LastStanding.Game.Characters.Models;
using LastStanding.Game.Characters.Props;
using LastStanding.Game.Core;
using MeshFactory = LastStanding.Engine.Rendering.Meshes.Meshes;

namespace LastStanding.Game.Minigames.Game21;

public static partial class G21_Scene
{
    /// <summary>Radius of a pool of light on the ground (the beam's trigger is a little narrower, so a toe at the edge is spared).</summary>
    public const float PoolRadius = 1.8f;
    public const float BeamRadius = 1.5f;
    const float TowerHeight = 7f;
    const float LampHeight = TowerHeight + 1.4f;
    const float SpotIntensity = 3.5f;
    const int BulletPoolSize = 6;

    /// <summary>The four towers stand outside the yard's corners.</summary>
    static readonly Vector3[] TowerSpots =
    [
        new(-G21_Routes.HalfX - 3f, 0f, -G21_Routes.HalfZ - 3f),
        new(G21_Routes.HalfX + 3f, 0f, G21_Routes.HalfZ + 3f),
        new(-G21_Routes.HalfX - 3f, 0f, G21_Routes.HalfZ + 3f),
        new(G21_Routes.HalfX + 3f, 0f, -G21_Routes.HalfZ - 3f),
    ];

    static readonly Material TowerLeg = SceneKit.Mat("G21 Tower Leg", "#4B5263", 0.4f);
    static readonly Material Cabin = SceneKit.Mat("G21 Cabin", "#5E6A80", 0.3f);
    static readonly Material CabinRoof = SceneKit.Mat("G21 Cabin Roof", "#2F3444", 0.3f);
    static readonly Material LampBody = SceneKit.Mat("G21 Lamp", "#22252E", 0.7f);
    static readonly Material LampGlass = new("G21 Lamp Glass", Color.FromHex("#FFF6D0")) { Emission = Color.FromHex("#FFF0B0"), Unlit = true };
    static readonly Material Shaft = new("G21 Shaft", new Color(1f, 0.95f, 0.7f, 0.13f)) { Transparent = true, Unlit = true };
    /// <summary>
    /// Shared by the pools of all lights. G21_GuardLight recolours through ColorOverride and reads
    /// the alpha from here, so 0.62 stays the pool's strength in either colour.
    /// </summary>
    static readonly Material Pool = new("G21 Pool", new Color(1f, 0.93f, 0.6f, 0.62f)) { Transparent = true, Unlit = true };

    /// <summary>The towers with a guard each; returns the lamp head of every tower.</summary>
    static Transform[] BuildTowers(out List<EnemyShooting> guards)
    {
        guards = new List<EnemyShooting>();
        var lamps = new Transform[TowerSpots.Length];
        for (int i = 0; i < TowerSpots.Length; i++)
        {
            var spot = TowerSpots[i];
            var tower = new GameObject("Tower" + i).Transform;
            tower.Position = spot;
            foreach (var (dx, dz) in new[] { (-1f, -1f), (1f, -1f), (-1f, 1f), (1f, 1f) })
                SceneKit.Part("Leg", tower, MeshFactory.Box(), TowerLeg, new Vector3(dx * 1.1f, TowerHeight * 0.5f, dz * 1.1f), new Vector3(0.25f, TowerHeight, 0.25f));
            SceneKit.Part("Deck", tower, MeshFactory.Box(), Cabin, new Vector3(0f, TowerHeight, 0f), new Vector3(3.2f, 0.3f, 3.2f));
            SceneKit.Part("Rail", tower, MeshFactory.Box(), TowerLeg, new Vector3(0f, TowerHeight + 0.6f, 0f), new Vector3(3.2f, 0.08f, 3.2f), castShadows: false);
            SceneKit.Part("Roof", tower, MeshFactory.Cone(4), CabinRoof, new Vector3(0f, TowerHeight + 3.1f, 0f), new Vector3(4f, 1.2f, 4f), Rot.Euler(0f, 45f, 0f));
            foreach (var (dx, dz) in new[] { (-1.5f, -1.5f), (1.5f, 1.5f) })
                SceneKit.Part("RoofPost", tower, MeshFactory.Box(), TowerLeg, new Vector3(dx, TowerHeight + 1.25f, dz), new Vector3(0.12f, 2.5f, 0.12f), castShadows: false);

            // Level unit vector from the tower to the yard's centre: for the first tower at (-16,
            // 0, -20) it is about (0.62, 0, 0.78).
            var toward = Vector3.Normalize(-new Vector3(spot.X, 0f, spot.Z));
            var lamp = new GameObject("Lamp").Transform;
            lamp.SetParent(tower, false);
            // A world position, set after parenting because it already includes the tower's own
            // spot. The lamp hangs 1.3 towards the yard, at height 8.4.
            lamp.Position = spot + new Vector3(0f, LampHeight, 0f) + toward * 1.3f;
            SceneKit.Part("LampBody", lamp, MeshFactory.Cylinder(12), LampBody, Vector3.Zero, new Vector3(0.8f, 0.6f, 0.8f), castShadows: false);
            SceneKit.Part("LampGlass", lamp, MeshFactory.Sphere(10, 6), LampGlass, new Vector3(0f, -0.2f, 0f), new Vector3(0.6f, 0.3f, 0.6f), castShadows: false);
            lamps[i] = lamp;

            // The deck is 0.3 thick and centred on TowerHeight, so its top, where the guard is
            // placed, is at 7.15. Standing 0.4 back from the middle keeps the guard 1.7 behind the
            // lamp.
            var guard = GuardModel.Build(tower, spot + new Vector3(0f, TowerHeight + 0.15f, 0f) - toward * 0.4f, "Guard" + i);
            guard.Transform.Rotation = Rot.LookRotation(toward);
            guards.Add(guard);
        }
        return lamps;
    }

    /// <summary>A pool of light with its catching volume, its shaft from <paramref name="lamp"/> and the spot lamp that lights it.</summary>
    static G21_GuardLight BuildLight(string name, Vector3 at, Transform lamp)
    {
        var go = new GameObject(name);
        go.Transform.Position = at;
        // The capsule reaches from 1 below the ground to 3 above it, so it overlaps the floor;
        // G21_LevelManager.Init makes the lights in its list ignore the floor collider.
        var collider = go.AddComponent<CapsuleCollider>(c =>
        {
            c.IsTrigger = true; c.Radius = BeamRadius; c.Height = 4f; c.Center = new Vector3(0f, 1f, 0f);
        });
        var pool = SceneKit.Part("Pool", go.Transform, MeshFactory.Cylinder(24), Pool, new Vector3(0f, 0.04f, 0f), new Vector3(PoolRadius * 2f, 0.02f, PoolRadius * 2f), castShadows: false);
        pool.ReceiveShadows = false;
        // Has no parent, because G21_BeamVisual writes its world position and rotation and uses
        // LocalScale as its true length and width. The position and scale given here last only
        // until that first update.
        var shaft = SceneKit.Part("Shaft", null, MeshFactory.Cone(16), Shaft, at, Vector3.One, castShadows: false);
        shaft.ReceiveShadows = false;
        var spotObject = new GameObject(name + "Spot");
        var spot = spotObject.AddComponent<Light>(l =>
        {
            // Range and angle are starting values that G21_BeamVisual replaces from the beam's
            // length. For a length of 10 the angle is 2 * atan(1.8 * 1.35 / 10), about 27 degrees,
            // and the range is 13.
            l.Type = LightType.Spot; l.Intensity = SpotIntensity; l.Shadows = LightShadows.None; l.Range = 30f; l.SpotAngle = 20f;
        });
        var light = go.AddComponent<G21_GuardLight>(l =>
        {
            l.this_col = collider;
            l.spot = spot;
            l.beamParts.Add(pool);
            l.beamParts.Add(shaft);
        });
        light.normalColor = Pool.Color;
        // The alpha of 0.5 does not reach the pool or the shaft, since Paint keeps each part's
        // material alpha; only the spot lamp is given this colour whole.
        light.caughtColor = new Color(1f, 0.15f, 0.12f, 0.5f);
        go.AddComponent<G21_BeamVisual>(v => { v.lamp = lamp; v.pool = go.Transform; v.shaft = shaft.Transform; v.spot = spot; v.poolRadius = PoolRadius; });
        return light;
    }

    static void BuildBulletPool()
    {
        var template = new GameObject("Tracer");
        template.AddComponent<LineRenderer>(l => { l.Width = 0.12f; l.Color = Color.FromHex("#FFF27A"); });
        template.SetActive(false);
        var poolObject = new GameObject("ObjectPool");
        template.Transform.SetParent(poolObject.Transform, false);
        // After new, the name Pool means the type that holds a template and a count, not the Pool
        // material field above. The template is inactive, so it is not drawn itself.
        poolObject.AddComponent<ObjectPool>(p => p.bulletItem = new Pool { go = template, count = BulletPoolSize });
    }
}

using System.Numerics;
using LastStanding.Engine.Core;
using LastStanding.Engine.Mathematics;
using LastStanding.Engine.Physics;
using LastStanding.Engine.Rendering;
using LastStanding.Game.Core;
using MeshFactory = LastStanding.Engine.Rendering.Meshes.Meshes;

namespace LastStanding.Game.Minigames.Game20;

public static partial class G20_Scene
{
    const float PlatformThickness = 1.2f;
    /// <summary>Radius of the hub in the middle of the platform.</summary>
    public const float HubRadius = 1.2f;
    const float HubHeight = 4.2f;
    const int Rings = 4;

    static readonly Material Top = SceneKit.Mat("G20 Top", "#FF8FB1", 0.15f);
    static readonly Material TopRing = SceneKit.Mat("G20 Ring", "#FFD166", 0.15f);
    static readonly Material Side = SceneKit.Mat("G20 Side", "#7B5CD6", 0.3f);
    static readonly Material Rim = SceneKit.Mat("G20 Rim", "#FFFFFF", 0.4f);
    static readonly Material Pillar = SceneKit.Mat("G20 Pillar", "#5A46B0", 0.3f);
    static readonly Material Water = new("G20 Water", Color.FromHex("#2FA7D8")) { Glossiness = 0.8f };
    static readonly Material Rock = SceneKit.Mat("G20 Rock", "#6FCF97", 0.1f);
    static readonly Material Buoy = SceneKit.Mat("G20 Buoy", "#FF5A5F", 0.4f);

    /// <summary>The platform: a striped disc on a tall pillar over the water, with the volume that leaving means a fall; returns the floor the walkable surface is baked from, and that volume.</summary>
    static (Collider floor, Collider zone) BuildPlatform()
    {
        var root = new GameObject("Platform").Transform;
        // the disc casts no shadow: its top never shades itself and its shadow would fall below it, on sides of the
        // pillar and the cone that face away from the sun and water far outside the shadowed area, while drawing it
        // into the shadow map costs about a tenth of each frame
        var disc = SceneKit.Part("PlatformTop", root, MeshFactory.Cylinder(32), Top, new Vector3(0f, -PlatformThickness * 0.5f, 0f), new Vector3(PlatformRadius * 2f, PlatformThickness, PlatformRadius * 2f), castShadows: false);
        var floor = disc.GameObject.AddComponent<MeshCollider>(c => c.Mesh = MeshFactory.Cylinder(32));
        for (int i = 1; i < Rings; i++)
        {
            float r = PlatformRadius * i / Rings;
            SceneKit.Part("Ring", root, MeshFactory.Torus(0.5f, 0.01f, 32, 3), i % 2 == 0 ? Rim : TopRing, new Vector3(0f, 0.01f, 0f), new Vector3(r * 2f, 0.3f, r * 2f), castShadows: false);
        }
        SceneKit.Part("Rim", root, MeshFactory.Torus(0.5f, 0.012f, 32, 4), Rim, new Vector3(0f, 0f, 0f), new Vector3(PlatformRadius * 2f, 6f, PlatformRadius * 2f), castShadows: false);
        SceneKit.Part("Underside", root, MeshFactory.Cone(24), Side, new Vector3(0f, -PlatformThickness - 2.5f, 0f), new Vector3(PlatformRadius * 1.9f, 5f, PlatformRadius * 1.9f), Rot.Euler(180f, 0f, 0f), castShadows: false);
        SceneKit.Part("Pillar", root, MeshFactory.Cylinder(16), Pillar, new Vector3(0f, -12f, 0f), new Vector3(3f, 18f, 3f), castShadows: false);
        SceneKit.Part("Water", root, MeshFactory.Plane(10), Water, new Vector3(0f, -14f, 0f), new Vector3(400f, 1f, 400f), castShadows: false);
        foreach (var (x, z, s) in new[] { (-30f, 22f, 9f), (34f, 30f, 12f), (-40f, -10f, 7f), (26f, -26f, 8f), (0f, 48f, 14f) })
            SceneKit.Part("Island", root, MeshFactory.Sphere(12, 6), Rock, new Vector3(x, -14.5f, z), new Vector3(s * 2f, s, s * 2f), castShadows: false);
        foreach (var (x, z) in new[] { (-14f, 4f), (15f, -3f), (-4f, -16f), (6f, 15f) })
            SceneKit.Part("Buoy", root, MeshFactory.Sphere(10, 6), Buoy, new Vector3(x, -13.8f, z), new Vector3(0.9f, 0.9f, 0.9f), castShadows: false);

        // leaving this volume is falling off the platform
        var zone = new GameObject("DeadZone") { Tag = G20_LevelManager.DeadZoneTag };
        zone.Transform.SetParent(root, false);
        var fall = zone.AddComponent<CapsuleCollider>(c => { c.IsTrigger = true; c.Radius = PlatformRadius; c.Height = 60f; c.Center = Vector3.Zero; });
        return (floor, fall);
    }
}

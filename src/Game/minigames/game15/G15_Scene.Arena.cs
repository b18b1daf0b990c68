/*
 * Builds the place the brawl is fought in: floor, fence, seats, floodlights and crates, then the
 * weapon stands and the weapon models. BuildArena returns the hiding and roaming points together
 * with the solid colliders, so pieces that are only looked at stay out of that list. BuildStands
 * and Arsenal both get their models from WeaponModel, the first without a collider for display,
 * the second with a trigger for striking. Everything is laid out around the world origin with the
 * walking surface at y = 0, and Half sets how far out the fence stands.
 */
using System.Numerics;
using LastStanding.Engine.Core;
using LastStanding.Engine.Mathematics;
using LastStanding.Engine.Physics;
using LastStanding.Engine.Rendering;
using LastStanding.Game.Core;
using LastStanding.Game.Data;
using MeshFactory = LastStanding.Engine.Rendering.Meshes.Meshes;

namespace LastStanding.Game.Minigames.Game15;

public static partial class G15_Scene
{
    const float FenceHeight = 1.6f;
    /// <summary>
    /// Handed to G15_Spin as degrees per second: 90 makes a full turn in 4 seconds.
    /// </summary>
    const float StandSpin = 90f;
    /// <summary>Weapons are drawn a little larger than life so they read from the follow camera.</summary>
    const float WeaponScale = 1.35f;

    static readonly Material Sand = SceneKit.Mat("G15 Sand", "#C9945E", 0.05f);
    static readonly Material SandDark = SceneKit.Mat("G15 Sand Dark", "#B07C4A", 0.05f);
    static readonly Material Paint = new("G15 Paint", Color.FromHex("#FFF1D6")) { Glossiness = 0.05f, Emission = Color.FromHex("#202020") };
    static readonly Material Fence = SceneKit.Mat("G15 Fence", "#E23A4E", 0.3f);
    static readonly Material FenceTop = SceneKit.Mat("G15 Fence Top", "#FFD23F", 0.3f);
    static readonly Material Post = SceneKit.Mat("G15 Post", "#3B3F52", 0.5f);
    static readonly Material Crate = SceneKit.Mat("G15 Crate", "#A86B3C", 0.2f);
    static readonly Material CrateBand = SceneKit.Mat("G15 Crate Band", "#5E3A1E", 0.2f);
    static readonly Material Stand = SceneKit.Mat("G15 Stand", "#5B5F97", 0.4f);
    static readonly Material StandTop = new("G15 Stand Top", Color.FromHex("#38E0C8")) { Emission = Color.FromHex("#106050") };
    /// <summary>
    /// Assigned as the shared material of displayed and held weapons alike, so a change to it shows
    /// on all of them at once.
    /// </summary>
    static readonly Material WeaponPaint = new("G15 Weapon", Color.White) { Glossiness = 0.4f };
    static readonly Material Seats = SceneKit.Mat("G15 Seats", "#3C7BE8", 0.3f);
    /// <summary>
    /// Unlit, so the lamp heads look bright under the dim sun; the light itself comes from the
    /// separate spot lights.
    /// </summary>
    static readonly Material Lamp = new("G15 Lamp", Color.FromHex("#FFF6D0")) { Emission = Color.FromHex("#FFF0B0"), Unlit = true };

    /// <summary>Crates the bots hide behind (x, z); a hiding place sits on the side away from the middle.</summary>
    static readonly (float x, float z)[] Crates = [(-9f, 9f), (9f, 9f), (-9f, -4f), (9f, -4f), (0f, 4f)];
    /// <summary>The weapon stands, in the order the hunters go to them.</summary>
    static readonly Vector3[] StandSpots = [new(-6f, 0f, 0f), new(6f, 0f, 0f), new(-4f, 0f, 10f), new(4f, 0f, 10f), new(-3f, 0f, -6f), new(3f, 0f, -6f)];
    /// <summary>
    /// Spots must stay inside the fence and off the crates, which reach 0.9 from their centre in x
    /// and 0.6 in z: (10, 10) clears the crate at (9, 9) by only 0.1 in x.
    /// </summary>
    static readonly Vector3[] MoveSpots =
    [
        new(-10f, 0f, -10f), new(10f, 0f, -10f), new(-10f, 0f, 10f), new(10f, 0f, 10f),
        new(0f, 0f, 11f), new(0f, 0f, -2f), new(-11f, 0f, 2f), new(11f, 0f, 2f),
    ];

    static (List<Transform> hide, List<Transform> move, List<Collider> solids) BuildArena()
    {
        // Leave this root at the origin: the floodlights are not its children and the hiding
        // points are worked out from the same raw coordinates, so moving it would pull them apart.
        var arena = new GameObject("Arena").Transform;
        var solids = new List<Collider>();
        // Centred at -0.1 and 0.2 thick, which puts the top face exactly at y = 0, the height the
        // stands, spots and crates are placed from.
        var floor = SceneKit.Part("Floor", arena, MeshFactory.Box(), Sand, new Vector3(0f, -0.1f, 0f), new Vector3(Half * 2f + 2f, 0.2f, Half * 2f + 2f), castShadows: false);
        solids.Add(floor.GameObject.AddComponent<BoxCollider>(c => c.Size = Vector3.One));
        // The ring and its line lie a few millimetres to centimetres above the floor, and the
        // outer ground below it, so that no two flat faces share a height and flicker.
        SceneKit.Part("Ring", arena, MeshFactory.Cylinder(40), SandDark, new Vector3(0f, 0.005f, 0f), new Vector3(16f, 0.01f, 16f), castShadows: false);
        SceneKit.Part("RingLine", arena, MeshFactory.Torus(0.5f, 0.006f, 40, 3), Paint, new Vector3(0f, 0.02f, 0f), new Vector3(16f, 0.2f, 16f), castShadows: false);
        SceneKit.Part("Outside", arena, MeshFactory.Plane(8), SandDark, new Vector3(0f, -0.15f, 0f), new Vector3(120f, 1f, 120f), castShadows: false);

        foreach (var (pos, size) in new (Vector3, Vector3)[]
        {
            (new Vector3(-Half - 0.3f, FenceHeight * 0.5f, 0f), new Vector3(0.3f, FenceHeight, Half * 2f + 0.6f)),
            (new Vector3(Half + 0.3f, FenceHeight * 0.5f, 0f), new Vector3(0.3f, FenceHeight, Half * 2f + 0.6f)),
            (new Vector3(0f, FenceHeight * 0.5f, -Half - 0.3f), new Vector3(Half * 2f, FenceHeight, 0.3f)),
            (new Vector3(0f, FenceHeight * 0.5f, Half + 0.3f), new Vector3(Half * 2f, FenceHeight, 0.3f)),
        })
        {
            var wall = SceneKit.Part("Fence", arena, MeshFactory.Box(), Fence, pos, size);
            // The collider is a unit cube because the part's own scale already stretches it to the
            // size of the wall; a real size here would be scaled twice.
            solids.Add(wall.GameObject.AddComponent<BoxCollider>(c => c.Size = Vector3.One));
            // The rail's centre is 0.8 + 0.06 above the wall's, so its 0.12 thickness starts right
            // at the fence's top of 1.6; the added 0.1 makes it overhang by 0.05 on each side.
            SceneKit.Part("FenceTop", arena, MeshFactory.Box(), FenceTop, pos + new Vector3(0f, FenceHeight * 0.5f + 0.06f, 0f), size with { Y = 0.12f } + new Vector3(0.1f, 0f, 0.1f), castShadows: false);
        }
        // stands of seats behind the fence and floodlight masts in the corners
        foreach (float side in new[] { -1f, 1f })
            for (int row = 0; row < 3; row++)
                SceneKit.Part("Seats", arena, MeshFactory.Box(), Seats, new Vector3(side * (Half + 2f + row * 1.2f), 0.5f + row * 0.7f, 0f), new Vector3(1.1f, 1f + row * 1.4f, Half * 2f));
        foreach (var (x, z) in new[] { (-1f, -1f), (1f, -1f), (-1f, 1f), (1f, 1f) })
        {
            var at = new Vector3(x * (Half + 5f), 0f, z * (Half + 5f));
            SceneKit.Part("Mast", arena, MeshFactory.Cylinder(8), Post, at + new Vector3(0f, 4.5f, 0f), new Vector3(0.3f, 9f, 0.3f));
            SceneKit.Part("Lamp", arena, MeshFactory.Box(), Lamp, at + new Vector3(0f, 9.2f, 0f), new Vector3(1.4f, 0.7f, 0.3f), Rot.LookRotation(-at), castShadows: false);
            var light = new GameObject("Floodlight");
            light.Transform.Position = at + new Vector3(0f, 9f, 0f);
            // The aim drops 14 while crossing to the middle, but the light hangs at 9, so the
            // beam's centre meets the floor about 9/14, or 64%, of the way there. That spreads the
            // four pools of light instead of stacking them on one point.
            light.Transform.Forward = Vector3.Normalize(-at - new Vector3(0f, 14f, 0f));
            light.AddComponent<Light>(l => { l.Type = LightType.Spot; l.Color = Color.FromHex("#FFE9C4"); l.Intensity = 1.1f; l.Range = 40f; l.SpotAngle = 70f; l.Shadows = LightShadows.None; });
        }

        var hide = new List<Transform>();
        foreach (var (x, z) in Crates)
        {
            var at = new Vector3(x, 0f, z);
            var crate = SceneKit.Part("Crate", arena, MeshFactory.Box(), Crate, at + new Vector3(0f, 0.6f, 0f), new Vector3(1.8f, 1.2f, 1.2f));
            // Only the lower crate is solid; the band and the smaller crate on top, which starts
            // at 1.2 where this one ends, are for looks.
            solids.Add(crate.GameObject.AddComponent<BoxCollider>(c => c.Size = Vector3.One));
            SceneKit.Part("Band", arena, MeshFactory.Box(), CrateBand, at + new Vector3(0f, 0.6f, 0f), new Vector3(1.84f, 0.15f, 1.24f), castShadows: false);
            SceneKit.Part("CrateTop", arena, MeshFactory.Box(), Crate, at + new Vector3(0.3f, 1.5f, 0f), new Vector3(0.9f, 0.6f, 0.9f), Rot.Euler(0f, 20f, 0f));
            // A crate at the exact middle has no outward direction and normalizing zero would give
            // NaN, so it falls back to +Z.
            var away = at.LengthSquared() > 1e-3f ? Vector3.Normalize(at) : Vector3.UnitZ;
            // For the crate at (0, 4) the outward direction is +Z and the point lands at z = 5.3,
            // which is 0.7 behind the crate's back face at 4.6. Shortening the 1.3 can put points
            // inside a crate.
            hide.Add(SceneKit.Pose("HidePoint", at + away * 1.3f, at - away * 3f));
        }
        var move = MoveSpots.Select(p => SceneKit.Pose("MovePoint", p, p + Vector3.UnitZ)).ToList();
        return (hide, move, solids);
    }

    /// <summary>The weapon stands: a pedestal with a glowing top and the weapon turning above it.</summary>
    static List<G15_WeaponHolder> BuildStands(SO_G15_Weapons catalogue)
    {
        var stands = new List<G15_WeaponHolder>();
        for (int i = 0; i < StandSpots.Length; i++)
        {
            var go = new GameObject("WeaponStand" + i);
            go.Transform.Position = StandSpots[i];
            SceneKit.Part("Pedestal", go.Transform, MeshFactory.Cylinder(14), Stand, new Vector3(0f, 0.2f, 0f), new Vector3(1.1f, 0.4f, 1.1f));
            SceneKit.Part("Glow", go.Transform, MeshFactory.Cylinder(14), StandTop, new Vector3(0f, 0.41f, 0f), new Vector3(0.9f, 0.02f, 0.9f), castShadows: false);
            // The trigger sits on the stand's root and not on the spinning child, so its reach
            // does not turn with the weapon. It spans y 0 to 2, the height of a body walking in.
            go.AddComponent<BoxCollider>(c => { c.IsTrigger = true; c.Size = new Vector3(1.2f, 2f, 1.2f); c.Center = new Vector3(0f, 1f, 0f); });

            var spin = new GameObject("Spin").Transform;
            spin.SetParent(go.Transform, false);
            spin.LocalPosition = new Vector3(0f, 0.6f, 0f);
            spin.GameObject.AddComponent<G15_Spin>(s => s.degreesPerSecond = StandSpin);
            // Kinds repeat when there are fewer than stands: with 4 kinds, stand 4 shows kind 0
            // again. The catalogue must not be empty, as the remainder by zero throws.
            var shown = WeaponModel(spin, catalogue.list_weapon[i % catalogue.list_weapon.Count], withTrigger: false);
            // WeaponModel hands its models back hidden, which suits the held ones; a displayed one
            // has to be switched on here.
            shown.GameObject.SetActive(true);
            stands.Add(go.AddComponent<G15_WeaponHolder>(h => h.weapon = shown));
        }
        return stands;
    }

    /// <summary>A weapon model of <paramref name="data"/>'s kind: its mesh slot and, for held ones, the trigger along it.</summary>
    static G15_BaseWeapon WeaponModel(Transform parent, Data_G15_Weapon data, bool withTrigger)
    {
        var go = new GameObject("Weapon " + data.type);
        go.Transform.SetParent(parent, false);
        var mesh = go.AddComponent<MeshRenderer>(r => { r.Mesh = data.mesh; r.SharedMaterial = WeaponPaint; });
        if (withTrigger)
        {
            go.Layer = G15_Layers.Weapons;
            // The box starts at the model's origin, which is placed in the hand, and runs up its
            // length. The scale below applies to it too, so 1.5 becomes about 2.03 and changing
            // WeaponScale also changes how far a strike reaches.
            go.AddComponent<BoxCollider>(c => { c.IsTrigger = true; c.Size = new Vector3(0.8f, 1.5f, 0.8f); c.Center = new Vector3(0f, 0.75f, 0f); });
        }
        go.Transform.LocalScale = new Vector3(WeaponScale);
        var weapon = go.AddComponent<G15_BaseWeapon>(w => { w.model_mesh_filter = mesh; });
        weapon.SetWeapon(data);
        // Held models wait hidden until ReceiveObject picks the matching one, moves it to the hand
        // and activates it.
        go.SetActive(false);
        return weapon;
    }
}

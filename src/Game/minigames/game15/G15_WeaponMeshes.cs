/*
 * Models the weapons in code and hands out one shared mesh per kind. Catalogue asks For for each
 * entry's mesh; For looks in a locked cache and calls Build on the first request for a kind. Build
 * joins scaled, turned and coloured primitives into a single mesh.
 */
using System.Numerics;
using LastStanding.Engine.Mathematics;
using LastStanding.Engine.Rendering;
using LastStanding.Engine.Rendering.Meshes;
using LastStanding.Game.Data;

namespace LastStanding.Game.Minigames.Game15;

/// <summary>
/// One coloured mesh per weapon kind, built from primitives once and shared: the grip at the origin, the weapon
/// along +Y. A stand or a hand shows a weapon by swapping in its mesh.
/// </summary>
public static class G15_WeaponMeshes
{
    static readonly Color32 Wood = new(150, 98, 52);
    static readonly Color32 DarkWood = new(96, 62, 36);
    static readonly Color32 Steel = new(196, 204, 218);
    static readonly Color32 DarkSteel = new(92, 98, 112);
    static readonly Color32 Red = new(226, 58, 78);
    static readonly Color32 Gold = new(255, 200, 58);
    /// <summary>
    /// Lives as long as the process, and callers receive the cached object itself, so altering a
    /// returned mesh alters it for everyone holding it.
    /// </summary>
    static readonly Dictionary<G15_WeaponType, Mesh> Cache = new();

    /// <summary>The mesh of <paramref name="type"/>; none for <see cref="G15_WeaponType.None"/>.</summary>
    public static Mesh? For(G15_WeaponType type)
    {
        if (type == G15_WeaponType.None) return null;
        // Building happens inside the lock, so two threads asking for the same new kind cannot
        // both build it or corrupt the dictionary.
        lock (Cache)
        {
            if (!Cache.TryGetValue(type, out var mesh)) Cache[type] = mesh = Build(type);
            return mesh;
        }
    }

    /// <summary>The catalogue with a mesh on every entry.</summary>
    public static SO_G15_Weapons Catalogue()
    {
        var data = SO_G15_Weapons.CreateDefault();
        foreach (var w in data.list_weapon) w.mesh = For(w.type);
        return data;
    }

    static Mesh Build(G15_WeaponType type)
    {
        var b = new MeshBuilder();
        var cyl = Meshes.Cylinder(10);
        var box = Meshes.Box();
        var up = Quaternion.Identity;
        switch (type)
        {
            case G15_WeaponType.BaseballBat:
                b.Append(cyl, new Vector3(0f, 0.25f, 0f), up, new Vector3(0.07f, 0.5f, 0.07f), DarkWood);
                // Cones point along +Y, so the half turn puts the broad end at the top, where the
                // sphere rounds it off.
                b.Append(Meshes.Cone(10), new Vector3(0f, 0.75f, 0f), Rot.Euler(180f, 0f, 0f), new Vector3(0.16f, 0.6f, 0.16f), Wood);
                b.Append(Meshes.Sphere(10, 6), new Vector3(0f, 1.02f, 0f), up, new Vector3(0.16f, 0.12f, 0.16f), Wood);
                break;
            case G15_WeaponType.ThornMace:
                b.Append(cyl, new Vector3(0f, 0.35f, 0f), up, new Vector3(0.06f, 0.7f, 0.06f), DarkWood);
                b.Append(Meshes.Sphere(10, 6), new Vector3(0f, 0.85f, 0f), up, new Vector3(0.3f, 0.3f, 0.3f), DarkSteel);
                for (int i = 0; i < 6; i++)
                {
                    // Five axis directions and one diagonal; -Y is left out because the shaft
                    // enters there. The diagonal is normalised so its spike sits 0.19 from the
                    // head's centre like the rest.
                    var dir = i switch { 0 => Vector3.UnitX, 1 => -Vector3.UnitX, 2 => Vector3.UnitZ, 3 => -Vector3.UnitZ, 4 => Vector3.UnitY, _ => Vector3.Normalize(new Vector3(1, 1, 1)) };
                    var turn = Rot.LookRotation(dir == Vector3.UnitY ? Vector3.UnitZ : dir) * Rot.Euler(90f, 0f, 0f);
                    if (dir == Vector3.UnitY) turn = Quaternion.Identity;
                    b.Append(Meshes.Cone(6), new Vector3(0f, 0.85f, 0f) + dir * 0.19f, turn, new Vector3(0.08f, 0.14f, 0.08f), Steel);
                }
                break;
            case G15_WeaponType.Fauchard:
                // Centred at 0.55 with length 1.5, the shaft runs from -0.2 to 1.3, leaving some
                // of it below the grip.
                b.Append(cyl, new Vector3(0f, 0.55f, 0f), up, new Vector3(0.05f, 1.5f, 0.05f), Wood);
                b.Append(Meshes.Wedge(), new Vector3(0.06f, 1.42f, 0f), Rot.Euler(0f, 0f, -8f), new Vector3(0.16f, 0.5f, 0.04f), Steel);
                b.Append(box, new Vector3(0f, 1.17f, 0f), up, new Vector3(0.1f, 0.06f, 0.1f), Gold);
                break;
            case G15_WeaponType.Scythe:
                b.Append(cyl, new Vector3(0f, 0.55f, 0f), up, new Vector3(0.05f, 1.4f, 0.05f), DarkWood);
                // The drop grows with the square of i, bending the blade: the first piece sits at
                // x 0.12, y 1.22, tilted -10 degrees, the last at x 0.54, y 0.95, tilted -46.
                for (int i = 0; i < 4; i++)
                    b.Append(box, new Vector3(0.12f + i * 0.14f, 1.22f - i * i * 0.03f, 0f), Rot.Euler(0f, 0f, -10f - i * 12f), new Vector3(0.16f, 0.07f, 0.03f), Steel);
                break;
            case G15_WeaponType.Ax:
                b.Append(cyl, new Vector3(0f, 0.4f, 0f), up, new Vector3(0.06f, 0.85f, 0.06f), Wood);
                b.Append(Meshes.Wedge(), new Vector3(0.14f, 0.72f, 0f), Rot.Euler(0f, 0f, 90f), new Vector3(0.3f, 0.26f, 0.05f), Steel);
                b.Append(box, new Vector3(0f, 0.72f, 0f), up, new Vector3(0.09f, 0.14f, 0.09f), Red);
                break;
            // Catches every kind without its own case, so a newly added one gets this block-headed
            // shape until it has a case. The gold band is 0.02 wider and deeper than the head,
            // which keeps their faces from coinciding.
            default:
                b.Append(cyl, new Vector3(0f, 0.4f, 0f), up, new Vector3(0.07f, 0.85f, 0.07f), DarkWood);
                b.Append(box, new Vector3(0f, 0.86f, 0f), up, new Vector3(0.42f, 0.22f, 0.22f), DarkSteel);
                b.Append(box, new Vector3(0f, 0.86f, 0f), up, new Vector3(0.44f, 0.06f, 0.24f), Gold);
                break;
        }
        return b.ToMesh("G15 " + type);
    }
}

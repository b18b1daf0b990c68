/*
 * Builds the 22 hair and headwear parts of a contestant as groups under the HeadTop transform.
 * BuildHair walks HairNames, makes one group for each name, lets HairShape fill it with meshes,
 * and appends it to parts.Hair, so list position and name index agree. The shapes are put together
 * with P, and many share a skullcap from Dome and a front lock from Fringe. Groups are left active
 * here; Build hides them after it has added the mouse body. HeadTop sits at the centre of the head
 * sphere, so heights are measured from there and not from the crown.
 */
using LastStanding.Engine.Mathematics;
using LastStanding.Game.Core;
using System.Numerics;
using LastStanding.Engine.Core;
using LastStanding.Engine.Rendering;

namespace LastStanding.Game.Characters.Rigs;

public static partial class ContestantRig
{
    /// <summary>Names of the hair parts 0–21 (22 is the mouse body); 0–10 everyday, 11 spare, 12 and up epic.</summary>
    public static readonly string[] HairNames =
    [
        "Short", "Bob", "Spiky", "Bun", "Ponytail", "Pigtails", "Mohawk", "Cap", "Beanie", "Afro", "Headband",
        "Bandana",
        "Crown", "BunnyEars", "Viking", "Knight", "CatEars", "TopHat", "Halo", "Chef", "Astronaut", "Devil",
    ];

    /// <summary>
    /// Needs an empty parts.Hair and has to run before the mouse is added, since the 22 entries
    /// made here take 0 to 21 and leave 22 for the mouse. A new name in HairNames would move the
    /// mouse to 23.
    /// </summary>
    static void BuildHair(RigParts parts, Transform headTop)
    {
        for (int i = 0; i < HairNames.Length; i++)
        {
            // The index is padded to two digits, so entry 3 becomes "Hair03_Bun".
            var go = RigBuilder.Group(headTop, $"Hair{i:00}_{HairNames[i]}");
            HairShape(i, go.Transform);
            parts.Hair.Add(go);
        }
    }

    /// <summary>
    /// Shorthand for one mesh part: position, then scale, then Euler angles in degrees, all
    /// relative to t. The angles default to zero. It returns the renderer so that a caller can hang
    /// a smaller part on it, as the ears do.
    /// </summary>
    static MeshRenderer P(Transform t, string n, Mesh m, Material mat, float x, float y, float z, float sx, float sy, float sz, float ex = 0, float ey = 0, float ez = 0) =>
        SceneKit.Part(n, t, m, mat, new Vector3(x, y, z), new Vector3(sx, sy, sz), Rot.Euler(new Vector3(ex, ey, ez)));

    /// <summary>
    /// The skullcap is 0.55 wide against about 0.52 for the head mesh, so it stands just clear of
    /// the skin. Lift moves the centre up and size scales the extents only: the bob's 0.01 and 1.04
    /// give a centre at 0.11 and a width of 0.572.
    /// </summary>
    static void Dome(Transform t, Material m, float lift = 0f, float size = 1f) =>
        P(t, "Dome", RigMeshes.Sphere, m, 0, 0.1f + lift, -0.035f, 0.55f * size, 0.44f * size, 0.54f * size);

    /// <summary>
    /// Takes no lift or size, so it stays in place when a style raises or enlarges its dome.
    /// </summary>
    static void Fringe(Transform t, Material m) =>
        P(t, "Fringe", RigMeshes.Sphere, m, 0.02f, 0.165f, 0.16f, 0.38f, 0.13f, 0.2f, -25, 0, -8);

    /// <summary>
    /// Fills one group with the look for its index. The case numbers must follow the order of
    /// HairNames; there is no default, so a name without a case would give an empty group.
    /// </summary>
    static void HairShape(int index, Transform t)
    {
        var sphere = RigMeshes.Sphere; var cone = RigMeshes.Cone; var cyl = RigMeshes.Cylinder;
        Material brown = RigMaterials.Of("#6B4226"), dark = RigMaterials.Of("#3A2A22"), blond = RigMaterials.Of("#F2C14E"),
            black = RigMaterials.Of("#24212B"), orange = RigMaterials.Of("#E8772E"), pink = RigMaterials.Of("#FF7FB5"),
            green = RigMaterials.Of("#4CD964"), red = RigMaterials.Of("#E8413C"), blue = RigMaterials.Of("#3C7BE8"),
            purple = RigMaterials.Of("#8E5BD8"), white = RigMaterials.Of("#FFFFFF"), cream = RigMaterials.Of("#FFF1D6");
        switch (index)
        {
            case 0: // short and tidy
                Dome(t, brown); Fringe(t, brown);
                break;
            case 1: // bob with side locks
                Dome(t, dark, 0.01f, 1.04f); Fringe(t, dark);
                P(t, "LockL", sphere, dark, -0.22f, -0.04f, 0.0f, 0.16f, 0.34f, 0.3f);
                P(t, "LockR", sphere, dark, 0.22f, -0.04f, 0.0f, 0.16f, 0.34f, 0.3f);
                P(t, "Back", sphere, dark, 0, -0.02f, -0.14f, 0.5f, 0.36f, 0.26f);
                break;
            case 2: // spikes
                Dome(t, blond); Fringe(t, blond);
                // Seven spikes fan out in 24 degree steps from -72 to 72. The first sits at x =
                // sin(-72°) * 0.19 = -0.18 and y = 0.21, the middle one at x = 0 and y = 0.3. Odd
                // spikes stand 0.09 further back and pitch -45 instead of -20 degrees, which makes
                // two staggered rows.
                for (int k = 0; k < 7; k++)
                {
                    float a = (k - 3) * 24f;
                    float rad = a * MathF.PI / 180f;
                    // The position uses radians for the sine, while the roll goes to Euler in
                    // degrees. The factor of 1.2 leans the outer spikes further out than their
                    // place on the fan.
                    P(t, "Spike" + k, cone, blond, MathF.Sin(rad) * 0.19f, 0.3f - MathF.Abs(k - 3) * 0.03f, -0.02f - (k % 2) * 0.09f, 0.13f, 0.28f, 0.13f, -20 + (k % 2) * -25, 0, -a * 1.2f);
                }
                break;
            case 3: // top bun
                Dome(t, black); Fringe(t, black);
                P(t, "Bun", sphere, black, 0, 0.33f, -0.05f, 0.2f, 0.19f, 0.2f);
                P(t, "Tie", RigMeshes.Torus(0.2f), red, 0, 0.25f, -0.05f, 0.13f, 0.13f, 0.13f);
                break;
            case 4: // ponytail
                Dome(t, orange); Fringe(t, orange);
                P(t, "Tie", RigMeshes.Torus(0.25f), pink, 0, 0.12f, -0.27f, 0.09f, 0.09f, 0.09f, 70, 0, 0);
                // The uniform 0.32 scale also shrinks the capsule's own sizes, so 0.22 and 0.9
                // come out as about 0.07 and 0.29.
                P(t, "Tail", RigMeshes.Capsule(0.22f, 0.9f), orange, 0, -0.02f, -0.33f, 0.32f, 0.32f, 0.32f, -25, 0, 0);
                break;
            case 5: // pigtails
                Dome(t, pink); Fringe(t, pink);
                P(t, "TailL", sphere, pink, -0.29f, 0.02f, -0.06f, 0.17f, 0.26f, 0.17f, 0, 0, -25);
                P(t, "TailR", sphere, pink, 0.29f, 0.02f, -0.06f, 0.17f, 0.26f, 0.17f, 0, 0, 25);
                P(t, "TieL", sphere, blue, -0.23f, 0.11f, -0.06f, 0.07f, 0.07f, 0.07f);
                P(t, "TieR", sphere, blue, 0.23f, 0.11f, -0.06f, 0.07f, 0.07f, 0.07f);
                break;
            case 6: // mohawk
                // Crests run from front (z 0.14) to back (z -0.22) while their pitch goes from -20
                // to 28 degrees. Height peaks around k = 1.5, so crests 1 and 2 share 0.26 and the
                // last one drops to 0.22.
                for (int k = 0; k < 5; k++)
                    P(t, "Crest" + k, cone, green, 0, 0.27f - MathF.Abs(k - 1.5f) * 0.02f, 0.14f - k * 0.09f, 0.06f, 0.2f, 0.13f, -20 + k * 12, 0, 0);
                P(t, "Base", sphere, green, 0, 0.19f, -0.04f, 0.08f, 0.16f, 0.44f);
                break;
            case 7: // baseball cap
                Dome(t, red, 0.02f, 1.02f);
                P(t, "Brim", cyl, red, 0, 0.135f, 0.22f, 0.32f, 0.025f, 0.26f, -8, 0, 0);
                P(t, "Button", sphere, white, 0, 0.335f, -0.03f, 0.05f, 0.04f, 0.05f);
                break;
            case 8: // beanie with pompom
                // No Dome here: the knit sphere is itself wider than the head and takes its place.
                // The afro, bandana, helmets and chef hat also do without one.
                P(t, "Knit", sphere, blue, 0, 0.12f, -0.02f, 0.56f, 0.5f, 0.55f);
                P(t, "Band", RigMeshes.Torus(0.12f), white, 0, 0.07f, -0.02f, 0.54f, 0.5f, 0.53f, -8, 0, 0);
                P(t, "Pompom", sphere, white, 0, 0.38f, -0.03f, 0.14f, 0.14f, 0.14f);
                break;
            case 9: // afro
                P(t, "Puff", sphere, dark, 0, 0.17f, -0.06f, 0.72f, 0.6f, 0.66f);
                break;
            case 10: // headband
                Dome(t, brown); Fringe(t, brown);
                P(t, "Band", RigMeshes.Torus(0.1f), red, 0, 0.12f, -0.01f, 0.56f, 0.5f, 0.55f, -14, 0, 0);
                break;
            case 11: // bandana
                P(t, "Cloth", sphere, purple, 0, 0.1f, -0.035f, 0.56f, 0.44f, 0.55f);
                P(t, "Knot", sphere, purple, 0, 0.02f, -0.28f, 0.1f, 0.08f, 0.08f);
                P(t, "End", sphere, purple, 0.05f, -0.08f, -0.29f, 0.06f, 0.16f, 0.04f, 0, 0, 20);
                break;
            case 12: // crown
                Dome(t, blond); Fringe(t, blond);
                P(t, "Ring", cyl, RigMaterials.Gold, 0, 0.27f, -0.02f, 0.38f, 0.11f, 0.38f, -6, 0, 0);
                // Six points stand 60 degrees apart on a circle of radius 0.17 whose centre is
                // moved to z -0.02 to match the ring. Point 1 lands at x 0.147, z 0.065, with its
                // ball 0.09 higher.
                for (int k = 0; k < 6; k++)
                {
                    float a = k * MathF.PI / 3f;
                    P(t, "Point" + k, cone, RigMaterials.Gold, MathF.Sin(a) * 0.17f, 0.4f, -0.02f + MathF.Cos(a) * 0.17f, 0.09f, 0.15f, 0.09f);
                    P(t, "Ball" + k, sphere, RigMaterials.Gold, MathF.Sin(a) * 0.17f, 0.49f, -0.02f + MathF.Cos(a) * 0.17f, 0.04f, 0.04f, 0.04f);
                    // Gems sit further out, at 0.19, which is half the ring's 0.38 scale. The yaw
                    // of k * 60 degrees is the same angle as a, so each flat gem turns with its
                    // place on the ring. Red and blue alternate.
                    P(t, "Gem" + k, sphere, k % 2 == 0 ? red : blue, MathF.Sin(a) * 0.19f, 0.27f, -0.02f + MathF.Cos(a) * 0.19f, 0.05f, 0.05f, 0.03f, 0, k * 60, 0);
                }
                break;
            case 13: // bunny ears
                Dome(t, cream, 0, 0.98f);
                // The loop runs twice, with s = -1 for left and 1 for right. Multiplying x and the
                // roll by s mirrors the pair.
                for (int s = -1; s <= 1; s += 2)
                {
                    var ear = P(t, s < 0 ? "EarL" : "EarR", RigMeshes.Capsule(0.2f, 1f), white, 0.1f * s, 0.44f, -0.04f, 0.14f, 0.34f, 0.08f, 0, 0, -12 * s);
                    // A child of the ear, so its numbers are multiplied by the ear's scale: z 0.5
                    // becomes 0.5 * 0.08 = 0.04 forward, and width 0.6 becomes 0.084.
                    P(ear.Transform, "Inner", RigMeshes.Capsule(0.2f, 1f), RigMaterials.MousePink, 0, 0, 0.5f, 0.6f, 0.8f, 0.3f);
                }
                break;
            case 14: // viking helmet
                P(t, "Helmet", sphere, RigMaterials.Steel, 0, 0.1f, -0.02f, 0.58f, 0.46f, 0.57f);
                P(t, "Rim", RigMeshes.Torus(0.1f), RigMaterials.Gold, 0, 0.07f, -0.02f, 0.57f, 0.5f, 0.56f, -6, 0, 0);
                for (int s = -1; s <= 1; s += 2)
                    P(t, s < 0 ? "HornL" : "HornR", cone, cream, 0.29f * s, 0.25f, 0, 0.09f, 0.3f, 0.09f, 0, 0, -40 * s);
                break;
            case 15: // knight helmet with plume
                P(t, "Helmet", sphere, RigMaterials.Steel, 0, 0.09f, -0.05f, 0.58f, 0.5f, 0.56f);
                P(t, "Brow", RigMeshes.Torus(0.12f), RigMaterials.Steel, 0, 0.1f, -0.02f, 0.56f, 0.5f, 0.55f, -12, 0, 0);
                P(t, "GuardL", sphere, RigMaterials.Steel, -0.22f, -0.06f, 0.02f, 0.12f, 0.3f, 0.26f);
                P(t, "GuardR", sphere, RigMaterials.Steel, 0.22f, -0.06f, 0.02f, 0.12f, 0.3f, 0.26f);
                P(t, "Plume", sphere, red, 0, 0.38f, -0.1f, 0.1f, 0.24f, 0.34f, 20, 0, 0);
                break;
            case 16: // cat ears
                Dome(t, orange); Fringe(t, orange);
                for (int s = -1; s <= 1; s += 2)
                {
                    var ear = P(t, s < 0 ? "EarL" : "EarR", cone, orange, 0.16f * s, 0.3f, -0.02f, 0.16f, 0.18f, 0.08f, 0, 0, -18 * s);
                    P(ear.Transform, "Inner", cone, RigMaterials.MousePink, 0, -0.08f, 0.3f, 0.6f, 0.7f, 0.4f);
                }
                break;
            case 17: // top hat
                Dome(t, black); Fringe(t, black);
                // Brim, crown and band share the -6 degree tilt and must keep it together. The
                // band is 0.31 wide against 0.3 for the crown, so it shows around the outside.
                P(t, "Brim", cyl, black, 0, 0.25f, -0.02f, 0.46f, 0.02f, 0.46f, -6, 0, 0);
                P(t, "Crown", cyl, black, 0, 0.39f, -0.03f, 0.3f, 0.28f, 0.3f, -6, 0, 0);
                P(t, "Band", cyl, red, 0, 0.29f, -0.025f, 0.31f, 0.05f, 0.31f, -6, 0, 0);
                break;
            case 18: // halo
                Dome(t, cream); Fringe(t, cream);
                P(t, "Halo", RigMeshes.Torus(0.08f), RigMaterials.Gold, 0, 0.42f, -0.02f, 0.38f, 0.38f, 0.38f, -10, 0, 0);
                break;
            case 19: // chef hat
                P(t, "Band", cyl, white, 0, 0.2f, -0.02f, 0.46f, 0.14f, 0.46f, -6, 0, 0);
                P(t, "Puff", sphere, white, 0, 0.4f, -0.04f, 0.56f, 0.34f, 0.56f);
                P(t, "PuffL", sphere, white, -0.13f, 0.36f, -0.04f, 0.3f, 0.28f, 0.3f);
                P(t, "PuffR", sphere, white, 0.13f, 0.36f, -0.04f, 0.3f, 0.28f, 0.3f);
                break;
            case 20: // astronaut helmet
                // Centred on the head itself and 0.68 wide, so the glass encloses the whole 0.52
                // wide head and the face shows through.
                P(t, "Visor", sphere, RigMaterials.Glass, 0, 0.0f, 0.0f, 0.68f, 0.66f, 0.66f);
                P(t, "Collar", RigMeshes.Torus(0.18f), white, 0, -0.3f, 0, 0.5f, 0.5f, 0.5f);
                P(t, "Antenna", cyl, RigMaterials.Steel, 0.2f, 0.33f, -0.05f, 0.02f, 0.16f, 0.02f, 0, 0, -20);
                // The tip is placed by hand at the upper end of the leaning antenna and is not its
                // child, so move the two together.
                P(t, "Tip", sphere, red, 0.235f, 0.41f, -0.05f, 0.05f, 0.05f, 0.05f);
                break;
            case 21: // devil horns
                Dome(t, RigMaterials.Of("#7A1E2C")); Fringe(t, RigMaterials.Of("#7A1E2C"));
                // Mirrored by s like the ears, with the roll's sign flipped so that both horns
                // lean away from the middle.
                for (int s = -1; s <= 1; s += 2)
                    P(t, s < 0 ? "HornL" : "HornR", cone, red, 0.12f * s, 0.33f, 0.04f, 0.08f, 0.17f, 0.08f, 15, 0, -22 * s);
                break;
        }
    }
}

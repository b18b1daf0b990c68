/*
 * Models the tightrope course from simple scaled meshes. BuildCourse puts everything under one
 * "Course" object: the beam with its ropes, a tower at either end, the oval pit and the jungle. It
 * returns a marker at the far end of the beam. Positions derive largely from BeamY, BeamLength and
 * FloorY, which are public because the level's camera and the walker's fall use the floor height
 * too, so changing them moves scenery and gameplay together. Block is the shared shortcut for
 * box-shaped parts.
 */
using System.Numerics;
using LastStanding.Engine.Core;
using LastStanding.Engine.Mathematics;
using LastStanding.Engine.Rendering;
using LastStanding.Game.Core;
using MeshFactory = LastStanding.Engine.Rendering.Meshes.Meshes;

namespace LastStanding.Game.Minigames.Game09;

public static partial class G9_Scene
{
    /// <summary>Height of the walker's feet on the beam.</summary>
    public const float BeamY = 6f;
    /// <summary>Length of the beam along +Z; the walk starts at 0.</summary>
    public const float BeamLength = 30f;
    /// <summary>Height of the pit floor; a falling walker lands here.</summary>
    public const float FloorY = -0.561f;
    /// <summary>Where the tiger waits, beside the beam's middle.</summary>
    public static readonly Vector3 TigerStart = new(3.2f, FloorY, BeamLength * 0.45f);

    const float BeamWidth = 0.22f, BeamThickness = 0.16f;
    /// <summary>
    /// TowerSize also sets how far the beam runs past its walkable length, because the beam ends at
    /// the middle of the decks.
    /// </summary>
    const float TowerSize = 3.2f, TowerDeck = 0.4f;
    /// <summary>Half sizes of the oval pit across and along the beam.</summary>
    const float PitRadius = 10f, PitLength = BeamLength * 0.5f + 5f;
    /// <summary>
    /// Counts both posts and rails, since each post carries the rail to the next one.
    /// </summary>
    const int FencePosts = 40;

    /// <summary>
    /// The materials are static and shared by the parts that use them, so altering one at run time
    /// recolours them all.
    /// </summary>
    static readonly Material BeamWood = new("G9 Beam", Color.FromHex("#C98A4B")) { Glossiness = 0.35f };
    static readonly Material Rope = new("G9 Rope", Color.FromHex("#F1E3C0")) { Glossiness = 0.1f };
    /// <summary>
    /// Used for the legs of both towers as well as the start deck; only the far deck gets its own
    /// colour, EndDeck.
    /// </summary>
    static readonly Material Tower = new("G9 Tower", Color.FromHex("#E84A5F")) { Glossiness = 0.3f };
    static readonly Material TowerTrim = new("G9 Tower Trim", Color.FromHex("#FFFFFF")) { Glossiness = 0.3f };
    static readonly Material EndDeck = new("G9 End Deck", Color.FromHex("#FFC53D")) { Glossiness = 0.35f };
    static readonly Material Sand = new("G9 Sand", Color.FromHex("#E9C27A")) { Glossiness = 0.05f };
    static readonly Material Grass = new("G9 Grass", Color.FromHex("#6CC24A")) { Glossiness = 0.05f };
    static readonly Material Fence = new("G9 Fence", Color.FromHex("#7A4A2A")) { Glossiness = 0.2f };
    static readonly Material Trunk = new("G9 Trunk", Color.FromHex("#8A5A33")) { Glossiness = 0.1f };
    static readonly Material Leaves = new("G9 Leaves", Color.FromHex("#2E9E4F")) { Glossiness = 0.15f };
    static readonly Material LeavesLight = new("G9 Leaves Light", Color.FromHex("#4CC46B")) { Glossiness = 0.15f };
    static readonly Material Rock = new("G9 Rock", Color.FromHex("#9AA3AD")) { Glossiness = 0.15f };
    static readonly Material Bone = new("G9 Bone", Color.FromHex("#FBF6EA")) { Glossiness = 0.2f };

    /// <summary>The beam, the two towers, the pit with its fence and the jungle around it; returns the beam's end point.</summary>
    static Transform BuildCourse()
    {
        var course = new GameObject("Course").Transform;
        // The centre lies half a thickness below BeamY, so the top surface is exactly at the
        // walker's feet. The length of 33.2 around z = 15 runs from -1.6 to 31.6, the centres of
        // the two towers.
        Block(course, "Beam", new Vector3(0f, BeamY - BeamThickness * 0.5f, BeamLength * 0.5f), new Vector3(BeamWidth, BeamThickness, BeamLength + TowerSize), BeamWood);
        // Guide ropes low on both sides read as a tightrope from afar.
        for (int s = -1; s <= 1; s += 2)
            Block(course, "GuideRope", new Vector3(s * 0.09f, BeamY - BeamThickness - 0.05f, BeamLength * 0.5f), new Vector3(0.05f, 0.05f, BeamLength + TowerSize), Rope, shadows: false);
        // Each tower is centred half a deck beyond the walk, so the decks' inner edges fall at z =
        // 0 and z = 30 and the space between them is open beam.
        BuildTower(course, "StartTower", new Vector3(0f, 0f, -TowerSize * 0.5f), Tower);
        BuildTower(course, "EndTower", new Vector3(0f, 0f, BeamLength + TowerSize * 0.5f), EndDeck);

        var end = new GameObject("EndPos");
        end.Transform.SetParent(course, false);
        // On the near edge of the end deck. The walk is won when the walker's Z reaches the
        // marker, and the extra step after that carries it onto the deck.
        end.Transform.LocalPosition = new Vector3(0f, BeamY, BeamLength);
        BuildPit(course);
        BuildJungle(course);
        return end.Transform;
    }

    /// <summary>
    /// The foot gives only the horizontal place: both callers pass y = 0, and the heights inside
    /// come from BeamY and FloorY. A raised foot would lift the legs off the pit floor.
    /// </summary>
    static void BuildTower(Transform parent, string name, Vector3 foot, Material deck)
    {
        var tower = new GameObject(name).Transform;
        tower.SetParent(parent, false);
        tower.LocalPosition = foot;
        float height = BeamY - FloorY;
        // The deck's top is one beam thickness below BeamY, at 5.84, so the beam rests on it
        // instead of cutting through.
        Block(tower, "Deck", new Vector3(0f, BeamY - TowerDeck * 0.5f - BeamThickness, 0f), new Vector3(TowerSize, TowerDeck, TowerSize), deck);
        // Centred on the deck's lower edge and 0.05 wider on each side, so it shows as a rim.
        Block(tower, "DeckTrim", new Vector3(0f, BeamY - TowerDeck - BeamThickness, 0f), new Vector3(TowerSize + 0.1f, 0.12f, TowerSize + 0.1f), TowerTrim);
        // Four corner legs, 0.25 in from the deck's edges. Each is centred so that its bottom
        // meets FloorY and its top ends at BeamY - 0.6 = 5.4, hidden in the trim.
        for (int x = -1; x <= 1; x += 2)
            for (int z = -1; z <= 1; z += 2)
                SceneKit.Part("Leg", tower, MeshFactory.Cylinder(10), Tower, new Vector3(x * (TowerSize * 0.5f - 0.25f), FloorY + height * 0.5f - 0.3f, z * (TowerSize * 0.5f - 0.25f)),
                    new Vector3(0.32f, height - 0.6f, 0.32f));
        // Braces sit 1.2, 2.9 and 4.6 above the pit floor. The spacing is fixed, so a much lower
        // beam would push the top one into the deck.
        for (int i = 0; i < 3; i++)
            Block(tower, "Brace", new Vector3(0f, FloorY + 1.2f + i * 1.7f, 0f), new Vector3(TowerSize - 0.4f, 0.12f, 0.12f), TowerTrim, shadows: false);
    }

    static void BuildPit(Transform parent)
    {
        var pit = new GameObject("Pit").Transform;
        pit.SetParent(parent, false);
        // The pit's origin is under the middle of the beam, so z values below are relative to z =
        // 15. With a half length of 20 the oval runs from z = -5 to 35 and encloses both towers.
        pit.LocalPosition = new Vector3(0f, 0f, BeamLength * 0.5f);
        // The centre is half a thickness down, which puts the sand's top exactly at FloorY, where
        // a falling walker lands.
        SceneKit.Part("Sand", pit, MeshFactory.Cylinder(40), Sand, new Vector3(0f, FloorY - 0.1f, 0f), new Vector3(PitRadius * 2f, 0.2f, PitLength * 2f));
        // Its top is 0.15 below the sand's, so the two surfaces do not flicker where they overlap.
        SceneKit.Part("Grass", pit, MeshFactory.Box(), Grass, new Vector3(0f, FloorY - 0.25f, 0f), new Vector3(90f, 0.2f, 110f), castShadows: false);
        Vector3 Rim(float a, float y) => new(MathF.Cos(a) * PitRadius, y, MathF.Sin(a) * PitLength);
        // Posts are 9 degrees apart in the oval's angle. The last rail uses b = a full turn, which
        // is the first post's place again, so the fence closes.
        for (int i = 0; i < FencePosts; i++)
        {
            float a = i * MathF.Tau / FencePosts, b = (i + 1) * MathF.Tau / FencePosts;
            // The post reaches 0.05 below the floor, so no gap shows at its foot.
            SceneKit.Part("Post", pit, MeshFactory.Cylinder(8), Fence, Rim(a, FloorY + 0.6f), new Vector3(0.25f, 1.3f, 0.25f));
            var from = Rim(a, FloorY + 0.9f);
            var to = Rim(b, FloorY + 0.9f);
            // Equal angles give unequal distances on an oval, so each rail takes its length and
            // direction from its own two posts.
            var d = to - from;
            // The box's long side is its Z, so X comes first in Atan2: a gap along +Z gives 0
            // degrees, one along +X gives 90.
            float yaw = MathF.Atan2(d.X, d.Z) * Mathf.Rad2Deg;
            Block(pit, "Rail", (from + to) * 0.5f, new Vector3(0.12f, 0.14f, d.Length()), Fence, Rot.Euler(0f, yaw, 0f), shadows: false);
        }
        // Leftovers of earlier visitors, for the mood.
        SceneKit.Part("Bone", pit, MeshFactory.Capsule(), Bone, new Vector3(-2.5f, FloorY + 0.08f, -3f), new Vector3(0.16f, 0.5f, 0.16f), Rot.Euler(0f, 30f, 90f));
        // The 90 degree turn about Z lays the upright capsule on its side.
        SceneKit.Part("Bone", pit, MeshFactory.Capsule(), Bone, new Vector3(4.2f, FloorY + 0.08f, 5f), new Vector3(0.16f, 0.5f, 0.16f), Rot.Euler(0f, -60f, 90f));
        for (int i = 0; i < 5; i++)
        {
            // Angles run from 0.7 to 5.9 radians, less than a full turn, so no rock lands on
            // another. They sit at 70 percent of the pit's size, but the 7 across is a fixed
            // number and does not follow PitRadius.
            float a = 0.7f + i * 1.3f;
            SceneKit.Part("Rock", pit, MeshFactory.Sphere(10, 6), Rock, new Vector3(MathF.Cos(a) * 7f, FloorY + 0.2f, MathF.Sin(a) * PitLength * 0.7f), new Vector3(1.2f + i % 2 * 0.5f, 0.8f, 1f));
        }
    }

    static void BuildJungle(Transform parent)
    {
        var jungle = new GameObject("Jungle").Transform;
        jungle.SetParent(parent, false);
        for (int i = 0; i < 14; i++)
        {
            // Measured from the start of the beam, not the pit's centre: the rows run from z = -8
            // to 41.4, past both ends of the pit.
            float z = -8f + i * 3.8f;
            // Even rows go left and odd rows right, 12.5, 13.9 or 15.3 units from the beam, all
            // outside the pit's half width of 10.
            float x = (i % 2 == 0 ? -1f : 1f) * (PitRadius + 2.5f + (i % 3) * 1.4f);
            Palm(jungle, new Vector3(x, FloorY, z), 4.5f + (i % 4) * 0.8f, i * 37f);
            // The bush goes on the side opposite its palm, slightly nearer the pit, so both sides
            // are planted in every row.
            Bush(jungle, new Vector3(-x * 0.93f, FloorY, z + 1.7f), 1f + (i % 3) * 0.3f);
        }
    }

    static void Palm(Transform parent, Vector3 foot, float height, float yaw)
    {
        var palm = new GameObject("Palm").Transform;
        palm.SetParent(parent, false);
        palm.LocalPosition = foot;
        // Turning the whole palm varies how its fronds point, as the callers pass a different yaw
        // per row.
        palm.LocalRotation = Rot.Euler(0f, yaw, 0f);
        SceneKit.Part("Trunk", palm, MeshFactory.Cylinder(8), Trunk, new Vector3(0f, height * 0.5f, 0f), new Vector3(0.45f, height, 0.45f));
        // Each frond is a long flattened sphere centred on the trunk's top, so it sticks out on
        // both sides. Five of them 72 degrees apart give ten tips, and the 18 degree tilt lowers
        // one end while raising the other.
        for (int k = 0; k < 5; k++)
            SceneKit.Part("Frond", palm, MeshFactory.Sphere(10, 6), k % 2 == 0 ? Leaves : LeavesLight,
                new Vector3(0f, height, 0f), new Vector3(0.7f, 0.22f, 3.2f), Rot.Euler(18f, k * 72f, 0f) * Rot.Euler(0f, 0f, 0f));
    }

    static void Bush(Transform parent, Vector3 foot, float size)
    {
        // A bush has no object of its own: both spheres hang directly on the parent, so foot is
        // added to each position.
        SceneKit.Part("Bush", parent, MeshFactory.Sphere(10, 6), Leaves, foot + new Vector3(0f, size * 0.4f, 0f), new Vector3(size * 1.6f, size, size * 1.4f));
        // The smaller, lighter sphere is shifted by a share of the size, so the two keep
        // overlapping as the bush grows.
        SceneKit.Part("Bush", parent, MeshFactory.Sphere(10, 6), LeavesLight, foot + new Vector3(size * 0.6f, size * 0.3f, 0.2f), new Vector3(size, size * 0.7f, size));
    }

    /// <summary>
    /// The box is placed by its centre, not its base, which is why callers add or subtract half a
    /// height.
    /// </summary>
    static MeshRenderer Block(Transform parent, string name, Vector3 at, Vector3 size, Material material, Quaternion? rotation = null, bool shadows = true) =>
        SceneKit.Part(name, parent, MeshFactory.Box(), material, at, size, rotation, shadows);
}

/*
 * Builds the 3D set of the candy level from simple meshes: the room, the tables, the candy boxes
 * with their hinged lids, the watching contestants, the guards and the bouncing hint arrow. The
 * room is only scenery, while the other builders return what they make so the caller can wire it
 * into the level. The boxes must exist before the hint arrow, which is centred over them, and the
 * guards need the player's position to face it. Animation clips find their targets by child name,
 * so renaming "Lid" or "Arrow" means changing the clip keys too.
 */
using System.Numerics;
using LastStanding.Engine.Animation;
using LastStanding.Engine.Core;
using LastStanding.Engine.Mathematics;
using LastStanding.Engine.Physics;
using LastStanding.Engine.Rendering;
using LastStanding.Engine.Rendering.Effects;
using LastStanding.Engine.Rendering.Meshes;
using LastStanding.Game.Characters;
using LastStanding.Game.Characters.Props;
using LastStanding.Game.Characters.Rigs;
using LastStanding.Game.Core;

namespace LastStanding.Game.Minigames.Game04;

public static partial class G4_SceneBuilder
{
    /// <summary>
    /// BoxSize is the outer width, so the room inside is 0.46 - 2 * 0.014 = 0.432.
    /// </summary>
    const float BoxSize = 0.46f, BoxHeight = 0.09f, Wall = 0.014f, LidThickness = 0.022f;
    /// <summary>Degrees the lid swings open.</summary>
    const float LidOpenAngle = 112f;

    /// <summary>
    /// Indexed modulo its length, so further boxes repeat the colours. The side tables use it too,
    /// shifted by one.
    /// </summary>
    static readonly string[] BoxColours = { "#FF4F9A", "#25CFC0", "#FFC23D", "#5B8CFF" };
    static readonly string[] RibbonColours = { "#FFF3A8", "#FFFFFF", "#FF5E7E", "#FFE066" };

    static void BuildRoom()
    {
        var floor = SceneKit.Mat("Floor", "#F6D9B4", 0.15f);
        var tile = SceneKit.Mat("FloorTile", "#F4A8C8", 0.15f);
        // Centred at -0.05 and 0.1 thick, so the walking surface lies exactly at y = 0, where
        // tables and characters are placed.
        SceneKit.Part("Floor", null, Meshes.Box(), floor, new Vector3(0f, -0.05f, 2f), new Vector3(14f, 0.1f, 14f));
        // A tile is laid where x + z is even, which makes a chequerboard of 85 tiles on the 13 by
        // 13 grid. The bit test also works for negative sums: -5 & 1 is 1, whereas -5 % 2 would
        // give -1. Tile tops reach y = 0.006, just above the floor, so the two surfaces don't
        // flicker.
        for (int x = -6; x <= 6; x++)
            for (int z = -4; z <= 8; z++)
                if (((x + z) & 1) == 0) SceneKit.Part("Tile", null, Meshes.Box(), tile, new Vector3(x, 0.001f, z), new Vector3(1f, 0.01f, 1f));
        var wall = SceneKit.Mat("Wall", "#9BE3E0", 0.1f);
        var wallSide = SceneKit.Mat("WallSide", "#FFB8D8", 0.1f);
        // The front face lies at z = 6 - 0.1 = 5.9. The shapes and the skirting sit at 5.88 so
        // they stand out from it; moving the wall means moving them as well.
        SceneKit.Part("BackWall", null, Meshes.Box(), wall, new Vector3(0f, 2.5f, 6f), new Vector3(14f, 5f, 0.2f));
        SceneKit.Part("LeftWall", null, Meshes.Box(), wallSide, new Vector3(-6f, 2.5f, 2f), new Vector3(0.2f, 5f, 14f));
        SceneKit.Part("RightWall", null, Meshes.Box(), wallSide, new Vector3(6f, 2.5f, 2f), new Vector3(0.2f, 5f, 14f));
        // big stamped shapes on the back wall: the shapes hidden in the candies
        SceneKit.Part("WallCircle", null, Meshes.Cylinder(32), SceneKit.Mat("WallCircle", "#FF6FAE"), new Vector3(-2.6f, 2.8f, 5.88f), new Vector3(1.3f, 0.05f, 1.3f), Rot.Euler(90f, 0f, 0f));
        SceneKit.Part("WallRing", null, Meshes.Torus(0.4f, 0.09f, 32, 10), SceneKit.Mat("WallRing", "#FFC93D"), new Vector3(0f, 2.8f, 5.88f), new Vector3(1.5f, 1.5f, 1.5f), Rot.Euler(90f, 0f, 0f));
        SceneKit.Part("WallSquare", null, Meshes.Box(), SceneKit.Mat("WallSquare", "#5B8CFF"), new Vector3(2.6f, 2.8f, 5.88f), new Vector3(1.1f, 1.1f, 0.05f));
        SceneKit.Part("Skirting", null, Meshes.Box(), SceneKit.Mat("Skirting", "#FFFFFF"), new Vector3(0f, 0.1f, 5.88f), new Vector3(14f, 0.2f, 0.06f));
    }

    /// <summary>
    /// The origin is on the floor and the slab's upper face ends exactly at TableHeight (centre
    /// 0.04 lower, half thickness 0.04), so things placed at that height rest on the table.
    /// </summary>
    static GameObject Table(string name, Vector3 at, Vector2 size, Material top, Material legs)
    {
        var go = new GameObject(name);
        go.Transform.Position = at;
        SceneKit.Part("Top", go.Transform, Meshes.RoundedBox(new Vector3(1f, 1f, 1f), 0.25f), top, new Vector3(0f, TableHeight - 0.04f, 0f), new Vector3(size.X, 0.08f, size.Y));
        // Legs stand 0.08 in from the edges and run from the floor to the underside of the slab.
        // For the 1.5 by 1.2 table they are at x = ±0.67 and z = ±0.52.
        foreach (var (sx, sz) in new[] { (-1, -1), (1, -1), (-1, 1), (1, 1) })
            SceneKit.Part("Leg", go.Transform, Meshes.Cylinder(), legs, new Vector3(sx * (size.X * 0.5f - 0.08f), (TableHeight - 0.08f) * 0.5f, sz * (size.Y * 0.5f - 0.08f)), new Vector3(0.07f, TableHeight - 0.08f, 0.07f));
        return go;
    }

    /// <summary>The player's table with the four boxes in two rows; returns them in index order.</summary>
    static G4_CandyBox[] BuildPlayerTable(out Vector3 centre)
    {
        Table("PlayerTable", Vector3.Zero, new Vector2(1.5f, 1.2f), SceneKit.Mat("TableTop", "#A8EBDD", 0.4f), SceneKit.Mat("TableLeg", "#FF6FAE"));
        centre = new Vector3(0f, TableHeight, -0.05f);
        var boxes = new G4_CandyBox[BoxCount];
        for (int i = 0; i < BoxCount; i++)
        {
            // Even indices go left and odd ones right; the first two form the front row. Box 0 is
            // at (-0.29, -0.3) and box 3 at (0.29, 0.22). The layout holds four: index 4 would
            // land on box 2.
            float x = (i % 2 == 0 ? -1f : 1f) * 0.29f;
            float z = i < 2 ? -0.3f : 0.22f;
            boxes[i] = BuildBox(i, new Vector3(x, TableHeight, z));
        }
        return boxes;
    }

    /// <summary>
    /// The root keeps the tap collider, the candy's place and the camera point, while the visible
    /// parts hang under a child of their own that carries the animator. The origin is the centre of
    /// the underside.
    /// </summary>
    static G4_CandyBox BuildBox(int id, Vector3 at)
    {
        var root = new GameObject("CandyBox" + id) { Layer = G4_CandyBox.BoxLayer };
        root.Transform.Position = at;
        // Covers the box and its closed lid with a small margin: 0.142 high around y = 0.056, so
        // from -0.015 to 0.127.
        var tap = root.AddComponent<BoxCollider>(b => { b.IsTrigger = true; b.Size = new Vector3(BoxSize + 0.02f, BoxHeight + LidThickness + 0.03f, BoxSize + 0.02f); b.Center = new Vector3(0f, (BoxHeight + LidThickness) * 0.5f, 0f); });

        var model = new GameObject("Box");
        model.Transform.SetParent(root.Transform, false);
        var colour = SceneKit.Mat("Box" + id, BoxColours[id % BoxColours.Length], 0.45f);
        var inside = SceneKit.Mat("BoxInside", "#4A0E2A", 0.1f);
        var ribbon = SceneKit.Mat("Ribbon" + id, RibbonColours[id % RibbonColours.Length], 0.5f);
        float h = BoxHeight, s = BoxSize;
        SceneKit.Part("Bottom", model.Transform, Meshes.Box(), inside, new Vector3(0f, Wall * 0.5f, 0f), new Vector3(s, Wall, s));
        // Each wall is moved in by half its thickness, which keeps the outer faces flush with the
        // bottom plate at ±0.23.
        SceneKit.Part("WallFront", model.Transform, Meshes.Box(), colour, new Vector3(0f, h * 0.5f, -s * 0.5f + Wall * 0.5f), new Vector3(s, h, Wall));
        SceneKit.Part("WallBack", model.Transform, Meshes.Box(), colour, new Vector3(0f, h * 0.5f, s * 0.5f - Wall * 0.5f), new Vector3(s, h, Wall));
        SceneKit.Part("WallLeft", model.Transform, Meshes.Box(), colour, new Vector3(-s * 0.5f + Wall * 0.5f, h * 0.5f, 0f), new Vector3(Wall, h, s));
        SceneKit.Part("WallRight", model.Transform, Meshes.Box(), colour, new Vector3(s * 0.5f - Wall * 0.5f, h * 0.5f, 0f), new Vector3(Wall, h, s));
        // Centred 0.001 outside the front wall and 0.004 thick, so 0.003 of it shows and the two
        // faces never coincide.
        SceneKit.Part("BandFront", model.Transform, Meshes.Box(), ribbon, new Vector3(0f, h * 0.5f, -s * 0.5f - 0.001f), new Vector3(0.07f, h, 0.004f));

        // the lid turns about its back edge
        var hinge = new GameObject("Lid");
        hinge.Transform.SetParent(model.Transform, false);
        // The pivot is the top of the back wall. Everything on the lid is shifted by -s * 0.5 to
        // lie centred over the box while still turning about that edge.
        hinge.Transform.LocalPosition = new Vector3(0f, h, s * 0.5f);
        var lid = SceneKit.Part("LidPlate", hinge.Transform, Meshes.RoundedBox(Vector3.One, 0.12f), colour, new Vector3(0f, LidThickness * 0.5f, -s * 0.5f), new Vector3(s + 0.02f, LidThickness, s + 0.02f));
        SceneKit.Part("RibbonX", hinge.Transform, Meshes.Box(), ribbon, new Vector3(0f, LidThickness + 0.002f, -s * 0.5f), new Vector3(s + 0.024f, 0.006f, 0.07f));
        SceneKit.Part("RibbonZ", hinge.Transform, Meshes.Box(), ribbon, new Vector3(0f, LidThickness + 0.002f, -s * 0.5f), new Vector3(0.07f, 0.006f, s + 0.024f));
        SceneKit.Part("BowL", hinge.Transform, Meshes.Torus(0.35f, 0.14f, 16, 8), ribbon, new Vector3(-0.05f, LidThickness + 0.03f, -s * 0.5f), new Vector3(0.11f), Rot.Euler(0f, 0f, 70f));
        SceneKit.Part("BowR", hinge.Transform, Meshes.Torus(0.35f, 0.14f, 16, 8), ribbon, new Vector3(0.05f, LidThickness + 0.03f, -s * 0.5f), new Vector3(0.11f), Rot.Euler(0f, 0f, -70f));
        _ = lid;
        var open = new TransformClip("G4_OpenBox", 1.0f, loop: false);
        // The lid moves 8 degrees first, runs past its resting angle to -118 at 0.75 s and settles
        // at -112. "Lid" is the hinge object, not the plate. The clip lasts one second, which fits
        // within G4_LevelManager.BoxOpenSeconds (1.2).
        open.Rotate("Lid", 0f, 0f, 0f, 0f).Rotate("Lid", 0.25f, -8f, 0f, 0f).Rotate("Lid", 0.75f, -LidOpenAngle - 6f, 0f, 0f).Rotate("Lid", 1.0f, -LidOpenAngle, 0f, 0f);
        // Position keys are absolute local positions, so they start from the hinge's own place;
        // the hinge must be positioned before this line or the lid would jump.
        open.Move("Lid", 0f, hinge.Transform.LocalPosition).Move("Lid", 0.2f, hinge.Transform.LocalPosition + new Vector3(0f, 0.012f, 0f)).Move("Lid", 1.0f, hinge.Transform.LocalPosition);
        var anim = model.AddComponent<Animator>();
        // The state is only registered here, so the lid stays shut until the clip is played.
        anim.AddState("G4_OpenBox", open);

        var place = new GameObject("CandyPlace");
        place.Transform.SetParent(root.Transform, false);
        // Lowered by G4_Candy.BoxOffset.Y: a candy centred that far above this marker has its
        // underside at y = Wall, right on the bottom plate.
        place.Transform.LocalPosition = new Vector3(0f, Wall + G4_CandyFactory.Thickness * 0.5f - G4_Candy.BoxOffset.Y, 0f);
        var lockAt = new GameObject("CameraLockAt");
        lockAt.Transform.SetParent(root.Transform, false);
        lockAt.Transform.LocalPosition = new Vector3(0f, 0.95f, -0.62f);
        // Computed from the position set just before, so keep that order. The view drops 0.9 over
        // 0.62, about 55 degrees downwards. The level's camera takes the rotation of its target as
        // well as the position.
        lockAt.Transform.LocalRotation = Rot.LookRotation(new Vector3(0f, 0.05f, 0f) - lockAt.Transform.LocalPosition);

        return root.AddComponent<G4_CandyBox>(b =>
        {
            // Must equal the box's index in the array, because StartPeelCandy both compares it and
            // uses it to look the box up.
            b._id = id;
            b._boxObj = model;
            b._boxCollider = tap;
            b.boxTransform = place.Transform;
            b.TransCameraLockAt = lockAt.Transform;
        });
    }

    /// <summary>Other contestants, each at a table with an open box of its own; they only watch.</summary>
    static List<Character> BuildDecorativeContestants()
    {
        var spots = new[]
        {
            new Vector3(-2.1f, 0f, 1.6f), new Vector3(2.1f, 0f, 1.6f), new Vector3(0f, 0f, 3.6f),
        };
        var bots = new List<Character>();
        var top = SceneKit.Mat("SideTableTop", "#FFD6E6", 0.35f);
        var legs = SceneKit.Mat("SideTableLeg", "#25CFC0");
        for (int i = 0; i < spots.Length; i++)
        {
            var at = spots[i];
            // The table stands 0.55 in front of the contestant, on the side it faces after the
            // half turn below.
            Table("SideTable" + i, at + new Vector3(0f, 0f, -0.55f), new Vector2(0.8f, 0.6f), top, legs);
            var tray = SceneKit.Part("SideBox" + i, null, Meshes.Box(), SceneKit.Mat("SideBox" + i, BoxColours[(i + 1) % BoxColours.Length], 0.4f),
                at + new Vector3(0f, TableHeight + 0.03f, -0.55f), new Vector3(0.34f, 0.06f, 0.34f));
            // A child of the scaled tray, so sizes multiply: 0.7 * 0.34 gives a candy 0.238 wide,
            // and 0.2 * 0.06 makes it 0.012 thick. It rises 0.009 above the tray.
            SceneKit.Part("SideCandy", tray.Transform, Meshes.Cylinder(24), SceneKit.Mat("SideCandy", "#F4BC4E", 0.5f), new Vector3(0f, 0.55f, 0f), new Vector3(0.7f, 0.2f, 0.7f));
            // Bib numbers come out as 17, 70 and 123.
            var bot = ContestantFactory.CreateBot<Character>(null, at, init: false, bibNumber: 17 + i * 53);
            bot.Transform.Rotation = Rot.Euler(0f, 180f, 0f);
            bot.CharacterState = CharacterState.Idle;
            bots.Add(bot);
        }
        return bots;
    }

    /// <summary>Two guards behind the tables, facing the player; their shots are pooled tracers.</summary>
    static List<EnemyShooting> BuildGuards(Vector3 player)
    {
        var bullet = new GameObject("Bullet");
        bullet.AddComponent<LineRenderer>(l => { l.Width = 0.03f; l.Color = Color.FromHex("#FFF27A"); });
        // This object is the pool's template, so it stays inactive and is not drawn itself.
        bullet.SetActive(false);
        var poolObj = new GameObject("ObjectPool");
        poolObj.AddComponent<ObjectPool>(p => { p.bulletItem.go = bullet; p.bulletItem.count = 2; });

        var suit = Color.FromHex("#E2245F");
        var gun = SceneKit.Mat("GuardGun", "#2B2D35", 0.6f);
        var guards = new List<EnemyShooting>();
        foreach (var at in new[] { new Vector3(-0.85f, 0f, 1.9f), new Vector3(0.85f, 0f, 1.9f) })
        {
            var parts = ContestantRig.Build(null, "Guard");
            parts.SetTracksuitColor(suit);
            parts.ShowOnlyHair(-1);
            var root = parts.GameObject;
            root.Transform.Position = at;
            var look = player - at;
            // Dropping the height difference makes the guard turn only about the vertical axis
            // instead of leaning. The player must not stand exactly on the guard's spot, or no
            // direction is left.
            look.Y = 0f;
            root.Transform.Rotation = Rot.LookRotation(look);
            var gunObj = SceneKit.Part("Gun", parts.HandRAttach, Meshes.Box(), gun, new Vector3(0f, 0f, 0.12f), new Vector3(0.06f, 0.08f, 0.3f));
            var muzzle = new GameObject("Muzzle");
            muzzle.Transform.SetParent(gunObj.Transform, false);
            // Measured in the gun's scaled space: 0.5 * 0.3 = 0.15, which is the front end of the
            // barrel.
            muzzle.Transform.LocalPosition = new Vector3(0f, 0f, 0.5f);
            // The "GunPlay" state holds the Idle clip; without such a clip the state is not added.
            if (ContestantClips.Get("Idle") is { } idle) parts.Animator.AddState("GunPlay", idle);
            guards.Add(root.AddComponent<EnemyShooting>(e => { e.enemyAnimator = parts.Animator; e.gunShotPos = muzzle.Transform; }));
            // Shares its animator with the shooting component and switches it off on its second
            // update.
            root.AddComponent<G4_GuardStance>(g => g.animator = parts.Animator);
        }
        return guards;
    }

    /// <summary>A bouncing arrow over the boxes that asks for a choice.</summary>
    static GameObject BuildChooseHint(G4_CandyBox[] boxes)
    {
        var go = new GameObject("tutorialChooseCase");
        var centre = Vector3.Zero;
        foreach (var b in boxes) centre += b.Transform.Position;
        // Needs at least one box, as an empty array would divide zero by zero and give a position
        // of NaN.
        centre /= boxes.Length;
        // The same offset as HighlightArrowOffset in G4_LevelManager; keep both equal, or the
        // arrow changes height at the first key press.
        go.Transform.Position = centre + new Vector3(0f, 0.24f, 0.05f);
        var arrow = SceneKit.Part("Arrow", go.Transform, Meshes.Cone(16), new Material("HintArrow", Color.FromHex("#FFE14D")) { Emission = Color.FromHex("#6A5200"), Glossiness = 0.6f },
            Vector3.Zero, new Vector3(0.09f, 0.12f, 0.09f), Rot.Euler(180f, 0f, 0f));
        arrow.GetComponent<MeshRenderer>()!.Outline = Color.FromHex("#7A3B00");
        var bounce = new TransformClip("Bounce", 0.8f, loop: true);
        // The clip moves only the child, so ChooseByKeys can move the parent from box to box while
        // it plays. First and last keys match, which keeps the loop free of a jump.
        bounce.Move("Arrow", 0f, Vector3.Zero).Move("Arrow", 0.4f, new Vector3(0f, 0.1f, 0f)).Move("Arrow", 0.8f, Vector3.Zero);
        // The 180 degrees about X keep the cone upside down, as the part was built, while it makes
        // one full turn about Y per loop.
        bounce.Rotate("Arrow", 0f, 180f, 0f, 0f).Rotate("Arrow", 0.8f, 180f, 360f, 0f);
        var anim = go.AddComponent<Animator>();
        anim.AddState("Bounce", bounce);
        anim.Play("Bounce");
        // Hidden until StartChooseCandyBox shows it; BoxChoose hides it again.
        go.SetActive(false);
        return go;
    }
}

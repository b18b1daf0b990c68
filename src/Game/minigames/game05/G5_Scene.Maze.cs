/*
 * Builds the maze itself: floor, walls, shocking floors, laser barrier, lock, key and finish.
 * Visible parts come from SceneKit.Part, while colliders are added separately, solid for floor,
 * walls and barrier and as triggers for the rest. Tags and layers tie the triggers to the rules:
 * G5_Player.OnTriggerEnter tells a shocking floor from the finish by tag, and the Marks layer lets
 * friends' volumes meet the key and the lock. The builders hand back the objects and transforms
 * that G5_LevelManager works with, such as the beams, the barrier and the winner's spot.
 */
using System.Numerics;
using LastStanding.Engine.Animation;
using LastStanding.Engine.Core;
using LastStanding.Engine.Mathematics;
using LastStanding.Engine.Physics;
using LastStanding.Engine.Rendering;
using LastStanding.Engine.Rendering.Effects;
using LastStanding.Game.Core;
using Meshes = LastStanding.Engine.Rendering.Meshes.Meshes;

namespace LastStanding.Game.Minigames.Game05;

public static partial class G5_Scene
{
    const float WallHeight = 1.6f, WallThickness = 0.6f;

    static readonly Material FloorA = SceneKit.Mat("G5 FloorA", "#A3D9BE", 0.05f);
    static readonly Material FloorB = SceneKit.Mat("G5 FloorB", "#86C9A8", 0.05f);
    static readonly Material WallMat = SceneKit.Mat("G5 Wall", "#FF7FB0", 0.35f);
    static readonly Material WallCap = SceneKit.Mat("G5 WallCap", "#FFFFFF", 0.4f);
    static readonly Material ZoneMat = new("G5 Zone", Color.FromHex("#3FD2FF")) { Emission = Color.FromHex("#0E6C9A"), Glossiness = 0.8f };
    static readonly Material ZoneRim = SceneKit.Mat("G5 ZoneRim", "#1B3A66", 0.5f);
    static readonly Material LaserMat = new("G5 Laser", Color.FromHex("#FF2D55")) { Emission = Color.FromHex("#FF2D55"), Unlit = true };
    static readonly Material PostMat = SceneKit.Mat("G5 Post", "#3A3F5C", 0.6f);
    static readonly Material Gold = new("G5 Gold", Color.FromHex("#FFC83A")) { Emission = Color.FromHex("#5A3A00"), Glossiness = 0.9f };
    static readonly Material LockBase = SceneKit.Mat("G5 LockBase", "#6C5CE7", 0.4f);
    static readonly Material LockButton = SceneKit.Mat("G5 LockButton", "#34C759", 0.6f);
    static readonly Material FinishMat = SceneKit.Mat("G5 Finish", "#FFFFFF", 0.3f);
    static readonly Material PodiumMat = SceneKit.Mat("G5 Podium", "#FFC83A", 0.5f);

    static void BuildMaze()
    {
        var root = new GameObject("Maze").Transform;
        // a two-colour tiled floor, 4 units a tile
        const float tile = 4f;
        for (float z = BackZ; z < FrontZ; z += tile)
            for (float x = -HalfWidth - 0.5f; x < HalfWidth + 0.5f; x += tile)
            {
                // Moving one tile along X or Z raises one of the two counts by one, so neighbours
                // always differ in colour. A corner at (0, 0) gives 25 + 25 = 50 and FloorA; one
                // at (4, 0) gives 26 + 25 = 51 and FloorB.
                bool even = ((int)MathF.Floor((x + 100f) / tile) + (int)MathF.Floor((z + 100f) / tile)) % 2 == 0;
                // The last column is cut to end at HalfWidth + 0.5. Only the width is trimmed;
                // each row keeps its full depth of 4.
                float w = MathF.Min(tile, HalfWidth + 0.5f - x);
                SceneKit.Part("Tile", root, Meshes.Box(), even ? FloorA : FloorB, new Vector3(x + w * 0.5f, -0.25f, z + tile * 0.5f), new Vector3(w, 0.5f, tile), castShadows: false);
            }
        var ground = new GameObject("Ground");
        ground.Transform.Position = new Vector3(0f, -0.25f, (BackZ + FrontZ) * 0.5f);
        // One box carries the whole floor, as wide as the tiles together. Centred at -0.25 and 0.5
        // thick, it has its top at height 0, the level the other heights here are measured from.
        ground.AddComponent<BoxCollider>(c => c.Size = new Vector3(HalfWidth * 2f + 1f, 0.5f, FrontZ - BackZ));

        Wall(root, new Vector3(-HalfWidth, 0f, BackZ), new Vector3(-HalfWidth, 0f, FrontZ));
        Wall(root, new Vector3(HalfWidth, 0f, BackZ), new Vector3(HalfWidth, 0f, FrontZ));
        Wall(root, new Vector3(-HalfWidth, 0f, BackZ), new Vector3(HalfWidth, 0f, BackZ));
        Wall(root, new Vector3(-HalfWidth, 0f, FrontZ), new Vector3(HalfWidth, 0f, FrontZ));
        // the first inner wall leaves a gap on the right, the second on the left
        Wall(root, new Vector3(-HalfWidth, 0f, 16f), new Vector3(3f, 0f, 16f));
        Wall(root, new Vector3(-3f, 0f, 31f), new Vector3(HalfWidth, 0f, 31f));
        // a bay on the left holds the key
        Wall(root, new Vector3(-HalfWidth, 0f, 24.5f), new Vector3(-4f, 0f, 24.5f));
        foreach (var (centre, size) in Zones) Zone(root, centre, size);
    }

    /// <summary>
    /// Takes two points on the wall's centre line at floor level. The box is never turned, only
    /// stretched along X or Z, so the points must share one of those coordinates; a slanted pair
    /// would give a straight wall along the longer axis.
    /// </summary>
    static void Wall(Transform root, Vector3 from, Vector3 to)
    {
        var mid = (from + to) * 0.5f;
        var d = to - from;
        bool alongX = MathF.Abs(d.X) > MathF.Abs(d.Z);
        // The extra thickness carries each end 0.3 past its point, which closes the corners where
        // outer walls meet. It also narrows the gaps: the inner wall that ends at X = 3 really
        // reaches 3.3.
        float length = d.Length() + WallThickness;
        var size = alongX ? new Vector3(length, WallHeight, WallThickness) : new Vector3(WallThickness, WallHeight, length);
        var wall = SceneKit.Part("Wall", root, Meshes.RoundedBox(Vector3.One, 0.08f, 2), WallMat, mid + new Vector3(0f, WallHeight * 0.5f, 0f), size);
        wall.GameObject.AddComponent<BoxCollider>();
        // As a child of the stretched wall, the cap is measured in shares of the wall's size. Its
        // centre lies 0.52 * 1.6 = 0.832 above the wall's middle, about 1.63 above the floor, so
        // its underside sinks slightly into the wall top.
        SceneKit.Part("Cap", wall.Transform, Meshes.Box(), WallCap, new Vector3(0f, 0.52f, 0f), new Vector3(1.02f, 0.06f, 1.06f), castShadows: false);
    }

    /// <summary>A shocking floor: a glowing plate with sparks, its trigger tagged for the player and the friends.</summary>
    static void Zone(Transform root, Vector3 centre, Vector2 size)
    {
        var go = new GameObject("DeadZone") { Tag = DeadZoneTag, Layer = G5_Layers.Zones };
        go.Transform.SetParent(root, false);
        go.Transform.Position = centre;
        SceneKit.Part("Rim", go.Transform, Meshes.Box(), ZoneRim, new Vector3(0f, 0.02f, 0f), new Vector3(size.X + 0.3f, 0.04f, size.Y + 0.3f), castShadows: false);
        // The plate spans heights 0.03 to 0.07 and the rim 0 to 0.04, so the plate's top stands
        // clear of the rim instead of sharing a surface with it.
        SceneKit.Part("Plate", go.Transform, Meshes.Box(), ZoneMat, new Vector3(0f, 0.05f, 0f), new Vector3(size.X, 0.04f, size.Y), castShadows: false);
        // The trigger is 0.1 smaller than the plate on each side, so brushing the glowing edge
        // does not yet count. For a 4 by 3 zone the rim is 4.3 by 3.3 and the trigger 3.8 by 2.8.
        go.AddComponent<BoxCollider>(c => { c.IsTrigger = true; c.Size = new Vector3(size.X - 0.2f, 1f, size.Y - 0.2f); c.Center = new Vector3(0f, 0.5f, 0f); });
        var sparks = new GameObject("Sparks");
        sparks.Transform.SetParent(go.Transform, false);
        sparks.Transform.LocalPosition = new Vector3(0f, 0.1f, 0f);
        sparks.AddComponent<ParticleSystem>(p => { ParticlePresets.Sparks(p); p.Looping = true; p.PlayOnAwake = true; });
    }

    /// <summary>The laser barrier: two posts and red beams across the maze; solid until it is shut off.</summary>
    static Transform BuildLaser(out GameObject[] beams)
    {
        var barrier = new GameObject("LaserBarrier");
        barrier.Transform.Position = new Vector3(0f, 0f, LaserZ);
        // This box belongs to the barrier object, so it goes when G5_LevelManager.ShutLaser
        // deactivates that object at the end of the shrink.
        barrier.AddComponent<BoxCollider>(c => { c.Size = new Vector3(HalfWidth * 2f, 2f, 0.3f); c.Center = new Vector3(0f, 1f, 0f); });
        var list = new List<GameObject>();
        // The beams sit at heights 0.3, 0.72, 1.14 and 1.56, all below the 2-unit top of the solid
        // box.
        for (int i = 0; i < 4; i++)
        {
            var beam = SceneKit.Part("Beam" + i, barrier.Transform, Meshes.Cylinder(8), LaserMat, new Vector3(0f, 0.3f + i * 0.42f, 0f), new Vector3(HalfWidth * 2f, 0.05f, 0.05f),
                Rot.Euler(0f, 0f, 90f), castShadows: false);
            list.Add(beam.GameObject);
        }
        // The posts have no parent, so they keep standing when the barrier is shrunk and switched
        // off.
        foreach (float side in new[] { -1f, 1f })
            SceneKit.Part("LaserPost", null, Meshes.Box(), PostMat, new Vector3(side * (HalfWidth - 0.2f), 1f, LaserZ), new Vector3(0.5f, 2f, 0.5f));
        beams = list.ToArray();
        return barrier.Transform;
    }

    static G5_LockPresser BuildLock()
    {
        // On Marks the lock can be met by a friend's volume as well as by the player's body;
        // G5_LockPresser then accepts only the player or a friend in the group.
        var go = new GameObject("LockPresser") { Layer = G5_Layers.Marks };
        go.Transform.Position = LockSpot;
        SceneKit.Part("Base", go.Transform, Meshes.Cylinder(20), LockBase, new Vector3(0f, 0.4f, 0f), new Vector3(1.1f, 0.8f, 1.1f));
        var button = SceneKit.Part("Button", go.Transform, Meshes.Cylinder(20), LockButton, new Vector3(0f, 0.85f, 0f), new Vector3(0.7f, 0.12f, 0.7f));
        var hole = new GameObject("KeyHole");
        hole.Transform.SetParent(go.Transform, false);
        hole.Transform.LocalPosition = new Vector3(0f, 1.1f, 0f);
        var box = go.AddComponent<BoxCollider>(c => { c.IsTrigger = true; c.Size = new Vector3(2f, 2f, 2f); c.Center = new Vector3(0f, 1f, 0f); });
        box.Enabled = false;
        var clip = new TransformClip("Unlock", 0.4f, loop: false);
        // The clip finds its target by the part name "Button", so the two must match. The button
        // drops 0.23 in 0.4 seconds, from standing proud of the base, whose top is at 0.8, to
        // fully below it.
        clip.Move("Button", 0f, new Vector3(0f, 0.85f, 0f)).Move("Button", 0.4f, new Vector3(0f, 0.62f, 0f));
        var anim = go.AddComponent<Animator>();
        // G5_LockPresser cross-fades to this state by name, so a rename has to be made in both
        // places.
        anim.AddState("Unlock", clip);
        return go.AddComponent<G5_LockPresser>(l => { l.presserAnimator = anim; l.lockedPresserBox = box; l.lockTransform = hole.Transform; });
    }

    static G5_Key BuildKey()
    {
        var go = new GameObject("Key") { Layer = G5_Layers.Marks };
        // Raised by 1 because the shaft hangs down to 0.8 below the origin, which leaves the tip
        // 0.2 above KeySpot.
        go.Transform.Position = KeySpot + new Vector3(0f, 1f, 0f);
        SceneKit.Part("Ring", go.Transform, Meshes.Torus(0.28f, 0.08f, 20, 8), Gold, Vector3.Zero, Vector3.One, Rot.Euler(90f, 0f, 0f));
        SceneKit.Part("Shaft", go.Transform, Meshes.Box(), Gold, new Vector3(0f, -0.5f, 0f), new Vector3(0.1f, 0.6f, 0.1f));
        SceneKit.Part("Bit", go.Transform, Meshes.Box(), Gold, new Vector3(0.1f, -0.72f, 0f), new Vector3(0.16f, 0.12f, 0.1f));
        var glow = new GameObject("Glow");
        glow.Transform.SetParent(go.Transform, false);
        glow.AddComponent<ParticleSystem>(p => { ParticlePresets.Sparks(p); p.Looping = true; p.PlayOnAwake = true; });
        var box = go.AddComponent<SphereCollider>(c => { c.IsTrigger = true; c.Radius = 0.9f; });
        var spin = new TransformClip("Spin", 2f, loop: true);
        // One full turn in 2 seconds. The last pose at 360 degrees equals the first at 0, so the
        // loop repeats without a jump.
        spin.Rotate(TransformClip.Self, 0f, 0f, 0f, 0f).Rotate(TransformClip.Self, 2f, 0f, 360f, 0f);
        go.AddComponent<Animator>(a => { a.AddState("Spin", spin); }).Play("Spin");
        return go.AddComponent<G5_Key>(k => { k.particle = glow; k.box = box; });
    }

    static void BuildFinish(out Transform winPos, out Transform camEnd)
    {
        var line = new GameObject("FinishLine") { Tag = FinishTag, Layer = G5_Layers.Zones };
        line.Transform.Position = new Vector3(0f, 0f, FinishZ);
        // Spans the full width between the side walls, so the player cannot walk round it.
        // Touching it leads through G5_Player to OnPlayerMoveToWinPos.
        line.AddComponent<BoxCollider>(c => { c.IsTrigger = true; c.Size = new Vector3(HalfWidth * 2f, 2f, 0.8f); c.Center = new Vector3(0f, 1f, 0f); });
        // Eight squares of HalfWidth / 4 fill the line exactly from -HalfWidth to HalfWidth, in
        // alternating colours.
        for (int i = 0; i < 8; i++)
            SceneKit.Part("Check", line.Transform, Meshes.Box(), i % 2 == 0 ? FinishMat : PostMat, new Vector3(-HalfWidth + (i + 0.5f) * HalfWidth / 4f, 0.02f, 0f), new Vector3(HalfWidth / 4f, 0.04f, 0.8f), castShadows: false);
        // Lowered by half its height of 0.4, so the podium's top is level with WinSpot.
        SceneKit.Part("Podium", null, Meshes.Cylinder(28), PodiumMat, WinSpot + new Vector3(0f, -0.2f, 0f), new Vector3(4f, 0.4f, 4f));
        winPos = SceneKit.Pose("winPos", WinSpot, WinSpot + Vector3.UnitZ);
        // The finish view stands 7.5 behind the winner's spot and 3.6 up, aimed at a point 1 above
        // it, which tilts it down by about 19 degrees. The level manager uses both its position
        // and its rotation, but only the position of winPos.
        camEnd = SceneKit.Pose("camEnd", WinSpot + new Vector3(0f, 3.6f, -7.5f), WinSpot + new Vector3(0f, 1f, 0f));
    }
}

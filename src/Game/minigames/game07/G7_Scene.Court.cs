/*
 * Builds the physical side of the duel: lane, rails, scoring mat and scenery, then the aim arrow,
 * solid bodies, balls and guards. Build calls BuildCourt first, which goes on to BuildTarget and
 * BuildDecor, and uses the other builders as the contestants come into being. Looks and physics
 * are separate: SceneKit.Part places a painted shape, and a collider is added explicitly where a
 * ball must meet something. Distances run along z, with the player at 0 and the opponent at
 * OpponentZ.
 */
using System.Numerics;
using LastStanding.Engine.Core;
using LastStanding.Engine.Mathematics;
using LastStanding.Engine.Physics;
using LastStanding.Engine.Rendering;
using LastStanding.Engine.Rendering.Effects;
using LastStanding.Game.Characters;
using LastStanding.Game.Characters.Props;
using LastStanding.Game.Characters.Rigs;
using LastStanding.Game.Core;
using MeshFactory = LastStanding.Engine.Rendering.Meshes.Meshes;

namespace LastStanding.Game.Minigames.Game07;

public static partial class G7_Scene
{
    /// <summary>Radius of a ball.</summary>
    public const float BallRadius = 0.17f;
    /// <summary>Height of the scoring triggers: only a ball on the mat counts, not one flying over it.</summary>
    const float ZoneHeight = 0.45f;
    /// <summary>
    /// The lane runs 3 units past each thrower, from -3 behind the player to 14 + 3 = 17 behind the
    /// opponent. The end rails and the arch follow these values.
    /// </summary>
    const float LaneBackZ = -3f, LaneEndZ = OpponentZ + 3f;
    /// <summary>
    /// BuildBall puts these colours on both the ball and its trail. The flags in BuildDecor repeat
    /// the same two hex values, so a change here needs the same change there.
    /// </summary>
    static readonly Color PlayerBallColour = Color.FromHex("#3C8BFF");
    static readonly Color NpcBallColour = Color.FromHex("#FF3D7F");

    /// <summary>
    /// Gives colliders to the floor, side rails and end rails, which together form the open-topped
    /// tray the balls roll in; the stripes and rail caps are paint only.
    /// </summary>
    static void BuildCourt()
    {
        // Gives a length of 20 and a middle at z = 7, so a piece this long centred on midZ reaches
        // from -3 to 17.
        float length = LaneEndZ - LaneBackZ, midZ = (LaneEndZ + LaneBackZ) * 0.5f;
        var grass = SceneKit.Mat("Grass", "#7ED37A", 0.05f);
        var lane = SceneKit.Mat("Lane", "#D9B27A", 0.05f);
        var stripe = SceneKit.Mat("Stripe", "#FFFFFF", 0.1f);
        var rail = SceneKit.Mat("Rail", "#FF8FB8", 0.35f);
        var railTop = SceneKit.Mat("RailTop", "#FFFFFF", 0.4f);

        // The grass top lies at -0.06 + 0.05 = -0.01, just under the lane's top at 0, so the two
        // faces do not flicker where they overlap.
        SceneKit.Part("Grass", null, MeshFactory.Box(), grass, new Vector3(0f, -0.06f, midZ), new Vector3(40f, 0.1f, 50f), castShadows: false);
        var floor = SceneKit.Part("Lane", null, MeshFactory.Box(), lane, new Vector3(0f, -0.05f, midZ), new Vector3(LaneHalfWidth * 2f, 0.1f, length), castShadows: false);
        // a thick floor: a fast ball cannot pass through it between two physics steps
        floor.GameObject.AddComponent<BoxCollider>(b => { b.Size = new Vector3(1f, 10f, 1f); b.Center = new Vector3(0f, -4.5f, 0f); });
        // One stripe lies 1.2 units in front of each thrower, at z = 1.2 and 12.8.
        foreach (float z in new[] { 1.2f, OpponentZ - 1.2f })
            SceneKit.Part("ThrowLine", null, MeshFactory.Box(), stripe, new Vector3(0f, 0.003f, z), new Vector3(LaneHalfWidth * 2f - 0.3f, 0.01f, 0.08f), castShadows: false);

        // low rails keep the balls on the lane
        foreach (float side in new[] { -1f, 1f })
        {
            // The rail is 0.3 wide and centred 0.15 beyond the lane's edge, so its inner face
            // stands exactly at LaneHalfWidth.
            var r = SceneKit.Part("Rail", null, MeshFactory.Box(), rail, new Vector3(side * (LaneHalfWidth + 0.15f), 0.2f, midZ), new Vector3(0.3f, 0.4f, length));
            r.GameObject.AddComponent<BoxCollider>();
            // The cap is a child of the scaled rail, so its numbers are fractions of the rail:
            // 0.55 of the 0.4 height puts it 0.22 above the rail's centre, at y = 0.42.
            SceneKit.Part("RailTop", r.Transform, MeshFactory.Box(), railTop, new Vector3(0f, 0.55f, 0f), new Vector3(1.1f, 0.12f, 1f), castShadows: false);
        }
        foreach (float z in new[] { LaneBackZ - 0.15f, LaneEndZ + 0.15f })
        {
            // The extra 0.6 of width covers the 0.3 thickness of both side rails, so the corners
            // are closed and no ball can roll out there.
            var end = SceneKit.Part("EndRail", null, MeshFactory.Box(), rail, new Vector3(0f, 0.2f, z), new Vector3(LaneHalfWidth * 2f + 0.6f, 0.4f, 0.3f));
            end.GameObject.AddComponent<BoxCollider>();
        }
        BuildTarget();
        BuildDecor();
    }

    /// <summary>The square mat: a 2-point square in the middle, a 1-point ring around it made of four strips, so no spot counts twice.</summary>
    static void BuildTarget()
    {
        var centre = new Vector3(0f, 0f, TargetZ);
        var outer = SceneKit.Mat("MatOuter", "#FFC83A", 0.2f);
        var edge = SceneKit.Mat("MatEdge", "#FFFFFF", 0.2f);
        var inner = new Material("MatInner", Color.FromHex("#F2455B")) { Glossiness = 0.25f, Emission = Color.FromHex("#3A0710") };
        // Each layer's centre is 0.004 above the last, so a later one covers the middle of the one
        // below instead of fighting it for the same depth. The white layers are 0.16 and 0.12
        // larger than the colour over them, which shows as borders 0.08 and 0.06 wide.
        SceneKit.Part("MatEdge", null, MeshFactory.Box(), edge, centre + new Vector3(0f, 0.004f, 0f), new Vector3(OuterSize + 0.16f, 0.01f, OuterSize + 0.16f), castShadows: false);
        SceneKit.Part("MatOne", null, MeshFactory.Box(), outer, centre + new Vector3(0f, 0.008f, 0f), new Vector3(OuterSize, 0.01f, OuterSize), castShadows: false);
        SceneKit.Part("MatInnerEdge", null, MeshFactory.Box(), edge, centre + new Vector3(0f, 0.012f, 0f), new Vector3(InnerSize + 0.12f, 0.01f, InnerSize + 0.12f), castShadows: false);
        SceneKit.Part("MatTwo", null, MeshFactory.Box(), inner, centre + new Vector3(0f, 0.016f, 0f), new Vector3(InnerSize, 0.01f, InnerSize), castShadows: false);
        // This disc only marks the middle: it has no zone of its own, so a ball on it is simply on
        // the 2-point square.
        SceneKit.Part("MatBull", null, MeshFactory.Cylinder(24), edge, centre + new Vector3(0f, 0.02f, 0f), new Vector3(0.35f, 0.01f, 0.35f), castShadows: false);

        Zone("TwoPoints", G7_Ball.TwoPointTag, centre, new Vector3(InnerSize, ZoneHeight, InnerSize));
        // With sides of 3.6 and 1.4, band is 1.1 and offset 1.25, so a strip covers 0.7 to 1.8
        // from the centre: from the edge of the inner square to the edge of the mat.
        float band = (OuterSize - InnerSize) * 0.5f, offset = (InnerSize + band) * 0.5f;
        Zone("OnePointFar", G7_Ball.OnePointTag, centre + new Vector3(0f, 0f, offset), new Vector3(OuterSize, ZoneHeight, band));
        Zone("OnePointNear", G7_Ball.OnePointTag, centre - new Vector3(0f, 0f, offset), new Vector3(OuterSize, ZoneHeight, band));
        // The side strips are only as long as the inner square, because the far and near strips
        // already take the full width and own the corners.
        Zone("OnePointLeft", G7_Ball.OnePointTag, centre - new Vector3(offset, 0f, 0f), new Vector3(band, ZoneHeight, InnerSize));
        Zone("OnePointRight", G7_Ball.OnePointTag, centre + new Vector3(offset, 0f, 0f), new Vector3(band, ZoneHeight, InnerSize));
    }

    /// <summary>
    /// A scoring trigger over the painted area <paramref name="size"/>. It is a ball's radius smaller all round, so
    /// a ball touches it exactly when its centre is over the paint: a ball on a border counts for one zone, not two.
    /// </summary>
    static void Zone(string name, string tag, Vector3 at, Vector3 size)
    {
        var go = new GameObject(name) { Tag = tag, Layer = G7_Layers.Zones };
        // Raised by half its height, so the trigger stands on the ground from y = 0 to 0.45.
        go.Transform.Position = at + new Vector3(0f, size.Y * 0.5f, 0f);
        // Takes 0.17 off each horizontal edge: the 1.4 square gets a 1.06 trigger and a 1.1 band
        // gets 0.76. The height stays whole, so a ball over the paint touches once its centre is
        // below 0.45 + 0.17 = 0.62.
        var inset = new Vector3(2f * BallRadius, 0f, 2f * BallRadius);
        go.AddComponent<BoxCollider>(b => { b.IsTrigger = true; b.Size = size - inset; });
    }

    /// <summary>
    /// Scenery only: these parts are given no collider, so they cannot affect a throw. Flags,
    /// hedges and stands line up with TargetZ and move with the mat, while the arch follows the end
    /// of the lane.
    /// </summary>
    static void BuildDecor()
    {
        var post = SceneKit.Mat("FlagPost", "#FFFFFF", 0.4f);
        var flagA = SceneKit.Mat("FlagA", "#3C8BFF", 0.2f);
        var flagB = SceneKit.Mat("FlagB", "#FF3D7F", 0.2f);
        var hedge = SceneKit.Mat("Hedge", "#3FAF5B", 0.05f);
        var stand = SceneKit.Mat("Stand", "#8E5BD8", 0.3f);
        var seat = SceneKit.Mat("Seat", "#FFE066", 0.3f);
        foreach (float side in new[] { -1f, 1f })
        {
            // a flag at each corner of the mat, the player's colour on its side and the opponent's on the far side
            foreach (float dz in new[] { -1f, 1f })
            {
                // The posts stand at z = 7.7 and 11.3, level with the mat's near and far edges.
                var at = new Vector3(side * (LaneHalfWidth + 0.9f), 0f, TargetZ + dz * OuterSize * 0.5f);
                SceneKit.Part("FlagPost", null, MeshFactory.Cylinder(8), post, at + new Vector3(0f, 1.1f, 0f), new Vector3(0.06f, 2.2f, 0.06f));
                SceneKit.Part("Flag", null, MeshFactory.Box(), dz < 0 ? flagA : flagB, at + new Vector3(0f, 1.95f, 0.3f), new Vector3(0.04f, 0.4f, 0.6f));
            }
            // stands of seats behind the hedges
            SceneKit.Part("Hedge", null, MeshFactory.RoundedBox(Vector3.One, 0.3f), hedge, new Vector3(side * 6.2f, 0.5f, TargetZ), new Vector3(1f, 1f, 22f));
            for (int row = 0; row < 3; row++)
            {
                // Rows climb away from the lane: x is 7.6, 8.7, 9.8 and the height 0.4, 0.95, 1.5.
                // The 1.1 step equals a block's width, so the rows touch without gaps.
                float x = side * (7.6f + row * 1.1f), y = 0.4f + row * 0.55f;
                SceneKit.Part("Stand", null, MeshFactory.Box(), stand, new Vector3(x, y * 0.5f, TargetZ), new Vector3(1.1f, y, 20f));
                SceneKit.Part("Seats", null, MeshFactory.Box(), seat, new Vector3(x, y + 0.05f, TargetZ), new Vector3(0.9f, 0.1f, 19.6f), castShadows: false);
            }
        }
        // the arch over the far end
        var arch = SceneKit.Mat("Arch", "#1FC8B4", 0.4f);
        foreach (float side in new[] { -1f, 1f })
            SceneKit.Part("ArchPost", null, MeshFactory.Box(), arch, new Vector3(side * (LaneHalfWidth + 0.8f), 2f, LaneEndZ + 1.2f), new Vector3(0.4f, 4f, 0.4f));
        // The beam spans y = 3.85 to 4.35, overlapping the tops of the 4-high posts, and its 8.4
        // length ends flush with their outer faces.
        SceneKit.Part("ArchTop", null, MeshFactory.Box(), arch, new Vector3(0f, 4.1f, LaneEndZ + 1.2f), new Vector3(LaneHalfWidth * 2f + 2f, 0.5f, 0.5f));
    }

    /// <summary>The flat arrow at the thrower's feet: it turns with the aim and stretches with the strength.</summary>
    static Transform BuildAimArrow(Transform player)
    {
        // The parts hang from an empty pivot because G7_Player.LateUpdate turns and scales that
        // one transform. Both lie ahead of it, so the tail stays near the feet while the stretch
        // moves the tip.
        var pivot = new GameObject("aimArrow");
        pivot.Transform.SetParent(player, false);
        pivot.Transform.LocalPosition = new Vector3(0.15f, 0.03f, 0.7f);
        var mat = new Material("AimArrow", Color.FromHex("#FFE14D")) { Emission = Color.FromHex("#6A5200"), Glossiness = 0.4f };
        SceneKit.Part("Shaft", pivot.Transform, MeshFactory.Box(), mat, new Vector3(0f, 0f, 0.9f), new Vector3(0.14f, 0.02f, 1.3f), castShadows: false);
        // Tipped 90 degrees about x, the cone points along the throw, and its own z scale of 0.04
        // becomes the flat vertical thickness.
        SceneKit.Part("Head", pivot.Transform, MeshFactory.Cone(3), mat, new Vector3(0f, 0f, 1.7f), new Vector3(0.5f, 0.45f, 0.04f), Rot.Euler(90f, 0f, 0f), castShadows: false);
        // Starts hidden; the player's LateUpdate shows it while HasControl is true.
        pivot.SetActive(false);
        return pivot.Transform;
    }

    /// <summary>A solid body the balls bounce off (the contestants' own capsules only notice triggers).</summary>
    static Collider AddBody(Character c)
    {
        var body = new GameObject("Body");
        body.Transform.SetParent(c.Transform, false);
        // The capsule is 1.6 high around a centre at 0.8, so it stands on the feet. Build needs
        // the returned collider to let a thrower's own balls pass through it.
        return body.AddComponent<CapsuleCollider>(k => { k.Radius = 0.26f; k.Height = 1.6f; k.Center = new Vector3(0f, 0.8f, 0f); });
    }

    /// <summary>
    /// Makes one inactive ball. It is kinematic, so gravity and contacts do not move it while that
    /// flag is set. Collider, rigidbody and trail come first because G7_Ball is handed all three,
    /// and Build reads _col straight afterwards.
    /// </summary>
    static G7_Ball BuildBall(string name, Transform parent, Color colour)
    {
        var go = new GameObject(name) { Layer = G7_Layers.Balls };
        go.Transform.SetParent(parent, false);
        var mat = new Material(name, colour) { Glossiness = 0.7f };
        SceneKit.Part("Mesh", go.Transform, MeshFactory.Sphere(14, 9), mat, Vector3.Zero, new Vector3(BallRadius * 2f));
        SceneKit.Part("Band", go.Transform, MeshFactory.Torus(0.35f, 0.05f, 16, 6), SceneKit.Mat(name + "Band", "#FFFFFF", 0.5f), Vector3.Zero, new Vector3(BallRadius * 2.6f), castShadows: false);
        var col = go.AddComponent<SphereCollider>(s => s.Radius = BallRadius);
        var rb = go.AddComponent<Rigidbody>(r =>
        {
            r.Mass = 1f;
            r.IsKinematic = true;
            r.Friction = 0.9f;
            r.Bounciness = 0.15f;
            // rolling resistance of a heavy ball on sand: it comes to rest within a couple of metres
            r.AngularDrag = 8f;
        });
        var trail = go.AddComponent<TrailRenderer>(t =>
        {
            t.TrailTime = 0.45f;
            t.StartWidth = BallRadius * 1.6f;
            t.StartColor = colour.WithAlpha(0.8f);
            t.EndColor = colour.WithAlpha(0f);
            t.Emitting = false;
        });
        var ball = go.AddComponent<G7_Ball>(b => { b._col = col; b._rb = rb; b._trail = trail; });
        go.SetActive(false);
        return ball;
    }

    /// <summary>
    /// Sets up the bullet pool, then the two guards, and returns them for the manager's
    /// enemyShootings. The two positions serve only to aim the guards' gaze.
    /// </summary>
    static List<EnemyShooting> BuildGuards(Vector3 player, Vector3 npc)
    {
        var bullet = new GameObject("Bullet");
        bullet.AddComponent<LineRenderer>(l => { l.Width = 0.03f; l.Color = Color.FromHex("#FFF27A"); });
        bullet.SetActive(false);
        // The inactive bullet is the pool's template; the count of 2 matches the number of guards
        // below.
        new GameObject("ObjectPool").AddComponent<ObjectPool>(p => { p.bulletItem.go = bullet; p.bulletItem.count = 2; });

        var suit = Color.FromHex("#E2245F");
        var gun = SceneKit.Mat("GuardGun", "#2B2D35", 0.6f);
        var guards = new List<EnemyShooting>();
        // The guards stand at diagonal corners, x = -4.8 and 4.8, outside the rails whose outer
        // faces are at 3.5.
        foreach (var at in new[] { new Vector3(-(LaneHalfWidth + 1.6f), 0f, 3.5f), new Vector3(LaneHalfWidth + 1.6f, 0f, TargetZ + 3.5f) })
        {
            var parts = ContestantRig.Build(null, "Guard");
            parts.SetTracksuitColor(suit);
            parts.ShowOnlyHair(-1);
            var root = parts.GameObject;
            root.Transform.Position = at;
            // Faces the midpoint between the throwers, (0.5, 0, 7); for the first guard the
            // direction is (5.3, 0, 3.5).
            var look = Vec.Flat((player + npc) * 0.5f - at);
            root.Transform.Rotation = Rot.LookRotation(look);
            var gunObj = SceneKit.Part("Gun", parts.HandRAttach, MeshFactory.Box(), gun, new Vector3(0f, 0f, 0.12f), new Vector3(0.06f, 0.08f, 0.3f));
            var muzzle = new GameObject("Muzzle");
            muzzle.Transform.SetParent(gunObj.Transform, false);
            // Half a unit box along z is the gun's front face; with the gun's 0.3 scale that is
            // 0.15 from its centre.
            muzzle.Transform.LocalPosition = new Vector3(0f, 0f, 0.5f);
            // Registers the idle clip under a second name, so playing "GunPlay" keeps the guard in
            // its idle pose. Without an idle clip the state is not added.
            if (ContestantClips.Get("Idle") is { } idle) parts.Animator.AddState("GunPlay", idle);
            parts.Animator.Play("Idle");
            // the muzzle only starts the tracer line: nothing reads a guard's pose, so headless play leaves its bones alone
            parts.Animator.CullUpdateTransforms = true;
            guards.Add(root.AddComponent<EnemyShooting>(e => { e.enemyAnimator = parts.Animator; e.gunShotPos = muzzle.Transform; }));
        }
        return guards;
    }
}

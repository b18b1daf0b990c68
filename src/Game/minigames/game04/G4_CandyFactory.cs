/*
 * Turns a G4_CandyShape and a Strain into one inactive GameObject tree that G4_Candy drives. All
 * positions are in candy space: the disc lies in the local x-z plane around the origin, with y up.
 * Build calls the helpers in turn; the shape and body meshes are cut by G4_CandyMeshes.Band from
 * the outline's radius at each angle, while the outline pieces are boxes placed along its length.
 * BuildOutline and BuildBody append to one shared fragment list, so their call order fixes the
 * array G4_Candy receives. The G4_Candy component goes on last, once everything it refers to
 * exists.
 */
using System.Numerics;
using LastStanding.Engine.Animation;
using LastStanding.Engine.Core;
using LastStanding.Engine.Mathematics;
using LastStanding.Engine.Physics;
using LastStanding.Engine.Rendering;
using LastStanding.Engine.Rendering.Effects;
using LastStanding.Engine.Rendering.Meshes;

namespace LastStanding.Game.Minigames.Game04;

/// <summary>
/// Builds a candy template from a shape: the freed shape with its win clip, the outline pieces the needle chips,
/// the body sectors around them, the needle with its wobble, tip dust and glow, the start marker, the guide line
/// and the close-up camera. Templates are built inactive; the level copies one per play.
/// </summary>
public static class G4_CandyFactory
{
    /// <summary>Radius of the candy disc.</summary>
    public const float CandyRadius = 0.17f;
    /// <summary>
    /// Height of the slab, centred on y = 0, so the top face lies at 0.006 and the bottom face at
    /// -0.006.
    /// </summary>
    public const float Thickness = 0.012f;
    /// <summary>Half the width of the groove the outline pieces fill.</summary>
    public const float Groove = 0.008f;
    /// <summary>Spacing of the outline pieces along the outline.</summary>
    public const float PieceSpacing = 0.04f;
    /// <summary>
    /// Number of equal wedges the body is cut into; 8 gives 45 degrees each.
    /// </summary>
    public const int BodySectors = 8;
    /// <summary>Edge of the needle's cutting box.</summary>
    public const float NeedleTipSize = 0.01f;
    /// <summary>How high the needle hovers over its start before the first touch.</summary>
    public const float NeedleRestHeight = 0.04f;
    /// <summary>
    /// Edge, in x and z, of the small trigger in the middle of a body sector. It covers far less
    /// than the sector's mesh, so touching the visible body is not the same as touching its
    /// trigger.
    /// </summary>
    const float BodyTriggerSize = 0.02f;
    /// <summary>
    /// Distance from the needle's tip to the centre of its bead.
    /// </summary>
    const float NeedleLength = 0.17f;

    /// <summary>
    /// These materials are static and used by every template, so changing one at run time would
    /// recolour all candies that use it.
    /// </summary>
    static readonly Material Honey = new("Candy", Color.FromHex("#E59A2F")) { Glossiness = 0.55f };
    static readonly Material Stamp = new("CandyStamp", Color.FromHex("#8A4A12")) { Glossiness = 0.4f };
    static readonly Material Freed = new("CandyShape", Color.FromHex("#F0AE3C")) { Glossiness = 0.6f };
    static readonly Material Steel = new("NeedleSteel", Color.FromHex("#9AA6B4")) { Glossiness = 0.95f };
    static readonly Material Bead = new("NeedleBead", Color.FromHex("#FF3D8B")) { Glossiness = 0.7f };
    static readonly Material Glow = new("NeedleGlow", Color.FromHex("#FFFFFF").WithAlpha(0.55f)) { Transparent = true, Unlit = true, Emission = Color.FromHex("#FF9AC8") };
    static readonly Material Marker = new("StartMarker", Color.FromHex("#2EE6C8").WithAlpha(0.8f)) { Transparent = true, Unlit = true };

    /// <summary>Strain values of one template: seconds of a hold before the crack are (max − start) / increment.</summary>
    public readonly record struct Strain(float Start, float Increment, float Max);

    /// <summary>
    /// The caller gets the G4_Candy component, not the root object, and the whole tree is still
    /// inactive at that point.
    /// </summary>
    public static G4_Candy Build(Transform parent, G4_CandyShape shape, Strain strain)
    {
        var root = new GameObject("Candy_" + shape.Name);
        // Switched off before any child or component is attached, so the tree is put together
        // under an inactive root.
        root.SetActive(false);
        root.Transform.SetParent(parent, false);

        float top = Thickness * 0.5f;
        // Outline pieces must go in first: with maxPoint set to their count, indices below
        // maxPoint are outline pieces and the rest are body sectors.
        var fragments = new List<G4_Fragments>();
        var shapeObj = BuildShape(root.Transform, shape);
        int outline = BuildOutline(root.Transform, shape, fragments);
        BuildBody(root.Transform, shape, fragments);

        // The path runs 0.002 above the top face, at y = 0.008. The first waypoint is the
        // outline's first corner, and the needle, marker and tutorial target are all placed from
        // it.
        var waypoints = shape.Waypoints(top + 0.002f);
        var needle = BuildNeedle(root.Transform, waypoints[0] + new Vector3(0f, NeedleRestHeight, 0f), out var needleAnim, out var tip, out var paint, out var needleCollider);
        var marker = BuildMarker(root.Transform, waypoints[0]);
        var target = new GameObject("TargetTutorial");
        target.Transform.SetParent(root.Transform, false);
        target.Transform.LocalPosition = waypoints[0];
        var guide = new GameObject("GuideLine");
        guide.Transform.SetParent(root.Transform, false);
        var line = guide.AddComponent<LineRenderer>(l => { l.Width = 0.004f; l.Color = Color.FromHex("#2EE6C8"); });
        guide.SetActive(false);

        var camObj = new GameObject("CandyCamera");
        camObj.Transform.SetParent(root.Transform, false);
        // The camera looks down at about 69 degrees: it is 0.98 up and 0.375 back from the point
        // it faces.
        Pose(camObj.Transform, new Vector3(0f, 0.98f, -0.36f), new Vector3(0f, 0f, 0.015f));
        camObj.AddComponent<Camera>(c => { c.FieldOfView = 48f; c.Depth = 1f; c.NearClip = 0.02f; c.FarClip = 60f; });
        // Only a pose is stored here; this object has no Camera of its own.
        var camWin = new GameObject("CamWin");
        camWin.Transform.SetParent(root.Transform, false);
        Pose(camWin.Transform, new Vector3(0f, 0.5f, -0.62f), new Vector3(0f, 0.05f, 0.02f));

        return root.AddComponent<G4_Candy>(c =>
        {
            c.shapeName = shape.Name;
            c.startSpeed = strain.Start;
            c.speedIncrement = strain.Increment;
            c.maxSpeed = strain.Max;
            c.path = waypoints;
            c.needle = needle;
            c.aniNeedle = needleAnim;
            c.needleBoxCollider = needleCollider;
            c.needleParticle = tip;
            c.paint = paint;
            c.tutorialNeedle = marker;
            c.tutorialTouchNeedle = null;
            c.lineRenderer = line;
            c.targetTutorial = target.Transform;
            c.candyCamera = camObj;
            c.camWin = camWin.Transform;
            // BuildShape leaves this Animator disabled, so the win clip needs it enabled before it
            // can run.
            c.candyWin = shapeObj.GetComponent<Animator>();
            c.listFragment = fragments.ToArray();
            // Counts outline pieces only. The fragment array is longer by BodySectors.
            c.maxPoint = outline;
        });
    }

    /// <summary>
    /// Both vectors are in the parent's space, and they must differ, because their difference is
    /// the viewing direction.
    /// </summary>
    static void Pose(Transform t, Vector3 local, Vector3 lookAt)
    {
        t.LocalPosition = local;
        t.LocalRotation = Rot.LookRotation(lookAt - local);
    }

    static GameObject BuildShape(Transform parent, G4_CandyShape shape)
    {
        var go = new GameObject("Shape");
        go.Transform.SetParent(parent, false);
        // A full turn with an inner radius of zero gives a solid slab without end or inner walls.
        // The edge is pulled in by Groove along the radius, and the clamp stops a very small shape
        // from getting a negative radius. The zero origin keeps the pivot at the candy's centre,
        // so the win clip spins the shape in place.
        var mesh = G4_CandyMeshes.Band("CandyShape_" + shape.Name, shape, 0f, MathF.Tau, _ => 0f, a => MathF.Max(0f, shape.RadiusAt(a) - Groove), Thickness, Vector3.Zero);
        go.AddComponent<MeshRenderer>(r => { r.Mesh = mesh; r.SharedMaterial = Freed; });
        var win = new TransformClip("Win", 1.6f, loop: false);
        // The shape rises 0.06 in the first half second; the repeated key at 1.6 holds it there
        // while the turn finishes.
        win.Move(TransformClip.Self, 0f, Vector3.Zero).Move(TransformClip.Self, 0.5f, new Vector3(0f, 0.06f, 0f)).Move(TransformClip.Self, 1.6f, new Vector3(0f, 0.06f, 0f));
        win.Rotate(TransformClip.Self, 0f, 0f, 0f, 0f).Rotate(TransformClip.Self, 0.8f, -12f, 180f, 0f).Rotate(TransformClip.Self, 1.6f, -18f, 360f, 0f);
        // The size overshoots to 1.18 and then settles at 1.1, so the shape ends larger than it
        // began.
        win.Resize(TransformClip.Self, 0f, Vector3.One).Resize(TransformClip.Self, 0.5f, new Vector3(1.18f)).Resize(TransformClip.Self, 1.6f, new Vector3(1.1f));
        var anim = go.AddComponent<Animator>();
        anim.AddState("Win", win);
        anim.Enabled = false;
        return go;
    }

    static int BuildOutline(Transform parent, G4_CandyShape shape, List<G4_Fragments> into)
    {
        // Rounding to a whole number and then recomputing the step makes the pieces close the loop
        // exactly. A perimeter of 0.63 gives 15.75, so 16 pieces with a step of about 0.0394
        // instead of 0.04.
        int count = Math.Max(3, (int)MathF.Round(shape.Perimeter / PieceSpacing));
        float step = shape.Perimeter / count;
        for (int i = 0; i < count; i++)
        {
            // The half step places each piece's middle, so piece 0 begins at the first corner,
            // where the needle's path also starts.
            var (p, dir) = shape.At((i + 0.5f) * step);
            var go = new GameObject("Outline" + i);
            go.Transform.SetParent(parent, false);
            go.Transform.LocalPosition = new Vector3(p.X, 0f, p.Y);
            // Local z follows the edge, which is why the scale below has the width in x and the
            // length in z. A piece is a straight box and does not bend around a corner.
            go.Transform.LocalRotation = Rot.LookRotation(new Vector3(dir.X, 0f, dir.Y));
            // The width spans the groove on both sides of the outline. The 0.92 leaves a small gap
            // between pieces, and the 0.98 keeps their faces just inside those of the neighbouring
            // slabs, so the surfaces do not coincide.
            go.Transform.LocalScale = new Vector3(Groove * 2f, Thickness * 0.98f, step * 0.92f);
            go.AddComponent<MeshRenderer>(r => { r.Mesh = Meshes.Box(); r.SharedMaterial = Stamp; });
            // The size is in the piece's scaled space: 1.6 is about 0.019 high, reaching y =
            // 0.0094 and so above the waypoints at 0.008.
            var col = go.AddComponent<BoxCollider>(b => { b.IsTrigger = true; b.Size = new Vector3(1f, 1.6f, 1f); });
            // Outline triggers start off, while the body sectors' triggers start on.
            col.Enabled = false;
            // Must come after the scale is set, because Crumbs reads it to cancel it out.
            var crumbs = Crumbs(go.Transform, 6, 0.003f, 0.006f);
            into.Add(go.AddComponent<G4_Fragments>(f => { f.isInSideCandy = false; f._collider = col; f.crumbs = crumbs; }));
        }
        return count;
    }

    static void BuildBody(Transform parent, G4_CandyShape shape, List<G4_Fragments> into)
    {
        float sector = MathF.Tau / BodySectors;
        // Centres sector 0 on the +z direction: it runs from 67.5 to 112.5 degrees.
        float offset = MathF.PI / 2f - sector * 0.5f;
        for (int i = 0; i < BodySectors; i++)
        {
            float a0 = offset + i * sector, a1 = a0 + sector;
            float maxInner = 0f;
            // Finds the farthest the outline reaches within this sector, from 17 evenly spaced
            // samples including both ends.
            for (int k = 0; k <= 16; k++) maxInner = MathF.Max(maxInner, shape.RadiusAt(a0 + (a1 - a0) * k / 16f));
            float mid = (a0 + a1) * 0.5f;
            // Halfway between the groove's outer edge at that farthest point and the rim. With
            // maxInner 0.1 this is (0.1 + 0.008 + 0.17) / 2 = 0.139. The shape's radius plus
            // Groove has to stay below CandyRadius for the sector to have any width.
            float r = (maxInner + Groove + CandyRadius) * 0.5f;
            var centre = new Vector3(MathF.Cos(mid) * r, 0f, MathF.Sin(mid) * r);
            // The vertices are made relative to centre and the object is then placed at centre, so
            // the two cancel out and the pivot lies inside the sector. Both must use the same
            // value.
            var mesh = G4_CandyMeshes.Band($"CandyBody_{shape.Name}_{i}", shape, a0, a1, a => shape.RadiusAt(a) + Groove, _ => CandyRadius, Thickness, centre);
            var go = new GameObject("Body" + i);
            go.Transform.SetParent(parent, false);
            go.Transform.LocalPosition = centre;
            go.AddComponent<MeshRenderer>(m => { m.Mesh = mesh; m.SharedMaterial = Honey; });
            var col = go.AddComponent<BoxCollider>(b => { b.IsTrigger = true; b.Size = new Vector3(BodyTriggerSize, Thickness * 1.6f, BodyTriggerSize); });
            var crumbs = Crumbs(go.Transform, 26, 0.006f, 0.012f);
            into.Add(go.AddComponent<G4_Fragments>(f => { f.isInSideCandy = true; f._collider = col; f.crumbs = crumbs; }));
        }
    }

    /// <summary>A burst of candy crumbs at a piece, played when it breaks off.</summary>
    static ParticleSystem Crumbs(Transform piece, int count, float minSize, float maxSize)
    {
        var go = new GameObject("Crumbs");
        go.Transform.SetParent(piece, false);
        go.Transform.LocalPosition = new Vector3(0f, Thickness, 0f);
        // the piece's own scale must not stretch the crumbs
        var s = piece.LocalScale;
        // The inverse scale multiplies with the piece's to one: an x scale of 0.016 gives 62.5.
        // The floor of 1e-4 prevents a division by zero.
        go.Transform.LocalScale = new Vector3(1f / MathF.Max(s.X, 1e-4f), 1f / MathF.Max(s.Y, 1e-4f), 1f / MathF.Max(s.Z, 1e-4f));
        return go.AddComponent<ParticleSystem>(p =>
        {
            p.PlayOnAwake = false; p.Duration = 0.1f; p.Bursts.Add(new ParticleBurst(0f, count));
            p.Lifetime = new(0.35f, 0.7f); p.StartSpeed = new(0.08f, 0.22f); p.StartSize = new(minSize, maxSize);
            p.StartColorA = Color.FromHex("#F4B24A"); p.StartColorB = Color.FromHex("#C87A26");
            p.GravityModifier = 0.35f; p.Drag = 1.5f; p.SpinSpeed = 400f; p.ShapeRadius = 0.01f;
            p.ParticleMesh = Meshes.Wedge();
        });
    }

    /// <summary>
    /// The needle's own origin is its tip, so moving the object moves the cutting point. The
    /// object, its collider, the dust and the glow are each left off and have to be switched on
    /// separately.
    /// </summary>
    static GameObject BuildNeedle(Transform parent, Vector3 rest, out Animator anim, out GameObject tip, out GameObject paint, out Collider collider)
    {
        var needle = new GameObject("Needle") { Tag = G4_Fragments.NeedleTag };
        needle.Transform.SetParent(parent, false);
        needle.Transform.LocalPosition = rest;
        collider = needle.AddComponent<BoxCollider>(b => { b.IsTrigger = true; b.Size = new Vector3(NeedleTipSize); });
        collider.Enabled = false;

        // The visible parts hang under this child, so the wobble tilts them while the collider,
        // dust and glow on the needle stay steady. The clip finds the child by this name, so the
        // two must change together.
        var body = new GameObject("NeedleBody");
        body.Transform.SetParent(needle.Transform, false);
        // Normalised so that multiples of it are true lengths; the needle leans about 21 degrees
        // from upright.
        var dir = Vector3.Normalize(new Vector3(0.32f, 1f, -0.22f));
        var shaft = new GameObject("Shaft");
        shaft.Transform.SetParent(body.Transform, false);
        shaft.Transform.LocalPosition = dir * (NeedleLength * 0.5f);
        shaft.Transform.LocalRotation = Rot.FromToRotation(Vector3.UnitY, dir);
        shaft.Transform.LocalScale = new Vector3(0.0045f, NeedleLength, 0.0045f);
        shaft.AddComponent<MeshRenderer>(r => { r.Mesh = Meshes.Cylinder(10); r.SharedMaterial = Steel; });
        var point = new GameObject("Point");
        point.Transform.SetParent(body.Transform, false);
        // Half the cone's height of 0.012, with the cone turned downwards, so that its apex meets
        // the needle's origin.
        point.Transform.LocalPosition = dir * 0.006f;
        point.Transform.LocalRotation = Rot.FromToRotation(Vector3.UnitY, -dir);
        point.Transform.LocalScale = new Vector3(0.0045f, 0.012f, 0.0045f);
        point.AddComponent<MeshRenderer>(r => { r.Mesh = Meshes.Cone(10); r.SharedMaterial = Steel; });
        var bead = new GameObject("Bead");
        bead.Transform.SetParent(body.Transform, false);
        bead.Transform.LocalPosition = dir * NeedleLength;
        bead.Transform.LocalScale = new Vector3(0.024f);
        bead.AddComponent<MeshRenderer>(r => { r.Mesh = Meshes.Sphere(14, 9); r.SharedMaterial = Bead; });

        // The first and last keys match, so the loop repeats without a jump.
        var wobble = new TransformClip("G4_NeedleMove", 0.24f, loop: true);
        wobble.Rotate("NeedleBody", 0f, 0f, 0f, 0f).Rotate("NeedleBody", 0.08f, 5f, 0f, -4f).Rotate("NeedleBody", 0.16f, -3f, 0f, 4f).Rotate("NeedleBody", 0.24f, 0f, 0f, 0f);
        wobble.Move("NeedleBody", 0f, Vector3.Zero).Move("NeedleBody", 0.12f, new Vector3(0f, 0.002f, 0f)).Move("NeedleBody", 0.24f, Vector3.Zero);
        anim = needle.AddComponent<Animator>();
        anim.AddState("G4_NeedleMove", wobble);
        // Zero speed holds the wobble still until the speed is raised.
        anim.Speed = 0f;

        tip = new GameObject("TipDust");
        tip.Transform.SetParent(needle.Transform, false);
        tip.AddComponent<ParticleSystem>(p =>
        {
            p.Looping = true; p.Duration = 1f; p.EmissionRate = 40f; p.PlayOnAwake = true;
            p.Lifetime = new(0.25f, 0.55f); p.StartSpeed = new(0.04f, 0.12f); p.StartSize = new(0.003f, 0.007f);
            p.StartColorA = Color.FromHex("#FFF3C4"); p.StartColorB = Color.FromHex("#F7C768");
            p.GravityModifier = 0.08f; p.Drag = 2f; p.EndSizeMultiplier = 0.3f; p.ShapeRadius = 0.004f;
            p.ParticleMesh = Meshes.Box();
        });
        tip.SetActive(false);

        paint = new GameObject("Paint");
        paint.Transform.SetParent(needle.Transform, false);
        paint.Transform.LocalPosition = new Vector3(0f, 0.001f, 0f);
        paint.Transform.LocalScale = new Vector3(0.034f, 0.0015f, 0.034f);
        paint.AddComponent<MeshRenderer>(r => { r.Mesh = Meshes.Cylinder(20); r.SharedMaterial = Glow; r.CastShadows = false; });
        paint.SetActive(false);
        needle.SetActive(false);
        return needle;
    }

    /// <summary>A pulsing ring on the start of the outline, shown until the first touch.</summary>
    static GameObject BuildMarker(Transform parent, Vector3 at)
    {
        var go = new GameObject("TutorialNeedle");
        go.Transform.SetParent(parent, false);
        go.Transform.LocalPosition = at + new Vector3(0f, 0.002f, 0f);
        var ring = new GameObject("Ring");
        ring.Transform.SetParent(go.Transform, false);
        ring.Transform.LocalScale = new Vector3(0.05f, 0.05f, 0.05f);
        ring.AddComponent<MeshRenderer>(r => { r.Mesh = Meshes.Torus(0.4f, 0.07f, 24, 8); r.SharedMaterial = Marker; r.CastShadows = false; });
        // The clip sizes the child Ring, replacing its initial scale of 0.05, and leaves the
        // marker's own transform alone. It starts and ends at 0.04 for a smooth loop.
        var pulse = new TransformClip("Pulse", 0.9f, loop: true);
        pulse.Resize("Ring", 0f, new Vector3(0.04f)).Resize("Ring", 0.45f, new Vector3(0.062f)).Resize("Ring", 0.9f, new Vector3(0.04f));
        var anim = go.AddComponent<Animator>();
        anim.AddState("Pulse", pulse);
        anim.Play("Pulse");
        go.SetActive(false);
        return go;
    }
}

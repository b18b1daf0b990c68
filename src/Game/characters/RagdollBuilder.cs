using System.Numerics;
using LastStanding.Engine.Core;
using LastStanding.Engine.Physics;
using LastStanding.Game.Characters.Rigs;

namespace LastStanding.Game.Characters;

/// <summary>
/// Gives a built contestant a ragdoll: kinematic bodies with small colliders on the hips, chest, head and limbs,
/// ball-and-socket joints between them, and a <see cref="Ragdoll"/> on a hidden child. Showing that child hands the
/// bones to physics (switch the animators off first); hiding it puts the recorded pose back.
/// </summary>
public static class RagdollBuilder
{
    /// <summary>Mass of the whole body, shared out over the bones.</summary>
    public const float BodyMass = 30f;

    /// <summary>Bone, its parent bone in the ragdoll, collider radius and length along the bone (0 = sphere).</summary>
    static readonly (string bone, string? parent, float radius, float length, float cone)[] Layout =
    [
        ("Hips", null, 0.17f, 0f, 0f),
        ("Chest", "Hips", 0.19f, 0f, 30f),
        ("Head", "Chest", 0.25f, 0f, 40f),
        ("UpperArmL", "Chest", 0.06f, 0.22f, 80f), ("LowerArmL", "UpperArmL", 0.055f, 0.2f, 70f),
        ("UpperArmR", "Chest", 0.06f, 0.22f, 80f), ("LowerArmR", "UpperArmR", 0.055f, 0.2f, 70f),
        ("UpperLegL", "Hips", 0.08f, 0.24f, 60f), ("LowerLegL", "UpperLegL", 0.07f, 0.22f, 60f),
        ("UpperLegR", "Hips", 0.08f, 0.24f, 60f), ("LowerLegR", "UpperLegR", 0.07f, 0.22f, 60f),
    ];

    /// <summary>
    /// Adds a ragdoll to the contestant body of <paramref name="parts"/>, or with <paramref name="mouseBody"/> to its
    /// mouse body (a contestant wearing the mouse hair hides the other one); it starts off (bodies kinematic, its
    /// object hidden).
    /// </summary>
    public static Ragdoll AddTo(RigParts parts, bool mouseBody = false)
    {
        var rig = mouseBody ? parts.MouseBones : parts.Bones;
        var bodies = new Dictionary<string, Rigidbody>();
        var bones = new List<Transform>();
        foreach (var (name, parent, radius, length, cone) in Layout)
        {
            var bone = rig[name];
            var go = bone.GameObject;
            if (length <= 0f)
            {
                float up = name == "Head" ? 0.23f : 0.05f;
                go.AddComponent<SphereCollider>(c => { c.Radius = radius; c.Center = new Vector3(0f, up, 0f); });
            }
            else go.AddComponent<CapsuleCollider>(c => { c.Radius = radius; c.Height = length; c.Center = new Vector3(0f, -length * 0.5f, 0f); });
            var body = go.AddComponent<Rigidbody>(b => { b.IsKinematic = true; b.Mass = BodyMass / Layout.Length; b.AngularDrag = 2f; });
            if (parent is not null)
                go.AddComponent<BallSocketJoint>(j => { j.ConnectedBody = bodies[parent]; j.ConeLimitDegrees = cone; j.Axis = length > 0f ? -Vector3.UnitY : Vector3.UnitY; });
            bodies[name] = body;
            bones.Add(bone);
        }
        var holder = new GameObject(mouseBody ? "MouseRagdoll" : "Ragdoll");
        holder.Transform.SetParent(parts.Transform, false);
        holder.SetActive(false);
        return holder.AddComponent<Ragdoll>(r => { r._ragdollTransforms = bones.ToArray(); r._ragdollBodies = bodies.Values.ToArray(); });
    }
}

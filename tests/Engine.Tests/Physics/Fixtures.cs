/*
 * Builds the objects the physics tests share and records the events they receive. Each helper
 * makes a GameObject, places it, then adds a component configured in the AddComponent callback,
 * and returns that component so callers can reach the object through it. No world is passed in, so
 * a host has to exist before a helper is called.
 */
using System.Numerics;
using LastStanding.Engine.Core;
using LastStanding.Engine.Physics;

namespace LastStanding.Engine.Tests.Physics;

/// <summary>Small scene pieces shared by the physics and navigation tests.</summary>
internal static class Fixtures
{
    /// <summary>
    /// Size is the full extent, centred on the position: a box 1 high at y = -0.5 has its top at 0.
    /// </summary>
    public static BoxCollider Box(string name, Vector3 position, Vector3 size, bool trigger = false, Quaternion? rotation = null)
    {
        var go = new GameObject(name);
        go.Transform.Position = position;
        if (rotation is { } r) go.Transform.Rotation = r;
        return go.AddComponent<BoxCollider>(c => { c.Size = size; c.IsTrigger = trigger; });
    }

    public static SphereCollider Sphere(string name, Vector3 position, float radius = 0.5f, bool trigger = false)
    {
        var go = new GameObject(name);
        go.Transform.Position = position;
        return go.AddComponent<SphereCollider>(c => { c.Radius = radius; c.IsTrigger = trigger; });
    }

    public static Rigidbody Ball(string name, Vector3 position, float radius = 0.5f, float mass = 1f)
    {
        var s = Sphere(name, position, radius);
        return s.GameObject.AddComponent<Rigidbody>(b => b.Mass = mass);
    }

    /// <summary>A 40 × 40 floor whose top is at y = 0.</summary>
    public static BoxCollider Floor(float size = 40f) => Box("Floor", new Vector3(0, -0.5f, 0), new Vector3(size, 1, size));

    /// <summary>
    /// The capsule's centre is raised by half its height, so the transform marks the feet and reads
    /// y = 0 on the floor.
    /// </summary>
    public static CharacterController Character(Vector3 feet, float radius = 0.4f, float height = 1.8f)
    {
        var go = new GameObject("Character");
        go.Transform.Position = feet;
        return go.AddComponent<CharacterController>(c => { c.Radius = radius; c.Height = height; c.Center = new Vector3(0, height / 2, 0); });
    }
}

/// <summary>Writes every trigger and collision event its object receives.</summary>
internal sealed class EventLog : Behaviour, ITriggerEnter, ITriggerExit, ICollisionEnter, ICollisionExit
{
    public readonly List<string> Events = new();
    /// <summary>
    /// Grows only when a collision begins, so a count above zero means the first hit has happened.
    /// </summary>
    public readonly List<Collision> Contacts = new();
    /// <summary>
    /// Filters trigger events only; collisions are logged whatever their tag. Null lets every
    /// trigger event through.
    /// </summary>
    public string? OnlyTag;

    public void OnTriggerEnter(Collider other) { if (OnlyTag is null || other.CompareTag(OnlyTag)) Events.Add("enter " + other.Name); }
    public void OnTriggerExit(Collider other) { if (OnlyTag is null || other.CompareTag(OnlyTag)) Events.Add("exit " + other.Name); }
    public void OnCollisionEnter(Collision c) { Events.Add("hit " + c.GameObject.Name); Contacts.Add(c); }
    public void OnCollisionExit(Collision c) => Events.Add("unhit " + c.GameObject.Name);
}

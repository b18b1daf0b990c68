/*
 * Fills in a particle system's settings and spawns nothing itself; the system emits once it plays.
 * Five presets queue one burst at time zero and leave looping at its default of off, while the
 * lava preset loops on a steady emission rate. Settings a preset doesn't mention keep their
 * current values and bursts are added, not replaced, so a second preset on the same system would
 * mix with the first.
 */
using System.Numerics;
using LastStanding.Engine.Mathematics;
using LastStanding.Engine.Rendering.Meshes;

namespace LastStanding.Engine.Rendering.Effects;

/// <summary>Ready-made looks for the game's particle effects; each configures a fresh system (call inside AddComponent).</summary>
public static class ParticlePresets
{
    /// <summary>A short red spray that falls.</summary>
    public static void Blood(ParticleSystem p)
    {
        p.Bursts.Add(new ParticleBurst(0f, 28));
        p.Duration = 0.1f; p.Lifetime = new(0.5f, 0.9f); p.StartSpeed = new(2f, 4.5f); p.StartSize = new(0.06f, 0.14f);
        p.StartColorA = new Color(0.75f, 0.02f, 0.05f); p.StartColorB = new Color(0.95f, 0.1f, 0.1f);
        // Drops accelerate down at 1.2 × 9.81, about 11.8 units per second squared, and shrink
        // with age, so one born at 0.1 ends at 0.04.
        p.GravityModifier = 1.2f; p.EndSizeMultiplier = 0.4f; p.ParticleMesh = Meshes.Meshes.Sphere(8, 5);
    }

    /// <summary>Colourful flakes popping upwards and fluttering down.</summary>
    public static void Confetti(ParticleSystem p)
    {
        // Eighty flakes outgrow a fresh system's 64 slots, so its array doubles once during this
        // burst.
        p.Bursts.Add(new ParticleBurst(0f, 80));
        p.Shape = ParticleShape.Cone; p.ConeAngle = 35f; p.Duration = 0.2f;
        p.Lifetime = new(1.8f, 2.8f); p.StartSpeed = new(5f, 9f); p.StartSize = new(0.08f, 0.14f);
        p.StartColorA = new Color(1f, 0.25f, 0.55f); p.StartColorB = new Color(0.2f, 0.8f, 1f);
        // Drag works against the weak gravity: the fall levels off near 0.35 × 9.81 / 1.4, about
        // 2.5 units per second.
        p.GravityModifier = 0.35f; p.Drag = 1.4f; p.SpinSpeed = 360f; p.Unlit = true;
        p.ParticleMesh = Meshes.Meshes.Box();
    }

    /// <summary>A soft grey puff where feet land.</summary>
    public static void DustPuff(ParticleSystem p)
    {
        p.Bursts.Add(new ParticleBurst(0f, 14));
        p.Duration = 0.1f; p.Lifetime = new(0.4f, 0.8f); p.StartSpeed = new(0.6f, 1.4f); p.StartSize = new(0.15f, 0.3f);
        p.StartColorA = new Color(0.85f, 0.8f, 0.72f, 0.8f); p.StartColorB = new Color(0.95f, 0.92f, 0.85f, 0.8f);
        // The end colour multiplies the start colour, so alpha runs from 0.8 through 0.4 at half
        // life to 0.
        p.GravityModifier = -0.1f; p.Drag = 2.5f; p.EndSizeMultiplier = 1.8f; p.EndColor = Color.White.WithAlpha(0f);
        p.ParticleMesh = Meshes.Meshes.Sphere(10, 6);
    }

    /// <summary>Pale blue shards of a broken pane.</summary>
    public static void GlassShards(ParticleSystem p)
    {
        p.Bursts.Add(new ParticleBurst(0f, 40));
        // Box particles start along the object's local up rather than outwards, here from a slab
        // that is thin in local Z.
        p.Shape = ParticleShape.Box; p.BoxSize = new Vector3(1f, 1f, 0.05f); p.Duration = 0.1f;
        p.Lifetime = new(0.8f, 1.4f); p.StartSpeed = new(1f, 3f); p.StartSize = new(0.05f, 0.16f);
        p.StartColorA = new Color(0.7f, 0.9f, 1f, 0.85f); p.StartColorB = new Color(0.9f, 0.97f, 1f, 0.85f);
        p.GravityModifier = 1f; p.SpinSpeed = 540f; p.ParticleMesh = Meshes.Meshes.Wedge();
    }

    /// <summary>Hot bright streaks that fade to orange.</summary>
    public static void Sparks(ParticleSystem p)
    {
        p.Bursts.Add(new ParticleBurst(0f, 24));
        p.Duration = 0.1f; p.Lifetime = new(0.25f, 0.5f); p.StartSpeed = new(4f, 8f); p.StartSize = new(0.03f, 0.06f);
        p.StartColorA = new Color(1f, 0.95f, 0.6f); p.StartColorB = new Color(1f, 0.8f, 0.3f);
        p.EndColor = new Color(1f, 0.35f, 0.05f, 0f); p.GravityModifier = 0.6f; p.Unlit = true;
        p.ParticleMesh = Meshes.Meshes.Box();
    }

    /// <summary>Glowing bubbles that rise from a lava surface and pop.</summary>
    public static void LavaBubbles(ParticleSystem p)
    {
        // Ten bubbles a second, each living 0.8 to 1.6 seconds, keep about 12 alive; gravity stays
        // at its default of zero, so they rise at constant speed.
        p.Looping = true; p.Duration = 1f; p.EmissionRate = 10f;
        p.Shape = ParticleShape.Box; p.BoxSize = new Vector3(4f, 0.1f, 4f);
        p.Lifetime = new(0.8f, 1.6f); p.StartSpeed = new(0.2f, 0.6f); p.StartSize = new(0.12f, 0.3f);
        p.StartColorA = new Color(1f, 0.45f, 0.05f); p.StartColorB = new Color(1f, 0.75f, 0.1f);
        p.EndSizeMultiplier = 1.6f; p.EndColor = new Color(1f, 0.3f, 0.05f, 0f); p.Unlit = true;
        p.ParticleMesh = Meshes.Meshes.Sphere(10, 6);
    }
}

namespace LastStanding.Engine.Rendering.Effects;

/// <summary>Where new particles start and which way they fly.</summary>
public enum ParticleShape { Sphere, Cone, Box }

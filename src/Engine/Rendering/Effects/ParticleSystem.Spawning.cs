/*
 * Builds one particle: the shape picks a start point and direction in the object's local space,
 * and the transform turns both into world values before the particle joins the live ones at the
 * end of the array.
 */
using System.Numerics;
using LastStanding.Engine.Mathematics;

namespace LastStanding.Engine.Rendering.Effects;

public sealed partial class ParticleSystem
{
    void Spawn()
    {
        // Capacity doubles up to the cap, by default 64, 128, 256, then 500; Emit calls this only
        // below MaxParticles, so growing always frees a slot.
        if (_count == _particles.Length) Array.Resize(ref _particles, Math.Min(MaxParticles, _particles.Length * 2));
        var rnd = Random;
        Vector3 local, dir;
        switch (Shape)
        {
            case ParticleShape.Cone:
            {
                float angle = rnd.Range(0f, ConeAngle) * Mathf.Deg2Rad, around = rnd.Range(0f, MathF.PI * 2f);
                // Unit vector tilted by the angle from local up; an angle of 0 gives (0, 1, 0).
                dir = new Vector3(MathF.Sin(angle) * MathF.Cos(around), MathF.Cos(angle), MathF.Sin(angle) * MathF.Sin(around));
                var disc = rnd.InsideUnitCircle() * ShapeRadius;
                local = new Vector3(disc.X, 0, disc.Y);
                break;
            }
            case ParticleShape.Box:
                local = new Vector3(rnd.Range(-0.5f, 0.5f) * BoxSize.X, rnd.Range(-0.5f, 0.5f) * BoxSize.Y, rnd.Range(-0.5f, 0.5f) * BoxSize.Z);
                dir = Vector3.UnitY;
                break;
            default:
                dir = rnd.OnUnitSphere();
                // The offset follows the flight direction, so particles spread away from the
                // centre.
                local = dir * rnd.Range(0f, ShapeRadius);
                break;
        }
        _particles[_count++] = new Particle
        {
            Position = Transform.TransformPoint(local),
            Velocity = Transform.TransformDirection(dir) * rnd.Range(StartSpeed.X, StartSpeed.Y),
            Lifetime = rnd.Range(Lifetime.X, Lifetime.Y),
            StartSize = rnd.Range(StartSize.X, StartSize.Y),
            StartColor = Color.Lerp(StartColorA, StartColorB, rnd.Value),
            Spin = rnd.Range(0f, 360f),
        };
    }
}

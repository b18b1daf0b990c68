using System.Numerics;

namespace LastStanding.Engine.Navigation;

/// <summary>The result of a nearest-point lookup on the walkable surface.</summary>
public readonly record struct NavMeshHit(bool Hit, Vector3 Position, float Distance);

namespace LastStanding.Engine.Physics;

/// <summary>The geometric form a collider takes in world space.</summary>
internal enum ShapeKind { Sphere, Capsule, Box, Mesh }

namespace LastStanding.Engine.Navigation;

/// <summary>The footprint an obstacle blocks.</summary>
public enum NavMeshObstacleShape { Box, Capsule }

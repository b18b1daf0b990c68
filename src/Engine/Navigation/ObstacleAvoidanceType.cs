namespace LastStanding.Engine.Navigation;

/// <summary>How much an agent steers away from other agents and obstacles; every level above none separates the same way.</summary>
public enum ObstacleAvoidanceType { None, Low, Medium, High }

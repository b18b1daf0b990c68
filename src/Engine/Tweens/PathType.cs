namespace LastStanding.Engine.Tweens;

/// <summary>How a path joins its waypoints.</summary>
public enum PathType
{
    /// <summary>A smooth curve through every waypoint.</summary>
    CatmullRom,
    /// <summary>Straight lines between waypoints.</summary>
    Linear,
}

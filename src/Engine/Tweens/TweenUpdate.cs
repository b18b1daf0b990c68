namespace LastStanding.Engine.Tweens;

/// <summary>Which clock drives a tween.</summary>
public enum TweenUpdate
{
    /// <summary>Scaled game time, once per frame (frozen at time scale 0).</summary>
    Game,
    /// <summary>Unscaled real time, once per frame (menus and pause screens).</summary>
    Real,
    /// <summary>The fixed step (moves in step with physics).</summary>
    Fixed,
}

using LastStanding.Engine.Core;

namespace LastStanding.Game.Core;

/// <summary>A guard that fires at a target when the level asks.</summary>
public interface IEnemyShooting
{
    void Shooting(Transform target);
}

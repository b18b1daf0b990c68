using LastStanding.Engine.Core;

namespace LastStanding.Game.Characters.Props;

/// <summary>A fighter told when a rival comes into or leaves its attack range.</summary>
public interface IAttackable
{
    void EnterAttackRange(Transform target);
    void ExitAttackRange(Transform target);
}

using LastStanding.Engine.Core;
using LastStanding.Engine.Physics;
using LastStanding.Game.Characters.Props;

namespace LastStanding.Game.Minigames.Game23;

/// <summary>
/// A fighter's reach: a trigger volume on a direct child of the fighter that tells the fighter (found on the parent
/// at <see cref="Init"/>) when someone who can be pushed comes within reach or leaves it.
/// </summary>
public sealed class G23_AttackRange : Behaviour, ITriggerEnter, ITriggerExit
{
    public IAttackable? object_attack;

    public void Init() => object_attack = Transform.Parent?.GameObject.GetComponent<IAttackable>();

    public void OnTriggerEnter(Collider other)
    {
        if (object_attack is not null && other.GameObject.GetComponent<IHealth>() is not null && other.GameObject != Transform.Parent?.GameObject)
            object_attack.EnterAttackRange(other.GameObject.Transform);
    }

    public void OnTriggerExit(Collider other)
    {
        if (object_attack is not null && other.GameObject.GetComponent<IHealth>() is not null)
            object_attack.ExitAttackRange(other.GameObject.Transform);
    }
}

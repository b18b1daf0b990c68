using LastStanding.Engine.Core;
using LastStanding.Engine.Physics;

namespace LastStanding.Game.Characters.Props;

/// <summary>
/// A fighter's reach: a trigger volume on a direct child of the fighter that reports who with health comes within
/// striking distance and who leaves it. Only colliders whose own object carries an <see cref="IHealth"/> count;
/// the reported transform is that object's.
/// </summary>
public sealed class AttackRange : Behaviour, ITriggerEnter, ITriggerExit
{
    /// <summary>The fighter told about arrivals and departures: the parent's <see cref="IAttackable"/>.</summary>
    public IAttackable? object_attack;

    /// <summary>Finds the owner on the direct parent; the owner calls this during its set-up.</summary>
    public void Init() => object_attack = Transform.Parent?.GameObject.GetComponent<IAttackable>();

    public void OnTriggerEnter(Collider other)
    {
        if (Reports(other)) object_attack!.EnterAttackRange(other.GameObject.Transform);
    }

    public void OnTriggerExit(Collider other)
    {
        if (Reports(other)) object_attack!.ExitAttackRange(other.GameObject.Transform);
    }

    // the owner's own body sits inside its reach and is nobody's rival
    bool Reports(Collider other) =>
        object_attack is not null && other.GameObject.Transform != Transform.Parent && other.GameObject.GetComponent<IHealth>() is not null;
}

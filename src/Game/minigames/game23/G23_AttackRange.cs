using LastStanding.Engine.Core;
using LastStanding.Engine.Physics;
using LastStanding.Game.Characters.Props;

namespace LastStanding.Game.Minigames.Game23;

/// <summary>
/// A fighter's reach: a sphere around a direct child of the fighter that tells the fighter (found on the parent at
/// <see cref="Init"/>) when someone who can be pushed comes within reach or leaves it. The few contestants of the
/// level are measured against it directly at every fixed step, as a trigger volume would see their bodies (one that
/// is switched off or put away drops out without a word), without a volume and a body of its own in the contact pass.
/// </summary>
public sealed class G23_AttackRange : Behaviour
{
    /// <summary>Radius of the reach.</summary>
    public float radius = 1f;
    public IAttackable? object_attack;

    readonly List<(Transform who, Collider body)> _contestants = new();
    readonly List<Transform> _inside = new();

    public void Init() => object_attack = Transform.Parent?.GameObject.GetComponent<IAttackable>();

    protected override void FixedUpdate()
    {
        if (object_attack is null) return;
        if (_contestants.Count == 0) FindContestants();
        var centre = Transform.Position;
        var self = Transform.Parent?.GameObject;
        foreach (var (who, body) in _contestants)
        {
            if (who.GameObject == self) continue;
            bool present = body.IsActiveAndEnabled;
            bool touching = present && System.Numerics.Vector3.DistanceSquared(body.ClosestPoint(centre), centre) <= radius * radius;
            int at = _inside.IndexOf(who);
            if (touching && at < 0)
            {
                _inside.Add(who);
                object_attack.EnterAttackRange(who);
            }
            else if (!touching && at >= 0)
            {
                _inside.RemoveAt(at);
                if (present) object_attack.ExitAttackRange(who);
            }
        }
    }

    /// <summary>Everyone of the level who can be pushed, with the body volume a push reaches.</summary>
    void FindContestants()
    {
        if (G23_LevelManager.Instance is not { } level) return;
        var all = new List<Characters.Character?> { level._player };
        if (level.environment is { } env) all.AddRange(env.list_bot);
        foreach (var c in all)
            if (c is IHealth && c.GetComponent<CapsuleCollider>() is { } body) _contestants.Add((c.Transform, body));
    }

    protected override void OnDisable() => _inside.Clear();
}

using LastStanding.Engine.Core;
using LastStanding.Engine.Physics;

namespace LastStanding.Game.Minigames.Game20;

/// <summary>
/// Keeps the physics from testing, on every step, pairs of volumes that never mean anything to this level: the
/// contestants' bodies against each other, the floor and the hub; the falling zone and the ad area against anything
/// but the contestants (the ad area but the player); the walls against the floor, the hub and each other. The
/// contestants listen only for the walls and the falling zone, the gates only for the refresh point, so no rule
/// hears a difference. The pairs are given back when the level goes, so the world's list of quiet pairs does not grow
/// with every play.
/// </summary>
public sealed class G20_QuietPairs : Behaviour
{
    readonly List<(Collider a, Collider b)> _pairs = new();

    /// <summary>Stops <paramref name="a"/> and <paramref name="b"/> from being tested against each other.</summary>
    public void Quiet(Collider a, Collider b)
    {
        if (a == b) return;
        Physics.IgnoreCollision(a, b);
        _pairs.Add((a, b));
    }

    /// <summary>Pairs kept quiet, for tests.</summary>
    public int Count => _pairs.Count;

    protected override void OnDestroy()
    {
        var physics = World.GetService<PhysicsWorld>();
        foreach (var (a, b) in _pairs) physics.IgnoreCollision(a, b, ignore: false);
        _pairs.Clear();
    }
}

using LastStanding.Engine.Core;
using LastStanding.Engine.Physics;

namespace LastStanding.Game.Core.MiniGames;

/// <summary>
/// Keeps the physics from testing, on every step, pairs of colliders that never mean anything to a level (volumes no
/// rule listens to against the scenery, bots' bodies against each other). The level names the pairs; they are given
/// back when the level goes, so the world's list of quiet pairs does not grow with every play.
/// </summary>
public sealed class QuietPairs : Behaviour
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

using LastStanding.Engine.Core;
using LastStanding.Engine.Physics;

namespace LastStanding.Game.Minigames.Game19;

/// <summary>
/// Keeps the physics from testing, on every step, pairs of volumes that never mean anything to this level: the bots'
/// bodies against each other, the floor, the walls and the platform's riding volumes; the ad area against anyone but
/// the player; each room's volume against its own walls. Only the rooms listen for the bots and only the player
/// listens for the rooms, the platform and the ad area, so no rule hears a difference. The pairs are given back when
/// the level goes, so the world's list of quiet pairs does not grow with every play.
/// </summary>
public sealed class G19_QuietPairs : Behaviour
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

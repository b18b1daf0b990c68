using System.Numerics;
using LastStanding.Engine.Navigation;
using LastStanding.Game.Characters;

namespace LastStanding.Game.Minigames.Game24;

/// <summary>What a scripted player of a hunt looks at: the nearest living bot of a side, how far it is, and whether a straight run stays on open ground.</summary>
public static class G24_HuntSight
{
    /// <summary>How near the walkable surface each point of an open run must be.</summary>
    public const float OpenSnap = 0.3f;
    /// <summary>Points checked along a run.</summary>
    public const int LineChecks = 4;

    /// <summary>The nearest living bot of <paramref name="side"/>, or null.</summary>
    public static G24_BotPlayer? Nearest(Vector3 here, G24_BotManager bots, CharacterType side)
    {
        G24_BotPlayer? best = null;
        float bestDistance = float.PositiveInfinity;
        foreach (var bot in bots.bots)
        {
            if (bot.isDeath || bot.botType != side) continue;
            float d = Vector3.DistanceSquared(here, bot.Transform.Position);
            if (d < bestDistance) { bestDistance = d; best = bot; }
        }
        return best;
    }

    /// <summary>Distance to the nearest living bot of <paramref name="side"/> (infinity for none).</summary>
    public static float NearestDistance(Vector3 at, G24_BotManager bots, CharacterType side)
    {
        float best = float.PositiveInfinity;
        foreach (var bot in bots.bots)
            if (!bot.isDeath && bot.botType == side) best = MathF.Min(best, Vector3.Distance(at, bot.Transform.Position));
        return best;
    }

    /// <summary>Whether the straight run between two points stays on open ground.</summary>
    public static bool OpenLine(Vector3 from, Vector3 to)
    {
        for (int k = 1; k <= LineChecks; k++)
        {
            var p = Vector3.Lerp(from, to, k / (float)LineChecks);
            if (!NavMesh.SamplePosition(p, out var hit, OpenSnap) || Vector3.Distance(hit.Position with { Y = p.Y }, p) > OpenSnap) return false;
        }
        return true;
    }
}

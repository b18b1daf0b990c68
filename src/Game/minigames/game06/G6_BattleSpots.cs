using System.Numerics;
using LastStanding.Engine.Randomness;

namespace LastStanding.Game.Minigames.Game06;

/// <summary>
/// Hands out battlefield spots at least <see cref="MinGap"/> apart for one play. The draw gives up after
/// <see cref="MaxDraws"/> tries and then takes the roomiest of the spots it drew, so a crowded field never hangs
/// the frame; a new play starts from an empty field.
/// </summary>
public sealed class G6_BattleSpots
{
    /// <summary>Spots of one play keep at least this far apart when the field has room.</summary>
    public const float MinGap = 0.5f;
    /// <summary>Draws tried for one spot before the roomiest is taken.</summary>
    public const int MaxDraws = 64;

    readonly List<Vector3> _chosen = new();

    /// <summary>Spots handed out in this play.</summary>
    public IReadOnlyList<Vector3> Chosen => _chosen;

    /// <summary>Forgets every spot (a new play).</summary>
    public void Clear() => _chosen.Clear();

    /// <summary>A spot within <paramref name="radius"/> of <paramref name="centre"/> on both axes, away from the others.</summary>
    public Vector3 Next(GameRandom random, Vector3 centre, float radius)
    {
        Vector3 best = centre;
        float bestGap = -1f;
        for (int i = 0; i < MaxDraws; i++)
        {
            float x = random.Range(-radius, radius), z = random.Range(-radius, radius);
            var candidate = centre + new Vector3(x, 0f, z);
            float gap = NearestGap(candidate);
            if (gap >= MinGap)
            {
                best = candidate;
                break;
            }
            if (gap > bestGap) { bestGap = gap; best = candidate; }
        }
        _chosen.Add(best);
        return best;
    }

    float NearestGap(Vector3 p)
    {
        float nearest = float.MaxValue;
        foreach (var c in _chosen) nearest = MathF.Min(nearest, Vector3.Distance(c, p));
        return nearest;
    }
}

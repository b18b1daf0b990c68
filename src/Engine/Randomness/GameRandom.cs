using System.Numerics;

namespace LastStanding.Engine.Randomness;

/// <summary>
/// The game's one seedable random source. Whole-number ranges exclude the upper bound; float ranges include both ends.
/// </summary>
public sealed class GameRandom
{
    System.Random _rng;

    public GameRandom(int seed) { _rng = new System.Random(seed); Seed = seed; }

    public int Seed { get; private set; }

    public void Reseed(int seed) { _rng = new System.Random(seed); Seed = seed; }

    /// <summary>Whole number in [min, max); returns min when max ≤ min.</summary>
    public int Range(int min, int max) => max <= min ? min : _rng.Next(min, max);

    /// <summary>Float in [min, max], both ends included.</summary>
    public float Range(float min, float max)
    {
        if (max <= min) return min;
        double u = _rng.NextDouble() * (1.0 + 1e-7);
        if (u > 1.0) u = 1.0;
        return (float)(min + (max - min) * u);
    }

    /// <summary>Float in [0, 1].</summary>
    public float Value => Range(0f, 1f);

    public bool Chance(float probability) => _rng.NextDouble() < probability;

    public Vector2 InsideUnitCircle()
    {
        double a = _rng.NextDouble() * Math.PI * 2, r = Math.Sqrt(_rng.NextDouble());
        return new Vector2((float)(Math.Cos(a) * r), (float)(Math.Sin(a) * r));
    }

    public Vector3 OnUnitSphere()
    {
        double z = _rng.NextDouble() * 2 - 1, a = _rng.NextDouble() * Math.PI * 2, r = Math.Sqrt(1 - z * z);
        return new Vector3((float)(r * Math.Cos(a)), (float)(r * Math.Sin(a)), (float)z);
    }

    public Vector3 InsideUnitSphere() => OnUnitSphere() * MathF.Cbrt((float)_rng.NextDouble());

    /// <summary>Shuffles a list in place.</summary>
    public void Shuffle<T>(IList<T> list)
    {
        for (int i = list.Count - 1; i > 0; i--)
        {
            int j = _rng.Next(i + 1);
            (list[i], list[j]) = (list[j], list[i]);
        }
    }

    public T Pick<T>(IReadOnlyList<T> items) => items[Range(0, items.Count)];
}

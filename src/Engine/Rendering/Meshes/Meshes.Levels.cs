namespace LastStanding.Engine.Rendering.Meshes;

public static partial class Meshes
{
    /// <summary>
    /// Share of the full build's subdivisions each lighter build keeps, finest first. Building a shape again with
    /// fewer segments keeps its outline round and its normals exact, which simplifying the full mesh cannot.
    /// </summary>
    static readonly float[] LevelShares = [0.7f, 0.5f, 0.36f, 0.25f];

    /// <summary>The full build with its lighter builds attached, for shapes with one subdivision count.</summary>
    public static Mesh WithLevels(int subdivisions, int minimum, Func<int, Mesh> build) =>
        WithLevels(subdivisions, 1, minimum, 1, (a, _) => build(a));

    /// <summary>The full build with its lighter builds attached, for shapes subdivided two ways (around, along).</summary>
    public static Mesh WithLevels(int around, int along, int minAround, int minAlong, Func<int, int, Mesh> build)
    {
        var full = build(around, along);
        var levels = new List<Mesh>();
        (int, int) last = (around, along);
        foreach (float share in LevelShares)
        {
            var next = (Reduce(around, share, minAround), Reduce(along, share, minAlong));
            if (next == last) continue;
            levels.Add(build(next.Item1, next.Item2));
            last = next;
        }
        return full.WithDetailLevels(levels.ToArray());
    }

    static int Reduce(int count, float share, int minimum) => Math.Min(count, Math.Max(minimum, (int)MathF.Round(count * share)));
}

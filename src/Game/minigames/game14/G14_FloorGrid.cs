using System.Numerics;

namespace LastStanding.Game.Minigames.Game14;

/// <summary>The cubes of one floor by row and column, so a character finds the cube under it without any search.</summary>
public sealed class G14_FloorGrid
{
    readonly G14_Cube?[,] _cells;
    readonly float _minX, _minZ, _pitch;

    public G14_FloorGrid(IReadOnlyList<G14_Cube> cubes, float pitch)
    {
        _pitch = pitch;
        if (cubes.Count == 0) { _cells = new G14_Cube?[0, 0]; return; }
        float minX = float.MaxValue, minZ = float.MaxValue, maxX = float.MinValue, maxZ = float.MinValue;
        foreach (var c in cubes)
        {
            var p = c.Transform.Position;
            minX = MathF.Min(minX, p.X); maxX = MathF.Max(maxX, p.X);
            minZ = MathF.Min(minZ, p.Z); maxZ = MathF.Max(maxZ, p.Z);
        }
        _minX = minX;
        _minZ = minZ;
        _cells = new G14_Cube?[Index(maxX, minX) + 1, Index(maxZ, minZ) + 1];
        foreach (var c in cubes) _cells[Column(c.Transform.Position.X), Row(c.Transform.Position.Z)] = c;
    }

    int Index(float v, float min) => (int)MathF.Round((v - min) / _pitch);

    public int Column(float x) => Index(x, _minX);

    public int Row(float z) => Index(z, _minZ);

    /// <summary>The cube at a column and row, or none (outside the floor or never there).</summary>
    public G14_Cube? At(int column, int row) =>
        column >= 0 && row >= 0 && column < _cells.GetLength(0) && row < _cells.GetLength(1) ? _cells[column, row] : null;

    /// <summary>The cube whose square (a pitch wide) holds <paramref name="point"/>, shown or not.</summary>
    public G14_Cube? Under(Vector3 point) => At(Column(point.X), Row(point.Z));
}

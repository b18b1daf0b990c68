using System.Numerics;
using LastStanding.Engine.Core;
using LastStanding.Engine.Mathematics;
using LastStanding.Engine.Physics;
using LastStanding.Engine.Rendering;
using LastStanding.Game.Core;
using MeshFactory = LastStanding.Engine.Rendering.Meshes.Meshes;

namespace LastStanding.Game.Minigames.Game18;

public static partial class G18_Scene
{
    /// <summary>The maze, far end first: '#' is a hedge block, '.' a path cell.</summary>
    static readonly string[] Layout =
    [
        "###############",
        "#.....#.......#",
        "#.###.#.#####.#",
        "#.#.....#...#.#",
        "#.#.###.#.#.#.#",
        "#...#.....#...#",
        "###.#.#####.###",
        "#.....#...#...#",
        "#.###.#.#.###.#",
        "#.#.....#.....#",
        "#.#.#######.#.#",
        "#...#.....#.#.#",
        "#.###.###.#.#.#",
        "#.....#.......#",
        "#.#####.#####.#",
        "#.#.........#.#",
        "#.#.###.###.#.#",
        "#.......#.....#",
        "###############",
    ];

    public const float CellSize = 2f;
    public const float HedgeHeight = 1.9f;
    public static int Width => Layout[0].Length;
    public static int Depth => Layout.Length;
    /// <summary>Where the seeker starts: (column, row counted from the near edge).</summary>
    public static readonly (int Col, int Row) PlayerCell = (7, 1);

    static readonly Material Hedge = SceneKit.Mat("G18 Hedge", "#2E6B4F", 0.1f);
    static readonly Material HedgeTop = SceneKit.Mat("G18 HedgeTop", "#3F8A5E", 0.15f);
    static readonly Material Path = SceneKit.Mat("G18 Path", "#8C7B6B", 0.05f);
    static readonly Material Grass = SceneKit.Mat("G18 Grass", "#24483A", 0.05f);
    static readonly Material Stone = SceneKit.Mat("G18 Stone", "#6B6A80", 0.2f);
    static readonly Material Lantern = new("G18 Lantern", Color.FromHex("#FFC56B")) { Emission = Color.FromHex("#FFB040"), Unlit = true };

    /// <summary>The centre of a cell on the floor.</summary>
    public static Vector3 CellCentre((int Col, int Row) cell) =>
        new((cell.Col - (Width - 1) * 0.5f) * CellSize, 0f, (cell.Row - (Depth - 1) * 0.5f) * CellSize);

    /// <summary>Whether a cell is path (rows counted from the near edge).</summary>
    public static bool IsPath(int col, int row) =>
        row >= 0 && row < Depth && col >= 0 && col < Width && Layout[Depth - 1 - row][col] == '.';

    /// <summary>The hedges (each run of blocks in a row is drawn as one wall), the paths, the grass beyond and the lanterns.</summary>
    static void BuildMaze()
    {
        var root = new GameObject("Maze").Transform;
        float w = Width * CellSize, d = Depth * CellSize;
        var floor = SceneKit.Part("Floor", root, MeshFactory.Box(), Path, new Vector3(0f, -0.1f, 0f), new Vector3(w, 0.2f, d));
        floor.GameObject.AddComponent<BoxCollider>();
        SceneKit.Part("Grass", root, MeshFactory.Plane(), Grass, new Vector3(0f, -0.2f, 0f), new Vector3(w + 40f, 1f, d + 40f), castShadows: false);

        for (int row = 0; row < Depth; row++)
        {
            int col = 0;
            while (col < Width)
            {
                if (IsPath(col, row)) { col++; continue; }
                int end = col;
                while (end + 1 < Width && !IsPath(end + 1, row)) end++;
                var a = CellCentre((col, row));
                var b = CellCentre((end, row));
                var centre = (a + b) * 0.5f + new Vector3(0f, HedgeHeight * 0.5f, 0f);
                var size = new Vector3((end - col + 1) * CellSize, HedgeHeight, CellSize);
                SceneKit.Part("Hedge", root, MeshFactory.Box(), Hedge, centre, size);
                SceneKit.Part("HedgeTop", root, MeshFactory.Box(), HedgeTop, centre + new Vector3(0f, HedgeHeight * 0.5f + 0.04f, 0f),
                    size + new Vector3(0.04f, -HedgeHeight + 0.08f, 0.04f), castShadows: false);
                col = end + 1;
            }
        }

        foreach (var (c0, r0, c1, r1) in HedgeBlocks())
        {
            var block = new GameObject("HedgeBlock");
            block.Transform.SetParent(root, false);
            block.Transform.Position = (CellCentre((c0, r0)) + CellCentre((c1, r1))) * 0.5f + new Vector3(0f, HedgeHeight * 0.5f, 0f);
            var size = new Vector3((c1 - c0 + 1) * CellSize, HedgeHeight, (r1 - r0 + 1) * CellSize);
            block.AddComponent<BoxCollider>(b => b.Size = size);
        }

        // lanterns on posts along the outer hedge give the dusk its warm spots
        var lanterns = new[] { (0, 3), (0, 9), (0, 15), (Width - 1, 5), (Width - 1, 11), (Width - 1, 17), (4, Depth - 1), (10, Depth - 1) };
        foreach (var cell in lanterns)
        {
            var at = CellCentre(cell) + new Vector3(0f, HedgeHeight, 0f);
            SceneKit.Part("LanternPost", root, MeshFactory.Cylinder(), Stone, at + new Vector3(0f, 0.35f, 0f), new Vector3(0.12f, 0.35f, 0.12f));
            SceneKit.Part("Lantern", root, MeshFactory.Sphere(), Lantern, at + new Vector3(0f, 0.85f, 0f), new Vector3(0.32f), castShadows: false);
            var light = new GameObject("LanternLight");
            light.Transform.SetParent(root, false);
            light.Transform.Position = at + new Vector3(0f, 1.2f, 0f);
            light.AddComponent<Light>(l => { l.Type = LightType.Point; l.Color = Color.FromHex("#FFB45A"); l.Intensity = 0.7f; l.Range = 6f; l.Shadows = LightShadows.None; });
        }
    }

    /// <summary>
    /// The hedge cells covered by a few large rectangles (first column, first row, last column, last row), each
    /// grown from its first free cell along the row or the column, whichever covers more. The walls block exactly
    /// as the drawn runs do, with fewer than half the pieces for every physics step and every movement to test.
    /// </summary>
    static List<(int C0, int R0, int C1, int R1)> HedgeBlocks()
    {
        var taken = new bool[Width, Depth];
        bool Free(int c, int r) => c < Width && r < Depth && !IsPath(c, r) && !taken[c, r];
        var blocks = new List<(int, int, int, int)>();
        for (int row = 0; row < Depth; row++)
        for (int col = 0; col < Width; col++)
        {
            if (!Free(col, row)) continue;
            var along = Grow(col, row, alongRow: true, Free);
            var across = Grow(col, row, alongRow: false, Free);
            var block = Area(along) >= Area(across) ? along : across;
            for (int c = block.C0; c <= block.C1; c++)
            for (int r = block.R0; r <= block.R1; r++) taken[c, r] = true;
            blocks.Add(block);
        }
        return blocks;
    }

    static int Area((int C0, int R0, int C1, int R1) b) => (b.C1 - b.C0 + 1) * (b.R1 - b.R0 + 1);

    /// <summary>The widest run of free cells from (col, row) one way, then as many whole runs beside it the other way.</summary>
    static (int C0, int R0, int C1, int R1) Grow(int col, int row, bool alongRow, Func<int, int, bool> free)
    {
        int c1 = col, r1 = row;
        if (alongRow)
        {
            while (free(c1 + 1, row)) c1++;
            while (Enumerable.Range(col, c1 - col + 1).All(c => free(c, r1 + 1))) r1++;
        }
        else
        {
            while (free(col, r1 + 1)) r1++;
            while (Enumerable.Range(row, r1 - row + 1).All(r => free(c1 + 1, r))) c1++;
        }
        return (col, row, c1, r1);
    }

    /// <summary>The path cell nearest to <paramref name="cell"/> (itself when it is path).</summary>
    static (int Col, int Row) NearestPath((int Col, int Row) cell)
    {
        for (int r = 0; r < Width + Depth; r++)
            for (int dc = -r; dc <= r; dc++)
                for (int dr = -r; dr <= r; dr++)
                    if (Math.Abs(dc) + Math.Abs(dr) == r && IsPath(cell.Col + dc, cell.Row + dr)) return (cell.Col + dc, cell.Row + dr);
        return cell;
    }
}

/*
 * Keeps level geometry as a flat list of local corners, three per triangle, filled from an indexed
 * mesh or from raw corners. Whichever source is set last replaces the list. Build then turns it
 * into a world-space shape.
 */
using System.Numerics;
using LastStanding.Engine.Rendering;

namespace LastStanding.Engine.Physics;

/// <summary>Static triangle geometry for level pieces (floors, ramps); never part of a moving body.</summary>
public sealed class MeshCollider : Collider
{
    Vector3[] _local = [];

    /// <summary>Uses a render mesh's triangles.</summary>
    public Mesh? Mesh
    {
        get;
        set
        {
            field = value;
            if (value is null) { _local = []; }
            else
            {
                _local = new Vector3[value.Indices.Length];
                // Indices are expanded, so shared vertices repeat: 0,1,2,0,2,3 yields six corners,
                // two triangles.
                for (int i = 0; i < _local.Length; i++) _local[i] = value.Vertices[value.Indices[i]];
            }
            Invalidate();
        }
    }

    /// <summary>Sets raw local-space triangles (three corners each).</summary>
    public void SetTriangles(Vector3[] corners)
    {
        if (corners.Length % 3 != 0) throw new ArgumentException($"MeshCollider on '{GameObject.Name}': corner count {corners.Length} is not a multiple of 3.");
        // The clone keeps later edits to the caller's array out of the collider.
        _local = (Vector3[])corners.Clone();
        Invalidate();
    }

    internal override string SizeDescription => $"{_local.Length / 3} triangles";

    internal Vector3[] LocalTriangles => _local;

    internal override bool Build(out WorldShape shape)
    {
        var m = Transform.LocalToWorld;
        var world = new Vector3[_local.Length];
        for (int i = 0; i < world.Length; i++) world[i] = Vector3.Transform(_local[i] + Center, m);
        shape = WorldShape.Mesh(world);
        // False with no triangle or when all corners coincide.
        return world.Length >= 3 && shape.Max != shape.Min;
    }
}

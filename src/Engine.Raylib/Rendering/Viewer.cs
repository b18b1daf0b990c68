using System.Numerics;
using EMeshes = LastStanding.Engine.Rendering.Meshes.Meshes;

namespace LastStanding.Engine.Raylib.Rendering;

/// <summary>How a batch's triangles are seen: from no point in particular, from an eye, or along a direction.</summary>
public enum ViewerKind { None, Eye, Direction }

/// <summary>
/// Where merged geometry is seen from, to drop the triangles turned away before the rasteriser sets them up. The
/// test is the rasteriser's own (the winding as seen from the viewer), so what is dropped is what it would cull.
/// </summary>
public readonly record struct Viewer(ViewerKind Kind, Vector3 Point)
{
    /// <summary>A perspective view from <paramref name="eye"/>.</summary>
    public static Viewer FromEye(Vector3 eye) => new(ViewerKind.Eye, eye);

    /// <summary>An orthographic view looking along <paramref name="forward"/> (a camera's, or the sun's).</summary>
    public static Viewer Along(Vector3 forward) => new(ViewerKind.Direction, forward);

    /// <summary>
    /// +1 when a front face's corners turn counter-clockwise about its outward side, −1 when clockwise; read off
    /// a built box so this follows the mesh builders whichever way they wind.
    /// </summary>
    static readonly float FrontWinding = ReadFrontWinding();

    /// <summary>Squared share of the triangle's and the view's lengths within which a face counts as edge-on.</summary>
    internal const float EdgeOnSlack = 1e-12f;

    static float ReadFrontWinding()
    {
        var box = EMeshes.Box();
        int a = box.Indices[0], b = box.Indices[1], c = box.Indices[2];
        var n = Vector3.Cross(box.Vertices[b] - box.Vertices[a], box.Vertices[c] - box.Vertices[a]);
        return Vector3.Dot(n, box.Normals[a]) >= 0f ? 1f : -1f;
    }

    /// <summary>Whether the triangle's front is turned to the viewer; edge-on triangles count as turned to it.</summary>
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.AggressiveInlining)]
    public bool Faces(Vector3 a, Vector3 b, Vector3 c)
    {
        if (Kind == ViewerKind.None) return true;
        var n = Vector3.Cross(b - a, c - a) * FrontWinding;
        // Toward the viewer: from the triangle to the eye, or against the direction looked along.
        var toViewer = Kind == ViewerKind.Eye ? Point - a : -Point;
        float d = Vector3.Dot(n, toViewer);
        // A little slack keeps triangles seen edge-on, which rounding could tip either way.
        return d >= 0f || d * d <= EdgeOnSlack * n.LengthSquared() * toViewer.LengthSquared();
    }
}

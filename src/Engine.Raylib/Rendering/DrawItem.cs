using System.Numerics;

namespace LastStanding.Engine.Raylib.Rendering;

/// <summary>One instance collected for this frame: its batch, shader-ready matrix and layer facts.</summary>
public struct DrawItem
{
    public BatchKey Key;
    /// <summary>The mesh drawn into the shadow map (a coarser copy of the key's mesh, or null for none).</summary>
    public LastStanding.Engine.Rendering.Mesh? ShadowMesh;
    public Matrix4x4 Instance;
    public Vector3 Center;
    /// <summary>Radius of a sphere around <see cref="Center"/> holding the whole instance, for culling.</summary>
    public float Radius;
    public bool Transparent;
    public bool CastShadows;
    public int SortingOrder;
    public LastStanding.Engine.Mathematics.Color? Outline;
}

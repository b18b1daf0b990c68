using System.Numerics;

namespace LastStanding.Engine.Raylib.Rendering;

/// <summary>One instance collected for this frame: its batch, shader-ready matrix and layer facts.</summary>
public struct DrawItem
{
    public BatchKey Key;
    public Matrix4x4 Instance;
    public Vector3 Center;
    public bool Transparent;
    public bool CastShadows;
    public int SortingOrder;
    public LastStanding.Engine.Mathematics.Color? Outline;
}

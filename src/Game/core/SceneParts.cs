using System.Numerics;
using LastStanding.Engine.Core;
using LastStanding.Engine.Rendering;

namespace LastStanding.Game.Core;

/// <summary>Places the mesh pieces scenes and rigs are built from in code.</summary>
public static class SceneParts
{
    /// <summary>
    /// A named piece showing <paramref name="mesh"/>: under <paramref name="parent"/> when given (at the scene's top
    /// otherwise), placed, sized and turned relative to it.
    /// </summary>
    public static MeshRenderer Part(string name, Transform? parent, Mesh mesh, Material material, Vector3 localPosition, Vector3 scale,
        Quaternion? rotation = null, bool castShadows = true)
    {
        var go = new GameObject(name);
        if (parent is not null) go.Transform.SetParent(parent, false);
        go.Transform.LocalPosition = localPosition;
        go.Transform.LocalScale = scale;
        if (rotation is { } r) go.Transform.LocalRotation = r;
        return go.AddComponent<MeshRenderer>(m => { m.Mesh = mesh; m.SharedMaterial = material; m.CastShadows = castShadows; });
    }
}

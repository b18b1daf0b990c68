using LastStanding.Engine.Mathematics;

namespace LastStanding.Engine.Rendering;

/// <summary>
/// Draws a mesh with a material. <see cref="SharedMaterial"/> may be shared by many renderers;
/// reading <see cref="Material"/> gives this renderer its own copy first, so changes stay local
/// (glass panes tinting, a wall fading).
/// </summary>
public class MeshRenderer : Renderer
{
    Material? _own;

    public Mesh? Mesh { get; set; }
    public Material SharedMaterial { get; set; } = DefaultMaterial;

    /// <summary>This renderer's own material, copied from the shared one on first access.</summary>
    public Material Material
    {
        get
        {
            if (_own is null || _own != SharedMaterial) { _own = SharedMaterial.Clone(SharedMaterial.Name + " (Instance)"); SharedMaterial = _own; }
            return _own;
        }
        set { _own = value; SharedMaterial = value; }
    }

    /// <summary>Multiplies the material colour without copying the material; null for none.</summary>
    public Color? ColorOverride { get; set; }
    /// <summary>Extra transparency (1 = as the material says); below 1 the mesh is drawn blended.</summary>
    public float Alpha { get; set; } = 1f;
    /// <summary>Draws an outline around the mesh (highlighted hiders, selectable props).</summary>
    public Color? Outline { get; set; }

    public static readonly Material DefaultMaterial = new("Default", new Color(0.8f, 0.8f, 0.8f));

    internal override void ResetEngineState()
    {
        base.ResetEngineState();
        // A clone shares the template's instance material until it asks for its own.
        _own = null;
    }
}

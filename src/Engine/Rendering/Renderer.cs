using LastStanding.Engine.Core;

namespace LastStanding.Engine.Rendering;

/// <summary>Anything drawn in the 3D scene; registers itself with the world's <see cref="RenderWorld"/> while enabled.</summary>
public abstract class Renderer : Behaviour
{
    public bool CastShadows { get; set; } = true;
    public bool ReceiveShadows { get; set; } = true;
    /// <summary>Order among transparent renderers; higher draws later.</summary>
    public int SortingOrder { get; set; }

    protected override void OnEnable() => World.GetService<RenderWorld>().Renderers.Add(this);
    protected override void OnDisable() => World.GetService<RenderWorld>().Renderers.Remove(this);
}

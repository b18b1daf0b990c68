using LastStanding.Engine.Core;

namespace LastStanding.Engine.Rendering;

/// <summary>What a world has to draw: enabled renderers, cameras and lights, plus the scene's look settings.</summary>
public sealed class RenderWorld : IWorldService
{
    public List<Renderer> Renderers { get; } = new();
    public List<Camera> Cameras { get; } = new();
    public List<Light> Lights { get; } = new();
    public RenderSettings Settings { get; } = new();

    public void Attach(World world) { }

    internal int Covers;

    /// <summary>An opaque full-screen layer (<see cref="SceneCover"/>) is shown: what the screen cameras draw is hidden.</summary>
    public bool SceneCovered => Covers > 0;

    /// <summary>The enabled camera tagged "MainCamera", else the first enabled camera drawing to the screen.</summary>
    public Camera? MainCamera
    {
        get
        {
            Camera? first = null;
            foreach (var c in Cameras)
            {
                if (c.TargetTexture is not null) continue;
                if (c.CompareTag(Tags.MainCamera)) return c;
                first ??= c;
            }
            return first;
        }
    }
}

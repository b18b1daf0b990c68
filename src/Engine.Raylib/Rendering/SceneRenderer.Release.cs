namespace LastStanding.Engine.Raylib.Rendering;

public sealed partial class SceneRenderer
{
    /// <summary>Lets go of the card-side copies of meshes and textures nothing refers to any more.</summary>
    public void ReleaseUnused() => _gpu.ReleaseUnused();
}

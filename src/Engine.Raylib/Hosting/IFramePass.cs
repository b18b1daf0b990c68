using LastStanding.Engine.Core;

namespace LastStanding.Engine.Raylib.Hosting;

/// <summary>Something the window draws each frame after the 3D scene, in registration order (interface, ad overlays, debug).</summary>
public interface IFramePass
{
    void Draw(World world);

    /// <summary>Lets go of card-side copies of meshes and textures nothing refers to any more (now and then, between frames).</summary>
    void ReleaseUnused() { }
}

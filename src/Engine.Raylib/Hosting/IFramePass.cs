using LastStanding.Engine.Core;

namespace LastStanding.Engine.Raylib.Hosting;

/// <summary>Something the window draws each frame after the 3D scene, in registration order (interface, ad overlays, debug).</summary>
public interface IFramePass
{
    void Draw(World world);
}

using LastStanding.Engine.Core;

namespace LastStanding.Engine.Rendering;

/// <summary>
/// Marks an opaque interface layer that fills the whole screen (a loading screen): while it is shown, the cameras
/// drawing to the screen are skipped, as nothing they draw could be seen. Cameras drawing into textures still draw.
/// </summary>
public sealed class SceneCover : Behaviour
{
    protected override void OnEnable() => World.GetService<RenderWorld>().Covers++;

    protected override void OnDisable() => World.GetService<RenderWorld>().Covers--;
}

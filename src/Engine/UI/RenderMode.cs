namespace LastStanding.Engine.UI;

/// <summary>Where a canvas is drawn.</summary>
public enum RenderMode
{
    /// <summary>On top of everything, in screen pixels.</summary>
    ScreenSpaceOverlay,
    /// <summary>In front of a camera at <see cref="Canvas.PlaneDistance"/>; drawn after the 3D scene, under overlay canvases.</summary>
    ScreenSpaceCamera,
    /// <summary>A flat panel placed in the 3D scene by its transform.</summary>
    WorldSpace,
}

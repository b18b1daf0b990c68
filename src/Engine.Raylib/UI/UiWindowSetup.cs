using LastStanding.Engine.Raylib.Hosting;

namespace LastStanding.Engine.Raylib.UI;

/// <summary>Connects the interface to a window: its drawing pass, its input source, and cleanup before the window closes.</summary>
public static class UiWindowSetup
{
    /// <summary>Adds the interface pass and the interface's input source to a host; returns the pass.</summary>
    public static UiRenderer Attach(RaylibHost host)
    {
        var ui = new UiRenderer();
        host.AddPass(ui);
        host.Input = new Input.RaylibInputSource();
        // World labels (bib numbers, room counts) share the interface's face.
        // Opaque interface parts keep the scene from shading the pixels they hide.
        host.Opened += () => { if (host.Renderer is { } r) { r.LabelFonts = ui.Fonts; r.ScreenMask = ui.MaskScene; } };
        // Fonts and textures belong to the window's graphics context, which closes right after this event.
        host.Closing += ui.Dispose;
        return ui;
    }
}

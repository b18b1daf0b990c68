using LastStanding.Engine.Core;
using LastStanding.Engine.UI;

namespace LastStanding.Game.Hub;

/// <summary>
/// Fits a canvas to the height on screens at least as wide as the reference shape, to the width on narrower ones, and
/// fits again whenever the window changes shape (a resize, full screen).
/// </summary>
public sealed class CanvasScalerFitter : Behaviour
{
    public float height = 1280f;
    public float width = 720f;

    int _fittedWidth = -1, _fittedHeight = -1;

    protected override void Start() => Fit();

    // Before the canvas is laid out and drawn, so the frame after a resize already has the new scale.
    protected override void Update()
    {
        if (World.Screen.Width != _fittedWidth || World.Screen.Height != _fittedHeight) Fit();
    }

    public void Fit()
    {
        var scaler = GetComponent<CanvasScaler>();
        if (scaler is null || World.Screen.Height <= 0) return;
        _fittedWidth = World.Screen.Width;
        _fittedHeight = World.Screen.Height;
        scaler.MatchWidthOrHeight = (float)World.Screen.Width / World.Screen.Height >= width / height ? 1f : 0f;
    }
}

using LastStanding.Engine.Core;
using LastStanding.Engine.UI;

namespace LastStanding.Game.Hub;

/// <summary>Fits a canvas to the height on screens at least as wide as the reference shape, to the width on narrower ones.</summary>
public sealed class CanvasScalerFitter : Behaviour
{
    public float height = 1280f;
    public float width = 720f;

    protected override void Start() => Fit();

    public void Fit()
    {
        var scaler = GetComponent<CanvasScaler>();
        if (scaler is null || World.Screen.Height <= 0) return;
        scaler.MatchWidthOrHeight = (float)World.Screen.Width / World.Screen.Height >= width / height ? 1f : 0f;
    }
}

using LastStanding.Engine.Core;

namespace LastStanding.Game.Hub.Shop;

/// <summary>Turns the preview contestant slowly so the skin shows from every side; real time, so it turns in a paused game.</summary>
public sealed class Turntable : Behaviour
{
    public float degreesPerSecond = 40f;

    protected override void Update()
    {
        var e = Transform.EulerAngles;
        Transform.EulerAngles = e with { Y = e.Y + degreesPerSecond * Time.UnscaledDeltaTime };
    }
}

using LastStanding.Engine.Core;
using LastStanding.Engine.Mathematics;

namespace LastStanding.Game.Hub.Screens;

/// <summary>Turns an interface element slowly on real time (the rays behind a result).</summary>
public sealed class Spin : Behaviour
{
    public float degreesPerSecond = 12f;
    float _angle;

    protected override void Update()
    {
        _angle += degreesPerSecond * Time.UnscaledDeltaTime;
        Transform.LocalRotation = Rot.Euler(0f, 0f, _angle);
    }
}

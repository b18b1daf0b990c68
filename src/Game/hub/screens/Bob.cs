using System.Numerics;
using LastStanding.Engine.Core;

namespace LastStanding.Game.Hub.Screens;

/// <summary>Gently pulses an interface element's scale on real time (the emblem of a result).</summary>
public sealed class Bob : Behaviour
{
    public float amount = 0.06f;
    public float speed = 3f;
    float _t;

    protected override void Update()
    {
        _t += Time.UnscaledDeltaTime * speed;
        Transform.LocalScale = new Vector3(1f + MathF.Sin(_t) * amount);
    }
}

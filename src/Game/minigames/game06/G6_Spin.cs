using LastStanding.Engine.Core;
using LastStanding.Engine.Mathematics;

namespace LastStanding.Game.Minigames.Game06;

/// <summary>Turns its object about the vertical at a steady speed (the route's spinning bars).</summary>
public sealed class G6_Spin : Behaviour
{
    /// <summary>Degrees per second.</summary>
    public float speed = 110f;

    protected override void Update() => Transform.LocalRotation = Rot.Euler(0f, (float)(Time.GameTime * speed % 360.0), 0f);
}

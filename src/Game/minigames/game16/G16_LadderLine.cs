using System.Numerics;
using LastStanding.Engine.Core;

namespace LastStanding.Game.Minigames.Game16;

/// <summary>Where on a ladder a climber hangs: the vertical line in front of its rungs, and the foot it cannot climb below.</summary>
public sealed class G16_LadderLine : Component
{
    public float climbX;
    public float climbZ;
    public float footY;
    /// <summary>A climber never sinks below this height above the foot (it would sink into the floor).</summary>
    public const float LowestHold = 0.5f;

    /// <summary><paramref name="p"/> moved onto the climbing line, no lower than the lowest hold.</summary>
    public Vector3 OnLine(Vector3 p) => new(climbX, MathF.Max(p.Y, footY + LowestHold), climbZ);
}

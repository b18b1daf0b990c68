using System.Numerics;
using LastStanding.Engine.Core;
using LastStanding.Engine.Tweens;

namespace LastStanding.Game.Minigames.Game20;

/// <summary>The outward hop a wall gives whoever it touches, shared by the player and the bots.</summary>
public static class G20_Knockback
{
    /// <summary>How far out a hit throws.</summary>
    public const float Distance = 4f;
    public const float Height = 4f;
    public const float Seconds = 0.75f;
    /// <summary>The stagger before the hop leaves the ground.</summary>
    public const float Delay = 0.2f;
    public const string FallingState = "Falling";

    /// <summary>Horizontal direction from the platform's axis (the world origin) out to <paramref name="position"/>.</summary>
    public static Vector3 Outward(Vector3 position, Vector3 fallback)
    {
        var d = new Vector3(position.X, 0f, position.Z);
        if (d.LengthSquared() < 1e-6f) d = new Vector3(fallback.X, 0f, fallback.Z);
        return d.LengthSquared() < 1e-6f ? Vector3.UnitZ : Vector3.Normalize(d);
    }

    /// <summary>The hop of <paramref name="t"/> outward from where it stands.</summary>
    public static Tween Jump(Transform t) =>
        t.JumpTo(t.Position + Distance * Outward(t.Position, t.Forward), Height, 1, Seconds).SetDelay(Delay).SetEase(Ease.Linear);
}

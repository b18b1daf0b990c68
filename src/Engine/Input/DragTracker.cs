using System.Numerics;

namespace LastStanding.Engine.Input;

/// <summary>
/// Follows one press of the primary pointer: where it started, how far it has moved and how fast. Feed it every
/// frame with <see cref="Update"/>; positions are screen pixels (bottom-left origin).
/// </summary>
public sealed class DragTracker
{
    /// <summary>How quickly the velocity estimate follows the latest movement (per second).</summary>
    public const float VelocitySmoothing = 12f;

    /// <summary>A press is being tracked.</summary>
    public bool IsDragging { get; private set; }
    /// <summary>The press began this frame.</summary>
    public bool Began { get; private set; }
    /// <summary>The press ended this frame (the values still describe it).</summary>
    public bool Ended { get; private set; }
    public Vector2 StartPosition { get; private set; }
    public Vector2 Position { get; private set; }
    /// <summary>Movement this frame.</summary>
    public Vector2 Delta { get; private set; }
    /// <summary>Movement since the press began.</summary>
    public Vector2 TotalDelta => Position - StartPosition;
    /// <summary>Smoothed speed in pixels per second.</summary>
    public Vector2 Velocity { get; private set; }
    /// <summary>Seconds since the press began.</summary>
    public float Duration { get; private set; }

    /// <summary>Reads this frame's pointer; a press that starts while <paramref name="allowStart"/> is false is ignored (over a button).</summary>
    public void Update(InputState input, float deltaTime, bool allowStart = true)
    {
        Began = false;
        Ended = false;
        Delta = Vector2.Zero;
        if (input.PointerDown && allowStart)
        {
            IsDragging = true; Began = true;
            StartPosition = Position = input.PointerPosition;
            Velocity = Vector2.Zero; Duration = 0;
            return;
        }
        if (!IsDragging) return;
        var pos = input.PointerPosition;
        Delta = pos - Position;
        Position = pos;
        Duration += deltaTime;
        if (deltaTime > 0)
            Velocity = Vector2.Lerp(Velocity, Delta / deltaTime, MathF.Min(1f, deltaTime * VelocitySmoothing));
        if (input.PointerUp || !input.PointerHeld)
        {
            IsDragging = false;
            Ended = true;
        }
    }

    /// <summary>Forgets the current press.</summary>
    public void Cancel() { IsDragging = false; Began = false; Ended = false; Velocity = Vector2.Zero; }
}

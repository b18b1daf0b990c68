using System.Numerics;

namespace LastStanding.Engine.Input;

/// <summary>
/// Turns quick strokes of the primary pointer into swipes (lane changes, dodges, slices). A swipe fires once per
/// press: as soon as the stroke is long enough (or on release when <see cref="FireWhileHeld"/> is off) and quick
/// enough. Arrow keys and WASD fire swipes too, so swipe levels play from the keyboard.
/// </summary>
public sealed class SwipeDetector
{
    /// <summary>Stroke length, as a fraction of the screen height, that makes a swipe.</summary>
    public const float DefaultMinDistanceFraction = 0.05f;
    /// <summary>Strokes slower than this (seconds) are drags, not swipes.</summary>
    public const float DefaultMaxDuration = 0.6f;

    bool _firedThisPress;

    public DragTracker Drag { get; } = new();
    public float MinDistanceFraction { get; set; } = DefaultMinDistanceFraction;
    public float MaxDuration { get; set; } = DefaultMaxDuration;
    /// <summary>Fire as soon as the stroke is long enough instead of on release.</summary>
    public bool FireWhileHeld { get; set; } = true;
    /// <summary>Let the direction keys fire swipes.</summary>
    public bool KeysSwipe { get; set; } = true;

    /// <summary>The swipe detected this frame, or <see cref="SwipeDirection.None"/>.</summary>
    public SwipeDirection Swipe { get; private set; }
    /// <summary>The stroke of the swipe in screen pixels (a unit vector for key swipes).</summary>
    public Vector2 SwipeVector { get; private set; }

    /// <summary>Reads this frame's input; <paramref name="screenHeight"/> scales the distance threshold.</summary>
    public void Update(InputState input, float deltaTime, float screenHeight, bool allowStart = true)
    {
        Swipe = SwipeDirection.None;
        SwipeVector = Vector2.Zero;
        Drag.Update(input, deltaTime, allowStart);
        if (Drag.Began) _firedThisPress = false;
        if ((Drag.IsDragging || Drag.Ended) && !_firedThisPress && Drag.Duration <= MaxDuration)
        {
            bool ready = FireWhileHeld || Drag.Ended;
            var d = Drag.TotalDelta;
            if (ready && d.Length() >= MinDistanceFraction * MathF.Max(1f, screenHeight))
            {
                Swipe = DirectionOf(d);
                SwipeVector = d;
                _firedThisPress = true;
            }
        }
        if (Swipe == SwipeDirection.None && KeysSwipe) KeySwipe(input);
    }

    void KeySwipe(InputState input)
    {
        if (input.GetKeyDown(Key.Left) || input.GetKeyDown(Key.A)) Set(SwipeDirection.Left, -Vector2.UnitX);
        else if (input.GetKeyDown(Key.Right) || input.GetKeyDown(Key.D)) Set(SwipeDirection.Right, Vector2.UnitX);
        else if (input.GetKeyDown(Key.Up) || input.GetKeyDown(Key.W)) Set(SwipeDirection.Up, Vector2.UnitY);
        else if (input.GetKeyDown(Key.Down) || input.GetKeyDown(Key.S)) Set(SwipeDirection.Down, -Vector2.UnitY);
    }

    void Set(SwipeDirection d, Vector2 v) { Swipe = d; SwipeVector = v; }

    /// <summary>The dominant axis of a stroke.</summary>
    public static SwipeDirection DirectionOf(Vector2 d)
    {
        if (d == Vector2.Zero) return SwipeDirection.None;
        if (MathF.Abs(d.X) >= MathF.Abs(d.Y)) return d.X < 0 ? SwipeDirection.Left : SwipeDirection.Right;
        return d.Y < 0 ? SwipeDirection.Down : SwipeDirection.Up;
    }
}

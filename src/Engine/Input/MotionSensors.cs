using System.Numerics;

namespace LastStanding.Engine.Input;

/// <summary>Accelerometer and shake input; on a desktop they report "not available" and never fire.</summary>
public static class MotionSensors
{
    /// <summary>Acceleration change (in g) between frames that counts as a shake.</summary>
    public const float ShakeThreshold = 2f;

    /// <summary>Whether the device has an accelerometer.</summary>
    public static bool IsAvailable(InputState input) => input.AccelerometerAvailable;

    /// <summary>The current acceleration, or false when there is no sensor.</summary>
    public static bool TryGetAcceleration(InputState input, out Vector3 acceleration)
    {
        acceleration = input.AccelerometerAvailable ? input.Acceleration : Vector3.Zero;
        return input.AccelerometerAvailable;
    }

    /// <summary>Whether the device was shaken hard this frame; always false without a sensor.</summary>
    public static bool IsShaking(InputState input) =>
        input.AccelerometerAvailable && input.Acceleration.Length() > ShakeThreshold;
}

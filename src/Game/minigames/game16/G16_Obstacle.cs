using System.Numerics;
using LastStanding.Engine.Core;
using LastStanding.Engine.Mathematics;

namespace LastStanding.Game.Minigames.Game16;

/// <summary>
/// A moving hazard of the tower, a volume that knocks the player off its feet or its ladder: an arm that spins about
/// its post, or a log that slides to and fro across a wall. It moves in the physics step, in game time.
/// </summary>
public sealed class G16_Obstacle : Behaviour
{
    /// <summary>Degrees per second of a spinning arm (0 for none).</summary>
    public float spinDegrees;
    /// <summary>Half the travel of a sliding log along <see cref="slideAxis"/> (0 for none).</summary>
    public float slideAmplitude;
    /// <summary>Seconds of one to-and-fro of a sliding log.</summary>
    public float slidePeriod = 4f;
    public Vector3 slideAxis = Vector3.UnitX;
    /// <summary>Where in its cycle the obstacle starts (0..1).</summary>
    public float phase;

    Vector3 _origin;
    float _angle;
    float _t;

    protected override void Awake()
    {
        _origin = Transform.Position;
        _angle = Transform.EulerAngles.Y;
        _t = phase * slidePeriod;
    }

    /// <summary>Where the obstacle's centre will be <paramref name="secondsAhead"/> from now (a sliding log; others stay put).</summary>
    public Vector3 PredictPosition(float secondsAhead)
    {
        if (slideAmplitude == 0f || slidePeriod <= 0f) return Transform.Position;
        float s = MathF.Sin((_t + secondsAhead) / slidePeriod * MathF.Tau);
        return _origin + slideAxis * (s * slideAmplitude);
    }

    /// <summary>The direction a spinning arm will point along (its local x) <paramref name="secondsAhead"/> from now.</summary>
    public Vector3 PredictArm(float secondsAhead)
    {
        var r = Rot.Euler(0f, _angle + spinDegrees * secondsAhead, 0f);
        return Vector3.Transform(Vector3.UnitX, r);
    }

    protected override void FixedUpdate()
    {
        float dt = Time.FixedDeltaTime;
        if (spinDegrees != 0f)
        {
            _angle += spinDegrees * dt;
            Transform.Rotation = Rot.Euler(0f, _angle, 0f);
        }
        if (slideAmplitude != 0f && slidePeriod > 0f)
        {
            _t += dt;
            float s = MathF.Sin(_t / slidePeriod * MathF.Tau);
            Transform.Position = _origin + slideAxis * (s * slideAmplitude);
        }
    }
}

using System.Numerics;
using LastStanding.Engine.Core;
using LastStanding.Engine.Tweens;

namespace LastStanding.Game.Minigames.Game22;

/// <summary>
/// The turning rope: an arm swung round its pivot post at a steady pace, and the weighted end cap on the arm's tip
/// that a crank-and-rod linkage keeps facing the walkway, wobbling a little as the arm goes round.
/// </summary>
public sealed class G22_Rope : Behaviour
{
    /// <summary>The arm that turns about its pivot.</summary>
    public Transform? rotatingObject;
    /// <summary>The end cap, turned in step with the arm.</summary>
    public Transform? linkedObject;
    /// <summary>Dust shown while the rope turns.</summary>
    public GameObject? particle;
    /// <summary>Crank length of the linkage.</summary>
    public float a = 3.1f;
    /// <summary>Rod length of the linkage.</summary>
    public float b = 19.5f;
    /// <summary>Degrees per second.</summary>
    public float rotateSpeed = 90f;
    /// <summary>The way the rope points in the arm's own space, and how far it reaches from the pivot.</summary>
    public Vector3 armDirection = -Vector3.UnitX;
    public float armLength = 10f;
    /// <summary>The turning tween; null while the rope stands still.</summary>
    public Tween? rotateTween;

    /// <summary>Seconds of one full turn.</summary>
    public float TurnSeconds => 360f / rotateSpeed;

    /// <summary>Starts turning from angle 0 (again, after a stop).</summary>
    public void RopeRotate()
    {
        if (rotatingObject is null) return;
        rotateTween?.Kill();
        rotatingObject.LocalEulerAngles = Vector3.Zero;
        if (linkedObject is not null) linkedObject.LocalEulerAngles = Vector3.Zero;
        particle?.SetActive(true);
        rotateTween = rotatingObject.LocalRotateTo(new Vector3(0f, 360f, 0f), TurnSeconds, RotateMode.FastBeyond360)
            .SetEase(Ease.Linear)
            .SetLoops(-1, LoopType.Restart)
            .OnUpdate(UpdateLinkedRotation);
    }

    /// <summary>Turns the end cap to where the linkage puts it for the arm's current angle.</summary>
    public void UpdateLinkedRotation()
    {
        if (rotatingObject is null || linkedObject is null) return;
        linkedObject.LocalEulerAngles = new Vector3(0f, LinkedAngle(rotatingObject.LocalEulerAngles.Y, a, b), 0f);
    }

    /// <summary>The end cap's local yaw in degrees for an arm yaw of <paramref name="theta"/> degrees.</summary>
    public static float LinkedAngle(float theta, float crank, float rod)
    {
        float s = Math.Clamp(crank * MathF.Sin(theta * MathF.PI / 180f) / rod, -1f, 1f);
        float phi = MathF.Acos(s) * 180f / MathF.PI;
        return -(theta + phi - 90f);
    }

    /// <summary>Stops the rope where it is.</summary>
    public void StopRotate()
    {
        particle?.SetActive(false);
        rotateTween?.Kill();
        rotateTween = null;
    }

    /// <summary>Slows or speeds the turn (1 is the normal pace).</summary>
    public void SetRotationTimeScale(float timScale) => rotateTween?.SetTimeScale(timScale);

    /// <summary>The arm's current yaw in degrees, 0 to 360.</summary>
    public float Angle => rotatingObject is null ? 0f : ((rotatingObject.LocalEulerAngles.Y % 360f) + 360f) % 360f;

    /// <summary>
    /// Seconds until the turning rope next sweeps over <paramref name="point"/> at its present pace; infinity when
    /// the rope stands still or cannot reach the point.
    /// </summary>
    public float SecondsUntilPasses(Vector3 point)
    {
        if (rotatingObject is null || rotateTween is not { IsActive: true } tween) return float.PositiveInfinity;
        var offset = point - rotatingObject.Position;
        offset.Y = 0f;
        if (offset.LengthSquared() > armLength * armLength) return float.PositiveInfinity;
        var arm = rotatingObject.TransformDirection(armDirection);
        float delta = Heading(offset) - Heading(arm);
        delta = ((delta % 360f) + 360f) % 360f;
        float pace = rotateSpeed * tween.TimeScale;
        return pace <= 0f ? float.PositiveInfinity : delta / pace;
    }

    /// <summary>Compass heading in degrees: +Z is 0, +X is 90 (the way a positive yaw turns).</summary>
    public static float Heading(Vector3 v) => MathF.Atan2(v.X, v.Z) * 180f / MathF.PI;

    protected override void OnDestroy() => rotateTween?.Kill();
}

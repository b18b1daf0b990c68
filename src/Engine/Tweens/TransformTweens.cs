using System.Numerics;
using LastStanding.Engine.Core;
using LastStanding.Engine.Mathematics;

namespace LastStanding.Engine.Tweens;

/// <summary>Tweens of a transform's position, rotation and scale; each returns its handle and names the transform as target.</summary>
public static partial class TransformTweens
{
    static Tween V3(Transform t, Func<Vector3> get, Action<Vector3> set, Vector3 end, float duration, Func<Vector3, Vector3, Vector3>? resolve = null) =>
        new ValueTween<Vector3, Vector3Ops>(Tweens.RunnerOf(t), get, set, end, duration, resolve).SetTarget(t);

    static Tween F(Transform t, Func<float> get, Action<float> set, float end, float duration) =>
        new ValueTween<float, FloatOps>(Tweens.RunnerOf(t), get, set, end, duration).SetTarget(t);

    /// <summary>Moves to a world position.</summary>
    public static Tween MoveTo(this Transform t, Vector3 position, float duration) =>
        V3(t, () => t.Position, v => t.Position = v, position, duration);

    /// <summary>Moves to a position in the parent's space.</summary>
    public static Tween LocalMoveTo(this Transform t, Vector3 position, float duration) =>
        V3(t, () => t.LocalPosition, v => t.LocalPosition = v, position, duration);

    /// <summary>Moves by a world offset.</summary>
    public static Tween MoveBy(this Transform t, Vector3 offset, float duration) => t.MoveTo(offset, duration).SetRelative();

    public static Tween MoveXTo(this Transform t, float x, float duration) =>
        F(t, () => t.Position.X, v => { var p = t.Position; p.X = v; t.Position = p; }, x, duration);
    public static Tween MoveYTo(this Transform t, float y, float duration) =>
        F(t, () => t.Position.Y, v => { var p = t.Position; p.Y = v; t.Position = p; }, y, duration);
    public static Tween MoveZTo(this Transform t, float z, float duration) =>
        F(t, () => t.Position.Z, v => { var p = t.Position; p.Z = v; t.Position = p; }, z, duration);
    public static Tween LocalMoveXTo(this Transform t, float x, float duration) =>
        F(t, () => t.LocalPosition.X, v => { var p = t.LocalPosition; p.X = v; t.LocalPosition = p; }, x, duration);
    public static Tween LocalMoveYTo(this Transform t, float y, float duration) =>
        F(t, () => t.LocalPosition.Y, v => { var p = t.LocalPosition; p.Y = v; t.LocalPosition = p; }, y, duration);
    public static Tween LocalMoveZTo(this Transform t, float z, float duration) =>
        F(t, () => t.LocalPosition.Z, v => { var p = t.LocalPosition; p.Z = v; t.LocalPosition = p; }, z, duration);

    /// <summary>Turns to world Euler angles (degrees); <see cref="RotateMode.FastBeyond360"/> turns the whole difference, so 360° spins.</summary>
    public static Tween RotateTo(this Transform t, Vector3 euler, float duration, RotateMode mode = RotateMode.Fast) =>
        V3(t, () => t.EulerAngles, v => t.EulerAngles = v, euler, duration, Resolver(mode));

    /// <summary>Turns to Euler angles in the parent's space.</summary>
    public static Tween LocalRotateTo(this Transform t, Vector3 euler, float duration, RotateMode mode = RotateMode.Fast) =>
        V3(t, () => t.LocalEulerAngles, v => t.LocalEulerAngles = v, euler, duration, Resolver(mode));

    static Func<Vector3, Vector3, Vector3>? Resolver(RotateMode mode) => mode == RotateMode.Fast ? ShortestTurn : null;

    static readonly Func<Vector3, Vector3, Vector3> ShortestTurn = static (from, to) => new Vector3(
        from.X + Mathf.DeltaAngle(from.X, to.X), from.Y + Mathf.DeltaAngle(from.Y, to.Y), from.Z + Mathf.DeltaAngle(from.Z, to.Z));

    /// <summary>Turns to a world rotation along the shortest arc.</summary>
    public static Tween RotateQuaternionTo(this Transform t, Quaternion rotation, float duration) =>
        new ValueTween<Quaternion, QuaternionOps>(Tweens.RunnerOf(t), () => t.Rotation, v => t.Rotation = v, rotation, duration).SetTarget(t);

    /// <summary>Turns to face a world point (the facing is worked out when the tween starts).</summary>
    public static Tween LookAtTween(this Transform t, Vector3 worldPoint, float duration) => t.LookAtTween(worldPoint, Vector3.UnitY, duration);

    public static Tween LookAtTween(this Transform t, Vector3 worldPoint, Vector3 up, float duration) =>
        new ValueTween<Quaternion, QuaternionOps>(Tweens.RunnerOf(t), () => t.Rotation, v => t.Rotation = v, Quaternion.Identity, duration,
            (from, _) => worldPoint == t.Position ? from : Rot.LookRotation(worldPoint - t.Position, up)).SetTarget(t);

    /// <summary>Scales to a local scale.</summary>
    public static Tween ScaleTo(this Transform t, Vector3 scale, float duration) =>
        V3(t, () => t.LocalScale, v => t.LocalScale = v, scale, duration);

    /// <summary>Scales uniformly to <paramref name="scale"/> on every axis.</summary>
    public static Tween ScaleTo(this Transform t, float scale, float duration) => t.ScaleTo(new Vector3(scale), duration);
}

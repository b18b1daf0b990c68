using System.Numerics;
using LastStanding.Engine.Core;

namespace LastStanding.Engine.Tweens;

public static partial class TransformTweens
{
    /// <summary>Kicks the scale by <paramref name="punch"/> and lets it spring back, <paramref name="vibrato"/> swings in all.</summary>
    public static Tween PunchScale(this Transform t, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        new PunchTween(Tweens.RunnerOf(t), t, punch, duration, vibrato, elasticity).SetEase(Ease.Linear).SetTarget(t);

    /// <summary>Hops to a world position: <paramref name="jumps"/> arcs <paramref name="height"/> high over <paramref name="duration"/>.</summary>
    public static Tween JumpTo(this Transform t, Vector3 target, float height, int jumps, float duration) =>
        new JumpTween(Tweens.RunnerOf(t), t, target, height, Math.Max(1, jumps), duration).SetEase(Ease.Linear).SetTarget(t);

    /// <summary>
    /// Travels from where the transform is through <paramref name="points"/>. With <paramref name="lookAhead"/> above 0 it
    /// faces the point that far ahead on the path (as a fraction of it); <paramref name="local"/> moves in the parent's
    /// space. Speed-based paths read the duration as units per second.
    /// </summary>
    public static Tween PathTo(this Transform t, IReadOnlyList<Vector3> points, float duration, PathType type = PathType.CatmullRom,
        float lookAhead = 0f, bool local = false)
    {
        if (points.Count == 0) throw new ArgumentException("A path needs at least one point.", nameof(points));
        return new PathTween(Tweens.RunnerOf(t), t, points.ToArray(), duration, type, lookAhead, local).SetEase(Ease.Linear).SetTarget(t);
    }
}

/// <summary>Springs the scale around its start value.</summary>
internal sealed class PunchTween(TweenRunner runner, Transform transform, Vector3 punch, float duration, int vibrato, float elasticity)
    : Tween(runner, duration)
{
    Vector3 _start;

    private protected override void Begin() => _start = transform.LocalScale;

    private protected override void Render(float position, int loop)
    {
        float t = EaseValue(position);
        // A sine swing whose size falls to nothing; elasticity 0 never swings back past the start.
        float swing = MathF.Sin(t * Math.Max(1, vibrato) * MathF.PI) * (1f - t);
        if (swing < 0f) swing *= Math.Clamp(elasticity, 0f, 1f);
        transform.LocalScale = _start + punch * swing;
    }
}

/// <summary>Moves towards a target in hops.</summary>
internal sealed class JumpTween(TweenRunner runner, Transform transform, Vector3 target, float height, int jumps, float duration)
    : Tween(runner, duration)
{
    Vector3 _start, _end;

    private protected override void Begin()
    {
        _start = transform.Position;
        _end = IsRelative ? _start + target : target;
    }

    private protected override float MeasureDistance() => Vector3.Distance(_start, _end);

    private protected override void Render(float position, int loop)
    {
        float t = EaseValue(position);
        Vector3 offset = LoopType == LoopType.Incremental ? (_end - _start) * loop : Vector3.Zero;
        float hop = t * jumps;
        hop -= MathF.Floor(hop);
        if (t >= 1f) hop = 0f;
        var p = Vector3.Lerp(_start, _end, t) + offset;
        p.Y += 4f * height * hop * (1f - hop);
        transform.Position = p;
    }
}

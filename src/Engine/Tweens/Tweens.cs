using System.Numerics;
using LastStanding.Engine.Core;
using LastStanding.Engine.Mathematics;

namespace LastStanding.Engine.Tweens;

/// <summary>
/// Making tweens in the current world: <c>Tweens.To(() => x, v => x = v, 1f, 0.3f)</c>, sequences, delayed calls and
/// kill by target. Transforms and renderers have shortcuts (<c>transform.MoveTo(p, 0.3f)</c>).
/// Inside the engine's own namespaces the name <c>Tweens</c> means this namespace; put
/// <c>using Tweens = LastStanding.Engine.Tweens.Tweens;</c> after the file's namespace line there.
/// </summary>
public static class Tweens
{
    /// <summary>The current world's tween runner.</summary>
    public static TweenRunner Runner => World.Current.GetService<TweenRunner>();

    internal static TweenRunner RunnerOf(Component c) => c.World.GetService<TweenRunner>();

    /// <summary>Tweens a float from its value at start to <paramref name="endValue"/>.</summary>
    public static Tween To(Func<float> getter, Action<float> setter, float endValue, float duration) =>
        new ValueTween<float, FloatOps>(Runner, getter, setter, endValue, duration);

    /// <summary>Tweens a whole number (rounded on the way).</summary>
    public static Tween To(Func<int> getter, Action<int> setter, int endValue, float duration) =>
        new ValueTween<float, FloatOps>(Runner, () => getter(), v => setter((int)MathF.Round(v)), endValue, duration);

    public static Tween To(Func<Vector2> getter, Action<Vector2> setter, Vector2 endValue, float duration) =>
        new ValueTween<Vector2, Vector2Ops>(Runner, getter, setter, endValue, duration);

    public static Tween To(Func<Vector3> getter, Action<Vector3> setter, Vector3 endValue, float duration) =>
        new ValueTween<Vector3, Vector3Ops>(Runner, getter, setter, endValue, duration);

    public static Tween To(Func<Color> getter, Action<Color> setter, Color endValue, float duration) =>
        new ValueTween<Color, ColorOps>(Runner, getter, setter, endValue, duration);

    public static Tween To(Func<Quaternion> getter, Action<Quaternion> setter, Quaternion endValue, float duration) =>
        new ValueTween<Quaternion, QuaternionOps>(Runner, getter, setter, endValue, duration);

    /// <summary>An empty sequence to fill with Append/Join/Insert.</summary>
    public static Sequence Sequence() => new(Runner);

    /// <summary>Calls <paramref name="action"/> after <paramref name="seconds"/> of game time (or real time).</summary>
    public static Tween DelayedCall(float seconds, Action action, bool realTime = false)
    {
        ArgumentNullException.ThrowIfNull(action);
        return new IntervalTween(Runner, seconds).SetUpdate(realTime).OnComplete(action);
    }

    /// <summary>Ends every tween animating <paramref name="target"/>; with <paramref name="complete"/> they jump to their end first.</summary>
    public static int Kill(object target, bool complete = false) => Runner.Kill(target, complete);

    /// <summary>Ends every tween of the current world.</summary>
    public static void KillAll(bool complete = false) => Runner.KillAll(complete);

    /// <summary>True if a running tween animates <paramref name="target"/>.</summary>
    public static bool IsTweening(object target) => Runner.IsTweening(target);
}

namespace LastStanding.Engine.Tweens;

/// <summary>A tween that changes nothing: delayed calls and gaps in sequences.</summary>
internal sealed class IntervalTween(TweenRunner? runner, float duration) : Tween(runner, duration)
{
    private protected override void Begin() { }
    private protected override void Render(float position, int loop) { }
}

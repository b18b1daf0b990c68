using LastStanding.Engine.Core;

namespace LastStanding.Game.Core;

/// <summary>The scripted player of a placeholder level: presses play, then wins a moment later.</summary>
public sealed class PlaceholderAutoplayer : Behaviour
{
    public const float PlayAfter = 0.5f;
    public const float WinAfter = 2f;

    public PlaceholderLevelManager? level;
    double _started = -1;

    protected override void Update()
    {
        if (!GameServices.Autoplay || level is null) return;
        if (_started < 0) _started = Time.GameTime;
        double t = Time.GameTime - _started;
        if (level.GamePlayState == GamePlayState.Waiting && t >= PlayAfter) (BaseUIManager.Instance as PlaceholderLevelUI)?.PressPlay();
        else if (level.GamePlayState == GamePlayState.Playing && t >= PlayAfter + WinAfter) level.OnWinLevel();
    }
}

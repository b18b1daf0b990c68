using LastStanding.Engine.Core;

namespace LastStanding.Game.Core;

/// <summary>
/// The scripted player of a placeholder level: presses play, then on every fourth level (1, 5, 9 …) loses a
/// moment later, takes the revive offer (a rewarded video) and, once revived, wins; on the others it simply wins,
/// so the interstitial pacing interval can pass between two rewarded videos.
/// </summary>
public sealed class PlaceholderAutoplayer : Behaviour
{
    public const float PlayAfter = 3f;
    public const float WinAfter = 2f;
    public const int ReviveEvery = 4;
    /// <summary>Game seconds the revive offer stays up before the scripted player takes it, as a person would think.</summary>
    public const float ReviveAfter = 1.5f;

    public PlaceholderLevelManager? level;
    double _started = -1;
    double _revivedAt = -1;
    double _offeredAt = -1;
    bool _reviveAsked;

    protected override void Update()
    {
        if (!GameServices.Autoplay || level is null) return;
        if (_started < 0) _started = Time.GameTime;
        double t = Time.GameTime - _started;
        var ui = BaseUIManager.Instance as PlaceholderLevelUI;
        if (level.GamePlayState == GamePlayState.Waiting && t >= PlayAfter) ui?.PressPlay();
        else if (level.GamePlayState == GamePlayState.Playing && !level.IsRevived && t >= PlayAfter + WinAfter)
        {
            if (Data.Consts.LV % ReviveEvery == 1) level.OnLoseLevel();
            else level.OnWinLevel();
        }
        else if (level.GamePlayState == GamePlayState.Lose && !_reviveAsked && ui?.uiRevive is { ActiveSelf: true })
        {
            if (_offeredAt < 0) _offeredAt = t;
            if (t - _offeredAt < ReviveAfter) return;
            _reviveAsked = true;
            ui.btnRevive?.Click();
        }
        else if (level.GamePlayState == GamePlayState.Playing && level.IsRevived)
        {
            if (_revivedAt < 0) _revivedAt = t;
            if (t - _revivedAt >= WinAfter) level.OnWinLevel();
        }
    }
}

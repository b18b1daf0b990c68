/*
 * Marks its placeholder as a canvas one and, when a caller schedules the check, tweens its
 * horizontal anchored position to 0 if the ad has loaded by then.
 */
using System.Numerics;
using LastStanding.Engine.Tweens;
using LastStanding.Engine.UI;

namespace LastStanding.Game.Monetization;

/// <summary>A canvas placeholder that starts off-screen and slides in once its ad has loaded.</summary>
public sealed class ImmersiveAdsAdmobUI : ImmersiveAdsAdmob
{
    public const float SlideDelaySeconds = 3f;
    public const float SlideSeconds = 2f;

    internal bool _canMove = true;

    public ImmersiveAdsAdmobUI() => isUI = true;

    protected override void OnEnable()
    {
        base.OnEnable();
        if (_loaded && _showed) inGameAd?.Show();
    }

    public void CheckLoadDisplayUI() => Invoke(CheckLoadUI, SlideDelaySeconds);

    public void CheckLoadUI()
    {
        if (!_loaded || !_canMove) return;
        // Cleared before the tween so that repeated checks cannot start a second slide; a check
        // made before the ad loads returns earlier and leaves the slide available.
        _canMove = false;
        var rect = GetComponent<RectTransform>();
        if (rect == null) return;
        Tweens.To(() => rect.AnchoredPosition.X, x => rect.AnchoredPosition = new Vector2(x, rect.AnchoredPosition.Y), 0f, SlideSeconds);
    }
}

/*
 * Checks that tweens set to real time advance while the game's time scale is zero, and that a fill
 * tween ends at 1.
 */
using LastStanding.Engine.Tweens;
using LastStanding.Engine.UI;

namespace LastStanding.Engine.Tests.UI;

public class UiTweenTests
{
    [Fact]
    public void ARealTimeFadeRunsWhileTheGameIsPausedAndARingFillStopsAtFull()
    {
        var f = new UiFixture();
        var group = f.Canvas.GameObject.AddComponent<CanvasGroup>(g => g.Alpha = 0);
        var ring = UiObject.Create("ring", f.Canvas.Transform).GameObject.AddComponent<Image>(i => { i.Type = ImageType.Filled; i.FillAmount = 0.5f; });
        f.World.Time.TimeScale = 0;
        group.FadeTo(1, 0.5f).SetEase(Ease.Linear).SetUpdate(realTime: true);
        ring.FillTo(7, 1f).SetUpdate(realTime: true);
        f.Host.RunFor(0.25f);
        // Half of a linear 0.5 s fade gives about 0.5; the wide range allows for whole frames.
        Assert.InRange(group.Alpha, 0.3f, 0.7f);
        f.Host.RunFor(1f);
        Assert.Equal(1f, group.Alpha);
        // The tween aimed at 7, yet the fill amount ends at 1.
        Assert.Equal(1f, ring.FillAmount);
    }
}

/*
 * Checks that one click flips a Toggle, shows its check graphic and reports the new state, and
 * that a silent set moves the graphic without a report.
 */
using System.Numerics;
using LastStanding.Engine.UI;

namespace LastStanding.Engine.Tests.UI;

public class ToggleTests
{
    [Fact]
    public void AClickFlipsTheToggleShowsItsCheckAndReportsTheNewState()
    {
        var f = new UiFixture();
        var rt = UiObject.Create("sound", f.Canvas.Transform);
        rt.Place(Vector2.Zero, new Vector2(100, 100), new Vector2(80, 80), Vector2.Zero);
        rt.GameObject.AddComponent<Image>();
        var check = UiObject.Create("check", rt.Transform).GameObject.AddComponent<Image>(i => i.RaycastTarget = false);
        var toggle = rt.GameObject.AddComponent<Toggle>(t => t.Graphic = check);
        var seen = new List<bool>();
        toggle.OnValueChanged.AddListener(seen.Add);
        Assert.False(check.GameObject.ActiveSelf);

        // With its pivot at the corner the toggle covers 100 to 180 on both axes, so 140 is its
        // middle.
        f.Press(new Vector2(140, 140));
        f.Release();
        Assert.True(toggle.IsOn);
        Assert.True(check.GameObject.ActiveSelf);
        toggle.SetIsOnWithoutNotify(false);
        // The list holds the click alone: the silent set hid the check but added no false.
        Assert.Equal(new[] { true }, seen);
        Assert.False(check.GameObject.ActiveSelf);
    }
}

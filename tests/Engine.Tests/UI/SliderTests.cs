/*
 * Drives a whole-number slider by pressing and dragging on its track, then checks its value, its
 * fill and the values it reported.
 */
using System.Numerics;
using LastStanding.Engine.UI;

namespace LastStanding.Engine.Tests.UI;

public class SliderTests
{
    [Fact]
    public void PressingAndDraggingAlongTheTrackSetsTheValueClampedToItsRange()
    {
        var f = new UiFixture();
        var rt = UiObject.Create("slider", f.Canvas.Transform);
        // The track runs from x = 100 to 500, so pressing at 200 gives 0.25 × 10 = 2.5 before
        // rounding.
        rt.Place(Vector2.Zero, new Vector2(100, 100), new Vector2(400, 40), Vector2.Zero);
        rt.GameObject.AddComponent<Image>();
        var fill = UiObject.Create("fill", rt.Transform);
        var slider = rt.GameObject.AddComponent<Slider>(s => { s.MinValue = 0; s.MaxValue = 10; s.WholeNumbers = true; s.FillRect = fill; });
        var seen = new List<float>();
        slider.OnValueChanged.AddListener(seen.Add);

        f.Press(new Vector2(200, 120));          // a quarter along
        Assert.Equal(3, slider.Value);            // 2.5 rounds half away from zero
        f.MoveTo(new Vector2(300, 120));
        f.MoveTo(new Vector2(900, 120));          // far past the end
        f.Release();
        Assert.Equal(10, slider.Value);
        // The fill shows the value through its right anchor, which stops at 1 although the pointer
        // went to 900.
        Assert.Equal(1f, fill.AnchorMax.X);
        Assert.Equal(10, seen[^1]);
    }
}

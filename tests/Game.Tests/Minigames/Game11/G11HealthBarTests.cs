/*
 * Sets Health on a bar wired to a fill image and checks the three results together: the value
 * clamped to 0 to 100, the fill as a fraction of 100, and the colour. The limit itself counts as
 * low: 25 is red, 25.5 still green.
 */
using LastStanding.Engine.Core;
using LastStanding.Engine.Hosting;
using LastStanding.Engine.UI;
using LastStanding.Game.Minigames.Game11;

namespace LastStanding.Game.Tests.Minigames.Game11;

public sealed class G11HealthBarTests
{
    [Theory]
    [InlineData(150f, 100f, true)]
    [InlineData(25.5f, 25.5f, true)]
    [InlineData(25f, 25f, false)]
    [InlineData(-5f, 0f, false)]
    public void HealthIsClampedFillsTheBarAndTurnsRedAtAQuarter(float set, float shown, bool green)
    {
        _ = new HeadlessHost();
        var fill = UiObject.CreateImage("Fill", UiObject.Create("Bar").Transform, null, Engine.Mathematics.Color.White, default, default, default);
        var bar = new GameObject("HealthBar").AddComponent<G11_HealthBar>(b => b.ProgressImage = fill);

        bar.Health = set;

        Assert.Equal(shown, bar.Health);
        Assert.Equal(shown / 100f, fill.FillAmount, 0.0001f);
        Assert.Equal(green ? G11_HealthBar.Healthy : G11_HealthBar.Low, fill.Color);
    }
}

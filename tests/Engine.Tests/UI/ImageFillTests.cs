/*
 * Checks that Image.FillAmount stays between 0 and 1 by setting it on a radial image and reading
 * it straight back.
 */
using LastStanding.Engine.UI;

namespace LastStanding.Engine.Tests.UI;

public class ImageFillTests
{
    [Theory]
    [InlineData(-0.5f, 0f)]
    [InlineData(0f, 0f)]
    [InlineData(0.37f, 0.37f)]
    [InlineData(1f, 1f)]
    [InlineData(3f, 1f)]
    [InlineData(float.NaN, 0f)]
    public void FillAmountIsClampedToAWholeTurn(float set, float expected)
    {
        var f = new UiFixture();
        var img = UiObject.Create("ring", f.Canvas.Transform).GameObject.AddComponent<Image>(i =>
        {
            i.Type = ImageType.Filled;
            i.FillMethod = FillMethod.Radial360;
        });
        // NaN also has a defined result: it reads back as 0.
        img.FillAmount = set;
        Assert.Equal(expected, img.FillAmount);
    }
}

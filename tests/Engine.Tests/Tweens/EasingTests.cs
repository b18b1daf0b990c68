/*
 * Checks the easing curves as plain functions from progress to value, then a custom curve through
 * a running tween. General rules are applied to each Ease value, while known points and overshoot
 * are checked for chosen curves.
 */
using LastStanding.Engine.Hosting;
using LastStanding.Engine.Tweens;

namespace LastStanding.Engine.Tests.Tweens;

using Tweens = LastStanding.Engine.Tweens.Tweens;

public class EasingTests
{
    public static TheoryData<Ease> AllEases()
    {
        // The list is read from the enum, so a newly added ease is tested without a change here.
        var data = new TheoryData<Ease>();
        foreach (var e in Enum.GetValues<Ease>()) data.Add(e);
        return data;
    }

    [Theory]
    [MemberData(nameof(AllEases))]
    public void EveryCurveStartsAtZeroEndsAtOneAndStaysNearTheRange(Ease ease)
    {
        // The ends are compared exactly, so a tween lands on its target without a rounding error.
        Assert.Equal(0f, Easing.Evaluate(ease, 0f));
        Assert.Equal(1f, Easing.Evaluate(ease, 1f));
        // The wide range leaves room for curves that overshoot on purpose.
        for (float t = 0.01f; t < 1f; t += 0.01f)
            Assert.InRange(Easing.Evaluate(ease, t), -0.5f, 1.5f);
        // Just before the end the curve must already be near 1, which catches a jump hidden by a
        // special case for t = 1.
        Assert.Equal(1f, Easing.Evaluate(ease, 0.9999f), 1);
    }

    /// <summary>
    /// For example, OutQuad at 0.5 is 1 - 0.5² = 0.75, and OutBounce falls in its second arc:
    /// 7.5625 × (0.5 - 1.5/2.75)² + 0.75 = 0.765625.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.25f, 0.25f)]
    [InlineData(Ease.InQuad, 0.5f, 0.25f)]
    [InlineData(Ease.OutQuad, 0.5f, 0.75f)]
    [InlineData(Ease.InOutCubic, 0.5f, 0.5f)]
    [InlineData(Ease.InCubic, 0.5f, 0.125f)]
    [InlineData(Ease.OutBounce, 0.5f, 0.765625f)]
    [InlineData(Ease.InOutSine, 0.5f, 0.5f)]
    public void CurvesHaveTheirTextbookValues(Ease ease, float t, float expected) =>
        Assert.Equal(expected, Easing.Evaluate(ease, t), 4);

    [Theory]
    [InlineData(Ease.InBack)]
    [InlineData(Ease.OutBack)]
    [InlineData(Ease.OutElastic)]
    public void BackAndElasticCurvesOvershoot(Ease ease)
    {
        bool outside = false;
        for (float t = 0.01f; t < 1f; t += 0.01f)
        {
            float v = Easing.Evaluate(ease, t);
            outside |= v < 0f || v > 1f;
        }
        Assert.True(outside);
    }

    [Fact]
    public void ACustomCurveReplacesTheNamedEase()
    {
        var host = new HeadlessHost(frameSeconds: 0.05f);
        float value = 0f;
        // The later SetEase wins. One frame of 0.05 s out of 0.2 s is t = 0.25, which the step
        // curve maps to 0; the second frame reaches 0.5 and jumps to the full 10.
        Tweens.To(() => value, v => value = v, 10f, 0.2f).SetEase(Ease.OutBack).SetEase(t => t >= 0.5f ? 1f : 0f);
        host.RunFor(0.05f);
        Assert.Equal(0f, value);
        host.RunFor(0.05f);
        Assert.Equal(10f, value);
    }
}

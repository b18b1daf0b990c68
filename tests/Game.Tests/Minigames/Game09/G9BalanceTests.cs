/*
 * Steps the lean controller by hand, with no level around it, so simulated time passes through
 * Step calls. The constructor disables the component and gives it the test drift through Init; Run
 * turns seconds and a frame rate into equal steps. The tests then read or set LeanValue, which
 * goes negative while is_leaning_right is set, and push it back with UpdateLean.
 */
using LastStanding.Engine.Core;
using LastStanding.Engine.Hosting;
using LastStanding.Game.Minigames.Game09;

namespace LastStanding.Game.Tests.Minigames.Game09;

/// <summary>The balance controller on its own, stepped by hand at chosen frame rates.</summary>
public sealed class G9BalanceTests
{
    const float Drift = 4.5f;
    readonly HeadlessHost _host = new();
    readonly G9_SpineRotation _balance;

    public G9BalanceTests()
    {
        var go = new GameObject("Walker");
        _balance = go.AddComponent<G9_SpineRotation>();
        _balance.Enabled = false; // stepped by hand only
        _balance.Init(Drift);
    }

    void Run(float seconds, int fps)
    {
        // Rounding gives whole frame counts for the same time span: 1.5 s is 90 steps at 60, 45 at
        // 30 and 216 at 144.
        int frames = (int)MathF.Round(seconds * fps);
        for (int i = 0; i < frames; i++) _balance.Step(1f / fps);
    }

    [Theory]
    [InlineData(30)]
    [InlineData(144)]
    public void TheDriftFeelsTheSameAtAnyFrameRateAsAtSixty(int fps)
    {
        Run(1.5f, 60);
        float atSixty = _balance.LeanValue;
        _balance.Init(Drift);

        Run(1.5f, fps);

        // A lean of at least 5 shows that the drift acted; two leans stuck at zero would otherwise
        // pass the comparison below.
        Assert.InRange(MathF.Abs(atSixty), 5f, 30f);
        Assert.Equal(atSixty, _balance.LeanValue, 0.6f);
    }

    [Fact]
    public void ALeanOfExactlyTheLimitHoldsAndAnyMoreFalls()
    {
        Run(0.5f, 60);
        _balance.LeanValue = -G9_SpineRotation.FallAngle;
        // A step of zero length runs the fall check without giving the drift time to carry the
        // lean past the limit.
        _balance.Step(0f);
        Assert.False(_balance.IsFalling);

        _balance.LeanValue = -G9_SpineRotation.FallAngle - 0.01f;
        _balance.Step(1f / 60f);
        Assert.True(_balance.IsFalling);
    }

    [Fact]
    public void PlayBeginsWithASideChangeAndTapsDoNothingUntilTheFreezeIsOver()
    {
        _balance.Step(1f / 60f);
        Assert.True(_balance.is_leaning_right);
        Assert.False(_balance.canTap);

        // One step has already run, so this stops about 0.03 s before the freeze ends, and the 0.1
        // s run further down crosses that end.
        Run(G9_SpineRotation.FreezeSeconds - 0.05f, 60);
        float before = _balance.LeanValue;
        _balance.UpdateLean(right: false);
        Assert.Equal(before, _balance.LeanValue);

        Run(0.1f, 60);
        Assert.True(_balance.canTap);
        before = _balance.LeanValue;
        _balance.UpdateLean(right: false);
        Assert.True(_balance.LeanValue > before, "the left button raises the lean");
        before = _balance.LeanValue;
        _balance.UpdateLean(right: true);
        Assert.True(_balance.LeanValue < before, "the right button lowers it");
    }

    [Fact]
    public void ATapPushesHarderTheLongerTheLeanStayedOnOneSide()
    {
        Run(0.4f, 60);
        float early = _balance.tapTime + G9_SpineRotation.TapPush;
        Run(1f, 60);
        float before = _balance.LeanValue;
        _balance.UpdateLean(right: false);

        Assert.Equal(_balance.LeanValue - before, _balance.tapTime + G9_SpineRotation.TapPush, 0.001f);
        // tapTime gains about 1 during the second run of 1 s, so the later push must beat the
        // early one by more than 0.9.
        Assert.True(_balance.LeanValue - before > early + 0.9f);
    }
}

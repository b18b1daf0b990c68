/*
 * Follows the level from the fly-over to the moment the needle unlocks. xUnit builds a new
 * instance for each test, so each starts with a freshly loaded level and disposes it afterwards.
 * Most tests call ReadyToChoose, which plays until boxes can be picked, then choose by touch or
 * key and check the box index, the candy's parent and the game state. The state stays Waiting
 * until a box is chosen.
 */
using LastStanding.Engine.Input;
using LastStanding.Game.Core;
using Xunit;

namespace LastStanding.Game.Tests.Minigames.Game04;

/// <summary>The fly-over, the choice of a box and the candy drawn for the play.</summary>
public sealed class CandyChoiceTests : IDisposable
{
    readonly CandyFixture _f = new();

    public void Dispose() => _f.Dispose();

    [Fact]
    public void TapsBeforeTheFlyOverEndsAreIgnoredAndTheLevelWaitsUntilABoxIsChosen()
    {
        _f.Play();
        _f.Host.RunFor(1f);
        _f.Tap(_f.Level._listCandyBoxs[1]);
        Assert.False(_f.Level.ChoosingBox);
        // An index of -1 means no box is chosen yet.
        Assert.Equal(-1, _f.Level._boxIndex);
        Assert.Equal(GamePlayState.Waiting, _f.Level.GamePlayState);

        Assert.True(_f.Host.RunUntil(() => _f.Level.ChoosingBox, 2f));
        Assert.Equal(GamePlayState.Waiting, _f.Level.GamePlayState);
        int clock = _f.Level.CurLevelTime;
        _f.Host.RunFor(2f);
        Assert.Equal(clock, _f.Level.CurLevelTime);
    }

    /// <summary>
    /// The first arrow only brings the pointer to box 0. Right twice therefore gives 0 then 1,
    /// while Left twice gives 0 then wraps to 3. Enter with nothing pointed at takes box 0.
    /// </summary>
    [Theory]
    [InlineData(new[] { Key.Right, Key.Right, Key.Enter }, 1)]
    [InlineData(new[] { Key.Left, Key.Left, Key.Space }, 3)]
    [InlineData(new[] { Key.Enter, Key.Enter }, 0)]
    public void ABoxIsPickedByKeysTheFirstKeyPointingAtTheFirstBox(Key[] keys, int chosen)
    {
        _f.ReadyToChoose();
        foreach (var key in keys) _f.Press(key);

        Assert.False(_f.Level.ChoosingBox);
        Assert.Equal(chosen, _f.Level._boxIndex);
        Assert.Equal(GamePlayState.Playing, _f.Level.GamePlayState);
    }

    [Fact]
    public void TheCandyIsDrawnWhenTheChoiceBeginsAndGoesIntoWhicheverBoxIsTapped()
    {
        _f.ReadyToChoose();
        var drawn = _f.Candy;
        Assert.False(drawn.GameObject.ActiveSelf);
        string shape = drawn.shapeName;

        _f.Tap(_f.Level._listCandyBoxs[2]);
        // The candy exists before the choice, so the tap only reparents and shows the same
        // instance; its shape does not depend on the box.
        Assert.Same(drawn, _f.Candy);
        Assert.Equal(shape, _f.Candy.shapeName);
        Assert.True(drawn.GameObject.ActiveInHierarchy);
        Assert.Same(_f.Level._listCandyBoxs[2].boxTransform, drawn.Transform.Parent);
        Assert.Equal(GamePlayState.Playing, _f.Level.GamePlayState);
    }

    [Fact]
    public void AfterOneBoxIsTappedNoOtherCanBeChosen()
    {
        _f.ReadyToChoose();
        var boxes = _f.Level._listCandyBoxs;
        var other = boxes[3];
        // The screen point is read before the first tap, while the other box is still active, and
        // reused to touch the same spot later.
        var otherPoint = Engine.Rendering.Camera.Main!.WorldToScreenPoint(other.Transform.Position);
        _f.Tap(boxes[0]);
        Assert.All(boxes.Skip(1), b => Assert.False(b.GameObject.ActiveSelf));

        _f.Finger.PointerPress(new System.Numerics.Vector2(otherPoint.X, otherPoint.Y));
        _f.Host.Step();
        _f.Release();
        _f.Host.RunFor(1.5f);
        Assert.Equal(0, _f.Level._boxIndex);
        Assert.Same(boxes[0].boxTransform, _f.Candy.Transform.Parent);
    }

    [Fact]
    public void TheLidOpensAndTheNeedleUnlocksOnlyAfterTheOpeningClip()
    {
        _f.ReadyToChoose();
        _f.Tap(_f.Level._listCandyBoxs[0]);
        Assert.False(_f.Candy._canMoveNeedle);
        Assert.Equal("G4_OpenBox", _f.Level._listCandyBoxs[0]._boxObj!.GetComponent<Engine.Animation.Animator>()!.GetCurrentStateName());
        // The two waits bracket the unlock between 1.0 and 1.3 seconds after the tap.
        _f.Host.RunFor(1.0f);
        Assert.False(_f.Candy._canMoveNeedle);
        _f.Host.RunFor(0.3f);
        Assert.True(_f.Candy._canMoveNeedle);
        Assert.True(_f.UI.IsTutorialShown);
    }

    [Fact]
    public void TheHomeBoostAddsFifteenSecondsBeforeTheCountdownHasStarted()
    {
        int start = _f.Level.CurLevelTime;
        _f.UI.btnInHomeReward!.Click();
        _f.Host.Step();
        Assert.Equal(start + 15, _f.Level.CurLevelTime);
        Assert.Equal(GamePlayState.Waiting, _f.Level.GamePlayState);

        Assert.True(_f.Host.RunUntil(() => _f.Level.ChoosingBox, 5f));
        _f.Tap(_f.Level._listCandyBoxs[0]);
        // The 1.05 seconds span just one countdown tick, which explains the minus 1 and shows the
        // boost survived the start of play.
        _f.Host.RunFor(1.05f);
        Assert.Equal(start + 15 - 1, _f.Level.CurLevelTime);
    }
}

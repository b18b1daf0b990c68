/*
 * Drives the tightrope level through G9Fixture, with a new fixture for each test that Dispose
 * tears down. Play starts the walk, KeepBalance taps against the lean until its time is up or the
 * level is decided, and LetItFall keeps hands off until the walker is dead. Positions to compare
 * after a revive, such as last_pos and tiger_pos, are read before it, because the revive moves
 * both walker and tiger.
 */
using LastStanding.Engine.Input;
using LastStanding.Game.Characters;
using LastStanding.Game.Core;
using LastStanding.Game.Minigames.Game09;

namespace LastStanding.Game.Tests.Minigames.Game09;

/// <summary>The walk over the beam through the real shell: the fall, the tiger, the revive, the win and the clock.</summary>
public sealed class G9WalkTests : IDisposable
{
    readonly G9Fixture _f = new();
    public void Dispose() => _f.Dispose();

    [Fact]
    public void NothingWalksBeforePlayAndTheWalkerCrossesTheBeamWhenKeptInBalance()
    {
        float startZ = _f.Player.Transform.Position.Z;
        _f.Wait(2f);
        Assert.Equal(startZ, _f.Player.Transform.Position.Z);

        _f.Play();
        // The crossing takes BeamLength / WalkSpeed seconds; the 3 s on top are slack, and
        // KeepBalance returns earlier once the level is decided.
        _f.KeepBalance(G9_Scene.BeamLength / G9_Scene.WalkSpeed + 3f);

        Assert.Equal(GamePlayState.Win, _f.State);
        _f.Wait(1f);
        Assert.Equal(CharacterState.Dance, _f.Player.CharacterState);
        Assert.False(_f.Balance.IsFalling);
        Assert.Equal(180f, _f.Player.Transform.EulerAngles.Y, 1f);
    }

    [Fact]
    public void AFallLosesAtOnceAndTheTigerPouncesAMomentLater()
    {
        _f.Play();
        _f.LetItFall();
        // LetItFall stops at the walker's death state; one more frame gives the level the chance
        // to turn that into a loss.
        _f.Host.Step();
        Assert.Equal(GamePlayState.Lose, _f.State);
        var tigerAt = _f.Tiger.Transform.Position;

        // The tiger must still be in place 0.1 s before its delay ends. The second wait covers the
        // rest of the delay, the whole pounce and a margin of 0.05 s.
        _f.Wait(G9_LevelManager.TigerDelay - 0.1f);
        Assert.Equal(tigerAt, _f.Tiger.Transform.Position);
        _f.Wait(0.1f + G9_Tiger.PounceSeconds + 0.05f);
        Assert.NotEqual(tigerAt, _f.Tiger.Transform.Position);
        Assert.False(_f.Tiger.look_at_player);
    }

    [Fact]
    public void ARevivePutsTheWalkerBackWhereItFellWithAFreshBalanceAndTheTigerBackInItsPlace()
    {
        _f.Play();
        // Three seconds of walking take the walker away from the start, so a revive that put it
        // back there would fail the Z check.
        _f.KeepBalance(3f);
        _f.LetItFall();
        var fellAt = _f.Player.last_pos;
        var tigerHome = _f.Tiger.tiger_pos;
        _f.WaitForReviveOffer();

        _f.Revive();

        Assert.Equal(GamePlayState.Playing, _f.State);
        var at = _f.Player.Transform.Position;
        Assert.Equal((fellAt.X, fellAt.Y), (at.X, at.Y));
        // The walk is already running again after the revive, so Z may be up to 0.1 ahead of the
        // fall, while X and Y must match exactly.
        Assert.InRange(at.Z, fellAt.Z, fellAt.Z + 0.1f);
        Assert.Equal(tigerHome, _f.Tiger.Transform.Position);
        Assert.False(_f.Balance.IsFalling);
        Assert.InRange(System.MathF.Abs(_f.Balance.LeanValue), 0f, 2f);
        _f.KeepBalance(1f);
        Assert.True(_f.Player.Transform.Position.Z > fellAt.Z, "the walk resumes");
    }

    [Fact]
    public void WhenTheClockRunsOutTheWalkStopsAndTheWalkerCanNoLongerWin()
    {
        _f.Play();
        // Shortens the clock so that it runs out within the 2.5 s of balancing that follow.
        _f.Level.CurLevelTime = 2;
        _f.KeepBalance(2.5f);
        Assert.Equal(GamePlayState.Lose, _f.State);
        float stoppedAt = _f.Player.last_pos.Z;

        _f.KeepBalance(G9_Scene.BeamLength / G9_Scene.WalkSpeed);

        Assert.Equal(GamePlayState.Lose, _f.State);
        Assert.False(_f.Player.IsWalking);
        Assert.NotEqual(CharacterState.Dance, _f.Player.CharacterState);
        Assert.InRange(_f.Player.Transform.Position.Z, stoppedAt - 0.01f, stoppedAt + 0.01f);
    }

    [Fact]
    public void TheLitButtonIsTheOneThatBringsTheLeanBack()
    {
        _f.Play();
        _f.Wait(0.5f);
        Assert.True(_f.Balance.LeanValue < 0f);
        // The red channel tells the lit button from the dim one: a negative lean needs the left
        // button, so that one must be the redder.
        Assert.True(_f.UI.imgTapLeft!.Color.R > _f.UI.imgTapRight!.Color.R, "left raises a negative lean");

        float before = _f.Balance.LeanValue;
        _f.Press(Key.A);
        Assert.True(_f.Balance.LeanValue > before);
    }

    [Fact]
    public void EveryPadControlTapsExactlyOnce()
    {
        _f.Play();
        _f.WaitUntil(() => _f.Balance.canTap, 1f, "taps to count");
        foreach (var press in new System.Action[]
        {
            () => { _f.Finger.Hold(Engine.Input.GamepadButton.DPadLeft, true); _f.Host.Step(3); _f.Finger.Hold(Engine.Input.GamepadButton.DPadLeft, false); },
            () => { _f.Finger.Hold(Engine.Input.GamepadButton.LeftShoulder, true); _f.Host.Step(3); _f.Finger.Hold(Engine.Input.GamepadButton.LeftShoulder, false); },
            () => { _f.Finger.GamepadLeftStick = new System.Numerics.Vector2(-1f, 0f); _f.Host.Step(3); _f.Finger.GamepadLeftStick = System.Numerics.Vector2.Zero; },
        })
        {
            // Lean and side are set anew for each control, because the tap before has moved the
            // lean.
            _f.Balance.LeanValue = -10f;
            _f.Balance.is_leaning_right = true;
            _f.Balance.rotationSpeed = 0f; // hold the lean still so only the taps move it
            // The push depends on tapTime, so it is worked out right before the press. The window
            // of 0.2 on either side leaves room for the three held frames, while a control that
            // repeated while held would add the push again.
            float push = _f.Balance.tapTime + G9_SpineRotation.TapPush;
            press();
            Assert.InRange(_f.Balance.LeanValue, -10f + push - 0.2f, -10f + push + 0.2f);
            // One more frame lets the release be seen before the next control is held.
            _f.Host.Step();
        }
    }
}

/*
 * Plays the Game21 level from its demonstration to the end of its clock and checks what the player
 * sees on the way. xUnit builds a new instance of the class for each test, so the fixture field
 * gives every test a freshly loaded level, which Dispose tears down. Tests act through the
 * fixture's verbs, which step the host, and then read the level, UI and player back.
 */
using System.Numerics;
using LastStanding.Engine.Input;
using LastStanding.Game.Core;
using LastStanding.Game.Minigames.Game21;

namespace LastStanding.Game.Tests.Minigames.Game21;

public sealed class G21FlowTests : IDisposable
{
    readonly G21Fixture _f = new();

    public void Dispose() => _f.Dispose();

    [Fact]
    public void TheDemonstrationCountsDownWhileThePlayerIsHeldThenTheYardComesAlive()
    {
        var start = _f.Player.Transform.Position;
        _f.Play();
        var text = _f.UI.txt_count_down!;
        Assert.Equal("3", text.Content);
        _f.Finger.Press(Key.Up);
        // The extra 0.05 s carries through all three waits, so the text is read at about 1.05,
        // 2.05 and 3.05 s, just after each change and not on it.
        _f.Wait(1.05f);
        Assert.Equal("2", text.Content);
        _f.Wait(1f);
        Assert.Equal("1", text.Content);
        Assert.Equal(start, _f.Player.Transform.Position);
        Assert.True(_f.Level.level_tutorial!.tuto_bot!.IsDead, "the demonstration light shoots its prisoner");

        _f.Wait(1f);
        Assert.Equal(G21_UIManager.RunText, text.Content);
        _f.Finger.Release(Key.Up);
        _f.Host.Step();
        _f.WaitUntil(() => _f.Level.IsPlayable, 1f, "play proper");
        _f.HoldKey(Key.Up, 0.5f);
        Assert.True(_f.Player.Transform.Position.Z > start.Z + 1f, "the player runs once the yard is alive");
    }

    [Fact]
    public void SurvivingTheClockWinsWithTheDanceAndNoDeathOverlayAndALateShotChangesNothing()
    {
        _f.PlayToTheYard();
        _f.ParkAllLights();
        // Sampled inside the polled condition, so an overlay that shows briefly and hides again
        // before the win is still caught.
        bool overlay = false;
        _f.WaitUntil(() => { overlay |= _f.Level.uiDead!.ActiveSelf; return _f.State != GamePlayState.Playing; }, G21_Scene.LevelTime + 2f, "the end of the clock");

        Assert.Equal(GamePlayState.Win, _f.State);
        Assert.False(overlay, "the death overlay showed on a win");
        Assert.True(_f.Player.CheckState(LastStanding.Game.Characters.CharacterState.Dance));

        _f.Player.ReceiveDamage(1f);
        _f.Wait(BaseLevelManager.EndDelay + 0.5f);
        Assert.False(_f.Player.IsDead);
        Assert.Equal([(21, "Game_21", GamePlayState.Win)], _f.Results);
    }

    [Fact]
    public void TheBoostAddsTwoToTheSpeed()
    {
        float before = _f.Player.moveSpeed;
        _f.Level.AddBuff(false);
        Assert.Equal(before + G21_LevelManager.BuffSpeed, _f.Player.moveSpeed);
    }
}

/*
 * Checks the rules of the fading floor: where everyone starts, how cubes fade, how bots choose a
 * cube, and which falls or clocks end the level. Tests that need play call Play first, then move
 * characters directly or use the fixture's verbs to send the player or a bot into the pit. The
 * outcome is read from the game state, the alive counter and the list of results. Tests on the end
 * of the level wait on after the first result, so that a second hand-over would be noticed.
 */
using System.Numerics;
using LastStanding.Game.Core;
using LastStanding.Game.Minigames.Game14;

namespace LastStanding.Game.Tests.Minigames.Game14;

public sealed class G14RulesTests : IDisposable
{
    readonly G14Fixture _f = new();

    public void Dispose() => _f.Dispose();

    [Fact]
    public void ThePlayerTakesARandomPadAndTheBotsFillTheOthersInOrder()
    {
        var pads = _f.Arena.posStarts;
        int playerPad = _f.Arena.PlayerPad;
        Assert.InRange(playerPad, 0, pads.Length - 1);
        Assert.Equal(pads[playerPad].Transform.Position.X, _f.Player.Transform.Position.X, 2);
        // Counts bots apart from pads, because the player's pad is skipped. With the player on pad
        // 3, pads 0 to 2 hold bots 0 to 2 and pad 4 holds bot 3.
        int bot = 0;
        for (int i = 0; i < pads.Length; i++)
        {
            if (i == playerPad) continue;
            Assert.Equal(pads[i].Transform.Position.X, _f.Arena.bots[bot++].Transform.Position.X, 2);
        }
        // The counter includes the player as well as the bots.
        Assert.Equal("8/8", _f.UI.txtAlive!.Content);
    }

    [Fact]
    public void PadsBeyondTheBotsStayEmptyAndTheCountFollowsThePlacedBots()
    {
        // more pads than bots + 1: the walk over the pads must not run past the bots
        _f.Arena.bots = _f.Arena.bots.Take(3).ToArray();
        // Loading has already placed the full set of bots, so Init runs again to place people from
        // the shortened array. Three bots and the player give 4/4.
        _f.Level.Init();
        Assert.Equal(3, _f.Arena.SumBot());
        Assert.Equal("4/4", _f.Level.TextBotAlive());
        _f.Play();
        // Two of the three bots fall here, and with one left the level must go on.
        _f.AllButOneBotFall();
        Assert.Equal(GamePlayState.Playing, _f.State);
        _f.DropIntoPit(_f.LivingBots.Single());
        Assert.Equal(GamePlayState.Win, _f.State);
    }

    [Fact]
    public void ThePlayerCannotWalkBeforePlayStarts()
    {
        var before = _f.Player.Transform.Position;
        // Play has not been called, so two seconds of full stick must leave the player on its pad.
        _f.Steer(new Vector2(1f, 0f), 2f);
        Assert.Equal(before.X, _f.Player.Transform.Position.X, 2);
        Assert.Equal(before.Z, _f.Player.Transform.Position.Z, 2);
        Assert.Equal(GamePlayState.Waiting, _f.State);
    }

    [Fact]
    public void AStepStartsACubesFadeOnceAndTheCubeGoesWhenItEnds()
    {
        _f.Play();
        var cube = _f.Cubes.First(c => c.IsShown);
        // Sets the player a little above the cube so that it drops onto it and the touch comes
        // from the physics.
        _f.Player.Transform.Position = cube.Transform.Position + Vector3.UnitY * 0.6f;
        _f.WaitUntil(() => cube.fading, 2f, "the cube's fade");
        _f.Wait(G14_Cube.CubeFadeSeconds * 0.5f);
        // a second touch (a hop on the same cube) does not restart the fade
        _f.Player.Transform.Position = cube.Transform.Position + Vector3.UnitY * 0.6f;
        // Together the two waits end 0.15 s before the fade is due, and the next 0.3 s ends 0.15 s
        // after it. A fade restarted at the halfway touch would end about half a fade later, with
        // the cube still shown at the last check.
        _f.Wait(G14_Cube.CubeFadeSeconds * 0.5f - 0.15f);
        Assert.True(cube.IsShown);
        _f.Wait(0.3f);
        Assert.False(cube.IsShown);
    }

    [Fact]
    public void ABotNeverHeadsForAFadingCube()
    {
        _f.Play();
        var bot = _f.Arena.bots[0];
        var cube = _f.Cubes.First();
        // The bot may have picked a target since play began; clearing it means that whatever is
        // found below came from NoticeCube.
        bot._target = null;
        cube.FadeIn();
        bot.NoticeCube(cube);
        Assert.Null(bot._target);
        // The same bot accepts a cube that is not fading, which shows that the refusal above was
        // due to the fade.
        var fresh = _f.Cubes.Last();
        bot.NoticeCube(fresh);
        Assert.Same(fresh.Transform, bot._target);
    }

    [Fact]
    public void FallingIntoThePitLosesAndTheBotsStandFrozenUntilTheRevive()
    {
        _f.Play();
        // Waits past the bots' start delay, so the freeze checked below cannot be mistaken for
        // bots that have not set off yet.
        _f.Wait(G14_Enviroment.BotStartDelay + 0.2f);
        _f.WalkOffTheEdge();
        Assert.All(_f.LivingBots, b => Assert.True(b.rigid!.IsKinematic));
        _f.WaitForReviveOffer();
        _f.Revive();
        Assert.Equal(GamePlayState.Playing, _f.State);
        Assert.All(_f.LivingBots, b => Assert.False(b.rigid!.IsKinematic));
        Assert.True(_f.Player.Transform.Position.Y > G14_Scene.LowerTop);
    }

    [Fact]
    public void ARevivedPlayerComesBackOnTheFirstCubeLeft()
    {
        _f.Play();
        // The list fixes the order of the cubes: with 0 to 4 hidden, index 5 is the first one left
        // and the place where the player must return.
        var cubes = _f.Cubes.ToList();
        foreach (var c in cubes.Take(5)) c.Hide();
        _f.WalkOffTheEdge();
        _f.WaitForReviveOffer();
        _f.Revive();
        var first = cubes[5].Transform.Position;
        Assert.Equal(first.X, _f.Player.Transform.Position.X, 2);
        Assert.Equal(first.Z, _f.Player.Transform.Position.Z, 2);
    }

    [Fact]
    public void WithNoCubeLeftARevivalBringsOneBackUnderThePlayer()
    {
        _f.Play();
        _f.WalkOffTheEdge();
        // The cubes are hidden after the fall, so the player had a floor to walk on. With none
        // left, a single shown cube afterwards must come from the revival.
        foreach (var c in _f.Cubes) c.Hide();
        _f.WaitForReviveOffer();
        _f.Revive();
        var feet = _f.Player.Transform.Position;
        var under = _f.Cubes.Where(c => c.IsShown).ToList();
        var cube = Assert.Single(under);
        Assert.Equal(cube.Transform.Position.X, feet.X, 2);
        // One second is time enough to drop if the cube did not carry the player.
        _f.Wait(1f);
        Assert.Equal(GamePlayState.Playing, _f.State);
        Assert.True(_f.Player.Transform.Position.Y > cube.Transform.Position.Y);
    }

    [Fact]
    public void TheLastBotFallingWinsOnceAndABotDiesOnlyOnce()
    {
        _f.Play();
        var bot = _f.LivingBots.First();
        _f.DropIntoPit(bot);
        // a bounce on the pit's floor touches it again
        bot.OnTouched(_f.Arena.deadZone!);
        // The bot has touched the pit twice, yet the count is down by one: 7/8 with the full set.
        Assert.Equal($"{_f.Level.TotalCharacters - 1}/{_f.Level.TotalCharacters}", _f.UI.txtAlive!.Content);

        // LivingBots leaves out the bot that is already dead, so this drops the rest but one.
        _f.AllButOneBotFall();
        Assert.Equal(GamePlayState.Playing, _f.State);
        _f.DropIntoPit(_f.LivingBots.Single());
        Assert.Equal(GamePlayState.Win, _f.State);
        _f.WaitUntil(() => _f.Results.Count > 0, 5f, "the hand-over");
        _f.Wait(2f);
        Assert.Equal([GamePlayState.Win], _f.Results.Select(r => r.Result));
    }

    [Fact]
    public void TheTimeOutIsAWinWithoutTheDeathOverlayAndTheBotsFreeze()
    {
        _f.Play();
        // a player that never falls: it hovers where its pad was
        _f.Player.rid!.IsKinematic = true;
        // A kinematic body is not pulled down by gravity, so the clock is what ends the level
        // here.
        _f.WaitUntil(() => _f.State != GamePlayState.Playing, G14_Scene.LevelTime + 2f, "the time-out");
        Assert.Equal(GamePlayState.Win, _f.State);
        Assert.False(_f.Level.uiDead!.ActiveSelf);
        Assert.All(_f.LivingBots, b => Assert.True(b.rigid!.IsKinematic));
        // a frozen bot cannot fall, and a fall forced anyway hands over nothing more
        foreach (var bot in _f.LivingBots.ToList()) bot.Death();
        // Killing the remaining bots would itself be a reason to win, so a second result could
        // arrive now; the list must still hold one.
        _f.WaitUntil(() => _f.Results.Count > 0, 5f, "the hand-over");
        _f.Wait(1f);
        Assert.Equal([GamePlayState.Win], _f.Results.Select(r => r.Result));
    }
}

/*
 * Checks how Game23 hands roles to its bots and what a strike or a push does to them. Each test
 * waits for the first round's bots, then picks bots by their place in currentActiveBots and calls
 * their methods directly. Positions are set relative to the centre of arena 0, so the distances to
 * a target or to the edge are known.
 */
using System.Numerics;
using LastStanding.Game.Minigames.Game23;
using Xunit;

namespace LastStanding.Game.Tests.Minigames.Game23;

/// <summary>The bots' roles, their strikes and slides.</summary>
public sealed class G23BotTests : IDisposable
{
    readonly G23Fixture _f = new();

    public void Dispose() => _f.Dispose();

    [Fact]
    public void TheFirstBotsRunTheNextTakeStandsInOrderAndTheFirstArmedHuntsThePlayer()
    {
        _f.PlayFirstRound();
        var bots = _f.Env.currentActiveBots;
        var round = _f.Level.pushRounds[0];
        // Roles follow list order. With numBotsRunForFun at 2, bots 0 and 1 run, bot 2 goes for
        // the first weapon stand and the player, and bot 3 has bot 0 as its target.
        for (int i = 0; i < round.numBotsRunForFun; i++) Assert.Equal(G23_BotRole.RunForFun, bots[i].role);
        Assert.Equal(G23_BotRole.HasWeapon, bots[round.numBotsRunForFun].role);
        Assert.Same(_f.Player.enemy_point, bots[round.numBotsRunForFun].current_attack_point);
        Assert.Same(_f.Env.list_weapon_holder[0], bots[round.numBotsRunForFun].target_weapon_spawner);
        Assert.Same(bots[0].Transform, bots[round.numBotsRunForFun + 1].current_attack_point);
    }

    [Fact]
    public void HandingOutARoleKeepsTheBotsThatAreAlreadyArmed()
    {
        _f.PlayFirstRound();
        var armed = _f.Env.currentActiveBots[^1];
        armed.WhenGetWeaponSuccess(G23_Scene.BatData);
        // The role goes to a different bot, so the armed one must stay listed without being
        // assigned again.
        _f.Env.AssignBotRole(_f.Env.currentActiveBots[0], 0, 1, 1);
        Assert.Contains(armed, _f.Env.list_bot_has_weapon);
    }

    [Fact]
    public void OneStrikePushesItsTargetOnceForTheSlideLength()
    {
        _f.PlayFirstRound();
        var bots = _f.Env.currentActiveBots;
        var striker = bots[^1];
        var target = bots[0];
        striker.WhenGetWeaponSuccess(G23_Scene.BatData);
        var centre = G23_Scene.ArenaCentre(0);
        striker.CantMove = target.CantMove = true; // hold both still: only the strike moves the target
        // The two stand 0.7 apart along X.
        striker.Transform.Position = centre + new Vector3(-1f, 0f, 0f);
        target.Transform.Position = centre + new Vector3(-0.3f, 0f, 0f);
        _f.Host.Step();
        striker.EnterAttackRange(target.Transform);
        striker.Attack();
        target.CantMove = false;
        // If no push had begun, this wait would end at once with a slide of about 0. Both that and
        // a double push fall outside the 0.05 allowed around pushBackDistance.
        _f.WaitUntil(() => !target.isPushBack, 1f, "the end of the slide");
        float slid = Vector3.Distance(target.Transform.Position, centre + new Vector3(-0.3f, 0f, 0f));
        Assert.InRange(slid, target.pushBackDistance - 0.05f, target.pushBackDistance + 0.05f);
    }

    [Fact]
    public void ABotPushedOffTheArenaFallsOnceAndCounts()
    {
        _f.PlayFirstRound();
        var bot = _f.Env.currentActiveBots[0];
        // Half a unit inside the edge, close enough for one push to carry the bot over.
        bot.Transform.Position = G23_Scene.ArenaCentre(0) + new Vector3(G23_Scene.ArenaHalf - 0.5f, 0f, 0f);
        _f.Host.Step();
        bot.GetPushed(_f.Player.Transform);
        _f.Wait(0.5f);
        Assert.True(bot.isFalling);
        // A second call during the same fall must not raise the count, which is read again after
        // the bot has died.
        bot.Fall();
        Assert.Equal(1, _f.Level.GetBotsPushedOffCount());
        _f.WaitUntil(() => bot.is_dead, 5f, "the drop into the dead zone");
        Assert.False(bot.GameObject.ActiveSelf);
        Assert.Equal(1, _f.Level.GetBotsPushedOffCount());
    }
}

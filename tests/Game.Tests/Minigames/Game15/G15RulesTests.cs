/*
 * Checks health, armour, the boost, the attack ranges, the hunters' choice of target and the two
 * ways the level ends. The constructor starts play and holds the bots outside the arena, so damage
 * comes from the test's own calls and not from a stray fight. Tests set fields or call the game's
 * methods directly, then compare health, state and the lists that the characters keep.
 */
using System.Numerics;
using LastStanding.Game.Core;
using LastStanding.Game.Minigames.Game15;

namespace LastStanding.Game.Tests.Minigames.Game15;

public sealed class G15RulesTests : IDisposable
{
    readonly G15Fixture _f = new();

    public G15RulesTests() => _f.PlayWithTheBotsHeld();

    public void Dispose() => _f.Dispose();

    [Theory]
    [InlineData(100, 5, 20, 85)]
    [InlineData(100, 30, 20, 100)]
    [InlineData(50, 30, 20, 60)]
    [InlineData(10, 0, 50, 0)]
    public void ArmourSoftensAHitButNeverLiftsHealthAboveFull(int health, int armor, int damage, int expected)
    {
        _f.Player.current_health = health;
        _f.Player.armor = armor;
        // Health drops by damage less armour: 100 - (20 - 5) = 85. When armour is the larger, the
        // difference is given back, so 50 with armour 30 against 20 becomes 60, while 100 stays at
        // 100. The last row would go to -40 and stops at 0, which loses the level.
        _f.Player.ReceiveDamage(damage);
        Assert.Equal(expected, _f.Player.current_health);
        Assert.Equal(expected == 0 ? GamePlayState.Lose : GamePlayState.Playing, _f.State);
    }

    [Theory]
    [InlineData(100, 10, 60)]
    [InlineData(100, 80, 100)]
    [InlineData(99, 10, 59)]
    public void TheBoostGivesBackHalfTheFullHealthRoundedDownAndNeverMore(int max, int health, int expected)
    {
        _f.Player.max_health = max;
        _f.Player.current_health = health;
        // Adds half of max_health by whole-number division and caps the sum: 10 + 50 = 60, 80 + 50
        // stops at 100, and with a maximum of 99 the half is 49, giving 59.
        _f.Level.AddBuff(false);
        Assert.Equal(expected, _f.Player.current_health);
    }

    [Fact]
    public void ADeadBotLeavesThePlayersAndEveryBotsReach()
    {
        var victim = _f.Bots[0];
        var other = _f.Bots[1];
        _f.Player.EnterAttackRange(victim.Transform);
        other.EnterAttackRange(victim.Transform);
        // Both attackers have the victim in range at this moment, so its death has to take it out
        // of their lists.
        victim.ReceiveDamage(victim.max_health);

        Assert.True(victim.is_dead);
        Assert.Empty(_f.Player.list_target_on_range);
        // The amount is held apart from the list, so both have to be checked; one could be updated
        // without the other.
        Assert.Equal(0, _f.Player.target_in_range_amount);
        Assert.Empty(other.list_target_on_range);
        Assert.Equal(0, other.target_in_range_amount);

        // A dead bot that enters a range again must not be counted.
        _f.Player.EnterAttackRange(victim.Transform);
        other.EnterAttackRange(victim.Transform);
        Assert.Equal(0, _f.Player.target_in_range_amount + other.target_in_range_amount);
    }

    [Fact]
    public void AHunterOfBotsNeverPicksItself()
    {
        var env = _f.Env;
        var asker = _f.Bots[8];
        env.list_bot_no_weapon.Clear();
        // The asker is alone in the list, so the answer has to be null rather than itself.
        env.list_bot_no_weapon.Add(asker);
        Assert.Null(env.GetBotNoWeaponTransform(asker));

        env.list_bot_no_weapon.Add(_f.Bots[0]);
        // Repeated because one good pick could be luck: were it an even draw between the two,
        // thirty right answers in a row would come about once in a billion.
        for (int i = 0; i < 30; i++) Assert.Same(_f.Bots[0].Transform, env.GetBotNoWeaponTransform(asker));
    }

    [Fact]
    public void AHunterWithNobodyToHuntWaitsAtItsStandInsteadOfRunningOnTheSpot()
    {
        var hunter = _f.Bots[G15_Environment.FirstIdleHunter];
        hunter.role = G15_BotRole.HasWeapon;
        // With no attack point the hunter has nobody to go for when the weapon arrives.
        hunter.current_attack_point = null;
        hunter.WhenGetWeaponSuccess(_f.Stands[3].GetWeaponDirectly()!);
        _f.Wait(1f);
        // The bot's agent is switched off while it is held, so a running animation would be
        // running on the spot.
        Assert.NotEqual("Running0", hunter.characterAnimator!.GetCurrentStateName());
    }

    [Fact]
    public void SurvivingTheClockWinsWithNoDeathOverlayAndNothingHurtsOrMovesThePlayerAfterwards()
    {
        bool overlay = false;
        // The condition is polled during the wait and gathers the overlay's state as it goes, so
        // an overlay shown briefly and hidden again is still caught.
        _f.WaitUntil(() => { overlay |= _f.Level.uiDead!.ActiveSelf; return _f.State != GamePlayState.Playing; }, G15_Scene.LevelTime + 2f, "the end of the clock");
        Assert.Equal(GamePlayState.Win, _f.State);
        Assert.False(overlay, "the death overlay showed on a win");

        int health = _f.Player.current_health;
        // This hit would be deadly during play; after the win it must change nothing.
        _f.Player.ReceiveDamage(1000);
        Assert.Equal(health, _f.Player.current_health);
        var at = _f.Player.Transform.Position;
        _f.Steer(new Vector2(1f, 0f), 0.5f);
        Assert.Equal(at, _f.Player.Transform.Position);
        _f.Wait(BaseLevelManager.EndDelay + 0.5f);
        Assert.Equal([(15, "Game_15", GamePlayState.Win)], _f.Results);
    }

    [Fact]
    public void AReviveBringsFullHealthAndTheLevelBack()
    {
        _f.Player.ReceiveDamage(1000);
        Assert.Equal(GamePlayState.Lose, _f.State);
        _f.WaitForReviveOffer();
        _f.Revive();

        Assert.Equal(GamePlayState.Playing, _f.State);
        Assert.Equal(_f.Player.max_health, _f.Player.current_health);
        // The loss has to be undone in three places: the state, the health and the block on
        // moving.
        Assert.False(_f.Player.CantMove);
    }
}

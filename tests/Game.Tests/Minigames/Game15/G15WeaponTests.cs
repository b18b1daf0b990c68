/*
 * Covers how weapons pass from stands to hands and what a swing does. The constructor starts play
 * with the bots held away, so the stands keep their weapons until a test takes one. The player
 * collects by walking into a stand and back out, whereas bots are handed the stand's weapon
 * through WhenGetWeaponSuccess. Each character carries its own list of weapon models, and a kind
 * missing from that list cannot be taken.
 */
using System.Numerics;
using LastStanding.Game.Data;
using LastStanding.Game.Minigames.Game15;

namespace LastStanding.Game.Tests.Minigames.Game15;

public sealed class G15WeaponTests : IDisposable
{
    readonly G15Fixture _f = new();

    public G15WeaponTests() => _f.PlayWithTheBotsHeld();

    public void Dispose() => _f.Dispose();

    [Fact]
    public void WalkingIntoAStandEmptyHandedTakesItsWeaponInTheHandAndTheStandGoes()
    {
        // The kind is read before the walk, because taking the weapon changes the stand.
        var kind = _f.OnStand(4);
        _f.WalkIntoStand(4);

        Assert.Equal(kind, _f.Held);
        Assert.Same(G15_Hands.Showing(_f.Player, null), _f.Player.current_weapon!.Transform.Parent);
        // ActiveInHierarchy also needs the parents to be active, so this fails if the weapon hangs
        // on a hidden hand, even when its own flag is on.
        Assert.True(_f.Player.current_weapon.GameObject.ActiveInHierarchy);
        Assert.True(_f.Player.current_weapon.GameObject.ActiveSelf);
        Assert.False(_f.Stands[4].GameObject.ActiveSelf);
    }

    [Fact]
    public void WalkingIntoAnotherStandSwapsAndThatStandNowOffersTheOldWeapon()
    {
        var first = _f.OnStand(4);
        var second = _f.OnStand(5);
        _f.WalkIntoStand(4);
        // The first walk ended 3 units away from stand 4, so this one starts clear of it and with
        // a weapon already in hand.
        _f.WalkIntoStand(5);

        Assert.Equal(second, _f.Held);
        Assert.True(_f.Stands[5].GameObject.ActiveSelf);
        Assert.Equal(first, _f.OnStand(5));
        // The list holds the models the player can show; one active entry means the old weapon was
        // hidden in the swap.
        Assert.Single(_f.Player.weapon_manager!.list_weapon, w => w.GameObject.ActiveSelf);
    }

    [Fact]
    public void AStandWeaponOfAKindThePlayerHasNoModelForStaysOnTheStand()
    {
        var kind = _f.OnStand(4)!.Value;
        // Taking the model out of the player's list leaves a stand whose weapon it cannot show.
        _f.Player.weapon_manager!.list_weapon.RemoveAll(w => w.weapon_data!.type == kind);
        _f.WalkIntoStand(4);

        Assert.Null(_f.Player.current_weapon);
        Assert.True(_f.Stands[4].GameObject.ActiveSelf);
        Assert.Equal(kind, _f.OnStand(4));
    }

    [Fact]
    public void ABotThatFindsAKindItHasNoModelForRunsAboutAndTheWeaponStaysOnTheStand()
    {
        var bot = _f.Bots[G15_Environment.FirstHunter];
        var stand = _f.Stands[0];
        var kind = _f.OnStand(0)!.Value;
        bot.weapon_manager!.list_weapon.RemoveAll(w => w.weapon_data!.type == kind);
        // Holding the bots switched this agent off; it is needed again because the bot is expected
        // to run about.
        bot.nav_agent!.Enabled = true;
        bot.target_weapon_spawner = stand;
        bot.WhenGetWeaponSuccess(stand.GetWeaponDirectly()!);

        Assert.Null(bot.current_weapon);
        // The flag and the weapon must agree: a bot marked as armed with nothing in hand would be
        // in a broken state.
        Assert.False(bot.has_weapon);
        Assert.Equal(G15_BotRole.RunForFun, bot.role);
        Assert.True(stand.GameObject.ActiveSelf);
    }

    [Fact]
    public void ASwingHurtsWhoeverItTouchesOnceButNeverItsOwnHolder()
    {
        _f.WalkIntoStand(4);
        var weapon = _f.Player.current_weapon!;
        var bot = _f.Bots[0];
        var botBody = bot.GameObject.GetComponent<Engine.Physics.Collider>()!;
        var ownBody = _f.Player.GameObject.GetComponent<Engine.Physics.Collider>()!;

        // The weapon touches the bot while is_attacking is false, so no health may be lost.
        weapon.OnTriggerEnter(botBody);
        Assert.Equal(bot.max_health, bot.current_health);

        weapon.is_attacking = true;
        // During the swing the holder's own body is touched first and must be passed over, and the
        // bot touched next must still be hurt.
        weapon.OnTriggerEnter(ownBody);
        weapon.OnTriggerEnter(botBody);
        Assert.Equal(_f.Player.max_health, _f.Player.current_health);
        // One dam_per_hit is missing, which also shows that the idle touch before the swing took
        // nothing.
        Assert.Equal(bot.max_health - weapon.weapon_data!.dam_per_hit, bot.current_health);
    }

    [Fact]
    public void TheHunterOfThePlayerStrikesItWhenItComesWithinReach()
    {
        var hunter = _f.Bots[G15_Environment.FirstHunter];
        _f.Move(_f.Player.Transform, new Vector3(0f, 0f, -8f));
        // Player and hunter stand 1.4 apart along Z, with the hunter on the higher side.
        _f.Move(hunter.Transform, new Vector3(0f, 0f, -6.6f));
        hunter.role = G15_BotRole.HasWeapon;
        // Role and target are set before the weapon is handed over, so they are in place when the
        // bot takes it.
        hunter.current_attack_point = _f.Player.enemy_point;
        hunter.WhenGetWeaponSuccess(_f.Stands[0].GetWeaponDirectly()!);
        // Turns the hunter towards negative Z, where the player stands.
        hunter.Transform.Rotation = Engine.Mathematics.Rot.LookRotation(-Vector3.UnitZ);

        _f.WaitUntil(() => _f.Player.current_health < _f.Player.max_health, 5f, "a hit on the player");
    }
}

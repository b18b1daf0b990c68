/*
 * Checks the bots, keys and doors of the keyed hunt, with a fresh level for each case whose draw
 * gave the player the side passed to As. Where a running game is needed the test plays through the
 * roulette, usually stops the bots, and warps them into place. It then calls the rule itself, such
 * as FindNearestPlayer or OnTriggerEnter, rather than waiting for the game to reach it. Host steps
 * and waits let timed or walking effects finish before the asserts. PlayWithBotsStanding has to
 * come before any placement, so that bots stay where they are put.
 */
using System.Numerics;
using LastStanding.Game.Core;
using LastStanding.Game.Minigames.Game24;

namespace LastStanding.Game.Tests.Minigames.Game24;

/// <summary>Dealing sides and keys, how hunters pick a target, keys taken by the player, and doors opened by shape.</summary>
public sealed class G24BotAndKeyTests
{
    [Theory]
    [InlineData(9, 3)]
    [InlineData(10, 4)]
    [InlineData(6, 0)]
    public void TheFirstSixOfTheShuffleHuntAndTheFirstThreeSeekersCarryDifferentShapes(int botCount, int seekers)
    {
        using var f = G24Fixture.As(CharacterType.Seeker);
        // Trims the list before the deal, so the level must hold at least botCount bots. Hunters
        // are dealt first: 9 bots leave 3 seekers, 10 leave 4, and 6 leave none.
        f.Bots.bots.RemoveRange(botCount, f.Bots.bots.Count - botCount);
        f.Bots.GetRandomBots();
        Assert.Equal(G24_BotManager.DefaultHunterCount, f.Bots.bots.Count(b => b.botType == CharacterType.Hunter));
        var carried = f.Bots.bots.Where(b => b.botType == CharacterType.Seeker).Select(b => b.keyTypeBot).ToList();
        Assert.Equal(seekers, carried.Count);
        Assert.DoesNotContain(KeyType.None, carried);
        // There are only three shapes to hand out, so with 4 seekers the fourth repeats one and
        // the distinct count stays at 3.
        Assert.Equal(Math.Min(seekers, 3), carried.Distinct().Count());
        Assert.All(f.Bots.bots.Where(b => b.botType == CharacterType.Seeker), b => Assert.Equal(G24_BotPlayer.SeekerTag, b.GameObject.Tag));
    }

    [Theory]
    [InlineData(3f, 1.5f, true)]   // inside the priority distance the player goes first
    [InlineData(5f, 6f, true)]     // outside it the nearest wins: here the player
    [InlineData(5f, 2f, false)]    // and here the seeker bot
    public void AHunterPrefersAClosePlayerAndOtherwiseTheNearestSeeker(float playerDistance, float seekerDistance, bool choosesPlayer)
    {
        using var f = G24Fixture.As(CharacterType.Seeker);
        f.PlayWithBotsStanding();
        var hunter = f.Hunters.First();
        var seeker = f.Seekers.First();
        var at = new Vector3(0f, 0f, -6f);
        // Player and seeker go on opposite sides of the hunter, so each distance is measured along
        // x alone. In the first row the seeker is nearer, 1.5 against 3, yet the player is still
        // chosen.
        f.Place(hunter, at);
        f.PlacePlayer(at + new Vector3(playerDistance, 0f, 0f));
        f.Place(seeker, at - new Vector3(seekerDistance, 0f, 0f));
        // Other seekers left in the yard could be nearer than the chosen one and decide the
        // result.
        f.ClearTheYard(hunter, seeker);
        hunter.FindNearestPlayer();
        Assert.Same(choosesPlayer ? f.Player.Transform : seeker.Transform, hunter.targetPlayer);
    }

    [Fact]
    public void ADeadSeekerIsNeverChasedAndDropsItsKey()
    {
        using var f = G24Fixture.As(CharacterType.Hunter);
        f.PlayWithBotsStanding();
        var hunter = f.Hunters.First();
        var seeker = f.Seekers.First();
        // The two stand about 1.4 apart, so the seeker would be a likely target if its death were
        // ignored.
        f.Place(hunter, new Vector3(0f, 0f, 8f));
        f.Place(seeker, new Vector3(1f, 0f, 9f));
        seeker.Death();
        f.Host.Step();
        hunter.FindNearestPlayer();
        Assert.NotSame(seeker.Transform, hunter.targetPlayer);
        // Keys lying elsewhere in the level are filtered out by distance; only one at the body
        // counts as dropped.
        var dropped = f.World.FindObjectsOfType<G24_Key>().Where(k => Vector3.Distance(k.Transform.Position, seeker.Transform.Position) < 0.1f).ToList();
        Assert.Single(dropped);
        Assert.Equal(seeker.keyTypeBot, dropped[0].keyType);
    }

    [Fact]
    public void AHunterToldToStandDuringItsSwingStaysStanding()
    {
        using var f = G24Fixture.As(CharacterType.Seeker);
        // The bots must be running here, because the test is about a stop that arrives after the
        // swing has begun.
        f.PlayThroughRoulette();
        var hunter = f.Hunters.First();
        hunter.Attack();
        f.Bots.StopBot();
        // Waits just past the end of the swing's pause, when the hunter would otherwise run on;
        // the earlier StopBot has to outlast that.
        f.Wait(G24_BotPlayer.AttackPause + 0.1f);
        Assert.True(hunter.agent!.IsStopped);
    }

    [Fact]
    public void ASwingWithoutAStopRunsOnAfterThePause()
    {
        using var f = G24Fixture.As(CharacterType.Seeker);
        f.PlayThroughRoulette();
        var hunter = f.Hunters.First();
        hunter.Attack();
        // The two waits bracket the pause: 0.1 s before its end the agent is still stopped, and
        // 0.05 s after it the agent moves again.
        f.Wait(G24_BotPlayer.AttackPause - 0.1f);
        Assert.True(hunter.agent!.IsStopped);
        f.Wait(0.15f);
        Assert.False(hunter.agent.IsStopped);
    }

    [Theory]
    [InlineData(CharacterType.Seeker, new[] { KeyType.Triangle, KeyType.Triangle }, 1, false)]
    [InlineData(CharacterType.Seeker, new[] { KeyType.Triangle, KeyType.Square, KeyType.Circle }, 3, true)]
    [InlineData(CharacterType.Hunter, new[] { KeyType.Triangle, KeyType.Square, KeyType.Circle }, 3, false)]
    public void KeysCountEachShapeOnceAndOnlyASeekerHoldsThemAll(CharacterType side, KeyType[] taken, int held, bool all)
    {
        // Play is never pressed, so the count starts without the key a seeker is given when play
        // begins. Two triangles therefore count as 1.
        using var f = G24Fixture.As(CharacterType.Seeker);
        f.Player.SetPlayerType(side);
        foreach (var key in taken) f.Player.CollectKey(key);
        Assert.Equal(held, f.Player.collectedKeys.Count);
        Assert.Equal(all, f.Player.CollectedAllKey);
    }

    [Fact]
    public void ASeekerHoldingAllShapesTakesNoMoreKeysButTheKeysStillVanish()
    {
        using var f = G24Fixture.As(CharacterType.Seeker);
        f.PlayWithBotsStanding();
        // The player already holds one key from the start of play; collecting that shape again
        // adds nothing, so the total is 3 whichever it was.
        foreach (var key in new[] { KeyType.Triangle, KeyType.Square, KeyType.Circle }) f.Player.CollectKey(key);
        var roomKey = f.World.FindObjectsOfType<G24_Key>().First();
        roomKey.OnTriggerEnter(f.Player.mover!);
        Assert.False(roomKey.GameObject.ActiveSelf);
        Assert.Equal(3, f.Player.collectedKeys.Count);
    }

    [Theory]
    [InlineData(CharacterType.Seeker, true)]
    [InlineData(CharacterType.Hunter, false)]
    public void TheEscapeDoorOpensOnlyForASeekerWithAllThreeShapes(CharacterType side, bool opens)
    {
        using var f = G24Fixture.As(CharacterType.Seeker);
        f.PlayWithBotsStanding();
        f.Player.SetPlayerType(side);
        // Both sides can gather all three shapes, so the escape door's answer depends on the side
        // and not on the number of keys.
        foreach (var key in new[] { KeyType.Triangle, KeyType.Square, KeyType.Circle }) f.Player.CollectKey(key);
        var escape = Door(f, DoorType.Escape, KeyType.None);
        escape.OnTriggerEnter(f.Player.mover!);
        Assert.Equal(opens, escape.isOpen);
        Assert.Equal(opens, escape.winLine!.ActiveSelf);
        var room = Door(f, DoorType.Normal, KeyType.Circle);
        room.OnTriggerEnter(f.Player.mover!);
        Assert.True(room.isOpen); // a held shape opens its room for either side
    }

    [Fact]
    public void ASeekerBotWithTheDoorsShapeWalksToTheKeyHoleAndOpensIt()
    {
        using var f = G24Fixture.As(CharacterType.Seeker);
        f.PlayWithBotsStanding();
        var bot = f.Seekers.First();
        bot.keyTypeBot = KeyType.Square;
        var door = Door(f, DoorType.Normal, KeyType.Square);
        f.ClearTheYard(bot);
        // Starts the bot 3 units from the spot before the keyhole, so opening takes a real walk
        // and cannot happen at the trigger itself.
        f.Place(bot, G24_Layout.SquareRoom.Approach + new Vector3(3f, 0f, 0f));
        door.OnTriggerEnter(bot._coll!);
        Assert.True(bot.isMovingToOpen);
        // PlayWithBotsStanding stopped every agent; without this the bot would have its errand but
        // never walk it.
        bot.agent!.IsStopped = false;
        f.WaitUntil(() => door.isOpen, 8f, "the door opening");
        Assert.False(bot.isMovingToOpen);
    }

    [Fact]
    public void ASeekerKilledOnItsWayNeverOpensTheDoor()
    {
        using var f = G24Fixture.As(CharacterType.Seeker);
        f.PlayWithBotsStanding();
        var bot = f.Seekers.First();
        bot.keyTypeBot = KeyType.Square;
        var door = Door(f, DoorType.Normal, KeyType.Square);
        f.ClearTheYard(bot);
        f.Place(bot, G24_Layout.SquareRoom.Approach + new Vector3(3f, 0f, 0f));
        door.OnTriggerEnter(bot._coll!);
        bot.agent!.IsStopped = false;
        // Long enough for the bot to set out, short enough that it dies before arriving. The 5 s
        // afterwards would expose an arrival callback that outlived it.
        f.Wait(0.3f);
        bot.Death();
        f.Wait(5f);
        Assert.False(door.isOpen);
    }

    [Fact]
    public void AnUnreachableKeyHoleSendsTheSeekerBackToWandering()
    {
        using var f = G24Fixture.As(CharacterType.Seeker);
        f.PlayWithBotsStanding();
        var bot = f.Seekers.First();
        bool arrived = false;
        // the middle of the closed circle room cannot be walked to from the yard
        bot.MoveToKeyhole(G24_Layout.CircleRoom.Inside, () => arrived = true);
        f.Wait(3f);
        // Giving up must clear the flag without running the arrival callback, since that callback
        // is what would open a door.
        Assert.False(bot.isMovingToOpen);
        Assert.False(arrived);
    }

    /// <summary>
    /// The key is ignored for the escape door, so callers pass None there. First throws if the
    /// level has no matching door.
    /// </summary>
    static G24_Door Door(G24Fixture f, DoorType type, KeyType key) =>
        f.World.FindObjectsOfType<G24_Door>().First(d => d.doorType == type && (type == DoorType.Escape || d.keyType == key));
}

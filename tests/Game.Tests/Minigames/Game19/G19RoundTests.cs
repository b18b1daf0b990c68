/*
 * Follows the rounds of the mingle level: the ride during the song, the call that opens the rooms,
 * the countdown and the check that decides who lives. A test reaches the call through G19Fixture,
 * then moves the player with RunInto or sets bots down with PlaceBot, and waits for the round
 * number or the play state to change. Several read the level's internal counters, such as _round,
 * _numInArea and _areaStatus, because the outcome alone would not show which room was judged.
 */
using System.Numerics;
using LastStanding.Game.Characters;
using LastStanding.Game.Core;
using LastStanding.Game.Minigames.Game19;
using Xunit;

namespace LastStanding.Game.Tests.Minigames.Game19;

/// <summary>The ride, the call, the rooms' head counts and the check at the end of the countdown.</summary>
public sealed class G19RoundTests : IDisposable
{
    readonly G19Fixture _f = new();

    public void Dispose() => _f.Dispose();

    G19_LevelManager Level => _f.Level;
    G19_Player Player => _f.Player;

    /// <summary>
    /// Height is left out and the platform's middle is taken as the origin. Riding round keeps this
    /// distance the same, so a change means that the player ran.
    /// </summary>
    float FromMiddle => new Vector2(Player.Transform.Position.X, Player.Transform.Position.Z).Length();

    /// <summary>Puts a bot down in room <paramref name="room"/>, off the navigation.</summary>
    G19_BotPlayer PlaceBot(int index, int room)
    {
        var bot = _f.Bots.botPlayers[index];
        // The agent goes off before the move, so that navigation does not steer the bot out of the
        // room again.
        bot.agent!.Enabled = false;
        var at = Level.areasMingle[room].Transform.Position;
        bot.Transform.Position = new Vector3(at.X, 0f, at.Z);
        return bot;
    }

    [Fact]
    public void ThePlayerCannotRunBeforePlayNorDuringTheSongOnlyAfterTheCall()
    {
        var start = Player.Transform.Position;
        _f.Steer(Vector2.UnitY, 1f);
        Assert.Equal(start, Player.Transform.Position);

        _f.Play();
        // One second past BeforeSongSeconds falls within the song, when the player is a child of
        // the wheel. Its position changes as the wheel turns, so the distance from the middle is
        // compared instead.
        _f.Wait(G19_LevelManager.BeforeSongSeconds + 1f);
        float r = FromMiddle;
        _f.Steer(Vector2.UnitY, 2f);
        Assert.Equal(r, FromMiddle, 2); // it only rides round with the platform
        Assert.Same(Level.wheelAnimator!.Transform, Player.Transform.Parent);

        _f.WaitForTheCall();
        Assert.Null(Player.Transform.Parent);
        _f.Steer(Vector2.UnitY, 1f);
        Assert.NotEqual(r, FromMiddle, 1);
    }

    [Fact]
    public void ARoomOpenedWithABotInsideCountsItAndItsLeavingNeverDrivesTheCountBelowZero()
    {
        _f.Play();
        var room = Level.areasMingle[0];
        // The bot is inside before the rooms open, so the count has to pick up a body that did not
        // walk in afterwards.
        var bot = PlaceBot(0, 0);
        _f.WaitForTheCall();
        Assert.Equal(1, room._count);
        Assert.Equal("1/4", room.areaTextMesh!.Text);

        // The bot leaves, comes back and leaves again, with two steps each time for physics to
        // notice. If an exit were subtracted without its entry having been added, the count would
        // end at -1 instead of 0.
        bot.Transform.Position = Vector3.Zero;
        _f.Host.Step();
        _f.Host.Step();
        Assert.Equal(0, room._count);
        bot.Transform.Position = Level.areasMingle[0].Transform.Position with { Y = 0f };
        _f.Host.Step();
        _f.Host.Step();
        bot.Transform.Position = Vector3.Zero;
        _f.Host.Step();
        _f.Host.Step();
        Assert.Equal(0, room._count);
        Assert.Equal("0/4", room.areaTextMesh.Text);
    }

    [Fact]
    public void APlayerInARoomNoRoomCountedIsJudgedAndTheLevelDoesNotHang()
    {
        _f.PlayToTheCall();
        Player._inSide = true; // standing in a room's doorway volume, but counted by no room
        _f.WaitUntil(() => _f.State != GamePlayState.Playing, Level.timeCheck + 3f, "the check");
        Assert.Equal(GamePlayState.Lose, _f.State);
        // Reaching the offer shows that the level went on after the check.
        _f.WaitForReviveOffer();
    }

    [Fact]
    public void OnceThePlayersRoomLosesNoFurtherRoomIsJudged()
    {
        _f.PlayToTheCall();
        _f.RunInto(Level._nearAreasIndex[0]); // starts the first round's countdown
        _f.WaitUntil(() => Level._timeChecking < G19_LevelManager.BotsLeaveAt, 3f, "the bots leaving");
        // Read once the bots are leaving. The player gets the lowest index and the bot the
        // highest, so a check that goes upward reaches the player's room first. Two different
        // rooms are needed for this to mean anything.
        var free = Level._areaStatus.OrderBy(i => i).ToList();
        int mine = free[0], later = free[^1];
        _f.RunInto(mine);
        // A bot alone falls short of the group and would be shot if its room were judged. That it
        // lives, with Checks at 1, shows that judging stopped at the player's loss.
        var lonely = PlaceBot(_f.Bots.botPlayers.Count - 1, later);
        _f.WaitUntil(() => _f.State != GamePlayState.Playing, Level.timeCheck + 3f, "the check");
        Assert.Equal(GamePlayState.Lose, _f.State);
        Assert.NotEqual(CharacterState.Death, lonely.CharacterState);
        Assert.Equal(1, Level.Checks);
    }

    [Fact]
    public void APlayerOutsideEveryRoomIsShotAndTheReviveReplaysTheRoundWithoutTheDead()
    {
        _f.PlayToTheCall();
        _f.RunInto(Level._nearAreasIndex[0]);
        _f.WaitUntil(() => Level._round == 1, Level.timeCheck + 3f, "the won first round");
        // Counted after the first round's dead are known, as the upper limit for the bots left
        // after the revive.
        int survivors = _f.Bots.botPlayers.Count(b => !b._isDeath);
        // the second round counts down whether or not the player is in a room: staying on the platform is fatal
        _f.WaitForTheCall();
        _f.WaitUntil(() => _f.State != GamePlayState.Playing, Level.timeCheck + 3f, "the check");
        Assert.Equal(GamePlayState.Lose, _f.State);
        Assert.Equal(CharacterState.Death, Player.CharacterState);

        _f.WaitForReviveOffer();
        _f.Revive();
        // The round number stays at 1, so the next call asks again for one fewer than the first
        // round's group: three after four.
        Assert.Equal(1, Level._round);
        Assert.Equal(G19_Scene.PlayerStart, Player.Transform.Position);
        Assert.True(_f.Bots.botPlayers.Count <= survivors);
        Assert.All(_f.Bots.botPlayers, b => Assert.False(b._isDeath));
        _f.WaitForTheCall();
        Assert.Equal(G19_LevelManager.FirstGroupSize - 1, Level._numInArea);
    }

    [Fact]
    public void ARoundWonWithExactlyTheGroupStartsTheNextWithOneLessAfterTheDelay()
    {
        _f.PlayToTheCall();
        _f.RunInto(Level._nearAreasIndex[0]);
        _f.WaitUntil(() => Level._round == 1, Level.timeCheck + 3f, "the won round");
        Assert.Equal(GamePlayState.Playing, _f.State);
        Assert.Equal(CharacterState.Dance, Player.CharacterState);
        // Stops 0.2 s short of the delay, when the winner must still be dancing.
        _f.Host.RunFor(G19_LevelManager.NextRoundDelay - 0.2f);
        Assert.Equal(CharacterState.Dance, Player.CharacterState);
        _f.WaitForTheCall();
        Assert.Equal(G19_LevelManager.FirstGroupSize - 1, Level._numInArea);
    }
}

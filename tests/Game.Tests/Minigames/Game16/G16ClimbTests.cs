/*
 * Checks climbing for the player and the bots, how a floor number is read from a height, and what
 * obstacles do to a climber or a dead player. Tests place a character at a chosen spot of the
 * tower, usually just in front of a ladder, and then steer or step the game until the climb starts
 * or ends. Positions are built from the tower's and the scene's constants, so they move along with
 * the layout.
 */
using System.Numerics;
using LastStanding.Game.Characters;
using LastStanding.Game.Core;
using LastStanding.Game.Minigames.Game16;

namespace LastStanding.Game.Tests.Minigames.Game16;

/// <summary>Ladders, obstacles and the floors the bots read from their height.</summary>
public sealed class G16ClimbTests : IDisposable
{
    readonly G16Fixture _f = new();

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// The rows close in on each change of floor: it lies between 4 and 7.5 for the second, between
    /// 10.9 and 13 for the third, and between 17.9 and 19 for the fourth.
    /// </summary>
    [Theory]
    [InlineData(0f, 1)]
    [InlineData(4f, 1)]
    [InlineData(7.5f, 2)]
    [InlineData(10.9f, 2)]
    [InlineData(13f, 3)]
    [InlineData(17.9f, 3)]
    [InlineData(19f, 4)]
    public void TheFloorIsReadFromTheHeightFloorOneIncluded(float y, int floor) => Assert.Equal(floor, G16_Tower.FloorAt(y));

    [Fact]
    public void ABotThrownDownToTheGroundFloorHeadsForTheFirstLadderAgain()
    {
        _f.Play();
        var bot = _f.Level.botManager!.botPlayers[0];
        // The bot still believes it is on floor 2 and heading for position 2, while its height is
        // that of the ground floor. CheckFloor has to correct both from the height.
        bot._floor = 2;
        bot._indexPos = 2;
        bot.Transform.Position = new Vector3(-4f, G16_Tower.Floor1Y, -3f);
        bot.CheckFloor();
        Assert.Equal(1, bot._floor);
        Assert.Equal(1, bot._indexPos);
    }

    [Fact]
    public void ABotOnTheThirdFloorNeverFinishesTheLastLadder()
    {
        _f.Play();
        var bot = _f.Level.botManager!.botPlayers[0];
        // With the agent off, nothing steers the bot away from the ladder's foot.
        bot.agent!.Enabled = false;
        bot._floor = G16_BotPlayer.HopelessFloor;
        bot.Transform.Rotation = System.Numerics.Quaternion.Identity; // facing the wall
        bot.Transform.Position = new Vector3(0f, G16_Tower.Floor3Y, G16_Scene.Wall3Z - 0.6f);
        _f.WaitUntil(() => bot._isClimbing, 0.5f, "the bot taking the ladder");
        // a second on the rungs at half the climbing speed, then off — and up again, and off again
        float highest = 0f;
        // The highest point is kept over all the steps, because the bot may be back at the foot of
        // the ladder when the loop ends.
        for (int i = 0; i < 360; i++)
        {
            _f.Host.Step();
            highest = MathF.Max(highest, bot.Transform.Position.Y);
        }
        // The bot must stay at least one unit below the height from which floor 4 is counted.
        Assert.True(highest < G16_Tower.Floor4From - 1f, $"the bot climbed to {highest}");
        Assert.Equal(G16_BotPlayer.HopelessFloor, bot._floor);
        Assert.NotEqual(CharacterState.Dance, bot.CharacterState);
    }

    [Fact]
    public void WalkingIntoALadderClimbsItAndTheTopStepsOntoTheNextFloor()
    {
        _f.Play();
        _f.MoveTo(new Vector3(G16_Scene.LadderX, 0f, G16_Scene.Wall1Z - 1.5f));
        _f.Steer(new Vector2(0f, 1f), 0.5f);
        Assert.True(_f.Player._isClimbing);
        _f.Finger.GamepadLeftStick = new Vector2(0f, 1f);
        // Both parts are needed: not climbing is also true after a fall, and the height alone can
        // be reached while still on the ladder.
        _f.WaitUntil(() => !_f.Player._isClimbing && _f.Player.Transform.Position.Y > G16_Tower.Floor2Y - 0.1f, 6f, "the climb to the second floor");
        _f.Finger.GamepadLeftStick = Vector2.Zero;
        _f.Wait(0.5f);
        var p = _f.Player.Transform.Position;
        // The small lift keeps feet that rest slightly below the floor's height from reading as
        // the floor beneath.
        Assert.Equal(2, G16_Tower.FloorAt(p.Y + 0.1f));
        Assert.True(p.Z > G16_Scene.Wall1Z, $"the player did not step onto the floor: {p}");
    }

    [Fact]
    public void ALogKnocksAClimberOffItsLadder()
    {
        _f.Play();
        // standing at the ladder's foot facing it (out of the spinning arm's reach) takes the ladder
        _f.MoveTo(new Vector3(G16_Scene.LadderX, G16_Tower.Floor2Y, G16_Scene.Wall2Z - 0.5f));
        Assert.True(_f.Player._isClimbing);
        // up into the log's path, and hold on there
        _f.Finger.GamepadLeftStick = new Vector2(0f, 1f);
        // Ends either at the height where the log passes or when the player is already off, so an
        // early knock does not use up the time limit.
        _f.WaitUntil(() => !_f.Player._isClimbing || _f.Player.Transform.Position.Y > G16_Tower.Floor2Y + G16_Scene.Log2Height - 1.65f, 3f, "the climb up into the log's path");
        _f.Finger.GamepadLeftStick = Vector2.Zero;

        // The stick is released and the player hangs still, so one full period of the log, with a
        // margin, is enough for it to come by.
        _f.WaitUntil(() => !_f.Player._isClimbing, G16_Scene.LogPeriod + 0.5f, "the log's knock");
        _f.Wait(1.5f);
        Assert.True(_f.Player.Transform.Position.Y < G16_Tower.Floor2Y + 0.3f, $"the player stayed up at {_f.Player.Transform.Position}");
    }

    [Fact]
    public void ADeadPlayerIsNotThrownAboutByAnObstacle()
    {
        _f.Play();
        _f.DrownOnTheGroundFloor();
        var at = _f.Player.Transform.Position;
        // Throw is called directly on the dead player, and half a second would be enough for any
        // push to show in the position.
        _f.Player.Throw();
        _f.Wait(0.5f);
        Assert.Equal(CharacterState.Death, _f.Player.CharacterState);
        Assert.Equal(Vector3.Zero, _f.Player.Velocity);
        Assert.Equal(at, _f.Player.Transform.Position);
    }
}

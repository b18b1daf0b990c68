using System.Numerics;
using LastStanding.Game.Core.MiniGames;
using LastStanding.Game.Minigames.Game19;

namespace LastStanding.Game.Tests.Minigames.Game19;

/// <summary>The mingle level loaded through the real shell, with a player's verbs: wait for the call, run into a room.</summary>
sealed class G19Fixture(int round = 0) : LevelFixture<G19_LevelManager, G19_UIManager, G19_Player>(18, round)
{
    public G19_BotManager Bots => Level.botManager!;

    /// <summary>Plays and waits until the group size is called and the rooms open.</summary>
    public void PlayToTheCall()
    {
        Play();
        WaitForTheCall();
    }

    public void WaitForTheCall() => WaitUntil(() => Level.RoomsOpen, G19_LevelManager.NextRoundDelay + G19_LevelManager.BeforeSongSeconds + G19_LevelManager.SongSeconds + 1f, "the call");

    /// <summary>Steers with the stick into room <paramref name="room"/> (through its doorway) and lets go there.</summary>
    public void RunInto(int room)
    {
        var centre = Level.areasMingle[room].Transform.Position;
        centre.Y = 0f;
        var outward = Vector3.Normalize(centre);
        var door = centre - outward * (G19_Scene.RoomSize * 0.5f + G19_Script.DoorApproach);
        SteerTo(door);
        SteerTo(centre);
    }

    void SteerTo(Vector3 goal)
    {
        double until = World.Time.GameTime + 10;
        while (World.Time.GameTime < until)
        {
            var d = goal - Player.Transform.Position;
            d.Y = 0f;
            if (d.Length() < G19_Script.Arrived) break;
            d = Vector3.Normalize(d);
            Finger.GamepadLeftStick = new Vector2(d.X, d.Z);
            Host.Step();
        }
        Finger.GamepadLeftStick = Vector2.Zero;
        Host.Step();
    }
}

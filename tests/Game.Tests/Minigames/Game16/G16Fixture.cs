using System.Numerics;
using LastStanding.Game.Minigames.Game16;

namespace LastStanding.Game.Tests.Minigames.Game16;

/// <summary>The lava tower loaded through the real shell, with the verbs of its rules.</summary>
sealed class G16Fixture(int round = 0) : LevelFixture<G16_LevelManager, G16_UIManager, G16_Player>(15, round)
{
    /// <summary>Spots on each floor, clear of the hazards.</summary>
    public static readonly Vector3 OnFloor2 = new(-4.5f, G16_Tower.Floor2Y, 8.5f);
    public static readonly Vector3 OnTop = new(0f, G16_Tower.Floor4Y, 27f);

    /// <summary>Walks the player from just before the gate through it.</summary>
    public void PassGate()
    {
        MoveTo(new Vector3(0f, 0f, G16_Scene.GateZ - 1.2f));
        Steer(new Vector2(0f, 1f), 0.6f);
    }

    /// <summary>Puts the player at <paramref name="position"/> facing up the tower, standing still.</summary>
    public void MoveTo(Vector3 position)
    {
        Player.Transform.Position = position;
        Player.Transform.Rotation = Quaternion.Identity;
        Host.Step(2);
    }

    /// <summary>Waits on the ground floor until the lava takes the player.</summary>
    public void DrownOnTheGroundFloor()
    {
        PassGate();
        WaitUntil(() => State == LastStanding.Game.Core.GamePlayState.Lose, 15f, "the lava reaching the ground floor");
    }

    public float LavaY => Level.lava!.Position.Y;
}

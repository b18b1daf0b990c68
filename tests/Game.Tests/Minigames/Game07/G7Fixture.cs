using System.Numerics;
using LastStanding.Game.Minigames.Game07;

namespace LastStanding.Game.Tests.Minigames.Game07;

/// <summary>The ball toss duel through the real shell, with the verbs of a thrower.</summary>
sealed class G7Fixture(int seed = 7) : LevelFixture<G7_LevelManager, G7_UIManager, G7_Player>(6, seed: seed)
{
    public G7_NPC Npc => Level._npc!;

    /// <summary>Play, then wait until the first ball is in the player's hand.</summary>
    public void PlayToFirstTurn()
    {
        Play();
        WaitForPlayerTurn();
    }

    public void WaitForPlayerTurn(float max = 12f) => WaitUntil(() => Player.HasControl, max, "the player's turn");

    /// <summary>A mouse swipe from low on the screen by <paramref name="share"/> of its size (up is positive y).</summary>
    public void Swipe(Vector2 share, int frames = 6)
    {
        var screen = World.Screen;
        var from = new Vector2(screen.Width * 0.5f, screen.Height * 0.2f);
        var by = new Vector2(share.X * screen.Width, share.Y * screen.Height);
        Finger.PointerPress(from);
        Host.Step();
        for (int i = 1; i <= frames; i++)
        {
            Finger.PointerPress(from + by * i / frames);
            Host.Step();
        }
        Finger.PointerRelease();
        Host.Step();
    }

    /// <summary>A ball of this duel placed at rest at <paramref name="at"/>, owned by the player or the opponent.</summary>
    public G7_Ball PlaceBall(Vector3 at, bool player, int index = 3)
    {
        var ball = player ? Level._player_ball[index] : Level._npc_ball[index];
        ball.Init(Level.Transform, player);
        ball.Transform.Position = at;
        Host.Step(2);
        return ball;
    }

    public void WaitUntilLanded(G7_Ball ball, float max = 8f) => WaitUntil(() => ball.isGrounded, max, "the ball's landing");
}

using LastStanding.Game.Minigames.Game13;
using LastStanding.Game.Core;

namespace LastStanding.Game.Tests.Minigames.Game13;

/// <summary>The three-station walk loaded through the real shell, with the verbs of its rules.</summary>
sealed class G13Fixture(int round = 0) : LevelFixture<G13_LevelManager, G13_UIManager, G13_Player>(12, round)
{
    public G13_FlipCardGame Cards => (G13_FlipCardGame)Level.games[0];
    public G13_DdakjiGame Tiles => (G13_DdakjiGame)Level.games[1];
    public G13_StoneGame Stone => (G13_StoneGame)Level.games[2];

    /// <summary>A click on a card, as the pointer would.</summary>
    public void TapCard(G13_Card card)
    {
        var at = Engine.Rendering.Camera.Main!.WorldToScreenPoint(card.Transform.Position);
        TapAt(new System.Numerics.Vector2(at.X, at.Y));
    }

    /// <summary>The clock runs out now.</summary>
    public void RunOutOfTime()
    {
        Level.CurLevelTime = 1;
        WaitUntil(() => State == GamePlayState.Lose, 2f, "the time-out");
    }

    /// <summary>Play, and the walk to the station at <paramref name="index"/> (0-based), the ones before won at once.</summary>
    public void ArriveAt(int index)
    {
        Play();
        for (int i = 0; i <= index; i++)
        {
            var station = Level.games[i];
            WaitUntil(() => station.isPlaying, G13_Player.WalkSeconds + 1f, $"the walk to station {i + 1}");
            if (i < index) { station.WinGame(); Host.Step(); }
        }
        if (index == 0) return;
        WaitUntil(() => !Level.games[index - 1].isPlaying && Level.games[index].isPlaying, 10f, "the station");
    }
}

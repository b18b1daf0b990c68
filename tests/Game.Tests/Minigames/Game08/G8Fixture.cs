using System.Numerics;
using LastStanding.Game.Minigames.Game08;

namespace LastStanding.Game.Tests.Minigames.Game08;

/// <summary>The chase through the real shell, with the verbs of a catcher.</summary>
sealed class G8Fixture(int round = 0) : LevelFixture<G8_LevelManager, G8_UIManager, G8_Player>(7, round)
{
    public List<G8_BotPlayer> Runners => Level._botManager!.listBots;

    /// <summary>Stops every runner where it is, so a test can put them where it needs them.</summary>
    public void HoldRunners()
    {
        foreach (var r in Runners) r.CallStop();
    }

    /// <summary>Puts runner <paramref name="index"/> at <paramref name="offset"/> from the player.</summary>
    public G8_BotPlayer PutRunner(int index, Vector3 offset)
    {
        var r = Runners[index];
        r.Transform.Position = Player.Transform.Position + offset;
        return r;
    }

    /// <summary>Moves every runner far from the player except the ones a test places.</summary>
    public void ClearAround()
    {
        for (int i = 0; i < Runners.Count; i++)
            Runners[i].Transform.Position = new Vector3(-8f + i * 2.2f, 0f, 8.5f);
        Player.Transform.Position = new Vector3(0f, 0f, -6f);
        Host.Step();
    }
}

using System.Numerics;
using LastStanding.Game.Minigames.Game18;

namespace LastStanding.Game.Tests.Minigames.Game18;

/// <summary>The maze loaded through the real shell, with the verbs of its rules.</summary>
sealed class G18Fixture(int round = 0, int seed = 7) : LevelFixture<G18_LevelManager, G18_UIManager, G18_Player>(17, round, seed)
{
    public List<G18_BotPlayer> Hiders => Level.botManager!.botPlayers;

    /// <summary>Play, and the seeker's growth: the hunt is on.</summary>
    public void StartHunt()
    {
        Play();
        WaitUntil(() => State == LastStanding.Game.Core.GamePlayState.Playing, G18_LevelManager.GrowSeconds + 1f, "the hunt");
    }

    /// <summary>Stops every hider where it stands (a test places them itself).</summary>
    public void FreezeHiders()
    {
        foreach (var h in Hiders) h.agent!.Enabled = false;
    }

    /// <summary>Puts a hider at <paramref name="at"/>.</summary>
    public void PlaceHider(G18_BotPlayer hider, Vector3 at) => hider.Transform.Position = at;

    /// <summary>Puts the seeker at <paramref name="at"/> facing <paramref name="towards"/>.</summary>
    public void PlaceSeeker(Vector3 at, Vector3 towards)
    {
        Player.Transform.Position = at;
        var d = towards - at;
        d.Y = 0f;
        Player.Transform.Rotation = Engine.Mathematics.Rot.LookRotation(Vector3.Normalize(d), Vector3.UnitY);
    }
}

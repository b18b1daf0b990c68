using System.Numerics;
using LastStanding.Game.Minigames.Game23;

namespace LastStanding.Game.Tests.Minigames.Game23;

/// <summary>The push level loaded through the real shell, with the verbs of its rules: knock bots off, step off, wait for the carry.</summary>
sealed class G23Fixture(int round = 0, int seed = 7) : LevelFixture<G23_LevelManager, G23_UIManager, G23_Player>(22, round, seed)
{
    public G23_Environment Env => Level.environment!;

    /// <summary>Plays and waits until the first round's bots are on the arena.</summary>
    public void PlayFirstRound()
    {
        Play();
        WaitUntil(() => Env.currentActiveBots.Count == Level.pushRounds[0].totalBotsInRound, 2f, "the first round's bots");
    }

    /// <summary>Pushes <paramref name="count"/> bots of the arena over its edge, one after another.</summary>
    public void KnockOff(int count)
    {
        var centre = G23_Scene.ArenaCentre(Level.currentPushRound);
        var pusher = new Engine.Core.GameObject("Pusher").Transform;
        pusher.Position = centre;
        foreach (var bot in Env.currentActiveBots.Take(count).ToList())
        {
            bot.Transform.Position = centre + new Vector3(G23_Scene.ArenaHalf - 0.6f, 0f, 0f);
            Host.Step();
            bot.GetPushed(pusher);
            WaitUntil(() => bot.isFalling, 1f, "the bot's drop");
        }
    }

    /// <summary>The player walks off the arena's side.</summary>
    public void StepOff()
    {
        var centre = G23_Scene.ArenaCentre(Level.currentPushRound);
        Player.Transform.Position = centre + new Vector3(G23_Scene.ArenaHalf - 0.4f, 0f, 0f);
        Steer(Vector2.UnitX, 0.5f);
    }
}

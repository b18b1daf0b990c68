using System.Numerics;
using LastStanding.Game.Core;
using LastStanding.Game.Minigames.Game24;

namespace LastStanding.Game.Tests.Minigames.Game24;

/// <summary>The keyed hunt loaded through the shell and waiting on its home panel, with the verbs of its rules.</summary>
sealed class G24Fixture(int seed) : LevelFixture<G24_LevelManager, G24_UIManager, G24_Player>(23, seed: seed)
{
    /// <summary>
    /// A level whose draw gave the player <paramref name="side"/>: seeds are tried in turn, so the tests do not hang on
    /// how many random draws the shell makes before the level's own.
    /// </summary>
    public static G24Fixture As(CharacterType side)
    {
        for (int seed = 1; ; seed++)
        {
            var f = new G24Fixture(seed);
            if (f.Player.playerType == side) return f;
            f.Dispose();
            if (seed > MaxSeedTries) throw new InvalidOperationException($"no seed up to {MaxSeedTries} draws a {side}");
        }
    }

    const int MaxSeedTries = 50;

    public G24_BotManager Bots => Level.botManager!;
    public IEnumerable<G24_BotPlayer> Seekers => Bots.bots.Where(b => b.botType == CharacterType.Seeker && !b.isDeath);
    public IEnumerable<G24_BotPlayer> Hunters => Bots.bots.Where(b => b.botType == CharacterType.Hunter);

    /// <summary>Presses play and waits through the roulette until play begins.</summary>
    public void PlayThroughRoulette()
    {
        Play();
        WaitUntil(() => State == GamePlayState.Playing, 15f, "play");
    }

    /// <summary>Play begins with every bot standing still, so a test moves them itself.</summary>
    public void PlayWithBotsStanding()
    {
        PlayThroughRoulette();
        Bots.StopBot();
        Host.Step();
    }

    /// <summary>Puts <paramref name="bot"/> at <paramref name="at"/> on the walkable ground.</summary>
    public void Place(G24_BotPlayer bot, Vector3 at)
    {
        bot.agent!.Warp(at);
        Host.Step();
    }

    /// <summary>Sends every bot but <paramref name="keep"/> to stand in a row along the east wall, out of the way.</summary>
    public void ClearTheYard(params G24_BotPlayer[] keep)
    {
        int i = 0;
        foreach (var bot in Bots.bots.Where(b => !keep.Contains(b)))
            bot.agent!.Warp(new Vector3(G24_Layout.YardHalfWidth - 1.2f, 0f, G24_Layout.YardSouth + 2f + i++ * 1.6f));
        Host.Step();
    }

    /// <summary>Moves the player to <paramref name="at"/>.</summary>
    public void PlacePlayer(Vector3 at)
    {
        Player.Transform.Position = at;
        Host.Step();
    }

    /// <summary>The bot runs into the player: its volume meets the player's within the next physics step.</summary>
    public void Touch(G24_BotPlayer bot)
    {
        bot.agent!.Warp(Player.Transform.Position + new Vector3(0.3f, 0f, 0f));
        Host.Step(TouchFrames);
    }

    /// <summary>Frames within which a physics step surely runs.</summary>
    const int TouchFrames = 3;

    /// <summary>Presses the side switch of the roulette (the rewarded video plays through).</summary>
    public void PressSwitch()
    {
        UI.btnChangePlayerType!.Click();
        Host.Step();
    }
}

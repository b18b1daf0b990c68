using System.Numerics;
using LastStanding.Game.Core;
using LastStanding.Game.Minigames.Game17;
using LastStanding.Game.Minigames.Game24;

namespace LastStanding.Game.Tests.Minigames.Game17;

/// <summary>The chase loaded through the shell and waiting on its home panel, with the verbs of its rules.</summary>
sealed class G17Fixture(int seed = G17Fixture.SeekerSeed) : LevelFixture<G17_LevelManager, G17_UIManager, G17_Player>(16, seed: seed)
{
    /// <summary>A seed whose draw makes the player a seeker.</summary>
    public const int SeekerSeed = 1;
    /// <summary>A seed whose draw makes the player a hunter.</summary>
    public const int HunterSeed = 4;

    public G24_BotManager Bots => Level.botManager!;
    public IEnumerable<G24_BotPlayer> Seekers => Bots.bots.Where(b => b.botType == CharacterType.Seeker && !b.isDeath);
    public IEnumerable<G24_BotPlayer> Hunters => Bots.bots.Where(b => b.botType == CharacterType.Hunter);

    /// <summary>Presses play and waits through the start pause until play begins.</summary>
    public void PlayThroughStart()
    {
        Play();
        WaitUntil(() => State == GamePlayState.Playing, 5f, "play");
    }

    /// <summary>Play begins with every bot standing still, so a test moves them itself.</summary>
    public void PlayWithBotsStanding()
    {
        PlayThroughStart();
        Bots.StopBot();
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
}

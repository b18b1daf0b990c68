using System.Collections;
using LastStanding.Engine.Core;
using LastStanding.Game.Characters;
using LastStanding.Game.Core;
using LastStanding.Game.Hub.Audio;

namespace LastStanding.Game.Minigames.Game01;

/// <summary>The field of bots still in the race: starts and stops them together and sweeps them during a watch.</summary>
public sealed class G1_BotManager : Behaviour
{
    /// <summary>Seconds the sweep spends on each bot, shot or not.</summary>
    public const float SweepStepSeconds = 0.1f;

    /// <summary>Bots still in the race (running, stopped or dancing past the line); a shot bot leaves the list.</summary>
    public List<BotPlayer> botPlayers = new();

    /// <summary>Bots shot so far in this level.</summary>
    public int BotsShot { get; private set; }

    public void OnInitLevel()
    {
        foreach (var bot in botPlayers) bot.Init();
    }

    public void OnStartLevel() => CallBotMoving();

    public void CallBotMoving()
    {
        foreach (var bot in botPlayers) bot.StartMoving();
    }

    public void CallBotStop()
    {
        foreach (var bot in botPlayers) bot.CallStop();
    }

    public void BotMovingCheck()
    {
        if (botPlayers.Count > 0) StartRoutine(IEBotCheck());
    }

    IEnumerator IEBotCheck()
    {
        for (int i = botPlayers.Count - 1; i >= 0; i--)
        {
            // a sweep left over from before a revive may meet a list another sweep has shortened
            if (i >= botPlayers.Count) continue;
            var bot = botPlayers[i];
            if (bot.CheckAndDeath())
            {
                AudioManager.Instance?.PlayGunShot();
                G1_LevelManager.Instance?.BotShooting(bot.Transform);
                botPlayers.RemoveAt(i);
                BotsShot++;
            }
            yield return Yielder.Get(SweepStepSeconds);
        }
    }
}

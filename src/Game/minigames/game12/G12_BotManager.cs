using System.Numerics;
using LastStanding.Engine.Core;
using LastStanding.Game.Hub.Audio;

namespace LastStanding.Game.Minigames.Game12;

/// <summary>The living bots: their start of a round, the call to the horses and the check that shoots those on foot.</summary>
public sealed class G12_BotManager : Behaviour
{
    public List<G12_BotPlayer> botPlayers = new();

    public void OnInitLevel()
    {
        foreach (var bot in botPlayers) bot.Init();
    }

    public void Bot_StartRound()
    {
        foreach (var bot in botPlayers) bot.StartRound();
    }

    /// <summary>One volley: the mounted bots go back to their places, the others die and leave the list.</summary>
    public void Bot_CheckMingle()
    {
        AudioManager.Instance?.PlayGunShot();
        for (int i = botPlayers.Count - 1; i >= 0; i--)
        {
            var bot = botPlayers[i];
            if (bot.SafeStatus()) bot.Respawn();
            else
            {
                bot.Death();
                botPlayers.RemoveAt(i);
            }
        }
    }

    public void Bot_CallMoveHorse()
    {
        foreach (var bot in botPlayers)
            if (!bot._isDeath && !bot.SafeStatus()) bot.MovingHorse(bot.GetHorsePosFromLevel());
    }

    /// <summary>Seats <paramref name="botPlayer"/> when it is still in the game.</summary>
    public void Bot_EnterHorse(G12_BotPlayer botPlayer, Vector3 pos, Vector3 forward)
    {
        if (botPlayers.Contains(botPlayer)) botPlayer.EnterHorse(pos, forward);
    }
}

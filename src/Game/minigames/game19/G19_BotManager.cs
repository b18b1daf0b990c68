using LastStanding.Engine.Core;
using LastStanding.Game.Core;

namespace LastStanding.Game.Minigames.Game19;

/// <summary>
/// The bots of the mingle rounds: readies them, starts their wandering, sends them to rooms when the countdown
/// calls for it (topping up the player's nearest rooms first) and brings the survivors back after a round.
/// </summary>
public sealed class G19_BotManager : Behaviour
{
    [Wire] public List<G19_BotPlayer> botPlayers = new();

    public void OnInitLevel()
    {
        foreach (var bot in botPlayers) bot.Init();
    }

    public void Bot_StartRound()
    {
        foreach (var bot in botPlayers) bot.StartRound();
    }

    /// <summary>Survivors go back to the platform; the dead are dropped for good.</summary>
    public void Bot_Respawn()
    {
        for (int i = botPlayers.Count - 1; i >= 0; i--)
        {
            if (botPlayers[i]._isDeath) botPlayers.RemoveAt(i);
            else botPlayers[i].Respawn();
        }
    }

    /// <summary>
    /// Sends the bots to rooms: each of the player's near rooms gets one short of the group (the player completes
    /// it), then the rest go in full groups to rooms nobody was given; bots left over when rooms run out keep
    /// wandering.
    /// </summary>
    public void Bot_CallMoving(List<int> areaList)
    {
        var level = G19_LevelManager.Instance;
        if (level is null) return;
        int n = level.GetNumInArea();
        int i = 0;
        foreach (int area in areaList)
        {
            var pos = level.GetAresPos(area);
            for (int k = 0; k < n - 1 && i < botPlayers.Count; k++) Send(botPlayers[i++], pos);
        }
        while (i < botPlayers.Count)
        {
            int area = level.GetAreaEmptyIndex();
            if (area < 0) break;
            var pos = level.GetAresPos(area);
            for (int k = 0; k < n && i < botPlayers.Count; k++) Send(botPlayers[i++], pos);
        }
    }

    static void Send(G19_BotPlayer bot, System.Numerics.Vector3 pos)
    {
        if (!bot._isDeath) bot.MoveAres(pos);
    }
}

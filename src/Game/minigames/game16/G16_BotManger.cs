using LastStanding.Engine.Core;

namespace LastStanding.Game.Minigames.Game16;

/// <summary>The climbing bots of the tower.</summary>
public sealed class G16_BotManger : Behaviour
{
    public List<G16_BotPlayer> botPlayers = new();

    public void OnInitLevel()
    {
        foreach (var bot in botPlayers) bot.Init();
    }

    public void OnStartLevel()
    {
        foreach (var bot in botPlayers) bot.MovingTarget();
    }

    /// <summary>Dead bots start again from the bottom.</summary>
    public void OnReviving()
    {
        foreach (var bot in botPlayers) bot.Reviving();
    }
}

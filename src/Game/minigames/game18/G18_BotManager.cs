using LastStanding.Engine.Core;

namespace LastStanding.Game.Minigames.Game18;

/// <summary>The hiders of the maze.</summary>
public sealed class G18_BotManager : Behaviour
{
    public List<G18_BotPlayer> botPlayers = new();

    public void OnInitLevel()
    {
        foreach (var bot in botPlayers) bot.Init();
    }

    public void OnStartLevel()
    {
        foreach (var bot in botPlayers) bot.StartLevel();
    }

    /// <summary>The time ran out: the hiders not caught come out and dance.</summary>
    public void OnBotWin()
    {
        foreach (var bot in botPlayers) bot.OnBotWin();
    }

    public void OnPlayerRevived()
    {
        foreach (var bot in botPlayers) bot.OnPlayerRevived();
    }

    public void HideMode() { }

    public void SeekMode() { }
}

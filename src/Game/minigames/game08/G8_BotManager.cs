using LastStanding.Engine.Core;

namespace LastStanding.Game.Minigames.Game08;

/// <summary>The runners of the arena, told at once.</summary>
public sealed class G8_BotManager : Behaviour
{
    public List<G8_BotPlayer> listBots = new();

    public void Init()
    {
        foreach (var b in listBots) b.Init();
    }

    public void OnStartLevel()
    {
        foreach (var b in listBots) b.OnStartLevel();
    }

    /// <summary>Every runner still standing runs again.</summary>
    public void StartMoving()
    {
        foreach (var b in listBots)
            if (!b.isDeath) b.StartMoving();
    }

    /// <summary>Every runner stops where it is and can no longer be caught.</summary>
    public void StopBot()
    {
        foreach (var b in listBots)
        {
            b.CallStop();
            b.ToggleCol(false);
        }
    }

    /// <summary>Every runner still standing can be caught again.</summary>
    public void Revive()
    {
        foreach (var b in listBots)
            if (!b.isDeath) b.ToggleCol(true);
    }
}

using LastStanding.Engine.Core;

namespace LastStanding.Game.Minigames.Game03;

/// <summary>One team on the rope; tells all its contestants at once.</summary>
public sealed class G3_TeamManager : Behaviour
{
    public G3_Character[] _characters = Array.Empty<G3_Character>();
    /// <summary>The opposing team.</summary>
    public bool isBot;

    public void OnInitLevel()
    {
        foreach (var c in _characters) c.Init();
    }

    public void OnStartLevel()
    {
        foreach (var c in _characters) c.OnStart();
    }

    public void OnWin()
    {
        foreach (var c in _characters) c.Win();
    }

    public void OnLose()
    {
        foreach (var c in _characters) c.LoseFalling(isBot);
    }
}

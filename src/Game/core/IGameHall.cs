namespace LastStanding.Game.Core;

/// <summary>What the shell asks of the lobby hall once it is loaded.</summary>
public interface IGameHall
{
    /// <summary>A fresh contestant board.</summary>
    void InitHall();
    /// <summary>Eliminates contestants for the level just passed.</summary>
    void NextLv(int userLevel);
}

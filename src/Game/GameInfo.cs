namespace LastStanding.Game;

/// <summary>Names the game shows.</summary>
public static class GameInfo
{
    public const string Title = "LastStanding";
}

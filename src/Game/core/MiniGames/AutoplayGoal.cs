namespace LastStanding.Game.Core.MiniGames;

/// <summary>What a scripted player is after.</summary>
public enum AutoplayGoal
{
    Win,
    Lose,
}

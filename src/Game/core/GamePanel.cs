namespace LastStanding.Game.Core;

/// <summary>Which money display animates a money change.</summary>
public enum GamePanel
{
    Home = 0,
    Shop = 1,
}

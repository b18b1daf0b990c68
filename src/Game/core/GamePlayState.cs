namespace LastStanding.Game.Core;

/// <summary>Play state of a level.</summary>
public enum GamePlayState
{
    Waiting = 0,
    Playing = 1,
    Win = 2,
    Lose = 3,
}

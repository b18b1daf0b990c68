namespace LastStanding.Game.Minigames.Game06;

/// <summary>The shapes a gate's doors show.</summary>
public enum G6_TypeAnswer
{
    Circle = 0,
    Square = 1,
    Triangle = 2,
}

namespace LastStanding.Game.Minigames.Game24;

/// <summary>The three key shapes; <see cref="None"/> is no key at all.</summary>
public enum KeyType
{
    None = 0,
    Triangle = 1,
    Square = 2,
    Circle = 3,
}

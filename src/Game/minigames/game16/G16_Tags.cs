namespace LastStanding.Game.Minigames.Game16;

/// <summary>Tags the tower's pieces carry and the climbers compare.</summary>
public static class G16_Tags
{
    public const string Obstacle = "Obstacle";
    public const string Ladder = "Ladder";
    public const string Ground = "Ground";
    public const string Gate = "Gate";
    public const string DeadZone = "DeadZone";
    public const string Bridge = "Bridge";
}

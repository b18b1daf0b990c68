namespace LastStanding.Game.Minigames.Game16;

/// <summary>
/// The heights the tower is built around: four floors, each above the lava stage that drowns the one below, and the
/// bands a bot's height is read against to know which floor it stands on.
/// </summary>
public static class G16_Tower
{
    public const float Floor1Y = 0f;
    public const float Floor2Y = 8f;
    public const float Floor3Y = 13f;
    public const float Floor4Y = 19f;

    /// <summary>Above this a bot is on floor 2.</summary>
    public const float Floor2From = 7f;
    /// <summary>Above this a bot is on floor 3.</summary>
    public const float Floor3From = 11f;
    /// <summary>Above this a bot is on the top floor.</summary>
    public const float Floor4From = 18f;
    /// <summary>The top floor: bots that reach it have finished.</summary>
    public const int TopFloor = 4;
    /// <summary>A player above this height stands over the lava's last stage, so the warning goes.</summary>
    public const float SafeHeight = 17f;

    /// <summary>
    /// The floor a character at height <paramref name="y"/> stands on. Every height answers, floor 1 included, so a
    /// bot thrown back down to the bottom heads for the first ladder again instead of a waypoint it cannot reach.
    /// </summary>
    public static int FloorAt(float y) => y > Floor4From ? 4 : y > Floor3From ? 3 : y > Floor2From ? 2 : 1;
}

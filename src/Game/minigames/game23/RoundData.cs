namespace LastStanding.Game.Minigames.Game23;

/// <summary>One push round: how many bots come in, how many must go off, and how many of them only run about.</summary>
public sealed class RoundData
{
    public int totalBotsInRound;
    public int botsToPushOff;
    public int numBotsRunForFun;
    /// <summary>The armed bots (the roles follow from the runners; kept for the round's description).</summary>
    public int numBotsHasWeapon;
}

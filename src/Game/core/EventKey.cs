namespace LastStanding.Game.Core;

/// <summary>Keys of the publish/subscribe hub.</summary>
public enum EventKey
{
    AssignPlayer = 0,
    CheckpointEndgame = 1,
    Endgame = 2,
    LoadScene = 3,
    LoadLevel = 4,
}

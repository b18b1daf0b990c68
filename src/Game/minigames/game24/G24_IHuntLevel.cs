using LastStanding.Game.Characters;

namespace LastStanding.Game.Minigames.Game24;

/// <summary>
/// What hunters and seekers need of the level they play in: whether touches count, who the player is and which
/// side it took, and the calls a catch, a kill or a revive makes on the player and the seeker count. Both the keyed
/// hunt and the plain chase host the same bots and the same player through this.
/// </summary>
public interface G24_IHuntLevel
{
    /// <summary>Touches count only while the level is playing.</summary>
    bool IsPlaying { get; }
    /// <summary>The player's contestant.</summary>
    Character? HuntPlayer { get; }
    /// <summary>The player's side.</summary>
    CharacterType PlayerType { get; }
    /// <summary>A hunter player struck a seeker bot: the player stops to swing.</summary>
    void PlayerAttack();
    /// <summary>A hunter bot caught the seeker player.</summary>
    void PlayerCaught();
    /// <summary>The seeker bot the player struck has died.</summary>
    void SeekerKilledByPlayer();
    /// <summary>A seeker bot died, by anyone's hand.</summary>
    void DecreaseSeeker();
    /// <summary>One seeker more: the seeker player revived.</summary>
    void IncreaseSeeker();
    /// <summary>The player lost.</summary>
    void OnLoseLevel();
    /// <summary>The level's bots.</summary>
    G24_BotManager? HuntBots { get; }
}

using LastStanding.Game.Characters.Props;

namespace LastStanding.Game.Minigames.Game21;

/// <summary>Somebody a searchlight can catch: the player or a prisoner.</summary>
public interface G21_IPrisoner : IHealth
{
    /// <summary>Already shot: lights ignore the body.</summary>
    bool IsDead { get; }
}

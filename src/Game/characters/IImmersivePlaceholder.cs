using LastStanding.Engine.Core;

namespace LastStanding.Game.Characters;

/// <summary>An in-scene ad board near the player: asked to fetch its ad when handed over, and to show it once seen.</summary>
public interface IImmersivePlaceholder
{
    /// <summary>Where the board stands.</summary>
    Transform Transform { get; }
    /// <summary>Fetches the board's ad if it has none yet.</summary>
    void CheckRequest();
    /// <summary>Shows the fetched ad (the board was seen by the player's camera).</summary>
    void CheckShow();
}

namespace LastStanding.Game.Core.MiniGames;

/// <summary>
/// A mini-game that keeps state beyond its scene (a static tuning a test changed, a cache): its
/// <see cref="IMiniGame"/> implements this, and every new run clears that state here, in one place.
/// </summary>
public interface IRunState
{
    void ResetRunState();
}

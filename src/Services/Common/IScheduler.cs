namespace LastStanding.Services.Common;

/// <summary>
/// Runs callbacks on the game's main thread after a delay in real seconds. Stand-ins deliver every result through
/// it, so nothing touches game state from another thread and tests can step it.
/// </summary>
public interface IScheduler
{
    void After(float realSeconds, Action action);
}

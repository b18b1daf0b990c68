using System.Collections;
using System.Numerics;
using LastStanding.Engine.Navigation;
using LastStanding.Engine.Routines;

namespace LastStanding.Game.Minigames.Game24;

public sealed partial class G24_BotPlayer
{
    /// <summary>Seconds a seeker stands at a key hole before the door turns.</summary>
    public const float KeyholeWait = 0.2f;

    /// <summary>Walks a seeker to a door's key hole and calls <paramref name="onArrive"/> there.</summary>
    public void MoveToKeyhole(Vector3 position, Action onArrive) => StartRoutine(MoveAndOpen(position, onArrive));

    /// <summary>
    /// The walk to a key hole. It ends without opening when the agent is off or leaves the surface (the bot died on
    /// the way) and, so the bot goes back to wandering, when no complete path leads to the key hole.
    /// </summary>
    public IEnumerator MoveAndOpen(Vector3 destination, Action onArrive)
    {
        if (agent is not { IsActiveAndEnabled: true, IsOnNavMesh: true } a) yield break;
        isMovingToOpen = true;
        if (!a.SetDestination(destination) || a.PathStatus != NavMeshPathStatus.PathComplete)
        {
            isMovingToOpen = false;
            yield break;
        }
        while (true)
        {
            if (!a.IsActiveAndEnabled || !a.IsOnNavMesh) yield break;
            if (!a.PathPending && a.RemainingDistance <= a.StoppingDistance) break;
            yield return null;
        }
        yield return Wait.Seconds(KeyholeWait);
        isMovingToOpen = false;
        if (isDeath) yield break;
        onArrive();
    }
}

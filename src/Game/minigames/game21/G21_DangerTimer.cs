using System.Collections;
using LastStanding.Engine.Core;
using LastStanding.Engine.Routines;
using Yielder = LastStanding.Game.Core.Yielder;

namespace LastStanding.Game.Minigames.Game21;

/// <summary>
/// The one danger timer of a character in the yard. Beams can overlap, so it counts the beams the character stands
/// in: the first beam starts a single countdown of <see cref="timeToDie"/> seconds (game time), further beams
/// neither restart nor add a second one, and only leaving the last beam cancels it.
/// </summary>
public sealed class G21_DangerTimer(Behaviour owner, Action expired)
{
    /// <summary>Seconds in the light before the guards shoot.</summary>
    public float timeToDie = 1f;
    Routine? _running;

    /// <summary>Beams the character stands in now.</summary>
    public int Beams { get; private set; }

    /// <summary>The countdown is running.</summary>
    public bool IsRunning => _running is { IsRunning: true };

    /// <summary>A beam took the character in.</summary>
    public void Enter()
    {
        Beams++;
        if (!IsRunning) _running = owner.StartRoutine(CountDown());
    }

    /// <summary>A beam let the character go; the countdown stops when no beam holds it any more.</summary>
    public void Exit()
    {
        if (Beams == 0) return;
        Beams--;
        if (Beams == 0) Stop();
    }

    /// <summary>Forgets every beam and stops the countdown (death, revive).</summary>
    public void Clear()
    {
        Beams = 0;
        Stop();
    }

    void Stop()
    {
        owner.StopRoutine(_running);
        _running = null;
    }

    IEnumerator CountDown()
    {
        yield return Yielder.Get(timeToDie);
        _running = null;
        Beams = 0;
        expired();
    }
}

using System.Collections;
using LastStanding.Engine.Core;
using LastStanding.Engine.Routines;

namespace LastStanding.Bench;

/// <summary>A little per-frame work, as a typical game behaviour does: integrate a phase and keep a running sum.</summary>
public sealed class Bobber : Behaviour
{
    public float Phase;
    public float Sum;

    public int Pulses;

    /// <summary>A routine that waits on a cached wait and on single frames, as gameplay timers do.</summary>
    public IEnumerator Pulse()
    {
        while (true)
        {
            yield return Yielder.Get(0.25f);
            Pulses++;
            yield return null;
        }
    }

    protected override void Update()
    {
        Phase += Time.DeltaTime * 2f;
        if (Phase > 6.2831855f) Phase -= 6.2831855f;
        Sum += MathF.Sin(Phase);
    }
}

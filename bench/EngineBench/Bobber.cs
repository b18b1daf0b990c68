using LastStanding.Engine.Core;

namespace LastStanding.Bench;

/// <summary>A little per-frame work, as a typical game behaviour does: integrate a phase and keep a running sum.</summary>
public sealed class Bobber : Behaviour
{
    public float Phase;
    public float Sum;

    protected override void Update()
    {
        Phase += Time.DeltaTime * 2f;
        if (Phase > 6.2831855f) Phase -= 6.2831855f;
        Sum += MathF.Sin(Phase);
    }
}

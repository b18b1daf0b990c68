using System.Collections;
using LastStanding.Engine.Core;

namespace LastStanding.Engine.Routines;

/// <summary>Handle of a running routine; it stays valid after the routine ends (then <see cref="IsRunning"/> is false).</summary>
public sealed class Routine
{
    internal readonly Stack<IEnumerator> Stack = new();
    internal WaitKind Kind;
    internal double ResumeAt;
    internal Func<bool>? Condition;
    internal Routine? Child;
    internal int AdvancedOnFrame = -1;

    internal Routine(Behaviour owner, IEnumerator body)
    {
        Owner = owner;
        Stack.Push(body);
    }

    public Behaviour Owner { get; }
    public bool IsRunning { get; internal set; } = true;

    internal enum WaitKind { Frame, GameTime, RealTime, Until, While, FixedStep, EndOfFrame, Child }
}

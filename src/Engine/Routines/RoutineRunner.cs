/*
 * Drives routines by recording what each one waits for and polling that wait. Start runs a body at
 * once up to its first wait; after that the three Run methods call Walk, which asks Ready about
 * each listed routine and lets Advance continue those that are due. Stop only clears IsRunning and
 * detaches the routine from its owner, and Walk removes it from the list afterwards.
 */
using System.Collections;
using LastStanding.Engine.Core;
using LastStanding.Engine.Logging;

namespace LastStanding.Engine.Routines;

/// <summary>
/// Runs the routines of one world: once per frame after Update, after each fixed step for those waiting on it, and
/// after LateUpdate for those waiting for the end of the frame.
/// </summary>
public sealed class RoutineRunner
{
    readonly World _world;
    readonly List<Routine> _running = new();
    /// <summary>
    /// Routines started during a walk, held back so that the same walk cannot resume them.
    /// </summary>
    readonly List<Routine> _added = new();
    bool _walking;

    internal RoutineRunner(World world) => _world = world;

    /// <summary>
    /// Includes stopped routines that no walk has removed yet.
    /// </summary>
    public int Count => _running.Count + _added.Count;

    internal Routine Start(Behaviour owner, IEnumerator body)
    {
        ArgumentNullException.ThrowIfNull(body);
        // A disabled behaviour may still start routines while its object is active.
        if (!owner.IsActiveAndEnabled && !owner.GameObject.ActiveInHierarchy)
            throw new InvalidOperationException($"Routine cannot start on '{owner}': its object is inactive.");
        var r = new Routine(owner, body);
        (owner.RoutinesOwned ??= new()).Add(r);
        // Runs before the routine is listed, so a body that ends without waiting never enters a
        // list and its handle returns already finished.
        Advance(r);
        if (r.IsRunning) { if (_walking) _added.Add(r); else _running.Add(r); }
        return r;
    }

    internal void Stop(Routine r)
    {
        if (!r.IsRunning) return;
        r.IsRunning = false;
        r.Owner.RoutinesOwned?.Remove(r);
        // A routine takes the child it waits for down with it; for a child that has ended, the
        // check above returns at once.
        if (r.Child is not null) Stop(r.Child);
    }

    internal void StopAll(Behaviour owner)
    {
        var owned = owner.RoutinesOwned;
        if (owned is null || owned.Count == 0) return;
        // Iterates over a copy because Stop removes entries from the owner's list.
        foreach (var r in owned.ToArray()) Stop(r);
        owned.Clear();
    }

    internal void RunFrame() => Walk(fixedStep: false, endOfFrame: false);
    internal void RunFixedStep() => Walk(fixedStep: true, endOfFrame: false);
    internal void RunEndOfFrame() => Walk(fixedStep: false, endOfFrame: true);

    void Walk(bool fixedStep, bool endOfFrame)
    {
        _walking = true;
        try
        {
            for (int i = 0; i < _running.Count; i++)
            {
                var r = _running[i];
                // An earlier routine in this walk may have stopped this one, which stays listed
                // until the loop is over.
                if (!r.IsRunning) continue;
                if (Ready(r, fixedStep, endOfFrame)) Advance(r);
            }
        }
        finally { _walking = false; }
        _running.RemoveAll(static r => !r.IsRunning);
        if (_added.Count > 0) { _running.AddRange(_added); _added.Clear(); }
    }

    bool Ready(Routine r, bool fixedStep, bool endOfFrame)
    {
        // The end-of-frame walk serves only routines waiting for it, and only it serves them.
        if (endOfFrame || r.Kind == Routine.WaitKind.EndOfFrame) return endOfFrame && r.Kind == Routine.WaitKind.EndOfFrame;
        var t = _world.Time;
        switch (r.Kind)
        {
            case Routine.WaitKind.FixedStep: return fixedStep;
            // A routine started in Update of frame 7 is not resumed by that frame's walk but in
            // frame 8.
            case Routine.WaitKind.Frame: return !fixedStep && r.AdvancedOnFrame != t.FrameCount;
            // The small margin absorbs rounding, so a wait due at 1.0 is met at 0.99999995 rather
            // than a frame later.
            case Routine.WaitKind.GameTime: return !fixedStep && t.GameTime + 1e-7 >= r.ResumeAt;
            case Routine.WaitKind.RealTime: return !fixedStep && t.RealTime + 1e-7 >= r.ResumeAt;
            case Routine.WaitKind.Until: return !fixedStep && r.Condition!();
            case Routine.WaitKind.While: return !fixedStep && !r.Condition!();
            case Routine.WaitKind.Child: return !fixedStep && !r.Child!.IsRunning;
            default: return false;
        }
    }

    /// <summary>Runs the routine's body up to its next wait.</summary>
    void Advance(Routine r)
    {
        var t = _world.Time;
        r.AdvancedOnFrame = t.FrameCount;
        while (r.IsRunning)
        {
            var top = r.Stack.Peek();
            bool moved;
            try { moved = top.MoveNext(); }
            catch (Exception e)
            {
                // The exception ends the whole routine; outer enumerators on the stack do not get
                // to handle it.
                Log.Exception(e, $"routine on {r.Owner}");
                Stop(r);
                return;
            }
            // The body may have stopped its own routine, in which case what it yielded is ignored.
            if (!r.IsRunning) return;
            if (!moved)
            {
                // A finished nested enumerator hands back to the one below it at once, without
                // costing a frame.
                r.Stack.Pop();
                if (r.Stack.Count == 0) { Stop(r); return; }
                continue;
            }
            switch (top.Current)
            {
                case null: r.Kind = Routine.WaitKind.Frame; return;
                case WaitSeconds s:
                    if (s.Duration <= 0f) { r.Kind = Routine.WaitKind.Frame; return; }
                    // At game time 2, a wait of 0.5 resumes at 2.5.
                    r.Kind = Routine.WaitKind.GameTime; r.ResumeAt = t.GameTime + s.Duration; return;
                case WaitRealtime s:
                    r.Kind = Routine.WaitKind.RealTime; r.ResumeAt = t.RealTime + s.Duration; return;
                case WaitUntil u:
                    // A condition that already holds continues the body without a wait.
                    if (u.Condition()) continue;
                    r.Kind = Routine.WaitKind.Until; r.Condition = u.Condition; return;
                case WaitWhile w:
                    if (!w.Condition()) continue;
                    r.Kind = Routine.WaitKind.While; r.Condition = w.Condition; return;
                case Wait.FixedStepWait: r.Kind = Routine.WaitKind.FixedStep; return;
                case Wait.EndOfFrameWait: r.Kind = Routine.WaitKind.EndOfFrame; return;
                case Wait.FrameWait: r.Kind = Routine.WaitKind.Frame; return;
                case Routine child:
                    if (!child.IsRunning) continue;
                    r.Kind = Routine.WaitKind.Child; r.Child = child; return;
                case IEnumerator nested:
                    // Nested enumerators share this routine's handle, so one Stop ends them all.
                    r.Stack.Push(nested);
                    continue;
                default:
                    r.Kind = Routine.WaitKind.Frame; return;
            }
        }
    }
}

/*
 * Fills a headless host with contestant rigs, cross-fades every rig once through each required
 * state so that binding is done before the clock starts, then times a fixed number of frames.
 * Fades keep starting during the timed part, so their cost is in the result. The byte count covers
 * the calling thread only.
 */
using System.Diagnostics;
using System.Numerics;
using LastStanding.Engine.Hosting;
using LastStanding.Game.Characters.Rigs;

namespace LastStanding.Bench.Animation;

/// <summary>Animates a crowd of contestants headless and prints the cost per frame and the bytes allocated per frame.</summary>
public static class Program
{
    const int Contestants = 40;
    const int Frames = 1200;
    const int FramesPerFade = 45;

    public static int Main()
    {
        var host = new HeadlessHost();
        var rigs = new List<RigParts>();
        for (int i = 0; i < Contestants; i++)
        {
            var p = ContestantRig.Build(name: "Bench" + i);
            p.Transform.Position = new Vector3(i % 8, 0, i / 8);
            // The remainder stays below MouseHairIndex, so the rigs cycle through the indices
            // before it and that one is not picked.
            p.ShowOnlyHair(i % RigParts.MouseHairIndex);
            rigs.Add(p);
        }
        var states = ContestantClips.RequiredStates().ToArray();
        // Warm up: every state binds its bones once.
        foreach (var state in states)
        {
            foreach (var r in rigs) r.Animator.CrossFade(state, 0.2f);
            host.Step(3);
        }

        long bytes = GC.GetAllocatedBytesForCurrentThread();
        var watch = Stopwatch.StartNew();
        for (int f = 0; f < Frames; f++)
        {
            // At frame 90 the fade number is 2, so rig i moves to state (2 + i) % states.Length
            // and neighbouring rigs play different states.
            if (f % FramesPerFade == 0)
                for (int i = 0; i < rigs.Count; i++) rigs[i].Animator.CrossFade(states[(f / FramesPerFade + i) % states.Length], 0.25f);
            host.Step();
        }
        watch.Stop();
        bytes = GC.GetAllocatedBytesForCurrentThread() - bytes;
        Console.WriteLine($"{Contestants} contestants, {Frames} frames: {watch.Elapsed.TotalMilliseconds / Frames:0.000} ms per frame (whole headless frame), {bytes / (double)Frames:0} bytes allocated per frame");
        return 0;
    }
}

/*
 * Runs the rig preview through its whole cycle and checks that each required state appears and
 * that nothing is logged at warning level or above.
 */
using LastStanding.Engine.Core;
using LastStanding.Engine.Hosting;
using LastStanding.Engine.Logging;
using LastStanding.Game.Characters.Rigs;

namespace LastStanding.Game.Tests.Characters.Rigs;

public class RigPreviewSceneTests
{
    [Fact]
    public void ThePreviewCyclesThroughEveryStateWithoutAnErrorOrAnUnknownState()
    {
        var sink = new MemoryLogSink();
        // Added before the scene is built, to catch warnings from the build too; the finally block
        // removes it because the log is shared.
        Log.AddSink(sink);
        try
        {
            var host = new HeadlessHost(frameSeconds: 0.05f);
            RigPreviewScene.Build();
            var cycler = GameObject.FindObjectOfType<RigPreviewCycler>()!;
            cycler.SecondsPerState = 0.2f;
            var seen = new HashSet<string>();
            host.BeforeFrame += _ => { if (cycler.Current is { } s) seen.Add(s); };
            // Each state lasts 0.2 s, four frames of 0.05 s; one extra turn makes sure that the
            // last state is seen.
            host.RunFor(0.2f * (cycler.States.Count + 1));

            Assert.Superset(ContestantClips.RequiredStates().ToHashSet(), seen);
            Assert.DoesNotContain(sink.Entries, e => e.Level >= LogLevel.Warning);
        }
        finally { Log.RemoveSink(sink); }
    }
}

/*
 * Checks the application's pause and quit notifications by subscribing listeners and calling the
 * state changes directly, with no frames run.
 */
using LastStanding.Engine.Core;
using LastStanding.Engine.Hosting;

namespace LastStanding.Engine.Tests.Hosting;

public sealed class ApplicationStateTests
{
    [Fact]
    public void OnlyChangesAreReportedAndQuittingHappensOnceAndEndsThePauseReports()
    {
        var app = new World().GetService<ApplicationState>();
        var pauses = new List<bool>();
        int quits = 0;
        app.PauseChanged += pauses.Add;
        app.Quitting += () => quits++;

        app.SetPaused(false); // already in the foreground
        app.SetPaused(true);
        app.SetPaused(true);  // focus lost, then minimised: one departure
        app.SetPaused(false);
        app.Quit();
        app.Quit();
        // A real change of state, but it comes after quitting and so adds nothing to the list.
        app.SetPaused(true);

        Assert.Equal([true, false], pauses);
        Assert.Equal(1, quits);
    }

    [Fact]
    public void AFaultyListenerDoesNotStopTheOthers()
    {
        var app = new ApplicationState();
        bool heard = false;
        // Subscribed first, so its exception comes before the second listener's turn. It must
        // neither block that listener nor escape from SetPaused.
        app.PauseChanged += _ => throw new InvalidOperationException("listener fault");
        app.PauseChanged += p => heard = p;
        app.SetPaused(true);
        Assert.True(heard);
    }
}

/*
 * Checks the screenshot request queue of a world driven by a manual clock: Request hands back a
 * file path or null, and TryTake gives a waiting path out once.
 */
using LastStanding.Engine.Core;
using LastStanding.Engine.Hosting;
using LastStanding.Engine.Timing;

namespace LastStanding.Engine.Tests.Hosting;

public sealed class ScreenshotRequestsTests
{
    [Fact]
    public void WithoutAHostThatSavesFramesARequestIsRefusedAndNothingWaits()
    {
        var shots = new World(new ManualClock()).GetService<ScreenshotRequests>();
        Assert.Null(shots.Request());
        Assert.False(shots.TryTake(out _));
    }

    [Fact]
    public void ARequestNamesTheFileAfterTheWorldsClockInTheFolderAndIsTakenOnce()
    {
        var clock = new ManualClock();
        var world = new World(clock);
        var shots = world.GetService<ScreenshotRequests>();
        shots.HostSaves = true;
        shots.Folder = "pictures";
        clock.Advance(75.25);
        string? path = shots.Request();
        // The name holds whole seconds padded to six digits, then milliseconds: 75.25 s becomes
        // 000075-250.
        Assert.Equal(Path.Combine("pictures", "screenshot_000075-250.png"), path);

        Assert.True(shots.TryTake(out var taken));
        Assert.Equal(path, taken);
        Assert.False(shots.TryTake(out _));

        // One second later the stamp differs, so the second path can't equal the first.
        clock.Advance(1);
        Assert.NotEqual(path, shots.Request());
    }
}

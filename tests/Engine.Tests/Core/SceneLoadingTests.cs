/*
 * Checks that a background scene load waits for permission before it swaps scenes, and that a kept
 * object outlives the swap.
 */
using LastStanding.Engine.Core;
using LastStanding.Engine.Hosting;

namespace LastStanding.Engine.Tests.Core;

public class SceneLoadingTests
{
    [Fact]
    public void ABackgroundLoadHoldsAtNinetyPercentUntilActivationIsAllowed()
    {
        var host = new HeadlessHost();
        var scenes = host.World.Scenes;
        scenes.Register("A", 0, _ => new GameObject("inA"));
        scenes.Register("B", 1, _ => new GameObject("inB"));
        scenes.LoadScene("A");
        var keeper = new GameObject("keeper");
        GameObject.KeepAcrossLoads(keeper);
        // Loads by the number given at registration, so 1 means scene "B".
        var op = scenes.LoadSceneAsync(1);
        op.AllowSceneActivation = false;
        // However long it runs, the load stays at 0.9 and the old scene's objects remain.
        host.RunFor(2f);
        Assert.Equal(0.9f, op.Progress, 3);
        Assert.False(op.IsDone);
        Assert.NotNull(host.World.Find("inA"));
        op.AllowSceneActivation = true;
        // One frame after permission, the swap is complete.
        host.Step();
        Assert.True(op.IsDone);
        Assert.Equal(1f, op.Progress);
        Assert.Null(host.World.Find("inA"));
        Assert.NotNull(host.World.Find("inB"));
        Assert.NotNull(host.World.Find("keeper"));
        Assert.Equal("B", scenes.ActiveScene.Name);
    }
}

/*
 * Shows that RenderWorld.SceneCovered holds as long as at least one active SceneCover exists,
 * through hiding, destroying and showing again.
 */
using LastStanding.Engine.Core;
using LastStanding.Engine.Hosting;
using LastStanding.Engine.Rendering;

namespace LastStanding.Engine.Tests.Rendering;

/// <summary>A cover left counted after its layer went away would leave the screen black for good.</summary>
public class SceneCoverTests
{
    [Fact]
    public void TheSceneIsCoveredOnlyWhileACoverIsShown()
    {
        var host = new HeadlessHost();
        var rw = host.World.GetService<RenderWorld>();
        var loading = new GameObject("Loading");
        loading.AddComponent<SceneCover>();
        var second = new GameObject("Curtain");
        second.AddComponent<SceneCover>();
        host.Step();
        Assert.True(rw.SceneCovered);

        // The second cover is still active, so hiding one of two must not uncover the scene.
        // SetActive counts at once, without a step.
        loading.SetActive(false);
        Assert.True(rw.SceneCovered);
        // The result of Destroy is checked only after a step.
        GameObject.Destroy(second);
        host.Step();
        Assert.False(rw.SceneCovered);

        // Hiding and showing the same cover must count it once, or the last check would still find
        // the scene covered.
        loading.SetActive(true);
        Assert.True(rw.SceneCovered);
        loading.SetActive(false);
        Assert.False(rw.SceneCovered);
    }
}

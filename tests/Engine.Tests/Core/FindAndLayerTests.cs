/*
 * Checks which objects the static finds return and how layer names turn into mask bits. The find
 * test sets a live, an inactive and a doomed object side by side under one tag, so that each query
 * shows which of them it leaves out.
 */
using LastStanding.Engine.Core;
using LastStanding.Engine.Hosting;

namespace LastStanding.Engine.Tests.Core;

public class FindAndLayerTests
{
    sealed class Marker : Behaviour { }

    [Fact]
    public void FindsSkipInactiveAndDoomedObjectsUnlessAskedToIncludeInactiveOnes()
    {
        var host = new HeadlessHost();
        var live = new GameObject("Live") { Tag = Tags.Player };
        live.AddComponent<Marker>();
        var hidden = new GameObject("Hidden") { Tag = Tags.Player };
        hidden.AddComponent<Marker>();
        hidden.SetActive(false);
        var doomed = new GameObject("Doomed") { Tag = Tags.Player };
        doomed.AddComponent<Marker>();
        GameObject.Destroy(doomed);   // queued: gone from finds at once, removed at the end of the frame

        Assert.Same(live, GameObject.Find("Live"));
        Assert.Null(GameObject.Find("Hidden"));
        Assert.Null(GameObject.Find("Doomed"));
        Assert.Equal(new[] { live }, GameObject.FindGameObjectsWithTag(Tags.Player));
        Assert.Single(GameObject.FindObjectsOfType<Marker>());
        // Live and hidden make two: asking for inactive objects does not bring back the doomed
        // one.
        Assert.Equal(2, GameObject.FindObjectsOfType<Marker>(includeInactive: true).Count);
        Assert.Null(GameObject.FindWithTag("Nobody"));
        host.Step();
        Assert.True(doomed.IsDestroyed);
    }

    [Fact]
    public void NamedLayersMakeMasksAndUnknownNamesAreLeftOut()
    {
        // The name has to be given before the lookups below can resolve it.
        Layers.Name(9, "Occluder");
        Assert.Equal(9, Layers.NameToLayer("Occluder"));
        Assert.Equal("Water", Layers.LayerToName(Layers.Water));
        Assert.Equal(-1, Layers.NameToLayer("NoSuchLayer"));
        var mask = Layers.GetMask("UI", "Occluder", "NoSuchLayer");
        // The unknown name adds no bit, although its lookup gives -1.
        Assert.Equal((1 << Layers.UI) | (1 << 9), mask.Value);
        Assert.True(mask.Contains(9));
        Assert.False(mask.Contains(0));
        // Valid layers are 0 to 31. In C# 1 << 32 equals 1 << 0, so an unchecked shift would
        // answer for layer 0.
        Assert.False(LayerMask.Everything.Contains(32));
        Assert.Throws<ArgumentOutOfRangeException>(() => Layers.Name(32, "TooHigh"));
    }
}

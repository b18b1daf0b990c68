using System.Numerics;
using LastStanding.Engine.Core;
using LastStanding.Engine.Hosting;
using Xunit;

namespace LastStanding.Engine.Tests.Core;

public sealed class TransformDirtyTests
{
    [Fact]
    public void AGrandchildFollowsEveryMoveOfItsRootAndItsVersionMovesOnAfterEachRead()
    {
        _ = new HeadlessHost();
        var root = new GameObject("root").Transform;
        var child = new GameObject("child").Transform;
        var grandchild = new GameObject("grandchild").Transform;
        child.SetParent(root, false);
        grandchild.SetParent(child, false);
        grandchild.LocalPosition = new Vector3(0f, 0f, 1f);

        // several changes with nothing reading a pose in between
        root.Position = new Vector3(1f, 0f, 0f);
        child.LocalPosition = new Vector3(0f, 2f, 0f);
        root.Position = new Vector3(3f, 0f, 0f);
        Assert.Equal(new Vector3(3f, 2f, 1f), grandchild.Position);

        // a consumer that noted the version after reading sees the next change of an ancestor
        int seen = grandchild.Version;
        root.Position = new Vector3(4f, 0f, 0f);
        Assert.NotEqual(seen, grandchild.Version);
        Assert.Equal(new Vector3(4f, 2f, 1f), grandchild.Position);
    }
}

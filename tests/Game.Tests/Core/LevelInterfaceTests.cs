/*
 * Builds the level interface on an inactive object and checks that the tutorial hint and the
 * revive offer do not compete for the screen.
 */
using LastStanding.Engine.Core;
using LastStanding.Engine.Hosting;
using LastStanding.Game.Core;

namespace LastStanding.Game.Tests.Core;

public sealed class LevelInterfaceTests
{
    [Fact]
    public void TheTutorialHintStepsAsideWhileTheReviveOfferShowsAndTheOfferDrawsAboveIt()
    {
        var host = new HeadlessHost();
        host.World.MakeCurrent();
        var go = new GameObject("ui");
        go.SetActive(false);
        var ui = go.AddComponent<PlaceholderLevelUI>();
        var canvas = LevelInterface.Build(ui, "LEVEL 9");
        var revive = ui.uiRevive!;
        var tutorial = ui.uiTutorial!;
        var hint = tutorial.Transform.Find("HintGroup")!.GameObject;
        // A later sibling is drawn over an earlier one, so the higher index puts the offer on top.
        Assert.True(revive.Transform.GetSiblingIndex() > tutorial.Transform.GetSiblingIndex());

        tutorial.SetActive(true);
        // Showing the offer hides just the hint group, and hiding it brings the hint back, with no
        // frame stepped.
        revive.SetActive(true);
        Assert.False(hint.ActiveSelf);
        revive.SetActive(false);
        Assert.True(hint.ActiveSelf);
        Assert.NotNull(canvas);
    }
}

/*
 * Checks the win, lose and final scenes through the running game shell. Each scene turns on its
 * own camera, and the tests step a frame after each change before they look at the cameras. The
 * win camera outlives its scene until the pig has flown off. The second test follows the falling
 * money from its start to the floor, and again after the scene has been hidden and shown.
 */
using LastStanding.Engine.Core;
using LastStanding.Engine.Rendering;
using LastStanding.Engine.Tweens;
using LastStanding.Game.Characters.Dioramas;
using LastStanding.Game.Characters.Props;
using LastStanding.Game.Tests.Core;

namespace LastStanding.Game.Tests.Characters;

public class ResultScenesTests
{
    /// <summary>
    /// The cameras are siblings of the diorama, so the search starts at its parent. That is why one
    /// diorama is enough to find all three, and a missing name fails here.
    /// </summary>
    static Camera Cam(GameObject diorama, string name) =>
        diorama.Transform.Parent!.Find(name)!.GameObject.GetComponent<Camera>()!;

    [Fact]
    public void EachResultSceneTurnsOnItsOwnCameraAndTheWinCameraWaitsForThePigToLeave()
    {
        using var shell = new ShellFixture();
        shell.EnterMain();
        var game = shell.Game;
        var winCam = Cam(game.win!, "WinCamera");
        var loseCam = Cam(game.win!, "LoseCamera");
        var finalCam = Cam(game.win!, "FinalCamera");
        shell.Host.Step();
        Assert.False(winCam.GameObject.ActiveSelf || loseCam.GameObject.ActiveSelf || finalCam.GameObject.ActiveSelf);
        // Read in the hierarchy, because the pig may be switched off through a parent.
        Assert.False(game.pig!.GameObject.ActiveInHierarchy, "the bank is not drawn in the hall");

        game.LoseLevel();
        shell.Host.Step();
        // The order is win, lose, final here and in the checks below, so exactly one camera may be
        // on.
        Assert.Equal([false, true, false], new[] { winCam, loseCam, finalCam }.Select(c => c.GameObject.ActiveSelf));
        Assert.True(winCam.Depth > 0 && loseCam.ClearWithSky, "a result camera draws over the level");
        // The lose scene is closed before the win scene opens; otherwise two cameras could be on
        // together.
        game.ActiveLose(false);

        game.WinLevel();
        shell.Host.Step();
        Assert.Equal([true, false, false], new[] { winCam, loseCam, finalCam }.Select(c => c.GameObject.ActiveSelf));
        Assert.True(game.pig!.GameObject.ActiveInHierarchy && game.spotLightPig!.GameObject.ActiveInHierarchy);
        game.ActiveWin(false);
        // The win scene is already off, but its camera stays while the pig leaves: still on after
        // 1 s and off after 1.8 s.
        game.MovePig(false, null);
        shell.Host.RunFor(1f);
        Assert.True(winCam.GameObject.ActiveSelf, "the pig is still flying off");
        shell.Host.RunFor(0.8f);
        Assert.False(winCam.GameObject.ActiveSelf);
        Assert.False(game.pig!.GameObject.ActiveInHierarchy);

        game.ActiveFinal(true);
        shell.Host.Step();
        Assert.Equal([false, false, true], new[] { winCam, loseCam, finalCam }.Select(c => c.GameObject.ActiveSelf));
        Assert.True(game.final!.GetComponent<FinalMoneys>()!.gridMoneys[0].ActiveSelf);
    }

    [Fact]
    public void TheMoneyOfTheWinSceneFallsToTheFloorAndFallsAgainEachTimeTheSceneShows()
    {
        using var shell = new ShellFixture();
        shell.EnterMain();
        var game = shell.Game;
        game.WinLevel();
        shell.Host.Step();
        var props = game.win!.GetComponentsInChildren<MoneyFall>();
        Assert.True(props.Count >= ResultDioramas.WinNotes);
        // These heights are taken one frame after the scene appears and are compared below at the
        // same moment of the second showing.
        var start = props.Select(p => p.Transform.Position.Y).ToArray();
        Assert.All(props, p => Assert.True(p.Transform.Position.Y > p.floorY + 3f));
        // Long enough for each note to land, whatever its height or speed at the start.
        shell.Host.RunFor(5f);
        Assert.All(props, p => Assert.True(p.Landed));
        Assert.All(props, p => Assert.Equal(p.floorY, p.Transform.Position.Y, 4));

        game.ActiveWin(false);
        game.WinLevel();
        shell.Host.Step();
        // The same notes are back near their first heights; 0.2 allows for small differences in
        // the first frame of the fall.
        Assert.All(props.Zip(start), x => Assert.True(MathF.Abs(x.First.Transform.Position.Y - x.Second) < 0.2f));
        Assert.All(props, p => Assert.False(p.Landed));
        Assert.True(Tweens.IsTweening(game.spotLightPig!));
    }
}

/*
 * Follows the game's main loop from hall to level and back, and checks the pieces that carry it:
 * the loading panel, the Escape key and the fitting of canvases to the window. Tests that need a
 * scene enter it through the fixture, while the two layout tests build a bare canvas of their own.
 * Window changes are made by writing the screen size. Where an existing canvas must react, one
 * frame is stepped before it is measured.
 */
using LastStanding.Engine.Core;
using LastStanding.Engine.Input;
using LastStanding.Game.Core;
using LastStanding.Game.Data;
using LastStanding.Game.Hub;
using LastStanding.Game.Hub.Lobby;
using LastStanding.Game.Tests.Core;
using Xunit;

namespace LastStanding.Game.Tests.Hub;

public sealed class LoopTests : IDisposable
{
    readonly ShellFixture _f = new();

    public void Dispose() => _f.Dispose();

    [Fact]
    public void AScriptedRunGoesFromTheHallThroughALevelAndItsResultBackToTheHallOnItsOwn()
    {
        // Autoplay takes the player's place: the test sends no input and only waits.
        GameServices.Autoplay = true;
        _f.EnterHall();
        // A second hall entry in the history is too early a sign by itself. The player must also
        // be free to move and the loading panel gone.
        Assert.True(_f.Host.RunUntil(() => _f.World.Scenes.History.Count(n => n == GameScenes.Hall) >= 2
            && Hall_Player.Instance is { CantMove: false } && !HubFixture.Screens.panelLoadingInGame!.isShow, 90f));
        Assert.Contains("Game_1", _f.World.Scenes.History);
        Assert.Equal(1, DataController.UserLevel);
        Assert.False(HubFixture.Screens.uiLose!.ActiveSelf);
        Assert.True(HubFixture.Screens.uiHome!.ActiveInHierarchy());
    }

    [Fact]
    public void TheLoadingPanelCoversFourAndAHalfSecondsAndRunsItsActionsOnce()
    {
        _f.EnterHall();
        var panel = HubFixture.Screens.panelLoadingInGame!;
        int prep = 0, done = 0;
        // The first action runs inside Show, before any frame. The second waits for the panel to
        // finish, which falls between 4.4 and 4.6 seconds.
        panel.Show(() => prep++, () => done++, true);
        Assert.Equal(1, prep);
        _f.Host.RunFor(4.4f);
        Assert.True(panel.isShow);
        Assert.Equal(0, done);
        _f.Host.RunFor(0.2f);
        Assert.False(panel.isShow);
        Assert.False(panel.GameObject.ActiveSelf);
        Assert.Equal(1, done);
    }

    [Fact]
    public void EscapeOnALevelsHomePanelOpensTheSettingsButNotDuringPlay()
    {
        _f.EnterLevel();
        var settings = HubFixture.Screens.settingPopup!;
        Tap(Key.Escape);
        Assert.True(settings.isShow);
        Tap(Key.Escape);
        Assert.False(settings.isShow);
        // Lets the settings popup finish closing before play is started.
        _f.Host.RunFor(0.6f);
        _f.UI.btnPlay!.Click();
        _f.Host.Step();
        Tap(Key.Escape);
        Assert.False(settings.isShow);
    }

    void Tap(Key key)
    {
        // Steps a frame after the press and another after the release, so the game sees a whole
        // key stroke and the next Tap counts as a new press.
        _f.Host.Input.Press(key);
        _f.Host.Step();
        _f.Host.Input.Release(key);
        _f.Host.Step();
    }

    [Theory]
    [InlineData(720, 1280, 1f)]
    [InlineData(1280, 720, 1f)]
    [InlineData(600, 1280, 0f)]
    public void TheCanvasFitsTheHeightUnlessTheScreenIsNarrowerThanThePortraitReference(int width, int height, float match)
    {
        _f.World.Screen.Width = width;
        _f.World.Screen.Height = height;
        var canvas = LastStanding.Engine.UI.UiObject.CreateCanvas("Fit");
        var fitter = canvas.GameObject.AddComponent<CanvasScalerFitter>();
        // Match 1 scales by height and 0 by width. At 600 by 1280 the ratio is about 0.47,
        // narrower than the reference, so scaling by height would push the layout's sides off the
        // screen.
        fitter.Fit();
        Assert.Equal(match, canvas.GetComponent<LastStanding.Engine.UI.CanvasScaler>()!.MatchWidthOrHeight);
    }

    [Theory]
    [InlineData(607, 1080, 1920, 1080)]   // a portrait window made wide
    [InlineData(1920, 1080, 540, 1080)]
    [InlineData(600, 1280, 2560, 1440)]   // full screen
    public void EveryHubCanvasRefitsWhenTheWindowChangesShape(int width, int height, int newWidth, int newHeight)
    {
        _f.World.Screen.Width = width;
        _f.World.Screen.Height = height;
        _f.EnterHall();
        // The shape changes only after the hall's canvases exist, so this tests refitting and not
        // the first fit.
        _f.World.Screen.Width = newWidth;
        _f.World.Screen.Height = newHeight;
        _f.Host.Step();
        var scalers = _f.World.FindObjectsOfType<CanvasScalerFitter>().Select(f => f.GetComponent<LastStanding.Engine.UI.CanvasScaler>()!).ToList();
        Assert.Equal(6, scalers.Count);   // the five screens' canvases and the hall's own
        foreach (var scaler in scalers)
        {
            var reference = scaler.ReferenceResolution;
            float scale = scaler.ComputeScale(newWidth, newHeight);
            // one side of the reference layout fills the screen, and neither runs off it
            Assert.True(reference.Y * scale <= newHeight + 0.5f && reference.X * scale <= newWidth + 0.5f, $"{scaler.GameObject.Name} at {scale}");
            // Together with the check above, this makes the scale the largest at which the layout
            // still fits. The half pixel absorbs rounding.
            Assert.True(reference.Y * scale >= newHeight - 0.5f || reference.X * scale >= newWidth - 0.5f, $"{scaler.GameObject.Name} at {scale}");
        }
    }

    [Theory]
    [InlineData(720, 1600, 800f, 1600f)]   // taller than the reference: fit the height, then grow to cover
    [InlineData(720, 1280, 640f, 1280f)]
    [InlineData(1280, 720, 720f, 1440f)]   // landscape: fit the reference width
    public void TheBackgroundKeepsItsAspectWhileFittingTheScreen(int width, int height, float w, float h)
    {
        _f.World.Screen.Width = width;
        _f.World.Screen.Height = height;
        var canvas = LastStanding.Engine.UI.UiObject.CreateCanvas("Bg");
        var bg = LastStanding.Engine.UI.UiObject.Create("bg", canvas.Transform);
        // The aspect is 1 to 2. A height of 1280 gives 640 by 1280, and a screen 1600 high needs
        // 1.25 times that, so 800 by 1600.
        bg.SizeDelta = new System.Numerics.Vector2(1000f, 2000f);
        // No frame is stepped after this, so the sizing has to happen while the component is
        // added, with the fields filled in by the callback.
        canvas.GameObject.AddComponent<SizeBgInit>(s => { s.bg = bg; s.canvasScaler = canvas.GetComponent<LastStanding.Engine.UI.CanvasScaler>(); });
        Assert.Equal(new System.Numerics.Vector2(w, h), bg.SizeDelta);
    }
}

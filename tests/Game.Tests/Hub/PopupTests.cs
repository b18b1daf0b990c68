/*
 * Exercises the hub's popups in a running hall, and separately the device identifier that marks a
 * test device. A popup's isShow flag changes as soon as it is opened or closed, while its fade
 * takes about half a second, so tests wait 0.6 seconds before looking at the end state. The
 * no-internet popup also takes over the time scale and blocks interaction while it is up.
 * Reachability comes from a field that the tests switch, so no real connection is involved.
 */
using LastStanding.Engine.Input;
using LastStanding.Game.Core;
using LastStanding.Game.Data;
using LastStanding.Game.Hub.Popups;
using LastStanding.Game.Hub.Screens;
using LastStanding.Game.Tests.Core;
using Xunit;

namespace LastStanding.Game.Tests.Hub;

public sealed class PopupTests : IDisposable
{
    readonly ShellFixture _f = new();
    /// <summary>
    /// Plays the part of the network. The check installed in the constructor reads it on each call,
    /// so a test can cut the connection midway.
    /// </summary>
    bool _online = true;

    public PopupTests()
    {
        // Installed before the hall loads, so the hall's frames already ask this check.
        NoInternetPopup.IsReachable = () => _online;
        _f.EnterHall();
    }

    public void Dispose() => _f.Dispose();

    [Theory]
    [InlineData(0.5f)]
    [InlineData(0f)]   // a tutorial freeze, or the pause behind a full-screen ad, outlasts the popup
    [InlineData(1f)]
    public void TheNoInternetPopupFreezesTheGameAndClosesItselfWhenTheNetworkReturns(float timeScale)
    {
        InitGame.LoadComplete = true;
        _f.World.Time.TimeScale = timeScale;
        _online = false;
        _f.Host.Step(2);
        var popup = HubFixture.Screens.internetPopup!;
        Assert.True(popup.isShow);
        Assert.Equal(0f, _f.World.Time.TimeScale);
        Assert.False(GameManager.CanInteract);

        _f.Host.RunFor(3f);
        Assert.True(popup.isShow); // it waits for as long as the network is gone

        _online = true;
        // One frame is enough to clear isShow; the object and the time scale are checked once the
        // closing fade is over.
        _f.Host.Step();
        Assert.False(popup.isShow);
        _f.Host.RunFor(0.6f);
        Assert.False(popup.GameObject.ActiveSelf);
        // The scale from before the popup comes back, not a fixed 1: a game at 0.5 goes on at 0.5,
        // and a frozen one stays frozen.
        Assert.Equal(timeScale, _f.World.Time.TimeScale);
        Assert.True(GameManager.CanInteract);
    }

    [Theory]
    [InlineData("settings")]
    [InlineData("shop")]
    public void ClosingAPopupLeavesTheHallAdBoardsOffWhileTheAdsAreSwitchedOff(string which)
    {
        PrefData.show_immersive_ads = true;
        PrefData.hien_qc = false;
        HubFixture.Screens.InitImmersive();
        var boards = HubFixture.Hall.immersiveModels;
        // An empty list would let the final check pass without testing anything.
        Assert.NotEmpty(boards);
        // Switches the boards off by hand, so one found active at the end was turned on while the
        // popup opened or closed.
        foreach (var b in boards) b.GameObject.SetActive(false);
        BasePopup popup = which == "settings" ? HubFixture.Screens.settingPopup! : HubFixture.Screens.uiShop!;
        popup.Show();
        _f.Host.RunFor(0.6f);
        popup.Hide();
        _f.Host.RunFor(0.6f);
        Assert.All(boards, b => Assert.False(b.GameObject.ActiveSelf));
    }

    [Fact]
    public void EscapeOpensTheSettingsInTheHallAndClosesThemAgain()
    {
        var settings = HubFixture.Screens.settingPopup!;
        _f.Host.Input.Press(Key.Escape);
        _f.Host.Step();
        _f.Host.Input.Release(Key.Escape);
        _f.Host.Step();
        Assert.True(settings.isShow);
        _f.Host.RunFor(0.6f);
        _f.Host.Input.Press(Key.Escape);
        _f.Host.Step();
        _f.Host.Input.Release(Key.Escape);
        Assert.False(settings.isShow);
        _f.Host.RunFor(0.6f);
        Assert.False(settings.GameObject.ActiveSelf);
    }

    [Fact]
    public void TheSoundAndVibrationSwitchesFlipTheStoredSettingsAndTheirIcons()
    {
        var settings = HubFixture.Screens.settingPopup!;
        settings.Show();
        _f.Host.Step();
        settings.btnSound!.Click();
        // The switch starts on, so one click turns it off, and the change must be visible through
        // DataController as well as PrefData.
        Assert.False(DataController.Setting_SFX);
        Assert.False(PrefData.SettingSFX);
        Assert.True(settings.soundOff!.ActiveSelf);
        Assert.False(settings.soundOn!.ActiveSelf);
        settings.btnVibration!.Click();
        Assert.False(PrefData.SettingVibrate);
        Assert.True(settings.vibrationOff!.ActiveSelf);
        Assert.False(settings.btnModify!.GameObject.ActiveSelf); // consent does not ask for privacy options here
    }

    [Fact]
    public void TheDeveloperPanelJumpsToTheChosenLevel()
    {
        HubFixture.Screens.OPEN_DEV_CANVAS();
        _f.Host.Step();
        var dev = HubFixture.Screens.devPanel!;
        // The level index wraps round: one step back from 0 gives 23, and two steps on give 0 and
        // then 1. Indices start at 0, so 1 loads Game_2.
        dev.btnPrev!.Click();
        Assert.Equal(23, dev.selectedLevel);
        dev.btnNext!.Click();
        dev.btnNext.Click();
        dev.btnJump!.Click();
        Assert.True(_f.Host.RunUntil(() => _f.World.Scenes.ActiveScene.Name == "Game_2", 6f));
    }

    [Fact]
    public void APopupsLateCloseButtonPopsInOneAndAHalfSecondsAfterTheFadeIn()
    {
        var settings = HubFixture.Screens.settingPopup!;
        settings.scaleClose = true;
        settings.Show();
        Assert.False(settings.btnClose!.GameObject.ActiveSelf);
        // The 0.5 second fade and the 1.5 second delay end at 2 seconds. At 1.95 the button still
        // has no size, and by 2.55 it is full size.
        _f.Host.RunFor(0.5f + 1.45f);
        Assert.Equal(0f, settings.btnClose.Transform.LocalScale.X);
        _f.Host.RunFor(0.6f);
        Assert.Equal(1f, settings.btnClose.Transform.LocalScale.X, 3);
    }
}

/// <summary>
/// Needs no game world, just a temporary folder. The test runner makes a new instance for each
/// case, so each one gets its own folder name.
/// </summary>
public sealed class TestDeviceTests : IDisposable
{
    readonly string _folder = Path.Combine(Path.GetTempPath(), "ls-device-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // A case that never created the folder ends up here too: the exception for a missing
        // directory is an IOException and is swallowed.
        try { Directory.Delete(_folder, true); } catch (IOException) { }
    }

    [Theory]
    [InlineData("", "abc", false)]
    [InlineData("abc", "abc", true)]
    [InlineData("x;abc;y", "abc", true)]
    [InlineData("abcd;ab", "abc", false)]
    [InlineData(";", "abc", false)]
    public void OnlyAnExactEntryOfTheListIsATestDevice(string list, string id, bool listed)
    {
        int reads = 0;
        // The identifier is passed as a function so that its reads can be counted. Entries are
        // separated by semicolons and compared whole, so neither abcd nor ab matches abc.
        Assert.Equal(listed, DeviceId.IsListed(list, () => { reads++; return id; }));
        if (list.Length == 0) Assert.Equal(0, reads); // an empty list never reads the identifier
    }

    [Fact]
    public void TheDeviceIdentifierIsMadeOnceAndKeptInTheDataFolder()
    {
        string first = DeviceId.Read(_folder);
        Assert.Equal(32, first.Length);
        Assert.Equal(first, DeviceId.Read(_folder));
        // Another folder gives another identifier, so the value belongs to the stored data and not
        // to the machine.
        Assert.NotEqual(first, DeviceId.Read(_folder + "-other"));
        try { Directory.Delete(_folder + "-other", true); } catch (IOException) { }
    }
}

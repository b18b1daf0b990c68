/*
 * Compares screen rectangles to prove that parts of the hall's view do not cover each other, in
 * portrait and in landscape. Resize comes first in each test, because it steps a frame for the
 * layout to follow the new size. One test projects the world-space board through the hall camera
 * and compares it with the home screen's buttons; the other opens the settings popup and compares
 * its card with the area the ad takes. Screen Y grows upwards, so YMin is a lower edge.
 */
using System.Numerics;
using LastStanding.Engine.Mathematics;
using LastStanding.Engine.UI;
using LastStanding.Game.Characters.LevelCam;
using LastStanding.Game.Hub;
using LastStanding.Game.Hub.Lobby;
using LastStanding.Game.Hub.Screens;
using LastStanding.Game.Monetization;
using LastStanding.Game.Tests.Core;
using Xunit;

namespace LastStanding.Game.Tests.Hub;

/// <summary>What the hall's screens leave visible: the board under the corner buttons, the settings card above the box ad.</summary>
public sealed class HallFramingTests : IDisposable
{
    readonly ShellFixture _f = new();

    public HallFramingTests() => _f.EnterHall();

    public void Dispose() => _f.Dispose();

    void Resize(int width, int height)
    {
        _f.World.Screen.Width = width;
        _f.World.Screen.Height = height;
        _f.Host.Step();
    }

    [Theory]
    [InlineData(720, 1280, -2f)]   // the starting view
    [InlineData(720, 1280, 9.6f)]  // at the gate, where the camera comes closest
    [InlineData(720, 1280, 11f)]   // the far edge of the walkable floor
    [InlineData(1280, 720, -2f)]
    [InlineData(1280, 720, 11f)]
    public void TheBoardStaysBelowTheTopCornerButtons(int width, int height, float playerZ)
    {
        Resize(width, height);
        var rig = CamController.Instance!;
        // Puts the camera where it would stand for a player at this depth, without moving the
        // player. No frame runs after this, so the projection uses exactly this pose.
        rig.Transform.Position = new Vector3(0f, 0f, playerZ) + MainScreens.HallCamOffset;
        rig.Transform.Rotation = Rot.Euler(MainScreens.HallCamPitch, 0f, 0f);

        var board = _f.Game.canvasItemHall!.GetComponent<RectTransform>()!;
        // SizeDelta is in canvas units; Scale turns it into world units, measured from the board's
        // centre.
        float halfW = board.SizeDelta.X * HallBoard.Scale * 0.5f, top = HallBoard.Position.Y + board.SizeDelta.Y * HallBoard.Scale * 0.5f;
        // Takes the higher of the two projected top corners, so the checks below hold for the
        // worse one.
        float boardTop = MathF.Max(
            rig.cam!.WorldToScreenPoint(HallBoard.Position with { X = -halfW, Y = top }).Y,
            rig.cam.WorldToScreenPoint(HallBoard.Position with { X = halfW, Y = top }).Y);

        var home = HubFixture.Screens.uiHome!.Transform;
        var money = home.Find("MoneyBar")!.GameObject.GetComponent<RectTransform>()!;
        var gear = HubFixture.Screens.btnSetting!.GameObject.GetComponent<RectTransform>()!;
        Assert.True(boardTop < money.ScreenRect.YMin, $"board top {boardTop} reaches the money pill at {money.ScreenRect.YMin}");
        Assert.True(boardTop < gear.ScreenRect.YMin, $"board top {boardTop} reaches the settings button at {gear.ScreenRect.YMin}");
    }

    [Theory]
    [InlineData(720, 1280)]
    [InlineData(1280, 720)]
    public void TheSettingsCardSitsAboveTheBoxAd(int width, int height)
    {
        Resize(width, height);
        var popup = HubFixture.Screens.settingPopup!;
        popup.Show();
        _f.Host.Step(2);
        var card = popup.Transform.Find("Card")!.GameObject.GetComponent<RectTransform>()!;
        // The box ad's top edge, in pixels, on a canvas of the reference height.
        float scale = height / CanvasScaler.DefaultReference.Y;
        // The smaller ratio is the scale at which the whole reference layout fits. With a portrait
        // reference, a 1280 by 720 screen is limited by its height.
        float adTop = (AdBannerView.MrecBottom + AdBannerView.MrecSize.Y) * MathF.Min(width / CanvasScaler.DefaultReference.X, scale);
        Assert.True(card.ScreenRect.YMin > adTop, $"card bottom {card.ScreenRect.YMin} is under the box ad's top {adTop}");
        Assert.True(card.ScreenRect.YMax <= height, "the card runs off the top of the screen");
    }
}

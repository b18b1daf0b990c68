/*
 * Assembles the settings and no-internet popups on top of the frame made by BasePopup.Create.
 * Create returns the popup inactive, so the buttons and state objects assigned here are in place
 * when its OnCreate wires them on the first show. Switch builds the on/off rows of the settings
 * card, with both halves stacked on one button and SettingPopup choosing which is visible.
 */
using LastStanding.Game.Core;
using System.Numerics;
using LastStanding.Engine.Core;
using LastStanding.Engine.Mathematics;
using LastStanding.Engine.UI;
using LastStanding.Engine.UI.Sprites;
using LastStanding.Game.Hub.Popups;
using LastStanding.Game.Monetization;

namespace LastStanding.Game.Hub.Screens;

public static partial class MainScreens
{
    /// <summary>
    /// SettingsCardY uses half of this height, so a taller card moves up and its lower edge keeps
    /// its distance from the ad.
    /// </summary>
    static readonly Vector2 SettingsCardSize = new(600f, 600f);
    /// <summary>Room kept between the box ad (shown while the settings are open) and the card's lower edge.</summary>
    const float MrecClearance = 24f;
    /// <summary>
    /// Height of the settings card's centre: its lower edge sits above the box ad at the bottom of the screen, so the
    /// ad covers none of its buttons. Both canvases are 1280 units tall on portrait and landscape windows alike.
    /// </summary>
    public static float SettingsCardY =>
        -CanvasScaler.DefaultReference.Y * 0.5f + AdBannerView.MrecBottom + AdBannerView.MrecSize.Y + MrecClearance + SettingsCardSize.Y * 0.5f;

    static SettingPopup BuildSettings(Transform parent)
    {
        var p = BasePopup.Create<SettingPopup>("SettingPopup", parent, "SETTINGS", SettingsCardSize, out var card);
        // Create centres the card, so it is moved afterwards. On a 1280-unit canvas the fixed
        // terms are -640 + 24 + 300 = -316, to which the ad's bottom offset and height are added.
        card.AnchoredPosition = new Vector2(0f, SettingsCardY);
        var t = card.Transform;
        p.btnSound = Switch(t, "btnSound", "SOUND", new Vector2(0f, 150f), out var soundOn, out var soundOff);
        p.btnVibration = Switch(t, "btnVibration", "VIBRATION", new Vector2(0f, 30f), out var vibOn, out var vibOff);
        // SettingPopup.ShowStates toggles these objects, so a swapped pair would show the opposite
        // of the stored setting.
        p.soundOn = soundOn; p.soundOff = soundOff; p.vibrationOn = vibOn; p.vibrationOff = vibOff;
        p.btnModify = Ui.Button("btnModify", t, "PRIVACY OPTIONS", Ui.Teal, Place.Center(0f, -95f, 440f, 90f), 34);
        // The caption is empty, so the developer button shows just a gear.
        p.btnDev = Ui.Button("btnDev", t, "", Ui.Grey, Place.Bottom(0f, 50f, 90f, 70f), 30, Sprites.Gear);
        Ui.Label("Version", t, "Last Standing", 26, Ui.Muted, Place.Bottom(0f, 108f, 400f, 40f), shadow: false);
        return p;
    }

    /// <summary>A row with a caption and an on/off pill; returns the pill's button.</summary>
    static ButtonEffectLogic Switch(Transform parent, string name, string caption, Vector2 at, out GameObject on, out GameObject off)
    {
        var row = Ui.Panel(name + "Row", parent, Ui.Well, new Place(Place.CenterAnchor, at, new Vector2(500f, 100f)), shadow: false, catchesPointer: true);
        // The row is a backdrop; clicks are meant for the pill.
        row.RaycastTarget = false;
        Ui.Label("Caption", row.Transform, caption, 38, Ui.Ink, Place.Left(150f, 0f, 280f, 80f), align: TextAnchor.MiddleLeft, shadow: false);
        var pill = Ui.Image(name, row.Transform, Sprites.Panel, Color.White, Place.Right(-90f, 0f, 150f, 70f));
        pill.Type = ImageType.Sliced;
        // Fully transparent, because the On and Off panels above it paint the visible pill. Its
        // object carries the button.
        pill.Color = new Color(0f, 0f, 0f, 0f);
        var b = pill.GameObject.AddComponent<ButtonEffectLogic>();
        on = Ui.Panel("On", pill.Transform, Ui.Green, new Place(Place.CenterAnchor, Vector2.Zero, new Vector2(150f, 70f)), shadow: false, catchesPointer: true).GameObject;
        Ui.Label("OnText", on.Transform, "ON", 32, Color.White, Place.Left(45f, 2f, 70f, 60f), outline: true);
        Ui.Icon("Knob", on.Transform, Sprites.Disc, Color.White, Place.Right(-36f, 0f, 56f, 56f));
        // Same place and size as the On panel, with the knob at the other end. Both start active
        // until ShowStates hides one.
        off = Ui.Panel("Off", pill.Transform, Ui.Grey, new Place(Place.CenterAnchor, Vector2.Zero, new Vector2(150f, 70f)), shadow: false, catchesPointer: true).GameObject;
        Ui.Label("OffText", off.Transform, "OFF", 32, Color.White, Place.Right(-48f, 2f, 80f, 60f), outline: true);
        Ui.Icon("Knob", off.Transform, Sprites.Disc, Color.White, Place.Left(36f, 0f, 56f, 56f));
        // The images of both halves must not catch the pointer, or they would cover the pill that
        // holds the button.
        foreach (var img in on.GetComponentsInChildren<Image>(true)) img.RaycastTarget = false;
        foreach (var img in off.GetComponentsInChildren<Image>(true)) img.RaycastTarget = false;
        return b;
    }

    /// <summary>
    /// With no close button, the player cannot dismiss this popup; NoInternetPopup.Update hides it
    /// once the network is reachable. The button at the bottom opens the system's settings and
    /// leaves the popup up.
    /// </summary>
    static NoInternetPopup BuildNoInternet(Transform parent)
    {
        var p = BasePopup.Create<NoInternetPopup>("NoInternetPopup", parent, "NO INTERNET", new Vector2(600f, 520f), out var card, closeButton: false);
        var t = card.Transform;
        Ui.Icon("Signal", t, Sprites.Umbrella, Ui.Blue, Place.Center(0f, 90f, 150f, 150f));
        Ui.Label("Message", t, "Please check your connection.\nThe game goes on when it is back.", 32, Ui.Ink, Place.Center(0f, -40f, 520f, 110f), shadow: false);
        p.btnOk = Ui.Button("btnOk", t, "NETWORK SETTINGS", Ui.Blue, Place.Bottom(0f, 70f, 460f, 96f), 34);
        return p;
    }
}

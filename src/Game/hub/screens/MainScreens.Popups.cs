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
        card.AnchoredPosition = new Vector2(0f, SettingsCardY);
        var t = card.Transform;
        p.btnSound = Switch(t, "btnSound", "SOUND", new Vector2(0f, 150f), out var soundOn, out var soundOff);
        p.btnVibration = Switch(t, "btnVibration", "VIBRATION", new Vector2(0f, 30f), out var vibOn, out var vibOff);
        p.soundOn = soundOn; p.soundOff = soundOff; p.vibrationOn = vibOn; p.vibrationOff = vibOff;
        p.btnModify = HubUi.Button("btnModify", t, "PRIVACY OPTIONS", HubUi.Teal, HubUi.Center, new Vector2(0f, -95f), new Vector2(440f, 90f), 34);
        p.btnDev = HubUi.Button("btnDev", t, "", HubUi.Grey, HubUi.Bottom, new Vector2(0f, 50f), new Vector2(90f, 70f), 30, Sprites.Gear);
        HubUi.Label("Version", t, "Last Standing", 26, HubUi.Muted, HubUi.Bottom, new Vector2(0f, 108f), new Vector2(400f, 40f));
        return p;
    }

    /// <summary>A row with a caption and an on/off pill; returns the pill's button.</summary>
    static ButtonEffectLogic Switch(Transform parent, string name, string caption, Vector2 at, out GameObject on, out GameObject off)
    {
        var row = HubUi.Panel(name + "Row", parent, HubUi.Well, HubUi.Center, at, new Vector2(500f, 100f), shadow: false);
        row.RaycastTarget = false;
        HubUi.Label("Caption", row.Transform, caption, 38, HubUi.Ink, new Vector2(0f, 0.5f), new Vector2(150f, 0f), new Vector2(280f, 80f), align: TextAnchor.MiddleLeft);
        var pill = UiObject.CreateImage(name, row.Transform, Sprites.Panel, Color.White, new Vector2(1f, 0.5f), new Vector2(-90f, 0f), new Vector2(150f, 70f));
        pill.Type = ImageType.Sliced;
        pill.Color = new Color(0f, 0f, 0f, 0f);
        var b = pill.GameObject.AddComponent<ButtonEffectLogic>();
        on = HubUi.Panel("On", pill.Transform, HubUi.Green, HubUi.Center, Vector2.Zero, new Vector2(150f, 70f), shadow: false).GameObject;
        HubUi.Label("OnText", on.Transform, "ON", 32, Color.White, new Vector2(0f, 0.5f), new Vector2(45f, 2f), new Vector2(70f, 60f), outline: true);
        HubUi.Icon("Knob", on.Transform, Sprites.Disc, Color.White, new Vector2(1f, 0.5f), new Vector2(-36f, 0f), new Vector2(56f, 56f));
        off = HubUi.Panel("Off", pill.Transform, HubUi.Grey, HubUi.Center, Vector2.Zero, new Vector2(150f, 70f), shadow: false).GameObject;
        HubUi.Label("OffText", off.Transform, "OFF", 32, Color.White, new Vector2(1f, 0.5f), new Vector2(-48f, 2f), new Vector2(80f, 60f), outline: true);
        HubUi.Icon("Knob", off.Transform, Sprites.Disc, Color.White, new Vector2(0f, 0.5f), new Vector2(36f, 0f), new Vector2(56f, 56f));
        foreach (var img in on.GetComponentsInChildren<Image>(true)) img.RaycastTarget = false;
        foreach (var img in off.GetComponentsInChildren<Image>(true)) img.RaycastTarget = false;
        return b;
    }

    static NoInternetPopup BuildNoInternet(Transform parent)
    {
        var p = BasePopup.Create<NoInternetPopup>("NoInternetPopup", parent, "NO INTERNET", new Vector2(600f, 520f), out var card, closeButton: false);
        var t = card.Transform;
        HubUi.Icon("Signal", t, Sprites.Umbrella, HubUi.Blue, HubUi.Center, new Vector2(0f, 90f), new Vector2(150f, 150f));
        HubUi.Label("Message", t, "Please check your connection.\nThe game goes on when it is back.", 32, HubUi.Ink, HubUi.Center, new Vector2(0f, -40f), new Vector2(520f, 110f));
        p.btnOk = HubUi.Button("btnOk", t, "NETWORK SETTINGS", HubUi.Blue, HubUi.Bottom, new Vector2(0f, 70f), new Vector2(460f, 96f), 34);
        return p;
    }
}

using System.Globalization;
using System.Numerics;
using LastStanding.Engine.Core;
using LastStanding.Engine.Mathematics;
using LastStanding.Engine.UI;
using LastStanding.Engine.UI.Sprites;
using LastStanding.Game.Core;
using LastStanding.Game.Data;

namespace LastStanding.Game.Hub.Popups;

/// <summary>The developer panel behind the settings popup: jump to any level of the round, and take a screenshot.</summary>
public sealed class DevPanel : BasePopup
{
    /// <summary>Saves the current frame to a file; set by a host with a window.</summary>
    public static Action<string>? TakeScreenshot;
    /// <summary>Folder screenshots go to (the data folder when the launcher sets it).</summary>
    public static string ScreenshotFolder = Path.GetTempPath();

    public Text? txtLevel;
    public ButtonEffectLogic? btnPrev, btnNext, btnJump, btnShot;
    public int selectedLevel;
    int _shots;

    protected override void OnCreate()
    {
        base.OnCreate();
        selectedLevel = DataController.UserLevel;
        btnPrev?.OnClick.AddListener(() => Select(selectedLevel - 1));
        btnNext?.OnClick.AddListener(() => Select(selectedLevel + 1));
        btnJump?.OnClick.AddListener(Jump);
        btnShot?.OnClick.AddListener(Screenshot);
        Select(selectedLevel);
    }

    /// <summary>Picks a level index, wrapping around the round.</summary>
    public void Select(int levelIndex)
    {
        int n = GameManager.maxRoundLevel;
        selectedLevel = ((levelIndex % n) + n) % n;
        if (txtLevel is not null) txtLevel.Content = "LEVEL " + (selectedLevel + 1).ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Loads the selected level at once.</summary>
    public void Jump()
    {
        DataController.UserLevel = selectedLevel;
        Hide();
        Screens.UIController.Instance?.HideAllPopups();
        GameManager.Instance?.CallShowLevel();
        Screens.UIController.Instance?.ShowLoading();
    }

    void Screenshot()
    {
        string path = Path.Combine(ScreenshotFolder, "screenshot_" + (++_shots).ToString("000", CultureInfo.InvariantCulture) + ".png");
        if (TakeScreenshot is { } take) { take(path); InitGame.Instance?.Notify("Saved " + Path.GetFileName(path)); }
        else InitGame.Instance?.Notify("Screenshots need the game window");
    }

    public static DevPanel Build(Transform parent)
    {
        var p = Create<DevPanel>("DevPanel", parent, "DEVELOPER", new Vector2(600f, 520f), out var card);
        var t = card.Transform;
        HubUi.Label("JumpHint", t, "Jump to level", 34, HubUi.Muted, HubUi.Center, new Vector2(0f, 140f), new Vector2(500f, 50f));
        p.btnPrev = HubUi.RoundButton("btnPrev", t, Sprites.Arrow, HubUi.Blue, HubUi.Center, new Vector2(-200f, 60f), 96f);
        p.btnPrev.Transform.LocalRotation = Rot.Euler(0f, 0f, 180f);
        p.btnNext = HubUi.RoundButton("btnNext", t, Sprites.Arrow, HubUi.Blue, HubUi.Center, new Vector2(200f, 60f), 96f);
        p.txtLevel = HubUi.Label("txtLevel", t, "LEVEL 1", 52, HubUi.Ink, HubUi.Center, new Vector2(0f, 60f), new Vector2(280f, 90f));
        p.btnJump = HubUi.Button("btnJump", t, "GO", HubUi.Green, HubUi.Center, new Vector2(0f, -60f), new Vector2(360f, 100f), 48, Sprites.Play);
        p.btnShot = HubUi.Button("btnShot", t, "SCREENSHOT", HubUi.Orange, HubUi.Center, new Vector2(0f, -180f), new Vector2(420f, 100f), 40);
        return p;
    }
}

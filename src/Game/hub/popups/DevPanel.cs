/*
 * Lets a developer step through the round's levels, load one, or save a screenshot. Build creates
 * the popup hidden and fills in its controls; OnCreate wires them on the first show and starts
 * from the stored user level. The arrows change only selectedLevel and its label, and nothing is
 * stored until Jump writes it to DataController and asks GameManager to show the level.
 */
using System.Globalization;
using System.Numerics;
using LastStanding.Engine.Core;
using LastStanding.Engine.Hosting;
using LastStanding.Engine.Mathematics;
using LastStanding.Engine.UI;
using LastStanding.Engine.UI.Sprites;
using LastStanding.Game.Core;
using LastStanding.Game.Data;

namespace LastStanding.Game.Hub.Popups;

/// <summary>The developer panel behind the settings popup: jump to any level of the round, and take a screenshot.</summary>
public sealed class DevPanel : BasePopup
{
    public Text? txtLevel;
    public ButtonEffectLogic? btnPrev, btnNext, btnJump, btnShot;
    public int selectedLevel;

    /// <summary>
    /// Runs on the first show, after Build has set the buttons. The selection is read here once, so
    /// reopening the panel keeps the last picked level, even if the user level has changed since.
    /// </summary>
    protected override void OnCreate()
    {
        base.OnCreate();
        selectedLevel = DataController.UserLevel;
        btnPrev?.OnClick.AddListener(() => Select(selectedLevel - 1));
        btnNext?.OnClick.AddListener(() => Select(selectedLevel + 1));
        btnJump?.OnClick.AddListener(Jump);
        btnShot?.OnClick.AddListener(Screenshot);
        // Brings the label in line with the selection, replacing the "LEVEL 1" text set by Build.
        Select(selectedLevel);
    }

    /// <summary>Picks a level index, wrapping around the round.</summary>
    public void Select(int levelIndex)
    {
        int n = GameManager.maxRoundLevel;
        // C# keeps the sign of the dividend in %, so n is added before the second modulo. With n =
        // 24, stepping back from 0 gives -1, then 23, shown as "LEVEL 24"; stepping on from 23
        // gives 0. n must not be zero.
        selectedLevel = ((levelIndex % n) + n) % n;
        if (txtLevel is not null) txtLevel.Content = "LEVEL " + (selectedLevel + 1).ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Loads the selected level at once.</summary>
    public void Jump()
    {
        // The zero-based index is stored before the level is asked for.
        DataController.UserLevel = selectedLevel;
        Hide();
        Screens.UIController.Instance?.HideAllPopups();
        GameManager.Instance?.CallShowLevel();
        Screens.UIController.Instance?.ShowLoading();
    }

    // The window host saves the next frame into the data folder; a headless run has no frame to save.
    void Screenshot()
    {
        var path = World.GetService<ScreenshotRequests>().Request();
        // A null path means no request was accepted, and the player is told so instead of being
        // given a file name.
        InitGame.Instance?.Notify(path is null ? "Screenshots need the game window" : "Saved " + Path.GetFileName(path));
    }

    public static DevPanel Build(Transform parent)
    {
        var p = Create<DevPanel>("DevPanel", parent, "DEVELOPER", new Vector2(600f, 520f), out var card);
        var t = card.Transform;
        Ui.Label("JumpHint", t, "Jump to level", 34, Ui.Muted, Place.Center(0f, 140f, 500f, 50f), shadow: false);
        p.btnPrev = Ui.RoundButton("btnPrev", t, Sprites.Arrow, Ui.Blue, Place.CenterAnchor, new Vector2(-200f, 60f), 96f);
        // Half a turn makes the shared arrow sprite point the opposite way from the next button's.
        p.btnPrev.Transform.LocalRotation = Rot.Euler(0f, 0f, 180f);
        p.btnNext = Ui.RoundButton("btnNext", t, Sprites.Arrow, Ui.Blue, Place.CenterAnchor, new Vector2(200f, 60f), 96f);
        p.txtLevel = Ui.Label("txtLevel", t, "LEVEL 1", 52, Ui.Ink, Place.Center(0f, 60f, 280f, 90f), shadow: false);
        p.btnJump = Ui.Button("btnJump", t, "GO", Ui.Green, Place.Center(0f, -60f, 360f, 100f), 48, Sprites.Play);
        p.btnShot = Ui.Button("btnShot", t, "SCREENSHOT", Ui.Orange, Place.Center(0f, -180f, 420f, 100f), 40);
        return p;
    }
}

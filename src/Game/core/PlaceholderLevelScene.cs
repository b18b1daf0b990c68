/*
 * Makes the build function for a level scene that has no rules of its own. Builder captures the
 * level number and countdown, and the returned function creates the camera, the stage, the level
 * controller, its interface and the scripted player. The controller is created before the other
 * two because both keep a reference to it.
 */
using LastStanding.Engine.Scenes;
using System.Numerics;
using LastStanding.Engine.Core;
using LastStanding.Engine.Mathematics;
using LastStanding.Engine.Rendering;

namespace LastStanding.Game.Core;

/// <summary>A level scene with the shared life cycle, its standard canvas and WIN/LOSE buttons in place of rules.</summary>
public static class PlaceholderLevelScene
{
    /// <summary>Countdown of a placeholder level.</summary>
    public const int DefaultLevelTime = 30;

    /// <summary>
    /// The level number only feeds the caption; the scripted player chooses win or lose from
    /// Consts.LV instead.
    /// </summary>
    public static Action<Scene> Builder(int levelNumber, int levelTime = DefaultLevelTime) => scene =>
    {
        var cam = new GameObject("Main Camera") { Tag = "MainCamera" };
        cam.Transform.Position = new Vector3(0f, 9f, -10f);
        cam.Transform.Rotation = Rot.Euler(35f, 0f, 0f);
        cam.AddComponent<Camera>(c => c.ClearColor = new Color(0.15f, 0.55f, 0.75f, 1f));

        ShellProps.Stage(new Color(0.2f, 0.75f, 0.55f, 1f), new Color(0.25f, 0.6f, 1f, 1f));
        var dead = new GameObject("uiDead");
        dead.SetActive(false);
        var levelObject = new GameObject("LevelManager");
        var level = levelObject.AddComponent<PlaceholderLevelManager>(l => { l.levelTime = levelTime; l.uiDead = dead; });
        var uiObject = new GameObject("UIManager");
        uiObject.AddComponent<PlaceholderLevelUI>(ui =>
        {
            // Must come first in this callback: the next line dereferences uiGameplay, and the
            // buttons are parented to it.
            LevelInterface.Build(ui, "LEVEL " + levelNumber.ToString(System.Globalization.CultureInfo.InvariantCulture));
            var gameplay = ui.uiGameplay!.Transform;
            // Both buttons must be assigned in this callback, since Awake attaches their click
            // handlers and skips a null one. At 260 wide and 160 either side of centre, they leave
            // a gap of 60.
            ui.btnWin = Ui.Button("btnWin", gameplay, "WIN", Ui.Teal, Place.Bottom(-160, 200, 260, 120), 52);
            ui.btnLose = Ui.Button("btnLose", gameplay, "LOSE", Ui.Pink, Place.Bottom(160, 200, 260, 120), 52);
            ui.level = level;
            ui.levelCamera = cam.GetComponent<Camera>();
        });
        uiObject.AddComponent<PlaceholderAutoplayer>(p => p.level = level);
    };
}

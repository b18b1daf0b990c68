/*
 * Builds the level's on-screen interface and returns its G16_UIManager with the references filled
 * in. The shared LevelInterface.Build comes first, because the later steps dereference the
 * uiTutorial and uiGameplay it leaves on the manager. The joystick is then made on the returned
 * canvas, while the floor counter and the lava warning go under uiGameplay.
 */
using System.Numerics;
using LastStanding.Engine.Animation;
using LastStanding.Engine.Core;
using LastStanding.Engine.Input;
using LastStanding.Engine.Mathematics;
using LastStanding.Engine.Rendering;
using LastStanding.Engine.UI;
using LastStanding.Game.Core;

namespace LastStanding.Game.Minigames.Game16;

public static partial class G16_Scene
{
    public const string LevelTitle = "LEVEL 16\nLAVA TOWER";
    public const string TutorialHint = "Steer into a ladder to climb.\nReach the top before the lava!";
    /// <summary>Seconds of one pulse of the lava warning.</summary>
    const float WarningPulseSeconds = 0.6f;

    static G16_UIManager BuildInterface(G16_LevelManager level, Camera cam)
    {
        var uiObject = new GameObject("UIManager");
        return uiObject.AddComponent<G16_UIManager>(ui =>
        {
            var canvas = LevelInterface.Build(ui, LevelTitle, TutorialHint);
            // the hint sits over the play area: it must not swallow the touch that starts the run
            Ui.Passive(ui.uiTutorial!);
            ui.level = level;
            ui.levelCamera = cam;

            var joystick = FloatingJoystick.Create(canvas);
            // Index 0 puts the stick ahead of the canvas children that LevelInterface.Build has
            // already made.
            joystick.Transform.SetSiblingIndex(0);
            ui.joystick = joystick.GameObject;

            var gameplay = ui.uiGameplay!.Transform;
            Ui.Label("FloorCaption", gameplay, "FLOOR", 30, Color.White, Place.Top(0, -70, 220, 40));
            ui.floorText = Ui.Label("floorText", gameplay, "1/4", 64, Ui.Sun, Place.Top(0, -122, 220, 76));

            var warning = UiObject.Create("LavaWarning", ui.uiGameplay!.Transform);
            warning.Place(Place.TopAnchor, new Vector2(0f, -250f), new Vector2(560f, 110f), Place.CenterAnchor);
            Ui.Panel("WarningCard", warning.Transform, Ui.Red, Place.Center(0, 0, 560, 110), shadow: true);
            Ui.Label("WarningText", warning.Transform, "THE LAVA IS RISING!", 48, Color.White, Place.Center(0, 0, 540, 100), outline: true);
            ui.warningAnimator = warning.GameObject.AddComponent<Animator>(a =>
            {
                // The scale runs from 1 to 1.1 at 0.3 s and back to 1 at 0.6 s, so the loop
                // restarts without a jump. Self is the warning root, so card and text, both its
                // children, swell together.
                a.AddState(G16_UIManager.WarningState, new TransformClip(G16_UIManager.WarningState, WarningPulseSeconds, loop: true)
                    .Resize(TransformClip.Self, 0f, Vector3.One).Resize(TransformClip.Self, WarningPulseSeconds * 0.5f, new Vector3(1.1f, 1.1f, 1f))
                    .Resize(TransformClip.Self, WarningPulseSeconds, Vector3.One));
            });
            Ui.Passive(warning.GameObject);
            // Hidden from the start; G16_Player also switches the warning off on touching a floor
            // above SafeHeight.
            warning.GameObject.SetActive(false);
        });
    }
}

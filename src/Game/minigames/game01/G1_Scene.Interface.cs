/*
 * Builds the level's interface and fills the fields of its G1_UIManager. BuildInterface works
 * inside the AddComponent callback: the common layout comes first, then the joystick, the RUN/STOP
 * alert with its pulse, and the hidden panel for the first watch, with AlertBadge and WarningPanel
 * making the pieces. It has to run before BuildPlayer, which takes the joystick from the finished
 * ui.
 */
using System.Numerics;
using LastStanding.Engine.Animation;
using LastStanding.Engine.Core;
using LastStanding.Engine.Input;
using LastStanding.Engine.Mathematics;
using LastStanding.Engine.Rendering;
using LastStanding.Engine.UI;
using LastStanding.Engine.UI.Sprites;
using LastStanding.Game.Core;

namespace LastStanding.Game.Minigames.Game01;

public static partial class G1_Scene
{
    public const string LevelTitle = "STOP AND GO";
    public const string TutorialHint = "Hold to run, let go to stop";
    /// <summary>Seconds of one pulse of the alert while the boss watches.</summary>
    const float AlertPulseSeconds = 0.5f;
    static readonly Color Go = Color.FromHex("#2BD96B");
    static readonly Color Stop = Color.FromHex("#FF3B3B");

    static G1_UIManager BuildInterface(Camera cam)
    {
        var uiObject = new GameObject("UIManager");
        return uiObject.AddComponent<G1_UIManager>(ui =>
        {
            var canvas = LevelInterface.Build(ui, LevelTitle, TutorialHint);
            ui.levelCamera = cam;

            var joystick = FloatingJoystick.Create(canvas);
            // As the first sibling it lies beneath the rest of the canvas, so other elements stay
            // on top of it.
            joystick.Transform.SetSiblingIndex(0);
            ui.joystick = joystick.GameObject;

            // Relies on LevelInterface.Build above having filled uiGameplay.
            var gameplay = ui.uiGameplay!.Transform;
            var alert = UiObject.Create("Alert", gameplay);
            alert.Place(new Vector2(0f, 1f), new Vector2(122, -110), new Vector2(210, 100), Place.CenterAnchor);
            // The order matters: index 0 is run and index 1 is stop, and hiding index 1 makes the
            // level open on RUN. Both badges occupy the same spot, so only one should show at a
            // time.
            ui.alertObjects = [AlertBadge("AlertRun", alert.Transform, "RUN!", Go), AlertBadge("AlertStop", alert.Transform, "STOP!", Stop)];
            ui.alertObjects[1]!.SetActive(false);
            ui.warningAnimator = alert.GameObject.AddComponent<Animator>(a =>
            {
                // The scale is 1 at 0 s, 1.18 at 0.25 s and 1 again at 0.5 s; equal ends let it
                // loop without a jump. It acts on the badges' parent, so whichever one is showing
                // pulses.
                a.AddState(G1_UIManager.WarningState, new TransformClip(G1_UIManager.WarningState, AlertPulseSeconds, loop: true)
                    .Resize(TransformClip.Self, 0f, Vector3.One).Resize(TransformClip.Self, AlertPulseSeconds * 0.5f, new Vector3(1.18f, 1.18f, 1f))
                    .Resize(TransformClip.Self, AlertPulseSeconds, Vector3.One));
                // A single key at normal size, so leaving the pulse halfway doesn't leave the
                // badge enlarged.
                a.AddState(G1_UIManager.IdleState, new TransformClip(G1_UIManager.IdleState, 1f).Resize(TransformClip.Self, 0f, Vector3.One));
                // Keeps the pulse moving while the first-watch freeze halts game time.
                a.UseUnscaledTime = true;
            });

            ui.warningTutorial = WarningPanel(canvas.Transform);
        });
    }

    static GameObject AlertBadge(string name, Transform parent, string caption, Color color)
    {
        var panel = Ui.Panel(name, parent, color, new Place(Place.CenterAnchor, Vector2.Zero, new Vector2(210, 100)), catchesPointer: true);
        // Lets touches through, so a hold over the badge can still reach the joystick.
        panel.RaycastTarget = false;
        var label = Ui.Label("Caption", panel.Transform, caption, 50, Color.White, new Place(Place.CenterAnchor, Vector2.Zero, new Vector2(200, 90)));
        label.RaycastTarget = false;
        return panel.GameObject;
    }

    static GameObject WarningPanel(Transform root)
    {
        var layer = Ui.Layer("warningTutorial", root);
        Ui.Panel("WarningCard", layer.Transform, new Color(0.85f, 0.08f, 0.2f, 0.92f), Place.Center(0, 0, 600, 300), catchesPointer: true);
        Ui.Label("WarningTitle", layer.Transform, "STOP!", 110, Color.White, Place.Center(0, 45, 580, 140));
        Ui.Label("WarningText", layer.Transform, "The boss is watching.\nLet go of the screen!", 40, Color.White, Place.Center(0, -70, 580, 120));
        var finger = Ui.Image("WarningFinger", layer.Transform, Sprites.Finger, Color.White, Place.Center(250, -125, 120, 120));
        // Has to follow the last child, since it reaches only graphics that already exist; it
        // keeps the panel from catching the player's touches.
        foreach (var g in layer.GetComponentsInChildren<Graphic>(includeInactive: true)) g.RaycastTarget = false;
        finger.Transform.LocalRotation = Rot.Euler(0f, 0f, 160f); // lifted off the screen
        layer.SetActive(false);
        return layer;
    }
}

/*
 * Builds the level's on-screen interface and stores its pieces in the fields of a G22_UIManager.
 * The common level interface is laid first, then the walk and jump buttons, the rope alert, the
 * jump hint and the time-up card are added to its layers. The last three start hidden and are kept
 * in fields so they can be switched on during play. PulseAnimator gives the alert its two
 * animation states, named by constants of the manager.
 */
using LastStanding.Engine.Animation;
using LastStanding.Engine.Core;
using LastStanding.Engine.Mathematics;
using LastStanding.Engine.Rendering;
using LastStanding.Engine.UI.Sprites;
using LastStanding.Game.Core;

namespace LastStanding.Game.Minigames.Game22;

public static partial class G22_Scene
{
    /// <summary>Seconds of one pulse of the alert banner.</summary>
    const float AlertPulseSeconds = 0.5f;

    static G22_UIManager BuildInterface(G22_LevelManager level, Camera cam)
    {
        var uiObject = new GameObject("UIManager");
        return uiObject.AddComponent<G22_UIManager>(ui =>
        {
            LevelInterface.Build(ui, "LEVEL 22\nJUMP ROPE", "Hold WALK, tap JUMP\nas the rope comes");
            ui.level = level;
            ui.levelCamera = cam;
            // LevelInterface.Build has to run before this, because the gameplay layer and the
            // canvas are read here without a null check.
            var gameplay = ui.uiGameplay!.Transform;
            var root = ui.canvas!.Transform;

            // the two big thumbs: walk on the left, jump on the right
            var walk = Ui.Button("btnMove", gameplay, "WALK", Ui.Teal, Place.BottomLeft(190, 230, 280, 180), 54, Sprites.Arrow);
            // Walking depends on how long the button is held, so this component on the same object
            // tracks press and release. Jumping needs only a tap, so its button is kept as it is.
            ui.btnMove = walk.GameObject.AddComponent<G22_MoveButton>();
            Ui.Label("WalkKeys", gameplay, "hold W / Up", 28, Color.White, Place.BottomLeft(190, 110, 280, 50));
            ui.btnJump = Ui.Button("btnJump", gameplay, "JUMP", Ui.Pink, Place.BottomRight(-190, 230, 280, 180), 60, Sprites.Star);
            Ui.Label("JumpKeys", gameplay, "Space", 28, Color.White, Place.BottomRight(-190, 110, 280, 50));

            // the first-round alert: the rope slows down and a banner pulses while it nears
            var alert = Ui.Layer("alert", gameplay);
            var banner = Ui.Panel("AlertCard", alert.Transform, Ui.Red, Place.Top(0, -250, 560, 110), shadow: true);
            Ui.Label("AlertText", alert.Transform, "ROPE COMING!", 58, Color.White, Place.Top(0, -250, 540, 100), outline: true);
            alert.SetActive(false);
            ui.alert = alert;
            // The animator sits on the layer that holds both card and text, so the two grow and
            // shrink together.
            ui.warningAnim = PulseAnimator(alert);

            // the jump hint of the first round, pointing at the jump button
            var hint = Ui.Layer("jumpHint", gameplay);
            Ui.Panel("HintCard", hint.Transform, Ui.Veil, Place.BottomRight(-190, 560, 340, 120));
            Ui.Label("HintText", hint.Transform, "JUMP NOW!", 52, Ui.Sun, Place.BottomRight(-190, 560, 320, 110), outline: true);
            Ui.Icon("HintFinger", hint.Transform, Sprites.Finger, Color.White, Place.BottomRight(-120, 460, 110, 110));
            Ui.Passive(hint);
            hint.SetActive(false);
            ui.jumpHint = hint;

            // Hung on the canvas root, not on the gameplay layer, so hiding the gameplay controls
            // does not hide this card.
            var timeUp = Ui.Layer("uiDead", root);
            Ui.Panel("TimeUpCard", timeUp.Transform, Ui.Red, Place.Center(0, 300, 480, 140), shadow: true);
            Ui.Label("TimeUpText", timeUp.Transform, "TIME'S UP!", 72, Color.White, Place.Center(0, 300, 460, 130), outline: true);
            timeUp.SetActive(false);
            ui.timeUp = timeUp;
        });
    }

    /// <summary>An animator on the alert with "Warning" (a pulse) and "Idle" (still).</summary>
    static Animator PulseAnimator(GameObject alert)
    {
        // The state names come from the manager's constants; a name typed here by hand could stop
        // matching the one it plays.
        var pulse = new TransformClip(G22_UIManager.WarningState, AlertPulseSeconds, loop: true);
        pulse.Resize(TransformClip.Self, 0f, System.Numerics.Vector3.One);
        pulse.Resize(TransformClip.Self, AlertPulseSeconds * 0.5f, new System.Numerics.Vector3(1.08f));
        // The scale goes from 1 to 1.08 at 0.25 seconds and back to 1 at 0.5. Ending on the
        // starting value lets the loop repeat without a jump.
        pulse.Resize(TransformClip.Self, AlertPulseSeconds, System.Numerics.Vector3.One);
        var idle = new TransformClip(G22_UIManager.IdleState, 0.1f, loop: false);
        // The single key at scale 1 brings the banner back to full size if the pulse is left
        // halfway, say at 1.08.
        idle.Resize(TransformClip.Self, 0f, System.Numerics.Vector3.One);
        var anim = alert.AddComponent<Animator>();
        anim.AddState(G22_UIManager.WarningState, pulse);
        anim.AddState(G22_UIManager.IdleState, idle);
        return anim;
    }
}

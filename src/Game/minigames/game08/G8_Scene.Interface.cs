/*
 * Creates the chase level's interface in code and returns the manager that drives it.
 * BuildInterface makes one object, has LevelInterface.Build lay the common canvas under it, then
 * adds the joystick, the catch counter, the two time-reward buttons and the time-up card. What
 * later code must reach is stored in the manager's fields. Build calls this before it creates the
 * player, because the player takes its joystick from the returned manager.
 */
using System.Numerics;
using LastStanding.Engine.Core;
using LastStanding.Engine.Input;
using LastStanding.Engine.Mathematics;
using LastStanding.Engine.Rendering;
using LastStanding.Engine.UI;
using LastStanding.Engine.UI.Sprites;
using LastStanding.Game.Core;

namespace LastStanding.Game.Minigames.Game08;

public static partial class G8_Scene
{
    static G8_UIManager BuildInterface(G8_LevelManager level, Camera cam)
    {
        var uiObject = new GameObject("UIManager");
        return uiObject.AddComponent<G8_UIManager>(ui =>
        {
            var canvas = LevelInterface.Build(ui, "LEVEL 8\nCATCH THEM!", "Run into the runners to catch them");
            ui.level = level;
            ui.levelCamera = cam;
            var joystick = FloatingJoystick.Create(canvas);
            // First among the canvas's children, so in back-to-front sibling order the panels and
            // buttons lie over the joystick.
            joystick.Transform.SetSiblingIndex(0);
            ui.joystick = joystick.GameObject;
            var home = ui.uiHome!.Transform;
            var play = ui.uiGameplay!.Transform;

            // the catch counter under the clock: a bar filling with every catch and its count
            Ui.Panel("CountCard", play, Ui.Veil, Place.Top(0, -262, 470, 96));
            Ui.Icon("RunnerIcon", play, Sprites.Star, Ui.Sun, Place.Top(-190, -262, 56, 56));
            var back = Ui.Panel("CountBack", play, Ui.Well.WithAlpha(0.3f), Place.Top(20, -262, 340, 40));
            var fill = Ui.Panel("CountFill", back.Transform, Ui.Pink, Place.Center(0, 0, 340, 40));
            var slider = back.GameObject.AddComponent<Slider>(s =>
            {
                s.FillRect = fill.GetComponent<RectTransform>();
                s.MinValue = 0f;
                // The maximum is not set here: UpdateCount sets it with the value, so 3 catches of
                // 7 fill three sevenths of the bar. The slider only displays, hence not
                // interactable.
                s.WholeNumbers = true;
                s.Interactable = false;
            });
            ui.quantitySlider = slider;
            ui.quantityText = Ui.Label("quantityText", play, "0/0", 40, Color.White, Place.Top(20, -262, 340, 60), outline: true);

            ui.btnInHomeRewardTime = Ui.AdBadge(Ui.Button("btnInHomeRewardTime", home, "  +10s TIME", Ui.Green, Place.Bottom(0, 680, 360, 110), 44));
            ui.btnInGameRewardTime = Ui.AdBadge(Ui.Button("btnInGameRewardTime", play, "  +10s", Ui.Green, Place.Left(130, 200, 220, 110), 38));

            var timeUp = Ui.Layer("uiDead", canvas.Transform);
            Ui.Panel("TimeUpCard", timeUp.Transform, Ui.Red, Place.Center(0, 300, 480, 140));
            Ui.Label("TimeUpText", timeUp.Transform, "TIME'S UP!", 72, Color.White, Place.Center(0, 300, 460, 130), outline: true);
            // Built hidden. Build hands this same object to the level manager as uiDead, so both
            // refer to one card.
            timeUp.SetActive(false);
            ui.timeUp = timeUp;
        });
    }
}

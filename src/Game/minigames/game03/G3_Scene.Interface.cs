/*
 * Builds the tug of war's interface and hands the filled-in G3_UIManager back to Build. The shared
 * level interface comes first, then the gauge and the hint are hung under its gameplay layer. The
 * slider, animator and label made here are stored on the manager, whose HintGameplay and
 * ShowTraction drive them during play. The green band takes its edges from G3_PullGauge, so the
 * picture and the rule for gaining ground stay in step.
 */
using System.Numerics;
using LastStanding.Engine.Animation;
using LastStanding.Engine.Core;
using LastStanding.Engine.Mathematics;
using LastStanding.Engine.Rendering;
using LastStanding.Engine.UI;
using LastStanding.Engine.UI.Sprites;
using LastStanding.Game.Core;

namespace LastStanding.Game.Minigames.Game03;

public static partial class G3_Scene
{
    const float GaugeHeight = 520f, GaugeWidth = 64f;
    const float PulseSeconds = 0.3f, WiggleSeconds = 0.5f;

    static G3_UIManager BuildInterface(G3_LevelManager level, Camera cam)
    {
        var uiObject = new GameObject("UIManager");
        return uiObject.AddComponent<G3_UIManager>(ui =>
        {
            LevelInterface.Build(ui, "LEVEL 3\nTUG OF WAR", "Tap to keep the bar in the green!");
            ui.level = level;
            ui.levelCamera = cam;
            // uiGameplay is read only after LevelInterface.Build, which has to have filled it by
            // then; moving this line up would parent the gauge and hint to null.
            var play = ui.uiGameplay!.Transform;

            // the pulling gauge, upright on the right: the green band is where the player's team gains
            Ui.Panel("GaugeCard", play, Ui.Veil, Place.Right(-80, -200, GaugeWidth + 40, GaugeHeight + 90));
            var back = Ui.Panel("GaugeBack", play, Ui.Well.WithAlpha(0.3f), Place.Right(-80, -180, GaugeWidth, GaugeHeight));
            // Band edges are shares of the gauge's height: 0.3 and 0.7 of 520 give 156 and 364, so
            // the band is 208 tall.
            float bandLow = G3_PullGauge.BandLow * GaugeHeight, bandHigh = G3_PullGauge.BandHigh * GaugeHeight;
            // With the pivot on the bottom edge, the offset of 156 places the band's lower edge
            // rather than its middle.
            Ui.Panel("Band", back.Transform, Ui.Green.WithAlpha(0.75f), Place.Bottom(0, bandLow, GaugeWidth, bandHigh - bandLow)).GetComponent<RectTransform>()!.Pivot = new Vector2(0.5f, 0f);
            var fill = Ui.Panel("Fill", back.Transform, Ui.Sun.WithAlpha(0.55f), Place.Center(0, 0, GaugeWidth - 16, GaugeHeight));
            var handle = Ui.Icon("Handle", back.Transform, Sprites.Disc, Color.White, Place.Center(0, 0, GaugeWidth + 18, 30), preserveAspect: false);
            ui.tractionSlider = back.GameObject.AddComponent<Slider>(s =>
            {
                // Fills upward because the band is measured from the bottom as well.
                s.Direction = SliderDirection.BottomToTop;
                s.FillRect = fill.GetComponent<RectTransform>();
                s.HandleRect = handle.GetComponent<RectTransform>();
                // Display only: the value comes from ShowTraction, and a touch on the gauge must
                // not drag it.
                s.Interactable = false;
            });
            Ui.Label("GaugeLabel", play, "PULL", 30, Color.White, Place.Right(-80, -475, 120, 40));

            // the hint: what to do now, pulsing when the player must tap faster
            var hint = Ui.Layer("hint", play);
            ui.hintText = Ui.Label("HintText", hint.Transform, G3_UIManager.TapFastText, 64, Ui.Pink, Place.Top(-40, -270, 540, 100), outline: true);
            // The animator sits on the layer, not the label, so the label moves with it and
            // HideHint, which deactivates the animator's object, hides the text too. State names
            // must match those HintGameplay plays.
            ui.hintAnimator = hint.AddComponent<Animator>(a =>
            {
                var self = TransformClip.Self;
                a.AddState(G3_UIManager.IdleState, new TransformClip(G3_UIManager.IdleState, 1f).Resize(self, 0f, Vector3.One).Rotate(self, 0f, 0f, 0f, 0f));
                // Grows to 1.15 at 0.15 s and is back at 1 by 0.3 s, so the loop has no jump. The
                // zero rotation key clears a tilt left by the release state.
                a.AddState(G3_UIManager.TapFastState, new TransformClip(G3_UIManager.TapFastState, PulseSeconds, loop: true)
                    .Resize(self, 0f, Vector3.One).Resize(self, PulseSeconds * 0.5f, new Vector3(1.15f, 1.15f, 1f)).Resize(self, PulseSeconds, Vector3.One)
                    .Rotate(self, 0f, 0f, 0f, 0f));
                // Swings from -6 to 6 degrees at 0.25 s and back by 0.5 s; the scale key undoes a
                // pulse that was cut short.
                a.AddState(G3_UIManager.ReleaseState, new TransformClip(G3_UIManager.ReleaseState, WiggleSeconds, loop: true)
                    .Resize(self, 0f, Vector3.One)
                    .Rotate(self, 0f, 0f, 0f, -6f).Rotate(self, WiggleSeconds * 0.5f, 0f, 0f, 6f).Rotate(self, WiggleSeconds, 0f, 0f, -6f));
                a.UseUnscaledTime = true;
            });
            Ui.Passive(hint);
        });
    }
}

/*
 * Shows the shared ad presentation on a canvas of its own. Create builds the widgets once, wires
 * the buttons to the presentation and leaves the ad root switched off; LateUpdate then polls the
 * presentation and copies its state into the widgets. The view keeps no ad state itself: a press
 * only calls Click, Close or Abandon, and the screen follows whatever the presentation reports
 * afterwards. The component sits on the canvas object rather than on the root it switches, so it
 * keeps polling while the ad is hidden.
 */
using LastStanding.Game.Core;
using System.Globalization;
using System.Numerics;
using LastStanding.Engine.Core;
using LastStanding.Engine.Mathematics;
using LastStanding.Engine.UI;
using LastStanding.Engine.UI.Sprites;
using LastStanding.Services.Mediation;

namespace LastStanding.Game.Monetization;

/// <summary>
/// The full-window ad above everything: the house advertisement, its countdown, the close button once allowed and,
/// for rewarded ads, the reward notice and a way out that forfeits the reward. Mirrors the shared presentation.
/// </summary>
public sealed class AdOverlayView : Behaviour
{
    /// <summary>
    /// While this is null the ad counts as not showing: LateUpdate hides the root and touches
    /// nothing else.
    /// </summary>
    public AdPresentation? presentation;
    public GameObject? root;
    public Text? countdown;
    public Text? rewardNotice;
    public Button? closeButton;
    public Button? leaveButton;
    public Text? badge;
    public HouseAdArt.Widgets? art;

    protected override void LateUpdate()
    {
        var p = presentation;
        bool showing = p is { IsShowing: true };
        // Comes before the early return so that the end of an ad also hides the root; SetActive is
        // called only when the state has to change.
        if (root != null && root.ActiveSelf != showing) root.SetActive(showing);
        if (!showing || p == null) return;
        // Passed again on every update, so the art follows a change of kind or of the next
        // mini-game's name while the ad is up.
        art?.Show(p.Kind, AdsSeams.Shell.NextMiniGameName);
        // Rounds up, so 2.3 seconds left reads 3 and the count reaches 0 only at the end. The tiny
        // subtraction absorbs floating-point excess: 3.0000001 gives 3, not 4.
        int seconds = (int)Math.Ceiling(p.SecondsLeft - 1e-6);
        bool rewarded = p.Format == AdFormat.Rewarded;
        if (badge != null) badge.Content = p.Format switch
        {
            AdFormat.Rewarded => "REWARDED AD",
            AdFormat.AppOpen => "WELCOME BACK · AD",
            _ => "AD",
        };
        // The text empties once closing is allowed. Until then, 4.2 seconds left reads "Reward in
        // 5 s" on a rewarded ad and "Close in 5 s" on the others.
        if (countdown != null)
            countdown.Content = p.CanClose ? "" : (rewarded ? "Reward in " : "Close in ") + seconds.ToString(CultureInfo.InvariantCulture) + " s";
        if (rewardNotice != null)
        {
            rewardNotice.GameObject.SetActive(rewarded);
            rewardNotice.Content = p.RewardEarned ? "Reward earned! Close the ad to collect it." : "Watch to the end to earn your reward";
        }
        // Two separate flags of the presentation drive the two ways out, so the rule for when each
        // is offered belongs there, not here.
        closeButton?.GameObject.SetActive(p.CanClose);
        leaveButton?.GameObject.SetActive(p.RewardPending);
    }

    /// <summary>Builds the overlay canvas on top of every other canvas.</summary>
    public static AdOverlayView Create(AdPresentation presentation)
    {
        var canvas = UiObject.CreateCanvas("AdOverlay", MonetizationRoot.OverlaySortingOrder);
        // The full-window art is laid out for a tall screen; a landscape window shows all of it.
        canvas.GetComponent<CanvasScaler>()!.Expand = true;
        GameObject.KeepAcrossLoads(canvas.GameObject);
        var rootRect = UiObject.Create("Ad", canvas.Transform);
        rootRect.Stretch();
        // Nothing of the game shows through the art's rounded corners.
        rootRect.GameObject.AddComponent<Image>(i => i.Color = HouseAdArt.Backdrop);
        // opaque over the whole window: the level beneath need not be drawn while the ad shows
        rootRect.GameObject.AddComponent<LastStanding.Engine.Rendering.SceneCover>();
        var area = UiObject.Create("HouseAd", rootRect.Transform);
        area.Stretch();
        var art = HouseAdArt.BuildUi(area, new Vector2(720, 1280), HouseAdArt.Layout.FullWindow);
        // Turns the whole art area into one button, so a press on the picture counts as a click on
        // the ad.
        var body = area.GameObject.AddComponent<Button>();
        body.OnClick.AddListener(presentation.Click);

        var badge = UiObject.CreateText("Badge", rootRect.Transform, "AD", 30, new Color(1, 1, 1, 0.8f), new Vector2(0f, 1f), new Vector2(200, -50), new Vector2(340, 50), TextAnchor.MiddleLeft);
        var countdown = UiObject.CreateText("Countdown", rootRect.Transform, "", 40, Color.White, new Vector2(1f, 1f), new Vector2(-170, -50), new Vector2(300, 60), TextAnchor.MiddleRight);
        var close = UiObject.CreateButton("Close", rootRect.Transform, Sprites.Disc, new Color(0, 0, 0, 0.6f), new Vector2(1f, 1f), new Vector2(-70, -70), new Vector2(90, 90));
        Ui.Image("Cross", close.Transform, Sprites.Cross, Color.White, new Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(50, 50))).RaycastTarget = false;
        close.OnClick.AddListener(() => presentation.Close());
        var notice = UiObject.CreateText("Reward", rootRect.Transform, "", 32, HouseAdArt.TitleColor, new Vector2(0.5f, 0f), new Vector2(0, 245), new Vector2(680, 70));
        var leave = UiObject.CreateButton("Leave", rootRect.Transform, Sprites.ButtonFace, new Color(0.4f, 0.4f, 0.45f), new Vector2(0.5f, 0f), new Vector2(0, 140), new Vector2(380, 80));
        UiObject.CreateText("Label", leave.Transform, "Skip (no reward)", 30, Color.White, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(360, 70));
        leave.OnClick.AddListener(() => presentation.Abandon());
        var cta = Ui.Image("Play", rootRect.Transform, Sprites.ButtonFace, new Color(0.3f, 0.85f, 0.4f), Place.Center(0, -290, 420, 110));
        // The green plate is only a picture: it takes no raycasts, so it does not block the
        // full-area button, which handles the click.
        cta.RaycastTarget = false;
        UiObject.CreateText("Label", cta.Transform, "PLAY NOW", 52, Color.White, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(400, 100));

        var view = canvas.GameObject.AddComponent<AdOverlayView>(v =>
        {
            v.presentation = presentation;
            v.root = rootRect.GameObject;
            v.countdown = countdown;
            v.rewardNotice = notice;
            v.closeButton = close;
            v.leaveButton = leave;
            v.badge = badge;
            v.art = art;
        });
        // Only the root goes off. Switching off the canvas object would stop LateUpdate too, and
        // nothing here would switch it on again.
        rootRect.GameObject.SetActive(false);
        return view;
    }
}

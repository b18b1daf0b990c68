/*
 * Builds one modal card in code and reuses it for both consent forms. Create makes the canvas and
 * its widgets once; from then on LateUpdate polls the consent service and shows, hides and rewords
 * the card to match its active form. The buttons only pass an answer to the service, so its
 * ActiveForm alone decides whether the card is visible.
 */
using System.Numerics;
using LastStanding.Engine.Core;
using LastStanding.Engine.Mathematics;
using LastStanding.Engine.UI;
using LastStanding.Engine.UI.Sprites;
using LastStanding.Services.Consent;

namespace LastStanding.Game.Monetization;

/// <summary>The consent dialog of the first launch and the privacy-options form, drawn while the consent service has one open.</summary>
public sealed class ConsentDialogView : Behaviour
{
    public ConsentSdk? consent;
    public GameObject? root;
    public Text? title;
    public Text? body;

    /// <summary>
    /// Runs on the canvas object while only its child root is switched on and off, so hiding the
    /// card does not deactivate the object that carries this view.
    /// </summary>
    protected override void LateUpdate()
    {
        var form = consent?.ActiveForm;
        bool open = form != null;
        // Compares first, so SetActive is called only when the state changes and not on every
        // frame.
        if (root != null && root.ActiveSelf != open) root.SetActive(open);
        // The texts are left as they were while closed; they are set again on each pass with a
        // form open, before the card is seen.
        if (!open || consent == null) return;
        // Any open form other than the privacy options gets the first-launch wording.
        bool options = form == ConsentFormKind.PrivacyOptions;
        if (title != null) title.Content = options ? "Privacy options" : "Your privacy matters";
        // The current choice is read again on each pass and shown only in the privacy options; the
        // first-launch form has no earlier choice to report.
        if (body != null)
            body.Content = (options ? "Your current choice: " + (consent.HasConsent ? "personalised ads allowed" : "personalised ads refused") + ".\n\n" : "")
                + "We and our partners use data from this device to show ads that suit you and to measure how the game is played. "
                + "You can change your choice any time in the settings.";
    }

    public static ConsentDialogView Create(ConsentSdk consent)
    {
        var canvas = UiObject.CreateCanvas("ConsentDialog", MonetizationRoot.ConsentSortingOrder);
        // Kept across scene loads, so one dialog can serve both the launch and a later visit to
        // the settings.
        GameObject.KeepAcrossLoads(canvas.GameObject);
        var root = UiObject.Create("Dialog", canvas.Transform);
        root.Stretch();
        root.GameObject.AddComponent<Image>(i => i.Color = new Color(0, 0, 0, 0.6f));
        var card = UiObject.Create("Card", root.Transform);
        card.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(640, 720));
        card.GameObject.AddComponent<Image>(i => { i.Sprite = Sprites.Panel; i.Type = ImageType.Sliced; i.Color = new Color(0.98f, 0.97f, 1f); });
        var ink = new Color(0.18f, 0.14f, 0.28f);
        var title = UiObject.CreateText("Title", card.Transform, "", 46, ink, new Vector2(0.5f, 1f), new Vector2(0, -70), new Vector2(580, 70));
        var body = UiObject.CreateText("Body", card.Transform, "", 30, ink, new Vector2(0.5f, 0.5f), new Vector2(0, 60), new Vector2(560, 360));
        body.Bold = false;
        var accept = UiObject.CreateButton("Accept", card.Transform, Sprites.ButtonFace, new Color(0.3f, 0.78f, 0.4f), new Vector2(0.5f, 0f), new Vector2(0, 200), new Vector2(480, 96));
        UiObject.CreateText("Label", accept.Transform, "Accept", 38, Color.White, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(460, 80));
        // Does not close the card itself: it goes away in LateUpdate once the service no longer
        // reports an active form.
        accept.OnClick.AddListener(() => consent.Answer(true));
        var refuse = UiObject.CreateButton("Refuse", card.Transform, Sprites.ButtonFace, new Color(0.55f, 0.55f, 0.6f), new Vector2(0.5f, 0f), new Vector2(0, 85), new Vector2(480, 96));
        UiObject.CreateText("Label", refuse.Transform, "Do not consent", 38, Color.White, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(460, 80));
        refuse.OnClick.AddListener(() => consent.Answer(false));
        var view = canvas.GameObject.AddComponent<ConsentDialogView>(v => { v.consent = consent; v.root = root.GameObject; v.title = title; v.body = body; });
        // Starts hidden, so nothing shows until LateUpdate finds an open form.
        root.GameObject.SetActive(false);
        return view;
    }
}

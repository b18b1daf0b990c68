/*
 * Assembles the whole rating panel in code and returns its RatePackage, wired but not yet shown.
 * Build makes the root with its own canvas and canvas group, then the backdrop and the card, and
 * gives these parts to the package; the stars, feedback view and submit buttons follow, because
 * their listeners or references need the package to exist. RateControl calls this through
 * rateTemplate and then calls ShowPopup, which fills in the name and puts the stars and submit
 * buttons in their starting state.
 */
using LastStanding.Game.Core;
using System.Numerics;
using LastStanding.Engine.Core;
using LastStanding.Engine.Mathematics;
using LastStanding.Engine.UI;
using LastStanding.Engine.UI.Sprites;

namespace LastStanding.Game.Monetization;

/// <summary>Builds the rating panel: a backdrop, a sliding card with the game's name, five stars, a feedback view and submit.</summary>
public static class RatePanelBuilder
{
    static readonly Color Card = new(0.98f, 0.96f, 0.92f);
    static readonly Color Ink = new(0.2f, 0.16f, 0.3f);
    static readonly Color StarOff = new(0.82f, 0.8f, 0.84f);
    static readonly Vector2 Centre = new(0.5f, 0.5f);

    public static RatePackage Build(Transform parent)
    {
        var root = UiObject.Create("RatePanel", parent);
        root.Stretch();
        var canvas = root.GameObject.AddComponent<Canvas>(c => c.SortingOrder = MonetizationRoot.RateSortingOrder);
        var group = root.GameObject.AddComponent<CanvasGroup>();

        // No listener is added here: ShowPopup attaches HidePopup once the card has slid in.
        var backdrop = UiObject.CreateButton("Backdrop", root.Transform, null, new Color(0, 0, 0, 0.55f), Centre, Vector2.Zero, Vector2.Zero);
        RectTransform.Of(backdrop.GameObject).Stretch();

        var container = UiObject.Create("Container", root.Transform);
        container.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(620, 760));
        container.GameObject.AddComponent<Image>(i => { i.Sprite = Sprites.Panel; i.Type = ImageType.Sliced; i.Color = Card; });
        // The card swallows taps so only the backdrop around it closes the panel.
        container.GameObject.AddComponent<Button>();

        var title = UiObject.CreateText("Title", container.Transform, "Enjoying the game?", 44, Ink, new Vector2(0.5f, 1f), new Vector2(0, -70), new Vector2(560, 60));
        // Left empty because ShowPopup writes the product name from the shell.
        var name = UiObject.CreateText("Name", container.Transform, "", 56, new Color(0.45f, 0.2f, 0.75f), new Vector2(0.5f, 1f), new Vector2(0, -150), new Vector2(560, 70));
        UiObject.CreateText("Ask", container.Transform, "Tap a star to rate us", 32, Ink, new Vector2(0.5f, 1f), new Vector2(0, -225), new Vector2(560, 50));

        var starRow = UiObject.Create("Stars", container.Transform);
        starRow.Place(Centre, new Vector2(0, 20), new Vector2(560, 110));
        // An invisible marker: ShowFeedback moves the star row from y = 20 to this point at y =
        // 190, which makes room for the feedback view centred at y = -110.
        var top = UiObject.Create("TopPoint", container.Transform);
        top.Place(Centre, new Vector2(0, 190), new Vector2(10, 10));

        var package = root.GameObject.AddComponent<RatePackage>(p =>
        {
            p.canvas = canvas;
            p.canvasGroup = group;
            p.btnBackdrop = backdrop;
            p.container = container;
            p.txtNameGame = name;
            p.titleObject = title.GameObject;
            p.starRow = starRow;
            p.topPoint = top;
        });

        for (int i = 0; i < 5; i++)
        {
            // A for loop has one i shared by all its lambdas, so without this copy each star would
            // report 5, the value i has after the loop.
            int value = i;
            // Centres lie 108 apart around the middle star: x = -216, -108, 0, 108, 216. With
            // stars 96 wide that leaves gaps of 12, and the row takes 528 of its 560.
            var star = UiObject.CreateButton("Star" + i, starRow.Transform, Sprites.ShapeStar, StarOff, Centre, new Vector2((i - 2) * 108, 0), new Vector2(96, 96));
            var lit = Ui.Image("On", star.Transform, Sprites.Star, Color.White, new Place(Centre, Vector2.Zero, new Vector2(96, 96)));
            // The lit image covers its button, so it must let taps through; otherwise a lit star
            // could not be tapped again.
            lit.RaycastTarget = false;
            lit.GameObject.SetActive(false);
            package.starsOn.Add(lit.GameObject);
            star.OnClick.AddListener(() => package.OnStarClick(value));
        }

        var feedback = UiObject.Create("Feedback", container.Transform);
        feedback.Place(Centre, new Vector2(0, -110), new Vector2(560, 230));
        feedback.GameObject.AddComponent<Image>(i => { i.Sprite = Sprites.Frame; i.Type = ImageType.Sliced; i.Color = new Color(0.92f, 0.9f, 0.98f); });
        UiObject.CreateText("Prompt", feedback.Transform, "Sorry to hear that! Tell us what would make the game better.", 30, Ink, Centre, Vector2.Zero, new Vector2(520, 200));
        // Hidden until a star below the top one is tapped.
        feedback.GameObject.SetActive(false);
        package.feedbackObj = feedback.GameObject;

        // The gray and green buttons share one place and size, and RatePackage keeps one of them
        // active at a time: gray until a star is tapped, then green. Both are still active when
        // Build returns, so ShowPopup has to run before the panel is seen.
        var gray = UiObject.CreateButton("SubmitGray", container.Transform, Sprites.ButtonFace, new Color(0.7f, 0.7f, 0.7f), new Vector2(0.5f, 0f), new Vector2(0, 80), new Vector2(320, 96));
        UiObject.CreateText("Label", gray.Transform, "SUBMIT", 38, Color.White, Centre, Vector2.Zero, new Vector2(300, 80));
        gray.Interactable = false;
        var green = UiObject.CreateButton("SubmitGreen", container.Transform, Sprites.ButtonFace, new Color(0.3f, 0.8f, 0.4f), new Vector2(0.5f, 0f), new Vector2(0, 80), new Vector2(320, 96));
        UiObject.CreateText("Label", green.Transform, "SUBMIT", 38, Color.White, Centre, Vector2.Zero, new Vector2(300, 80));
        // Submit only closes the panel; OnStarClick has already acted on the tapped star.
        green.OnClick.AddListener(package.HidePopup);
        package.objSubmitGray = gray.GameObject;
        package.objSubmitGreen = green.GameObject;
        return package;
    }
}

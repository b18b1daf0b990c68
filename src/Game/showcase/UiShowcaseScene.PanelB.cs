/*
 * Fills the second content block with a radial timer, a needle gauge, a power bar, a slider and a
 * scrolling grid of cards. BuildPanelB creates the pieces and returns those that change later as
 * LiveParts, which Build hands to UiShowcaseAnimator. The slider and the grid are wired inside
 * their own methods and need nothing from the animator. Siblings draw in creation order, so tracks
 * are made before fills and the hub after the needle.
 */
using LastStanding.Game.Core;
using System.Numerics;
using LastStanding.Engine.Core;
using LastStanding.Engine.Mathematics;
using LastStanding.Engine.UI;
using LastStanding.Engine.UI.Sprites;

namespace LastStanding.Game.Showcase;

public static partial class UiShowcaseScene
{
    /// <summary>Items in the scrolling grid.</summary>
    public const int GridItems = 40;

    /// <summary>
    /// Cards cycle through 8 colours and 10 icons by index. The pairing first repeats after 40
    /// cards, so with GridItems at 40 no two cards look alike. The icon names must exist in
    /// Sprites.
    /// </summary>
    static readonly string[] ItemColours = ["#FF6B7F", "#FFB400", "#34C759", "#3C7BE8", "#8E5BD8", "#2BB3A0", "#FF8A1F", "#58A6FF"];
    static readonly string[] ItemIcons = ["heart", "star", "key", "coin", "umbrella", "triangle", "shapeStar", "circle", "square", "gear"];

    /// <summary>The parts of panel B the animator drives.</summary>
    sealed record LiveParts(Image Ring, Text RingLabel, RectTransform Needle, Image PowerBar, Text JoystickLabel);

    static LiveParts BuildPanelB(RectTransform content)
    {
        var t = content.Transform;
        Label(t, "Fills, slider and scroll", 34, Ink, new Vector2(0, 272), new Vector2(600, 50), TextAnchor.MiddleLeft);

        // Radial timer: a faint full ring under the filling one.
        Ui.Image("Ring Track", t, Sprites.Ring, Well, Place.Center(-205, 150, 170, 170)).RaycastTarget = false;
        // Shares the track's centre and size, so the unfilled part of the circle shows the faint
        // track beneath.
        var ring = Ui.Image("Ring Fill", t, Sprites.Ring, Color.FromHex("#FF8A1F"), Place.Center(-205, 150, 170, 170));
        ring.Type = ImageType.Filled; ring.FillMethod = FillMethod.Radial360; ring.FillOrigin = 2; ring.FillClockwise = true; ring.RaycastTarget = false;
        var ringLabel = Label(t, "68%", 38, Ink, new Vector2(-205, 150), new Vector2(140, 60));

        // Gauge with a swinging needle.
        Ui.Image("Gauge", t, Sprites.Disc, Well, Place.Center(0, 150, 170, 170)).RaycastTarget = false;
        var needleImg = Ui.Image("Needle", t, Sprites.Panel, Color.FromHex("#F2455B"), Place.Center(0, 150, 14, 72));
        needleImg.Type = ImageType.Sliced; needleImg.PixelsPerUnitMultiplier = 6f; needleImg.RaycastTarget = false;
        var needle = needleImg.RectTransform;
        // Moves the turning point near the needle's base, 0.08 × 72 ≈ 6 units above its lower end.
        // That point sits at the gauge's centre, so rotation swings the tip, about 66 units out
        // and inside the disc's radius of 85.
        needle.Pivot = new Vector2(0.5f, 0.08f);
        // Created after the needle so that it covers the pivot end.
        Ui.Image("Hub", t, Sprites.Disc, Ink, Place.Center(0, 150, 26, 26)).RaycastTarget = false;

        // Vertical power bar filled from the bottom.
        var barBg = Sliced(t, "Power Track", Sprites.Panel, Well, new Vector2(175, 150), new Vector2(54, 170));
        barBg.PixelsPerUnitMultiplier = 3f; barBg.RaycastTarget = false;
        // With no sprite the bar is a plain rectangle; 30 by 146 inside the 54 by 170 track leaves
        // a 12-unit margin on each side.
        var power = Ui.Image("Power Fill", barBg.Transform, null, Color.FromHex("#34C759"), new Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(30, 146)));
        power.Type = ImageType.Filled; power.FillMethod = FillMethod.Vertical; power.RaycastTarget = false;
        Ui.Image("Power Icon", t, Sprites.Heart, Color.White, Place.Center(255, 150, 56, 56)).RaycastTarget = false;

        BuildSlider(t);
        BuildScrollGrid(t);
        var joy = Label(t, "Touch an empty spot or use WASD", 22, Muted, new Vector2(0, -288), new Vector2(600, 30));
        return new LiveParts(ring, ringLabel, needle, power, joy);
    }

    /// <summary>
    /// The track object carries the Slider and receives the pointer, while the fill, handle and dot
    /// ignore raycasts so that they don't block it.
    /// </summary>
    static void BuildSlider(Transform t)
    {
        var track = Sliced(t, "Slider", Sprites.Panel, Well, new Vector2(-60, 36), new Vector2(440, 30));
        track.PixelsPerUnitMultiplier = 3f;
        // Starts with no size because the Slider lays it out from the value through FillRect.
        var fill = Sliced(track.Transform, "Fill", Sprites.Panel, Color.FromHex("#3C7BE8"), Vector2.Zero, Vector2.Zero);
        fill.PixelsPerUnitMultiplier = 3f; fill.RaycastTarget = false;
        var handleArea = UiObject.Create("Handle Area", track.Transform);
        // Covers the whole track, so the handle's anchors are measured along the track's length.
        handleArea.Stretch();
        var handle = Ui.Image("Handle", handleArea.Transform, Sprites.Disc, Color.White, new Place(Vector2.Zero, Vector2.Zero, new Vector2(52, 52)));
        handle.RaycastTarget = false;
        Ui.Image("Handle Dot", handle.Transform, Sprites.Disc, Color.FromHex("#3C7BE8"), new Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(22, 22))).RaycastTarget = false;
        handle.GameObject.AddComponent<Shadow>(s => { s.EffectColor = new Color(0, 0, 0, 0.2f); s.EffectDistance = new Vector2(0, -3); });
        var value = Label(t, "Volume 70", 26, Ink, new Vector2(235, 36), new Vector2(140, 40), TextAnchor.MiddleRight);
        var slider = track.GameObject.AddComponent<Slider>(s =>
        {
            s.FillRect = fill.RectTransform; s.HandleRect = handle.RectTransform;
            s.MinValue = 0; s.MaxValue = 100; s.WholeNumbers = true;
        });
        // The handle stretches with the track's height; 22 more makes it a 52 disc on the 30 track.
        handle.RectTransform.SizeDelta = new Vector2(52, 22);
        slider.OnValueChanged.AddListener(v => value.Content = $"Volume {v:0}");
        // Set after the 0 to 100 range and the listener are in place, so 70 is within range and
        // the label is updated through the same path as a drag.
        slider.Value = 70;
    }

    /// <summary>
    /// The view clips and receives drags, while the taller content inside it moves.
    /// </summary>
    static void BuildScrollGrid(Transform t)
    {
        var view = Sliced(t, "Scroll View", Sprites.Panel, Well, new Vector2(0, -128), new Vector2(610, 262));
        view.PixelsPerUnitMultiplier = 2f;
        view.GameObject.AddComponent<RectMask>();
        var content = UiObject.Create("Grid Content", view.Transform);
        // Anchored to the view's top edge across its full width with the pivot at the top, so
        // added height extends downwards and the first row starts in sight.
        content.AnchorMin = new Vector2(0, 1); content.AnchorMax = new Vector2(1, 1); content.Pivot = new Vector2(0.5f, 1);
        // A zero width delta means the view's own 610. The 100 is only a starting height, since
        // FitContent sizes the content to its rows: 40 cards in 4 columns make 10 rows, 10 × 124 +
        // 9 × 8 + 18 = 1330 units.
        content.SizeDelta = new Vector2(0, 100); content.AnchoredPosition = Vector2.Zero;
        content.GameObject.AddComponent<GridLayoutGroup>(g =>
        {
            // Four columns take 4 × 140 + 3 × 8 + 18 = 602 units, which fits the 610 view; there
            // is no horizontal scrolling to reach anything wider.
            g.CellSize = new Vector2(140, 124); g.Spacing = new Vector2(8, 8); g.Padding = RectPadding.All(9);
            g.Constraint = GridConstraint.FixedColumnCount; g.ConstraintCount = 4; g.FitContent = true;
        });
        view.GameObject.AddComponent<ScrollRect>(s => { s.Content = content; s.Vertical = true; s.Horizontal = false; });

        for (int i = 0; i < GridItems; i++)
        {
            // The grid group positions the card, so the zero offset here is only a starting value.
            // Index 9 becomes "Item 10" with the second colour and the last icon.
            var card = Ui.Image($"Item {i + 1}", content.Transform, Sprites.ButtonFace, Color.FromHex(ItemColours[i % ItemColours.Length]), new Place(Vector2.Zero, Vector2.Zero, new Vector2(140, 124)));
            card.Type = ImageType.Sliced; card.PixelsPerUnitMultiplier = 1.6f;
            card.GameObject.AddComponent<Button>();
            card.GameObject.AddComponent<UiShowcasePress>();
            var icon = Ui.Image("Icon", card.Transform, Sprites.Get(ItemIcons[i % ItemIcons.Length]), Color.White, Place.Center(0, 18, 58, 58));
            icon.PreserveAspect = true; icon.RaycastTarget = false;
            // Numbers start at 1 and prices rise by 50, so index 9 reads "#10  500".
            var price = UiObject.CreateText("Price", card.Transform, $"#{i + 1}  {(i + 1) * 50}", 22, Color.White, new Vector2(0.5f, 0.5f), new Vector2(8, -36), new Vector2(130, 30));
            price.GameObject.AddComponent<Shadow>(s => { s.EffectColor = new Color(0, 0, 0, 0.3f); s.EffectDistance = new Vector2(0, -2); });
            Ui.Image("Coin", card.Transform, Sprites.Coin, Color.White, Place.Center(-52, -36, 22, 22)).RaycastTarget = false;
        }
    }
}

/*
 * Fills one 620 by 600 content block of the showcase with a sprite grid, text samples and a row of
 * buttons. Build generates the sprites, then calls BuildPanelA with the block, and positions are
 * offsets from the block's centre with y pointing up. PLAY and SHOP share one click count and
 * write it to the label that BuildPanelA returns. IconButton assembles each button from a sliced
 * face, an icon and, when there is a caption, a text.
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
    /// <summary>Tints for the white icons of the sprite grid, in grid order.</summary>
    static readonly Dictionary<string, string> IconTints = new()
    {
        ["cross"] = "#F2455B", ["check"] = "#2FB65A", ["arrow"] = "#3C7BE8", ["play"] = "#2FB65A", ["cart"] = "#FF8A1F",
        ["gear"] = "#6B7591", ["circle"] = "#F2455B", ["triangle"] = "#FFB400", ["square"] = "#3C7BE8",
        ["shapeStar"] = "#8E5BD8", ["umbrella"] = "#2BB3A0", ["ring"] = "#FF8A1F", ["disc"] = "#3C7BE8",
        ["panel"] = "#B9C2D6", ["button"] = "#58A6FF", ["frame"] = "#6B7591",
    };

    /// <summary>Sprites, texts and buttons; returns the click counter.</summary>
    static Text BuildPanelA(RectTransform content)
    {
        var t = content.Transform;
        Label(t, "Interface kit", 44, Ink, new Vector2(-70, 272), new Vector2(480, 56), TextAnchor.MiddleLeft);
        var clicks = Label(t, "Clicks 0", 24, Muted, new Vector2(210, 272), new Vector2(200, 40), TextAnchor.MiddleRight);

        var grid = UiObject.Create("Sprite Grid", t);
        grid.Place(new Vector2(0.5f, 0.5f), new Vector2(0, 140), new Vector2(610, 200));
        grid.GameObject.AddComponent<GridLayoutGroup>(g =>
        {
            // Nine 62-unit columns with eight 6-unit gaps take 606 of the 610 width; three rows
            // take 198 of the 200 height, so 27 sprites fit. A change to cell size, spacing or
            // column count has to keep that sum.
            g.CellSize = new Vector2(62, 62); g.Spacing = new Vector2(6, 6);
            g.Constraint = GridConstraint.FixedColumnCount; g.ConstraintCount = 9; g.ChildAlignment = TextAnchor.UpperCenter;
        });
        foreach (var name in Sprites.Names)
        {
            var cell = Ui.Image("Cell " + name, grid.Transform, Sprites.Panel, Well, new Place(Vector2.Zero, Vector2.Zero, new Vector2(62, 62)));
            cell.Type = ImageType.Sliced;
            cell.PixelsPerUnitMultiplier = 2.5f;
            cell.RaycastTarget = false;
            // A name with no entry in IconTints, such as "heart", gets white, which leaves the
            // sprite's own colours unchanged.
            var tint = IconTints.TryGetValue(name, out var hex) ? Color.FromHex(hex) : Color.White;
            var icon = Ui.Image(name, cell.Transform, Sprites.Get(name), tint, new Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(48, 48)));
            icon.PreserveAspect = true;
            icon.RaycastTarget = false;
            // Sprites with a border are sliced so their corners keep their shape at 48 units. The
            // lookup relies on each entry of Sprites.Names resolving through Sprites.Get.
            if (Sprites.Get(name)!.Border != Vector4.Zero) { icon.Type = ImageType.Sliced; icon.PixelsPerUnitMultiplier = 3f; }
        }

        Label(t, "Small 20", 20, Ink, new Vector2(-220, 12), new Vector2(170, 40));
        Label(t, "Medium 28", 28, Ink, new Vector2(-40, 12), new Vector2(190, 44));
        Label(t, "Large 36", 36, Ink, new Vector2(175, 12), new Vector2(240, 50));

        var big = Label(t, "OUTLINE 52", 52, Color.FromHex("#FFD54A"), new Vector2(0, -56), new Vector2(600, 70));
        big.GameObject.AddComponent<Shadow>(s => { s.EffectColor = new Color(0, 0, 0, 0.35f); s.EffectDistance = new Vector2(3, -5); });
        big.GameObject.AddComponent<Outline>(o => { o.EffectColor = Color.FromHex("#8A4A00"); o.EffectDistance = new Vector2(3, 3); });

        var para = Label(t, "Texts wrap inside their box, align nine ways and shrink to fit when asked: this paragraph is centred and wraps.", 24, Muted, new Vector2(0, -132), new Vector2(600, 64));
        // The upper limit equals the label's own size, so fitting can only shrink the text, down
        // to 14.
        para.BestFit = true; para.MinSize = 14; para.MaxSize = 24;

        // Both listeners capture this same variable, so PLAY followed by SHOP shows "Clicks 2".
        int count = 0;
        var play = IconButton(t, "PLAY", Sprites.Play, Color.FromHex("#34C759"), new Vector2(-205, -236), new Vector2(190, 92));
        play.OnClick.AddListener(() => clicks.Content = $"Clicks {++count}");
        IconButton(t, "SHOP", Sprites.Cart, Color.FromHex("#FF9F1C"), new Vector2(0, -236), new Vector2(190, 92)).OnClick.AddListener(() => clicks.Content = $"Clicks {++count}");
        IconButton(t, "", Sprites.Gear, Color.FromHex("#3C7BE8"), new Vector2(150, -236), new Vector2(92, 92));
        IconButton(t, "", Sprites.Lock, Color.FromHex("#AEB6C6"), new Vector2(258, -236), new Vector2(92, 92)).Interactable = false;
        return clicks;
    }

    /// <summary>A raised button with an icon and an optional caption that bounces when pressed.</summary>
    static Button IconButton(Transform parent, string caption, Sprite icon, Color color, Vector2 at, Vector2 size)
    {
        // Buttons without a caption take the icon's name, which keeps them distinguishable in the
        // hierarchy.
        var face = Sliced(parent, "Button " + (caption.Length > 0 ? caption : icon.Name), Sprites.ButtonFace, color, at, size);
        face.PixelsPerUnitMultiplier = 1.4f;
        var b = face.GameObject.AddComponent<Button>();
        face.GameObject.AddComponent<UiShowcasePress>();
        float iconSize = size.Y * 0.5f;
        // Beside a caption the icon sits 22 units in from the left edge: a 190 by 92 button has a
        // 46 icon centred at -95 + 23 + 22 = -50. Without a caption it is centred.
        var iconX = caption.Length > 0 ? -size.X * 0.5f + iconSize * 0.5f + 22 : 0;
        var img = Ui.Image("Icon", face.Transform, icon, Color.White, Place.Center(iconX, 4, iconSize, iconSize));
        img.PreserveAspect = true;
        // Pointer hits pass through the icon to the face, which carries the Button.
        img.RaycastTarget = false;
        if (caption.Length > 0)
        {
            // The caption takes the room right of the icon: at 190 by 92 its box is 114 wide and
            // centred at 29, running from -28 to 86.
            var text = UiObject.CreateText("Caption", face.Transform, caption, 34, Color.White, new Vector2(0.5f, 0.5f), new Vector2(iconSize * 0.5f + 6, 4), new Vector2(size.X - iconSize - 30, size.Y));
            text.GameObject.AddComponent<Shadow>(s => { s.EffectColor = new Color(0, 0, 0, 0.25f); s.EffectDistance = new Vector2(0, -3); });
        }
        return b;
    }
}

using LastStanding.Game.Core;
using System.Globalization;
using System.Numerics;
using LastStanding.Engine.Core;
using LastStanding.Engine.Mathematics;
using LastStanding.Engine.UI;
using LastStanding.Engine.UI.Sprites;

namespace LastStanding.Game.Hub.Lobby;

/// <summary>
/// The contestant board: a big screen on the hall's back wall with one card per contestant and a count of those
/// still in. It belongs to the main scene and is shown while the hall is loaded.
/// </summary>
public sealed class HallBoard : Behaviour
{
    /// <summary>Cards on the board (enough that one contestant is left after a full round).</summary>
    public const int CardCount = 96;
    public const int Columns = 16;
    static readonly Vector2 CardSize = new(112f, 118f);
    const float Gap = 8f, Padding = 24f, Header = 120f;
    /// <summary>World metres per board unit (narrow enough that the hall's corner buttons stay off the board).</summary>
    public const float Scale = 0.0062f;
    /// <summary>Centre of the board on the hall's back wall, low enough to sit clear of the screen's top corners and high enough to clear the gate.</summary>
    public static readonly Vector3 Position = new(0f, 7f, 11.85f);

    public List<ItemHall> Cards = new();
    public Text? countText;

    protected override void LateUpdate()
    {
        if (countText is null) return;
        int alive = 0;
        foreach (var c in Cards) if (!c.die) alive++;
        countText.Content = alive.ToString(CultureInfo.InvariantCulture) + " LEFT";
    }

    public static HallBoard Build()
    {
        int rows = (CardCount + Columns - 1) / Columns;
        var size = new Vector2(Columns * CardSize.X + (Columns - 1) * Gap + 2 * Padding, rows * CardSize.Y + (rows - 1) * Gap + 2 * Padding + Header);
        var root = UiObject.Create("canvasItemHall");
        root.SizeDelta = size;
        root.GameObject.AddComponent<Canvas>(c => c.RenderMode = RenderMode.WorldSpace);
        root.Transform.Position = Position;
        root.Transform.LocalScale = new Vector3(Scale);
        GameObject.KeepAcrossLoads(root.GameObject);

        var frame = Ui.Panel("Frame", root.Transform, Color.FromHex("#1B1F3B"), new Place(Place.CenterAnchor, Vector2.Zero, size), shadow: false, catchesPointer: true);
        frame.RaycastTarget = false;
        var header = Ui.Label("Title", frame.Transform, "CONTESTANTS", 76, Ui.Gold, Place.Top(-300f, -Header * 0.5f - 8f, 900f, 100f), outline: true, align: TextAnchor.MiddleLeft);
        _ = header;
        var count = Ui.Label("Count", frame.Transform, "", 76, Color.White, Place.Top(380f, -Header * 0.5f - 8f, 600f, 100f), outline: true, align: TextAnchor.MiddleRight);

        var cards = new List<ItemHall>(CardCount);
        for (int i = 0; i < CardCount; i++)
        {
            int row = i / Columns, col = i % Columns;
            var pos = new Vector2(-size.X * 0.5f + Padding + col * (CardSize.X + Gap) + CardSize.X * 0.5f,
                size.Y * 0.5f - Header - Padding - row * (CardSize.Y + Gap) - CardSize.Y * 0.5f);
            cards.Add(BuildCard(frame.Transform, i, pos));
        }
        var board = root.GameObject.AddComponent<HallBoard>(b => { b.Cards = cards; b.countText = count; });
        return board;
    }

    static ItemHall BuildCard(Transform parent, int i, Vector2 pos)
    {
        var card = Ui.Panel("ItemHall" + i, parent, Color.White, new Place(Place.CenterAnchor, pos, CardSize), shadow: false, catchesPointer: true);
        card.RaycastTarget = false;
        card.PixelsPerUnitMultiplier = 2.5f;
        var icon = Ui.Icon("icon", card.Transform, null, Color.White, Place.Top(0f, -42f, 74f, 74f));
        var number = Ui.Label("txtNumber", card.Transform, "000", 34, Ui.Ink, Place.Bottom(0f, 20f, 110f, 40f), shadow: false);

        var pre = Mark(card.Transform, "diePreLv", 1f);
        var anim = Mark(card.Transform, "anim", 1f);
        anim.AddComponent<StrikeOutAnim>(a =>
        {
            a.shade = anim.Transform.Find("Shade")?.GameObject.GetComponent<Image>();
            a.cross = anim.Transform.Find("Cross")?.GameObject.GetComponent<Image>();
        });
        return card.GameObject.AddComponent<ItemHall>(c => { c.icon = icon; c.txtNumber = number; c.diePreLv = pre; c.anim = anim; });
    }

    /// <summary>A darkening of the card with a red cross over it.</summary>
    static GameObject Mark(Transform card, string name, float alpha)
    {
        var root = UiObject.Create(name, card);
        root.Stretch();
        var shade = Ui.Panel("Shade", root.Transform, new Color(0.05f, 0.03f, 0.1f, 0.55f * alpha), new Place(Place.CenterAnchor, Vector2.Zero, CardSize), shadow: false, catchesPointer: true);
        shade.RaycastTarget = false;
        shade.PixelsPerUnitMultiplier = 2.5f;
        Ui.Icon("Cross", root.Transform, Sprites.Cross, Ui.Red with { A = alpha }, Place.Center(0f, 6f, 96f, 96f));
        root.GameObject.SetActive(false);
        return root.GameObject;
    }
}

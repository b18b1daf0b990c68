/*
 * Builds the shop popup's widget tree in code and fills the fields that the rest of UIShop works
 * with. Build adds the money bar, the preview, the buttons, the tabs and a masked scroll window
 * with one grid per tab. The grids start empty: Build only stores MakeItem as the factory, and
 * UIShop.Add calls it for each skin. OnCreate reads these fields, and Init does nothing without
 * the factory, so they must be set before it runs.
 */
using LastStanding.Game.Core;
using System.Numerics;
using LastStanding.Engine.Core;
using LastStanding.Engine.Mathematics;
using LastStanding.Engine.UI;
using LastStanding.Engine.UI.Sprites;
using LastStanding.Game.Hub.Popups;

namespace LastStanding.Game.Hub.Shop;

public sealed partial class UIShop
{
    /// <summary>Columns of the skin grid.</summary>
    public const int GridColumns = 4;
    /// <summary>
    /// Four columns with 14 of spacing and padding need 4*136 + 3*14 + 2*14 = 614, which fits the
    /// 620 wide viewport.
    /// </summary>
    static readonly Vector2 CellSize = new(136f, 136f);

    /// <summary>Builds the shop popup (hidden) with its preview stage at <paramref name="stageAt"/> on <paramref name="layer"/>.</summary>
    public static UIShop Build(Transform parent, Vector3 stageAt, int layer)
    {
        var shop = Create<UIShop>("UIShop", parent, "SHOP", new Vector2(680f, 1100f), out var card);
        var t = card.Transform;
        shop.moneyText = Ui.MoneyBar("MoneyBar", t, Place.TopLeftAnchor, new Vector2(150f, -120f), 240f);

        // the preview: a glow behind the contestant drawn into a texture
        var (stage, cam, texture, skin) = ShopPreview.Build(stageAt, layer);
        Ui.Icon("Glow", t, Sprites.Disc, new Color(1f, 0.85f, 0.35f, 0.45f), Place.Top(0f, -330f, 380f, 380f));
        var raw = UiObject.Create("rawImage", t);
        // 330 by 396 has the same 5:6 ratio as the 400 by 480 preview texture, so the contestant
        // is not stretched.
        raw.Place(Place.TopAnchor, new Vector2(0f, -330f), new Vector2(330f, 396f), Place.CenterAnchor);
        shop.rawImage = raw.GameObject.AddComponent<RawImage>(r => r.RaycastTarget = false);
        shop.shopDemo = stage; shop.renderCamera = cam; shop.renderTexture = texture; shop.skinCharacter = skin;

        // buy, worn mark and the rewarded money
        shop.btnBuy = Ui.Button("btnBuy", t, "", Ui.Orange, Place.Top(-140f, -575f, 250f, 96f), 42, Sprites.Coin);
        // The text only holds until PreviewSkin writes the price of a skin that is not owned.
        shop.buyText = Ui.Label("buyText", shop.btnBuy.Transform, "2000", 42, Color.White, Place.Center(30f, 4f, 150f, 80f), outline: true);
        // Takes the same place as btnBuy; UpdateBuyButton activates one of the two and hides the
        // other.
        var selected = Ui.Panel("skinSelected", t, Ui.Green, Place.Top(-140f, -575f, 250f, 96f), shadow: true, catchesPointer: true);
        Ui.Icon("Check", selected.Transform, Sprites.Check, Color.White, Place.Left(46f, 0f, 54f, 54f));
        Ui.Label("Wearing", selected.Transform, "WEARING", 36, Color.White, Place.Center(24f, 2f, 170f, 80f), outline: true);
        shop.skinSelected = selected.GameObject;
        shop.btnReward = Ui.Button("btnReward", t, "+2000", Ui.Green, Place.Top(140f, -575f, 250f, 96f), 40);
        Ui.AdBadge(shop.btnReward);

        // tabs
        shop.btnGoodTab = Ui.Button("btnGoodTab", t, "GOOD", Ui.Blue, Place.Top(-150f, -685f, 270f, 84f), 40);
        shop.btnEpicTab = Ui.Button("btnEpicTab", t, "EPIC", Ui.Purple, Place.Top(150f, -685f, 270f, 84f), 40, Sprites.Star);
        // a small square ad beside the preview, shown when the shop opens
        shop.immersive = Monetization.AdBoards.Frame<Monetization.ImmersiveAdsAdmob>("immersive", t, Place.TopAnchor, new Vector2(262f, -262f), new Vector2(136f, 136f), (1, 1));
        shop.goodContent = TabMark(shop.btnGoodTab.Transform);
        shop.epicContent = TabMark(shop.btnEpicTab.Transform);

        // the grid: a masked window over two containers, one per tab
        var viewport = Ui.Panel("Viewport", t, Ui.Well, Place.Top(0f, -740f, 620f, 390f), shadow: false, catchesPointer: true);
        viewport.RectTransform.Pivot = new Vector2(0.5f, 1f);
        viewport.GameObject.AddComponent<Mask>();
        // Content is left unset here; ToggleContent points it at the grid of the open tab.
        var scroll = viewport.GameObject.AddComponent<ScrollRect>(s => { s.Vertical = true; s.Horizontal = false; s.Viewport = viewport.RectTransform; });
        shop.shopScrollRect = scroll;
        shop.parentGoodSkin = Container("parentGoodSkin", viewport.Transform);
        shop.parentEpicSkin = Container("parentEpicSkin", viewport.Transform);
        shop.itemShop = MakeItem;
        return shop;
    }

    static GameObject TabMark(Transform tab)
    {
        var mark = Ui.Panel("Selected", tab, Ui.Gold, Place.Bottom(0f, -14f, 160f, 12f), shadow: false, catchesPointer: true);
        // The mark lies on the tab button, so it must let clicks through to it.
        mark.RaycastTarget = false;
        return mark.GameObject;
    }

    static RectTransform Container(string name, Transform viewport)
    {
        var c = UiObject.Create(name, viewport);
        // Stretched across the viewport's width and pinned to its top edge, so added rows extend
        // downwards.
        c.AnchorMin = new Vector2(0f, 1f); c.AnchorMax = new Vector2(1f, 1f); c.Pivot = new Vector2(0.5f, 1f);
        c.SizeDelta = new Vector2(0f, 100f); c.AnchoredPosition = Vector2.Zero;
        c.GameObject.AddComponent<GridLayoutGroup>(g =>
        {
            g.CellSize = CellSize; g.Spacing = new Vector2(14f, 14f); g.Padding = new RectPadding(14, 14, 14, 14);
            g.Constraint = GridConstraint.FixedColumnCount; g.ConstraintCount = GridColumns; g.ChildAlignment = TextAnchor.UpperCenter;
            // Lets the grid outgrow the starting height of 100: 9 skins make 3 rows, 3*136 + 2*14
            // + 2*14 = 464, more than the 390 high window, so they scroll.
            g.FitContent = true;
        });
        return c;
    }

    /// <summary>The item template: background, icon and selection frame.</summary>
    static ItemShop MakeItem(Transform parent, UIShop shop)
    {
        var bg = Ui.Image("ItemShop", parent, HubArt.ItemLocked, Color.White, new Place(Vector2.Zero, Vector2.Zero, CellSize));
        bg.Type = ImageType.Sliced;
        var button = bg.GameObject.AddComponent<ButtonEffectLogic>();
        var icon = Ui.Icon("iconImage", bg.Transform, null, Color.White, new Place(Place.CenterAnchor, new Vector2(0f, 2f), CellSize - new Vector2(16f, 16f)));
        // The frame is 14 larger than the cell, so it reaches 7 past each edge, half the grid
        // spacing, and stays off the neighbouring cells.
        var choose = Ui.Icon("choose", bg.Transform, Sprites.Frame, Ui.Gold, new Place(Place.CenterAnchor, Vector2.Zero, CellSize + new Vector2(14f, 14f)));
        choose.Type = ImageType.Sliced;
        choose.PreserveAspect = false;
        choose.GameObject.SetActive(false);
        // ItemShop.Awake skips the click listener when btnSkin is null, so the button has to be
        // set by the time Awake runs; the callback is the place for that.
        return bg.GameObject.AddComponent<ItemShop>(i => { i.btnSkin = button; i.bgImage = bg; i.iconImage = icon; i.choose = choose.GameObject; i.shop = shop; });
    }
}

/*
 * Builds the home display in code: the money bar, round title, corner buttons and the card with
 * the round's level path. BuildHome lays out one node per level through BuildNode, then hands the
 * created pieces to a UIHome on the root. The three buttons are returned as out parameters,
 * leaving their click handlers to the caller.
 */
using System.Numerics;
using LastStanding.Engine.Core;
using LastStanding.Engine.Mathematics;
using LastStanding.Engine.UI;
using LastStanding.Engine.UI.Sprites;
using LastStanding.Game.Core;

namespace LastStanding.Game.Hub.Screens;

public static partial class MainScreens
{
    const int PathColumns = 12;
    /// <summary>
    /// Steps are measured from centre to centre, so 50-unit nodes 54 apart leave gaps of 4 units
    /// across.
    /// </summary>
    const float NodeSize = 50f, NodeStep = 54f, RowStep = 62f;

    static UIHome BuildHome(Transform canvas, out ButtonEffectLogic btnSetting, out ButtonEffectLogic btnShop, out ButtonEffectLogic btnSelectLv)
    {
        var root = Ui.Layer("uiHome", canvas);
        var t = root.Transform;
        var money = Ui.MoneyBar("MoneyBar", t, Place.TopLeftAnchor, new Vector2(150f, -66f));

        var round = Ui.Panel("roundObj", t, Ui.Purple, Place.Top(30f, -66f, 220f, 72f), shadow: true, catchesPointer: true);
        // Turned off so this decoration does not catch the pointer.
        round.RaycastTarget = false;
        var roundText = Ui.Label("roundText", round.Transform, "ROUND 1", 38, Color.White, Place.Center(0f, 2f, 210f, 66f), outline: true);

        btnSetting = Ui.RoundButton("btnSetting", t, Sprites.Gear, Ui.Blue, Place.TopRightAnchor, new Vector2(-66f, -66f), 92f);
        btnShop = Ui.RoundButton("btnShop", t, Sprites.Cart, Ui.Orange, new Vector2(1f, 0f), new Vector2(-72f, 490f), 110f);
        Ui.Label("ShopCaption", btnShop.Transform, "SHOP", 24, Color.White, Place.Bottom(0f, -6f, 100f, 30f), outline: true);
        btnSelectLv = Ui.RoundButton("btnSelectLv", t, Sprites.Play, Ui.Pink, new Vector2(0f, 0f), new Vector2(72f, 490f), 96f);

        // the round's path: two rows of twelve nodes on a translucent card, shown while a hall is loaded
        var card = Ui.Panel("LevelPath", t, new Color(0.12f, 0.1f, 0.3f, 0.55f), Place.Bottom(0f, 320f, PathColumns * NodeStep + 40f, 2 * RowStep + 34f), shadow: false, catchesPointer: true);
        card.RaycastTarget = false;
        // The card has height for two rows. More than 24 levels would start a third row at y =
        // -93, below the card's lower edge at -79.
        var nodes = new LevelNode[GameManager.maxRoundLevel];
        for (int i = 0; i < nodes.Length; i++)
        {
            int row = i / PathColumns, col = i % PathColumns;
            // Centres the grid on the card: columns run from -5.5 to 5.5 steps and rows sit half a
            // step above and below the middle. Index 13 is row 1, column 1, giving x = -4.5 * 54 =
            // -243 and y = -0.5 * 62 = -31.
            var pos = new Vector2((col - (PathColumns - 1) * 0.5f) * NodeStep, (0.5f - row) * RowStep);
            nodes[i] = BuildNode(card.Transform, i, pos);
        }
        var home = root.AddComponent<UIHome>(h =>
        {
            h.moneyText = money; h.roundObj = round.GameObject; h.roundText = roundText; h.levelNodes = nodes;
        });
        root.AddComponent<PathCardSwitch>(s => s.card = card.GameObject);
        return home;
    }

    /// <summary>
    /// The text and marks are children of the background, so they move with it. Both marks are
    /// created visible, and LevelNode.Init must run to show the right state.
    /// </summary>
    static LevelNode BuildNode(Transform parent, int index, Vector2 pos)
    {
        var bg = Ui.Icon("Node" + (index + 1), parent, Sprites.NodeLocked, Color.White, new Place(Place.CenterAnchor, pos, new Vector2(NodeSize, NodeSize)));
        var text = Ui.Label("levelText", bg.Transform, (index + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), 22, Color.White, Place.Center(0f, 1f, NodeSize, NodeSize), shadow: false);
        // A thinner outline of 2 units is set by hand to suit the small digits.
        text.GameObject.AddComponent<Outline>(o => { o.EffectColor = Ui.OutlineDark; o.EffectDistance = new Vector2(2f, 2f); });
        var locked = Ui.Icon("levelLocked", bg.Transform, Sprites.Lock, Color.White, Place.BottomRight(-6f, 6f, 22f, 22f));
        // Shares the lock's corner, which works because LevelNode shows at most one of the two.
        var failed = Ui.Icon("levelFailed", bg.Transform, Sprites.Cross, Ui.Red, Place.BottomRight(-6f, 6f, 22f, 22f));
        return bg.GameObject.AddComponent<LevelNode>(n => { n.levelText = text; n.levelLocked = locked.GameObject; n.levelFailed = failed.GameObject; n.levelBgImage = bg; });
    }
}

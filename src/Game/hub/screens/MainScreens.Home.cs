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
    const float NodeSize = 50f, NodeStep = 54f, RowStep = 62f;

    static UIHome BuildHome(Transform canvas, out ButtonEffectLogic btnSetting, out ButtonEffectLogic btnShop, out ButtonEffectLogic btnSelectLv)
    {
        var root = HubUi.Layer("uiHome", canvas);
        var t = root.Transform;
        var money = HubUi.MoneyBar("MoneyBar", t, HubUi.TopLeft, new Vector2(150f, -66f));

        var round = HubUi.Panel("roundObj", t, HubUi.Purple, HubUi.Top, new Vector2(30f, -66f), new Vector2(220f, 72f));
        round.RaycastTarget = false;
        var roundText = HubUi.Label("roundText", round.Transform, "ROUND 1", 38, Color.White, HubUi.Center, new Vector2(0f, 2f), new Vector2(210f, 66f), outline: true);

        btnSetting = HubUi.RoundButton("btnSetting", t, Sprites.Gear, HubUi.Blue, HubUi.TopRight, new Vector2(-66f, -66f), 92f);
        btnShop = HubUi.RoundButton("btnShop", t, Sprites.Cart, HubUi.Orange, new Vector2(1f, 0f), new Vector2(-72f, 490f), 110f);
        HubUi.Label("ShopCaption", btnShop.Transform, "SHOP", 24, Color.White, HubUi.Bottom, new Vector2(0f, -6f), new Vector2(100f, 30f), outline: true);
        btnSelectLv = HubUi.RoundButton("btnSelectLv", t, Sprites.Play, HubUi.Pink, new Vector2(0f, 0f), new Vector2(72f, 490f), 96f);

        // the round's path: two rows of twelve nodes on a translucent card, shown while a hall is loaded
        var card = HubUi.Panel("LevelPath", t, new Color(0.12f, 0.1f, 0.3f, 0.55f), HubUi.Bottom, new Vector2(0f, 320f), new Vector2(PathColumns * NodeStep + 40f, 2 * RowStep + 34f), shadow: false);
        card.RaycastTarget = false;
        var nodes = new LevelNode[GameManager.maxRoundLevel];
        for (int i = 0; i < nodes.Length; i++)
        {
            int row = i / PathColumns, col = i % PathColumns;
            var pos = new Vector2((col - (PathColumns - 1) * 0.5f) * NodeStep, (0.5f - row) * RowStep);
            nodes[i] = BuildNode(card.Transform, i, pos);
        }
        var home = root.GameObject.AddComponent<UIHome>(h =>
        {
            h.moneyText = money; h.roundObj = round.GameObject; h.roundText = roundText; h.levelNodes = nodes;
        });
        root.GameObject.AddComponent<PathCardSwitch>(s => s.card = card.GameObject);
        return home;
    }

    static LevelNode BuildNode(Transform parent, int index, Vector2 pos)
    {
        var bg = HubUi.Icon("Node" + (index + 1), parent, Sprites.NodeLocked, Color.White, HubUi.Center, pos, new Vector2(NodeSize, NodeSize));
        var text = HubUi.Label("levelText", bg.Transform, (index + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), 22, Color.White, HubUi.Center, new Vector2(0f, 1f), new Vector2(NodeSize, NodeSize));
        text.GameObject.AddComponent<Outline>(o => { o.EffectColor = HubUi.OutlineDark; o.EffectDistance = new Vector2(2f, 2f); });
        var locked = HubUi.Icon("levelLocked", bg.Transform, Sprites.Lock, Color.White, new Vector2(1f, 0f), new Vector2(-6f, 6f), new Vector2(22f, 22f));
        var failed = HubUi.Icon("levelFailed", bg.Transform, Sprites.Cross, HubUi.Red, new Vector2(1f, 0f), new Vector2(-6f, 6f), new Vector2(22f, 22f));
        return bg.GameObject.AddComponent<LevelNode>(n => { n.levelText = text; n.levelLocked = locked.GameObject; n.levelFailed = failed.GameObject; n.levelBgImage = bg; });
    }
}

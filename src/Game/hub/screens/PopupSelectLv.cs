/*
 * Builds the level-select popup and numbers its cells. Build lays out a five-column grid with one
 * cell per level of GameManager.maxRoundLevel, then stores the cells and pictures on the popup.
 * OnCreate reads both arrays, so it has to run after Build has filled them; on the empty defaults
 * its loop does nothing.
 */
using System.Numerics;
using LastStanding.Engine.Core;
using LastStanding.Engine.Mathematics;
using LastStanding.Engine.UI;
using LastStanding.Engine.UI.Sprites;
using LastStanding.Game.Core;
using LastStanding.Game.Hub.Popups;

namespace LastStanding.Game.Hub.Screens;

/// <summary>The test devices' level select: one item per level of the round.</summary>
public sealed class PopupSelectLv : BasePopup
{
    public ItemSelectLevel[] itemSelectLvs = Array.Empty<ItemSelectLevel>();
    public Sprite?[] avatars = Array.Empty<Sprite?>();

    protected override void OnCreate()
    {
        base.OnCreate();
        // Levels are shown from 1 while the arrays count from 0. A cell beyond the end of avatars
        // gets null: with 3 cells and 2 pictures, the third is Init(3, null).
        for (int k = 0; k < itemSelectLvs.Length; k++) itemSelectLvs[k].Init(k + 1, k < avatars.Length ? avatars[k] : null);
    }

    public static PopupSelectLv Build(Transform parent, Sprite?[] avatars)
    {
        var p = Create<PopupSelectLv>("PopupSelectLv", parent, "SELECT LEVEL", new Vector2(660f, 900f), out var card);
        var grid = UiObject.Create("Grid", card.Transform);
        grid.Place(Place.CenterAnchor, new Vector2(0f, -30f), new Vector2(600f, 760f));
        grid.GameObject.AddComponent<GridLayoutGroup>(g =>
        {
            // Five cells and four gaps take 5 * 110 + 4 * 12 = 598 of the grid's 600 units of
            // width; six rows take 730 of its 760 units of height, and a seventh would overflow.
            g.CellSize = new Vector2(110f, 110f); g.Spacing = new Vector2(12f, 14f);
            g.Constraint = GridConstraint.FixedColumnCount; g.ConstraintCount = 5; g.ChildAlignment = TextAnchor.UpperCenter;
        });
        var items = new ItemSelectLevel[GameManager.maxRoundLevel];
        for (int k = 0; k < items.Length; k++)
        {
            var cell = Ui.Image("Item" + k, grid.Transform, Sprites.Panel, Ui.Well, new Place(Vector2.Zero, Vector2.Zero, new Vector2(110f, 110f)));
            cell.Type = ImageType.Sliced;
            cell.PixelsPerUnitMultiplier = 2.5f;
            var button = cell.GameObject.AddComponent<ButtonEffectLogic>();
            var icon = Ui.Icon("avatar", cell.Transform, null, Color.White, Place.Center(0f, 12f, 72f, 72f));
            var txt = Ui.Label("txtLv", cell.Transform, "", 30, Ui.Ink, Place.Bottom(0f, 18f, 100f, 36f), shadow: false);
            items[k] = cell.GameObject.AddComponent<ItemSelectLevel>(i => { i.txtLv = txt; i.avatar = icon; i.button = button; i.popup = p; });
        }
        p.itemSelectLvs = items;
        p.avatars = avatars;
        return p;
    }
}

using LastStanding.Game.Core;
using System.Numerics;
using LastStanding.Engine.Core;
using LastStanding.Engine.Mathematics;
using LastStanding.Engine.UI;
using LastStanding.Engine.UI.Sprites;
using LastStanding.Services.Mediation;

namespace LastStanding.Game.Monetization;

public static partial class HouseAdArt
{
    /// <summary>How much room an ad surface has: a strip along the bottom, a box, or the whole window.</summary>
    public enum Layout { Strip, Box, FullWindow }

    /// <summary>The widgets of one drawn house advertisement, refreshed when its kind changes.</summary>
    public sealed class Widgets
    {
        public required Text Tagline;
        public required Image[] Shapes;
        HouseAdKind? _kind;

        public void Show(HouseAdKind kind, string nextMiniGame)
        {
            Tagline.Content = HouseAdArt.Tagline(kind, nextMiniGame);
            if (_kind == kind) return;
            _kind = kind;
            var palette = PaletteFor(kind);
            for (int i = 0; i < Shapes.Length; i++) Shapes[i].Color = palette[i % palette.Length];
        }
    }

    static readonly Color Skin = new(1f, 0.86f, 0.72f);
    static readonly Vector2 Centre = new(0.5f, 0.5f);

    /// <summary>Fills <paramref name="area"/> (of <paramref name="size"/> design units) with the house advertisement.</summary>
    public static Widgets BuildUi(RectTransform area, Vector2 size, Layout layout)
    {
        var background = area.GameObject.AddComponent<Image>(i => { i.Sprite = Sprites.Panel; i.Type = ImageType.Sliced; i.Color = Backdrop; });
        background.RaycastTarget = true;
        return layout switch
        {
            Layout.Strip => Strip(area, size),
            Layout.Box => Stacked(area, size, titleShare: 0.15f, rowAt: -0.08f, taglineAt: -0.34f),
            _ => Stacked(area, size, titleShare: 0.085f, rowAt: 0.05f, taglineAt: -0.1f),
        };
    }

    // Title and tagline on the left, the five shapes on the right, all sized from the strip's height.
    static Widgets Strip(RectTransform area, Vector2 size)
    {
        float h = size.Y;
        UiObject.CreateText("Title", area.Transform, Title, h * 0.34f, TitleColor, new Vector2(0.27f, 0.5f), new Vector2(0, h * 0.17f), new Vector2(h * 4.2f, h * 0.42f));
        var tagline = UiObject.CreateText("Tagline", area.Transform, "", h * 0.22f, Color.White, new Vector2(0.27f, 0.5f), new Vector2(0, -h * 0.2f), new Vector2(h * 4.2f, h * 0.32f));
        var shapes = new Image[5];
        for (int i = 0; i < shapes.Length; i++)
            shapes[i] = Ui.Image("Shape" + i, area.Transform, ShapeSprites[i], Color.White, Place.At(new Vector2(0.78f, 0.5f), (i - 2) * h * 0.48f, 0, h * 0.4f, h * 0.4f));
        return new Widgets { Tagline = tagline, Shapes = shapes };
    }

    // The title in two lines above a row of five contestants, the tagline below; every measure follows the area.
    static Widgets Stacked(RectTransform area, Vector2 size, float titleShare, float rowAt, float taglineAt)
    {
        float w = size.X, h = size.Y;
        float titleFont = Math.Min(h * titleShare, w * 0.15f);
        UiObject.CreateText("Title", area.Transform, "LAST\nSTANDING", titleFont, TitleColor, Centre,
            new Vector2(0, h * (rowAt + 0.5f) / 2f + titleFont * 0.35f), new Vector2(w * 0.94f, titleFont * 2.4f));
        float cell = Math.Min(w * 0.9f / 5f, h * 0.16f);
        var shapes = new Image[5];
        for (int i = 0; i < shapes.Length; i++)
        {
            var body = Ui.Image("Contestant" + i, area.Transform, ShapeSprites[i], Color.White, Place.At(Centre, (i - 2) * cell, h * rowAt, cell * 0.8f, cell * 0.8f));
            Ui.Image("Head", body.Transform, Sprites.Disc, Skin, Place.At(Centre, 0, cell * 0.7f, cell * 0.45f, cell * 0.45f)).RaycastTarget = false;
            body.RaycastTarget = false;
            shapes[i] = body;
        }
        var tagline = UiObject.CreateText("Tagline", area.Transform, "", Math.Min(h * titleShare * 0.55f, w * 0.085f), Color.White, Centre,
            new Vector2(0, h * taglineAt), new Vector2(w * 0.92f, h * 0.22f));
        return new Widgets { Tagline = tagline, Shapes = shapes };
    }

    static readonly Sprite[] ShapeSprites = [Sprites.Disc, Sprites.Square, Sprites.Triangle, Sprites.ShapeStar, Sprites.Circle];
}

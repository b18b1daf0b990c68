using System.Numerics;
using LastStanding.Engine.Core;
using LastStanding.Engine.Mathematics;
using LastStanding.Engine.UI;
using LastStanding.Engine.UI.Sprites;
using LastStanding.Services.Mediation;

namespace LastStanding.Game.Monetization;

public static partial class HouseAdArt
{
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

    /// <summary>Fills <paramref name="area"/> with the house advertisement scaled to its height.</summary>
    public static Widgets BuildUi(RectTransform area, float height, bool compact)
    {
        var background = area.GameObject.AddComponent<Image>(i => { i.Sprite = Sprites.Panel; i.Type = ImageType.Sliced; i.Color = Backdrop; });
        background.RaycastTarget = true;
        float k = height / 1280f;
        Vector2 centre = new(0.5f, 0.5f);
        Sprite[] shapeSprites = [Sprites.Disc, Sprites.Square, Sprites.Triangle, Sprites.ShapeStar, Sprites.Circle];
        if (compact)
        {
            UiObject.CreateText("Title", area.Transform, Title, height * 0.36f, TitleColor, new Vector2(0.3f, 0.5f), new Vector2(0, height * 0.15f), new Vector2(height * 6f, height * 0.45f));
            var tagline = UiObject.CreateText("Tagline", area.Transform, "", height * 0.24f, Color.White, new Vector2(0.3f, 0.5f), new Vector2(0, -height * 0.22f), new Vector2(height * 6f, height * 0.35f));
            var shapes = new Image[5];
            for (int i = 0; i < shapes.Length; i++)
                shapes[i] = UiObject.CreateImage("Shape" + i, area.Transform, shapeSprites[i], Color.White, new Vector2(0.78f, 0.5f), new Vector2((i - 2) * height * 0.5f, 0), new Vector2(height * 0.42f, height * 0.42f));
            return new Widgets { Tagline = tagline, Shapes = shapes };
        }
        UiObject.CreateText("Title", area.Transform, Title, 110 * k * 1.6f, TitleColor, centre, new Vector2(0, 330 * k), new Vector2(680, 160 * k));
        var bigTagline = UiObject.CreateText("Tagline", area.Transform, "", 56 * k * 1.4f, Color.White, centre, new Vector2(0, -250 * k), new Vector2(680, 110 * k));
        var big = new Image[5];
        for (int i = 0; i < big.Length; i++)
        {
            var body = UiObject.CreateImage("Contestant" + i, area.Transform, shapeSprites[i], Color.White, centre, new Vector2((i - 2) * 130, 20 * k), new Vector2(110, 110));
            UiObject.CreateImage("Head", body.Transform, Sprites.Disc, new Color(1f, 0.86f, 0.72f), centre, new Vector2(0, 95), new Vector2(60, 60)).RaycastTarget = false;
            body.RaycastTarget = false;
            big[i] = body;
        }
        return new Widgets { Tagline = bigTagline, Shapes = big };
    }
}

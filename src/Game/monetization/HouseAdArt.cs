using System.Numerics;
using LastStanding.Engine.Mathematics;
using LastStanding.Engine.Rendering;
using LastStanding.Services.Mediation;

namespace LastStanding.Game.Monetization;

/// <summary>
/// The house advertisement for the game itself, shared by every ad surface: its colours, its texts, and the
/// generated board texture and quad of in-scene ads.
/// </summary>
public static partial class HouseAdArt
{
    public const string Title = "LAST STANDING";

    public static readonly Color Backdrop = new(0.16f, 0.09f, 0.32f);
    public static readonly Color BackdropLight = new(0.33f, 0.18f, 0.62f);
    public static readonly Color TitleColor = new(1f, 0.84f, 0.2f);

    /// <summary>Contestant shirt colours, as the hall shows them.</summary>
    public static readonly Color[] Contestants =
    [
        new(0.95f, 0.3f, 0.3f), new(0.25f, 0.6f, 1f), new(0.3f, 0.85f, 0.4f), new(1f, 0.75f, 0.2f), new(0.8f, 0.4f, 0.95f),
    ];

    /// <summary>Skin colours of the shop, for the skins advertisement.</summary>
    public static readonly Color[] Skins =
    [
        new(1f, 0.55f, 0.75f), new(0.2f, 0.9f, 0.9f), new(1f, 1f, 1f), new(0.15f, 0.15f, 0.15f), new(1f, 0.5f, 0.1f),
    ];

    public static Color[] PaletteFor(HouseAdKind kind) => kind == HouseAdKind.ShopSkins ? Skins : Contestants;

    public static string Tagline(HouseAdKind kind, string nextMiniGame)
        => kind == HouseAdKind.ShopSkins ? "New skins in the shop!" : "Next: " + nextMiniGame;

    /// <summary>A flat board facing −Z (towards a viewer looking along +Z), 1 unit high, <paramref name="aspect"/> wide.</summary>
    public static Mesh Quad(float aspect)
    {
        float w = aspect * 0.5f, h = 0.5f;
        var normal = -Vector3.UnitZ;
        return new Mesh("house ad board",
            [new(-w, -h, 0), new(w, -h, 0), new(w, h, 0), new(-w, h, 0)],
            [normal, normal, normal, normal],
            [new(0, 1), new(1, 1), new(1, 0), new(0, 0)],
            [0, 2, 1, 0, 3, 2]);
    }
}

using System.Numerics;
using LastStanding.Engine.Mathematics;

namespace LastStanding.Engine.UI.Sprites;

/// <summary>
/// The interface's icons and panels, painted in code the first time they are asked for (call <see cref="Generate"/>
/// at start-up to pay the cost once). White icons are meant to be tinted with the image colour; coins, hearts,
/// keys, locks, stars and level nodes carry their own colours.
/// </summary>
public static partial class Sprites
{
    /// <summary>Pixel size of icons.</summary>
    public const int IconSize = 128;
    /// <summary>Pixel size of the radial ring and level nodes.</summary>
    public const int LargeSize = 256;
    /// <summary>Unstretched corner size of the rounded panel, in texture pixels.</summary>
    public const int PanelBorder = 40;

    // Created on first use: the sprite fields in the other partial files register themselves during type set-up.
    static Dictionary<string, Lazy<Sprite>>? _table;
    static Dictionary<string, Lazy<Sprite>> Table => _table ??= new();

    static Lazy<Sprite> Def(string name, Func<Sprite> make)
    {
        var l = new Lazy<Sprite>(make, LazyThreadSafetyMode.ExecutionAndPublication);
        Table[name] = l;
        return l;
    }

    /// <summary>Every generated sprite by name.</summary>
    public static IReadOnlyCollection<string> Names => Table.Keys;

    /// <summary>A generated sprite by name, or null.</summary>
    public static Sprite? Get(string name) => Table.TryGetValue(name, out var l) ? l.Value : null;

    /// <summary>Paints every sprite now.</summary>
    public static void Generate()
    {
        foreach (var l in Table.Values) _ = l.Value;
    }

    /// <summary>A sprite showing whatever a camera renders into a render texture (avatar icons from skins).</summary>
    public static Sprite FromRenderTexture(string name, Rendering.RenderTexture target) => Sprite.FromRenderTexture(name, target);

    static Sprite Icon(string name, int size, Action<SpritePainter> paint)
    {
        var p = new SpritePainter(size);
        paint(p);
        return new Sprite(name, p.ToTexture(name));
    }

    static readonly Color Gold = Color.FromHex("#FFC83A");
    static readonly Color GoldLight = Color.FromHex("#FFE899");
    static readonly Color GoldDark = Color.FromHex("#B9770E");
    static readonly Color RedTop = Color.FromHex("#FF6B7F");
    static readonly Color RedBottom = Color.FromHex("#D92642");
    static readonly Color Ink = Color.FromHex("#2A2D3AE6");
    static readonly Color Highlight = new(1, 1, 1, 0.45f);

    /// <summary>Vertical gradient from <paramref name="bottom"/> to <paramref name="top"/> across −1..1.</summary>
    static Func<Vector2, Color> Gradient(Color top, Color bottom) => p => Color.Lerp(bottom, top, (p.Y + 1) * 0.5f);
}

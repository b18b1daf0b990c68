/*
 * Builds the stretchable panels and the round level nodes, registered through Def and painted on
 * first use. MakePanel attaches a border to its sprite so that slicing keeps the corners
 * unstretched, while Node layers one fixed design in the colours it is given. Panels are painted
 * in white and greys so that a tint can colour them.
 */
using System.Numerics;
using LastStanding.Engine.Mathematics;

namespace LastStanding.Engine.UI.Sprites;

public static partial class Sprites
{
    /// <summary>
    /// One unit is 64 pixels here, so the panel's 0.5 corner plus its 0.04 margin takes about 35
    /// pixels and fits within PanelBorder's 40. The border does not scale with this size, so change
    /// the two together.
    /// </summary>
    const int PanelPixels = 128;

    static Sprite MakePanel(string name, Action<SpritePainter> paint, Vector4 border)
    {
        var p = new SpritePainter(PanelPixels);
        paint(p);
        return new Sprite(name, p.ToTexture(name), border);
    }

    /// <summary>White rounded rectangle, nine-sliced.</summary>
    static readonly Lazy<Sprite> _panel = Def("panel", () => MakePanel("panel", p =>
        p.Fill(q => Sdf.Box(q, Vector2.Zero, new Vector2(0.96f, 0.96f), 0.5f), Color.White), new Vector4(PanelBorder)));

    /// <summary>Rounded rectangle with a darker lip along the bottom: a raised button when tinted.</summary>
    static readonly Lazy<Sprite> _button = Def("button", () => MakePanel("button", p =>
    {
        // The darker box reaches down to −0.96 and the face above it only to −0.84. The visible
        // lip is 0.12 units, or 7.7 pixels, which the extra 8 in the border makes room for.
        p.Fill(q => Sdf.Box(q, new Vector2(0, -0.06f), new Vector2(0.96f, 0.9f), 0.5f), new Color(0.62f, 0.62f, 0.66f));
        p.Fill(q => Sdf.Box(q, new Vector2(0, 0.06f), new Vector2(0.96f, 0.9f), 0.5f), Gradient(Color.White, new Color(0.9f, 0.9f, 0.92f)));
    }, new Vector4(PanelBorder, PanelBorder + 8, PanelBorder, PanelBorder)));

    /// <summary>Rounded rectangle outline only (frames, selection marks).</summary>
    static readonly Lazy<Sprite> _frame = Def("frame", () => MakePanel("frame", p =>
        p.Fill(q => Sdf.Ring(Sdf.Box(q, Vector2.Zero, new Vector2(0.9f, 0.9f), 0.45f), 0.06f), Color.White), new Vector4(PanelBorder)));

    static Sprite Node(string name, Color top, Color bottom, Color rim)
    {
        var p = new SpritePainter(LargeSize / 2 + 32);
        // The shadow must come first, since it would darken anything already painted. It fades out
        // at about −0.98, just inside the texture.
        p.Shadow(q => Sdf.Circle(q, Vector2.Zero, 0.86f), new Vector2(0, -0.08f), 0.08f, 0.35f);
        p.Fill(q => Sdf.Circle(q, Vector2.Zero, 0.88f), rim);
        p.Fill(q => Sdf.Circle(q, Vector2.Zero, 0.74f), Gradient(top, bottom));
        p.Fill(q => Sdf.Circle(new Vector2(q.X * 0.7f, q.Y - 0.4f), Vector2.Zero, 0.3f), new Color(1, 1, 1, 0.22f));
        return new Sprite(name, p.ToTexture(name));
    }

    static readonly Lazy<Sprite> _nodeCurrent = Def("nodeCurrent", () => Node("nodeCurrent", Color.FromHex("#FFD54A"), Color.FromHex("#FF9A1F"), Color.White));
    static readonly Lazy<Sprite> _nodeCleared = Def("nodeCleared", () => Node("nodeCleared", Color.FromHex("#7BE36B"), Color.FromHex("#2FA94A"), Color.FromHex("#EFFFEF")));
    static readonly Lazy<Sprite> _nodeFailed = Def("nodeFailed", () => Node("nodeFailed", Color.FromHex("#FF7C7C"), Color.FromHex("#D62F45"), Color.FromHex("#FFEDED")));
    static readonly Lazy<Sprite> _nodeLocked = Def("nodeLocked", () => Node("nodeLocked", Color.FromHex("#B4BAC6"), Color.FromHex("#7C8494"), Color.FromHex("#DADDE3")));
}

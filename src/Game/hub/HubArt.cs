/*
 * Paints the contestant portraits and the shop item backgrounds as sprites. The public properties
 * build them on first read through Avatar and ItemBg and keep them in static fields, so later
 * reads share the same objects. Each picture is a stack of fills in call order, where a later
 * shape covers an earlier one. Shapes are signed distances, negative inside, on a square from -1
 * to 1 with y pointing up.
 */
using System.Numerics;
using LastStanding.Engine.Mathematics;
using LastStanding.Engine.UI;
using LastStanding.Engine.UI.Sprites;

namespace LastStanding.Game.Hub;

/// <summary>Pictures painted in code for the hub: contestant portraits for the board and the level select.</summary>
public static class HubArt
{
    /// <summary>Pixel size of a portrait.</summary>
    public const int AvatarSize = 96;
    /// <summary>Number of different portraits.</summary>
    public const int AvatarCount = 12;

    /// <summary>
    /// Avatar indexes these three lists by remainder, so their lengths may change but none may be
    /// empty.
    /// </summary>
    static readonly string[] Backgrounds = ["#FFD54A", "#7BE36B", "#6EC6FF", "#FF8FB1", "#B39DFF", "#FFB26B"];
    static readonly string[] Skins = ["#F9D4B4", "#E8B48F", "#C68A62", "#8D5A3B"];
    static readonly string[] Hairs = ["#2B2B36", "#6B3E1F", "#E0B24A", "#D8452F", "#3A3F9E", "#F2F2F2"];

    /// <summary>
    /// HubRun.Reset leaves this filled, and readers share the one array, so writing to an element
    /// changes it for all of them.
    /// </summary>
    static Sprite?[]? _avatars;

    /// <summary>The portraits, painted on first use.</summary>
    public static Sprite?[] Avatars => _avatars ??= Enumerable.Range(0, AvatarCount).Select(i => (Sprite?)Avatar(i)).ToArray();

    static Sprite? _locked, _good, _epic;

    /// <summary>Background of a shop item not owned yet.</summary>
    public static Sprite ItemLocked => _locked ??= ItemBg("itemLocked", Color.FromHex("#E3E7EF"), Color.FromHex("#C9CFDB"));
    /// <summary>Background of an owned good skin.</summary>
    public static Sprite ItemGood => _good ??= ItemBg("itemGood", Color.FromHex("#9BF08C"), Color.FromHex("#3DBB5A"));
    /// <summary>Background of an owned epic skin.</summary>
    public static Sprite ItemEpic => _epic ??= ItemBg("itemEpic", Color.FromHex("#D6A8FF"), Color.FromHex("#8248D8"));

    static Sprite ItemBg(string name, Color top, Color bottom)
    {
        var p = new SpritePainter(128);
        // Maps y from -1..1 to 0..1, so the colour runs from bottom at the lower edge to top at
        // the upper one.
        p.Fill(q => Sdf.Box(q, Vector2.Zero, new Vector2(0.96f, 0.96f), 0.3f), q => Color.Lerp(bottom, top, (q.Y + 1f) * 0.5f));
        p.Fill(q => Sdf.Box(q, new Vector2(0f, 0.55f), new Vector2(0.8f, 0.25f), 0.2f), new Color(1f, 1f, 1f, 0.25f));
        return new Sprite(name, p.ToTexture(name), new Vector4(36f));
    }

    static Sprite Avatar(int i)
    {
        var p = new SpritePainter(AvatarSize);
        var bg = Color.FromHex(Backgrounds[i % Backgrounds.Length]);
        // The factors 7 and 5 shift skin and hair against the background. Portraits 1 and 7 share
        // background 1 and hair 5, but their skins are 7 % 4 = 3 and 49 % 4 = 1, which keeps the
        // twelve portraits different.
        var skin = Color.FromHex(Skins[i * 7 % Skins.Length]);
        var hair = Color.FromHex(Hairs[i * 5 % Hairs.Length]);
        var suit = Color.FromHex("#1FA58F");
        var ink = Color.FromHex("#2A2230");
        p.Fill(q => Sdf.Circle(q, Vector2.Zero, 0.98f), q => Color.Lerp(bg * 0.85f, bg, (q.Y + 1f) * 0.5f) with { A = 1f });
        // shoulders in the green tracksuit, clipped to the disc
        p.Fill(q => Sdf.Intersect(Sdf.Circle(q, new Vector2(0f, -1.35f), 0.85f), Sdf.Circle(q, Vector2.Zero, 0.98f)), suit);
        // The neck spans y -0.62 to -0.38, bridging the shoulders' top at -0.5 and the chin at
        // -0.42; the head is painted after it and hides its upper end.
        p.Fill(q => Sdf.Box(q, new Vector2(0f, -0.5f), new Vector2(0.14f, 0.12f), 0.05f), (skin * 0.92f) with { A = 1f });
        // head, hair, eyes and a smile
        p.Fill(q => Sdf.Circle(q, new Vector2(0f, 0.08f), 0.5f), skin);
        int style = i % 3;
        // The second shape is negative only above y = 0.3, so the intersection keeps just the cap
        // of a circle slightly larger than the head.
        if (style == 0) p.Fill(q => Sdf.Intersect(Sdf.Circle(q, new Vector2(0f, 0.14f), 0.54f), -(q.Y - 0.3f)), hair);
        else if (style == 1) p.Fill(q => Sdf.Union(Sdf.Circle(q, new Vector2(-0.28f, 0.46f), 0.22f), Sdf.Union(Sdf.Circle(q, new Vector2(0.02f, 0.56f), 0.24f), Sdf.Circle(q, new Vector2(0.3f, 0.46f), 0.22f))), hair);
        else p.Fill(q => Sdf.Box(q, new Vector2(0f, 0.5f), new Vector2(0.46f, 0.12f), 0.1f), hair);
        p.Fill(q => Sdf.Circle(q, new Vector2(-0.17f, 0.1f), 0.065f), ink);
        p.Fill(q => Sdf.Circle(q, new Vector2(0.17f, 0.1f), 0.065f), ink);
        // Keeps only the part of the ring below y = -0.06, which turns a full circle into a smile.
        p.Fill(q => Sdf.Intersect(Sdf.Ring(Sdf.Circle(q, new Vector2(0f, -0.02f), 0.2f), 0.035f), q.Y + 0.06f), ink);
        p.Fill(q => Sdf.Circle(q, new Vector2(-0.3f, -0.06f), 0.07f), new Color(1f, 0.45f, 0.45f, 0.35f));
        p.Fill(q => Sdf.Circle(q, new Vector2(0.3f, -0.06f), 0.07f), new Color(1f, 0.45f, 0.45f, 0.35f));
        return new Sprite("avatar" + i, p.ToTexture("avatar" + i));
    }
}

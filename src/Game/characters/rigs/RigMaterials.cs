using LastStanding.Engine.Mathematics;
using LastStanding.Engine.Rendering;

namespace LastStanding.Game.Characters.Rigs;

/// <summary>Shared materials of the contestant and mouse rigs; per-contestant colours go through renderer colour overrides.</summary>
public static class RigMaterials
{
    static Material M(string name, string hex, float gloss = 0.25f) => new(name, Color.FromHex(hex)) { Glossiness = gloss };

    /// <summary>The all-white look of a contestant who is out.</summary>
    public static readonly Material White = M("RigWhite", "#F4F4F0", 0.1f);
    /// <summary>Face and hands.</summary>
    public static readonly Material Skin = M("RigSkin", "#FFD2B0", 0.15f);
    /// <summary>Tracksuit cloth: white, tinted per contestant through <see cref="RigParts.SetTracksuitColor"/>.</summary>
    public static readonly Material Tracksuit = M("RigTracksuit", "#FFFFFF", 0.2f);
    /// <summary>Tracksuit colour a contestant starts with.</summary>
    public static readonly Color DefaultTracksuit = Color.FromHex("#2BB3A0");
    /// <summary>Tracksuit trim, stripes and collar.</summary>
    public static readonly Material Trim = M("RigTrim", "#FFFFFF", 0.2f);
    /// <summary>Shoes.</summary>
    public static readonly Material Shoe = M("RigShoe", "#FAFAFA", 0.35f);
    /// <summary>The bib plate.</summary>
    public static readonly Material Bib = M("RigBib", "#FFFFFF", 0.1f);
    /// <summary>Eyes, mouth, brows.</summary>
    public static readonly Material Eye = new("RigEye", Color.FromHex("#23201F")) { Glossiness = 0.9f };
    /// <summary>The little glint in each eye.</summary>
    public static readonly Material EyeShine = new("RigEyeShine", Color.White) { Unlit = true };
    /// <summary>Rosy cheeks.</summary>
    public static readonly Material Cheek = M("RigCheek", "#FF9A9A", 0.05f);
    /// <summary>Mouse fur.</summary>
    public static readonly Material MouseFur = M("RigMouseFur", "#A9A4B4", 0.1f);
    /// <summary>Mouse belly, inner ears, nose and paws.</summary>
    public static readonly Material MousePink = M("RigMousePink", "#FFB3C4", 0.15f);
    /// <summary>Light mouse belly.</summary>
    public static readonly Material MouseBelly = M("RigMouseBelly", "#E9E4EE", 0.1f);
    /// <summary>Gold of crowns and halos.</summary>
    public static readonly Material Gold = new("RigGold", Color.FromHex("#FFC83D")) { Glossiness = 0.9f, Emission = Color.FromHex("#3A2A00") };
    /// <summary>Steel of helmets.</summary>
    public static readonly Material Steel = M("RigSteel", "#B9C2CC", 0.85f);
    /// <summary>Clear visor glass.</summary>
    public static readonly Material Glass = new("RigGlass", new Color(0.75f, 0.9f, 1f, 0.35f)) { Transparent = true, Glossiness = 1f };

    static readonly Dictionary<string, Material> Colors = new();

    /// <summary>A shared plain material of a hex colour (hair, hats, clothes).</summary>
    public static Material Of(string hex, float gloss = 0.25f)
    {
        lock (Colors)
        {
            if (!Colors.TryGetValue(hex, out var m)) Colors[hex] = m = M("Rig" + hex, hex, gloss);
            return m;
        }
    }
}

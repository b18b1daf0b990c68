using LastStanding.Engine.UI;

namespace LastStanding.Game.Data;

/// <summary>The shop's skin catalogue: a skin is its tier plus its position in that tier's list.</summary>
public sealed partial class SO_DataShopSkin
{
    /// <summary>One shop skin: icon, tier and recipe ([hair index, clothes index]).</summary>
    public sealed class DataSkin
    {
        public Sprite? avatar;
        public TypeSkin typeSkin;
        public int[] indexSkinIngredient = new int[2];
    }

    /// <summary>The good tier; always 12 entries, since the epic hairs start at hair index 12.</summary>
    public List<DataSkin> goodSkins = new();
    public List<DataSkin> epicSkins = new();
    /// <summary>Background of an owned item, indexed by <see cref="TypeSkin"/>.</summary>
    public Sprite?[] bgSprite = new Sprite?[2];
}

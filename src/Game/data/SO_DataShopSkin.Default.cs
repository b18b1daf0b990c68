namespace LastStanding.Game.Data;

public sealed partial class SO_DataShopSkin
{
    /// <summary>Number of good skins (hairs 0 to 11).</summary>
    public const int GoodSkinCount = 12;
    /// <summary>First hair of the epic tier.</summary>
    public const int FirstEpicHair = 12;
    /// <summary>Hair index of the mouse body, which the shop does not sell.</summary>
    public const int MouseHair = 22;
    /// <summary>A clothes index past the two shown sets: no clothes.</summary>
    public const int NoClothes = 2;

    /// <summary>Twelve good skins alternating the two clothes sets, and one epic skin per epic hair (which wear no clothes).</summary>
    public static SO_DataShopSkin CreateDefault()
    {
        var asset = new SO_DataShopSkin();
        for (int i = 0; i < GoodSkinCount; i++)
            asset.goodSkins.Add(new DataSkin { typeSkin = TypeSkin.Good, indexSkinIngredient = [i, i % 2] });
        for (int hair = FirstEpicHair; hair < MouseHair; hair++)
            asset.epicSkins.Add(new DataSkin { typeSkin = TypeSkin.Epic, indexSkinIngredient = [hair, NoClothes] });
        return asset;
    }
}

using LastStanding.Engine.Core;
using LastStanding.Engine.Rendering;
using LastStanding.Game.Characters.Rigs;
using LastStanding.Game.Data;

namespace LastStanding.Game.Characters;

/// <summary>
/// Switches the interchangeable parts of a contestant's rig: the hair part (index 22 is the mouse body, worn with
/// a tail and perhaps a hat), the clothes and the all-white look of a contestant who is out. The player wears the
/// shop's skin; every bot takes the next skin from round-robin counters shared by all bots of the run.
/// </summary>
public partial class SkinCharacter : Behaviour
{
    /// <summary>Tail worn with the mouse hair.</summary>
    public GameObject? mouseTail;
    /// <summary>Hats a mouse bot may wear.</summary>
    public GameObject[] hatsMouse = Array.Empty<GameObject>();
    /// <summary>All hair parts by index (at least 23).</summary>
    public GameObject[] hairSkin = Array.Empty<GameObject>();
    /// <summary>Clothes parts by index.</summary>
    public GameObject[] clothesSkin = Array.Empty<GameObject>();
    /// <summary>The all-white body parts of a contestant who is out.</summary>
    public GameObject[] whiteSkin = Array.Empty<GameObject>();
    /// <summary>Renderers of the mouse body and its tail, turned white when a mouse is out.</summary>
    public MeshRenderer[] mouseRenderers = Array.Empty<MeshRenderer>();
    /// <summary>This bot always wears the mouse hair.</summary>
    public bool botWumpli;

    public GameObject? _curHair, _curClothes;
    public int _curHairIndex = -1, _curClothesIndex = -1;
    /// <summary>Hair index of the mouse body.</summary>
    public int _indexMouse = RigParts.MouseHairIndex;

    /// <summary>Hair indices above this belong to epic skins, which never wear clothes.</summary>
    public const int LastGoodHair = 11;
    /// <summary>Good bot hairs cycle through 0 to this.</summary>
    public const int LastBotGoodHair = 10;
    /// <summary>First hair of the epic cycle.</summary>
    public const int FirstEpicHair = 12;
    /// <summary>Clothes indices shown; any larger index means none.</summary>
    const int ShownClothes = 2;

    /// <summary>The mouse hair is worn.</summary>
    public bool CheckIsMouse() => _curHairIndex == _indexMouse;

    /// <summary>Dresses as the skin the player wears, touching only the parts that change.</summary>
    public void Player_LoadSkin()
    {
        ToggleWhiteSkin(false);
        var recipe = DataController.Instance?.GetIndexUserSkinIngredient();
        if (recipe is null || recipe.Length < 2) return;
        int hair = recipe[0], clothes = recipe[1];
        if (_curHairIndex != hair)
        {
            _curHairIndex = hair;
            WearHair(hair);
        }
        mouseTail?.SetActive(hair == _indexMouse);
        if (_curClothesIndex != clothes)
        {
            _curClothesIndex = clothes;
            WearClothes(clothes);
        }
        DropClothesUnderLongHair(hair);
        // nothing is worn after the drop, so the next recipe's clothes go on even when their index is the same
        if (_curClothes is null) _curClothesIndex = -1;
    }

    /// <summary>Dresses the shop's preview character with a recipe (hair, clothes); the remembered indices stay.</summary>
    public void PreviewSkin(IReadOnlyList<int> indexSkinIngredient)
    {
        int hair = indexSkinIngredient[0], clothes = indexSkinIngredient.Count > 1 ? indexSkinIngredient[1] : ShownClothes;
        WearHair(hair);
        mouseTail?.SetActive(hair == _indexMouse);
        WearClothes(clothes);
        DropClothesUnderLongHair(hair);
    }

    void WearHair(int hair)
    {
        _curHair?.SetActive(false);
        _curHair = Part(hairSkin, hair);
        _curHair?.SetActive(true);
    }

    void WearClothes(int clothes)
    {
        _curClothes?.SetActive(false);
        _curClothes = clothes is >= 0 and < ShownClothes ? Part(clothesSkin, clothes) : null;
        _curClothes?.SetActive(true);
    }

    /// <summary>The hairs past the good ones are worn without clothes.</summary>
    void DropClothesUnderLongHair(int hair)
    {
        if (hair <= LastGoodHair || _curClothes is null) return;
        _curClothes.SetActive(false);
        _curClothes = null;
    }

    /// <summary>Turns the all-white look of a contestant who is out on or off.</summary>
    public void ToggleWhiteSkin(bool isActive)
    {
        if (isActive && CheckIsMouse())
        {
            // A mouse keeps its shape and only loses its colours; there is no way back for it.
            var white = DataController.Instance?.white ?? RigMaterials.White;
            foreach (var r in mouseRenderers) r.SharedMaterial = white;
            return;
        }
        if (isActive)
        {
            _curHairIndex = -1;
            _curClothesIndex = -1;
            _curHair?.SetActive(false);
            _curClothes?.SetActive(false);
            foreach (var w in whiteSkin) w.SetActive(true);
            return;
        }
        foreach (var w in whiteSkin) if (w.ActiveSelf) w.SetActive(false);
    }

    static GameObject? Part(GameObject[] parts, int index) => index >= 0 && index < parts.Length ? parts[index] : null;
}

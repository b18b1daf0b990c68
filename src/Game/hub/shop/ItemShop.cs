/*
 * Drives one cell of the skin grid, from its first fill to its selection. UIShop calls Init right
 * after making the cell, which loads the skin's data and ownership; a click on the button then
 * runs ChooseSkin. That shows the cell's own mark and hands the skin to UIShop.PreviewSkin, which
 * clears the mark of the cell selected before. Ownership is cached in _skinBought, so a purchase
 * has to call SkinBought as well as store the status.
 */
using System.Numerics;
using LastStanding.Engine.Core;
using LastStanding.Engine.Mathematics;
using LastStanding.Engine.UI;
using LastStanding.Game.Data;

namespace LastStanding.Game.Hub.Shop;

/// <summary>One skin of the shop grid: its icon, owned look and selection mark; selecting an owned skin wears it.</summary>
public sealed class ItemShop : Behaviour
{
    /// <summary>Tint of the icon of a skin not owned yet.</summary>
    public static readonly Color LockedIconTint = new(0.55f, 0.58f, 0.68f, 0.85f);

    public ButtonEffectLogic? btnSkin;
    public Image? bgImage, iconImage;
    public GameObject? choose;
    public UIShop? shop;
    public int[] _indexSkinIngredient = new int[2];
    public TypeSkin _typeSkin;
    public int _index;
    public bool _skinBought;

    protected override void Awake()
    {
        if (btnSkin is null) return;
        btnSkin.SetInitScale(Vector3.One);
        btnSkin.OnClick.AddListener(ChooseSkin);
    }

    public void Init(int index, SO_DataShopSkin.DataSkin dataSkin)
    {
        _index = index;
        _typeSkin = dataSkin.typeSkin;
        _indexSkinIngredient = dataSkin.indexSkinIngredient;
        if (iconImage is not null) { iconImage.Sprite = dataSkin.avatar; iconImage.Color = LockedIconTint; }
        _skinBought = DataController.GetStatusSkin(_typeSkin, index);
        if (_skinBought) SkinBought();
    }

    public void SkinBought()
    {
        _skinBought = true;
        if (iconImage is not null) iconImage.Color = Color.White;
        var bg = DataController.Instance?.dataShopSkin.bgSprite;
        // The skin type is the index into bgSprite; the background stays as it is when the array
        // is too short or has no sprite there.
        if (bgImage is not null && bg is not null && (int)_typeSkin < bg.Length && bg[(int)_typeSkin] is { } sprite) bgImage.Sprite = sprite;
    }

    public void ChooseSkin()
    {
        choose?.SetActive(true);
        // Position in UIShop's item list, where the good skins come before the epic ones: with 10
        // good skins, epic skin 3 is at 13.
        int position = _typeSkin == TypeSkin.Good ? _index : DataController.CountGoodSkin + _index;
        shop?.PreviewSkin(position, _typeSkin, _indexSkinIngredient, _skinBought);
        // A skin not owned is only previewed; the worn skin in DataController stays as it was.
        if (!_skinBought) return;
        DataController.UserSkin = _index;
        DataController.UserSkinType = (int)_typeSkin;
    }

    public void UnChooseSkin() => choose?.SetActive(false);

    public (TypeSkin Type, int Index) GetSkinData() => (_typeSkin, _index);
    public bool GetSkinBought() => _skinBought;
}

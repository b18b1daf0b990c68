/*
 * Runs the shop's selection, purchase and preview state. OnCreate wires the buttons and calls
 * Init, which fills both grids and selects the worn skin through its ItemShop. A selection comes
 * back from ItemShop.ChooseSkin to PreviewSkin, which moves _curItem, sets the price and dresses
 * the contestant; BuySkin then works on that item and price. OnEnable and OnDisable run the 3D
 * stage only while the popup is active, and Hide makes the characters in the scene reload their
 * skin.
 */
using System.Globalization;
using LastStanding.Engine.Core;
using LastStanding.Engine.Mathematics;
using LastStanding.Engine.Rendering;
using LastStanding.Engine.UI;
using LastStanding.Game.Characters;
using LastStanding.Game.Core;
using LastStanding.Game.Data;
using LastStanding.Game.Hub.Lobby;
using LastStanding.Game.Hub.Popups;
using LastStanding.Game.Hub.Screens;
using LastStanding.Game.Monetization;

namespace LastStanding.Game.Hub.Shop;

/// <summary>
/// The skin shop: good and epic tabs over a scrolling grid, the selected skin on a 3D preview, buying for money,
/// money for a rewarded video, and wearing an owned skin the moment it is selected.
/// </summary>
public sealed partial class UIShop : BasePopup
{
    public const int GoodPrice = 2000;
    public const int EpicPrice = 4000;
    public const int RewardMoney = 2000;
    public const string NotEnoughMoney = "You don't have enough money!";
    /// <summary>What the preview contestant does while the shop is open.</summary>
    public const string PreviewDance = "Dancing1";

    public Text? moneyText;
    public Camera? renderCamera;
    public RenderTexture? renderTexture;
    public RawImage? rawImage;
    public GameObject? shopDemo;
    public ScrollRect? shopScrollRect;
    public ButtonEffectLogic? btnGoodTab, btnEpicTab, btnBuy, btnReward;
    public GameObject? goodContent, epicContent;
    public GameObject? skinSelected;
    public SkinCharacter? skinCharacter;
    public RectTransform? parentGoodSkin, parentEpicSkin;
    /// <summary>Makes one grid item under a container.</summary>
    public Func<Transform, UIShop, ItemShop>? itemShop;
    public Text? buyText;
    public ImmersiveAdsAdmob? immersive;
    /// <summary>
    /// Good skins first, then epic ones; _curItem and the position worked out in
    /// ItemShop.ChooseSkin both count on this order.
    /// </summary>
    public readonly List<ItemShop> _itemShops = new();
    public int _curItem;
    public TypeSkin _curType;
    /// <summary>
    /// Price of the last previewed skin that was not owned; an owned skin leaves it unchanged, and
    /// it is 0 before the first.
    /// </summary>
    public int _skinPrice;

    protected override void OnCreate()
    {
        base.OnCreate();
        btnGoodTab?.OnClick.AddListener(() => ToggleContent(false));
        btnEpicTab?.OnClick.AddListener(() => ToggleContent(true));
        btnBuy?.OnClick.AddListener(BuySkin);
        // The money is added in the callback given to HubAds.Rewarded, not by the click itself.
        btnReward?.OnClick.AddListener(() => HubAds.Rewarded(AdsAdapter.@where.rw_add_coin_shop, () =>
        {
            HubAds.LogLevelEvent("rw_add_coin_shop");
            RewardMoneyAds();
        }));
        if (rawImage is not null) rawImage.RenderTexture = renderTexture;
        if (renderCamera is not null) renderCamera.TargetTexture = renderTexture;
        Init();
    }

    public void Init()
    {
        var data = DataController.Instance;
        if (data is null || itemShop is null) return;
        for (int i = 0; i < DataController.CountGoodSkin; i++) Add(parentGoodSkin, i, data.GetSkinData((int)TypeSkin.Good, i));
        for (int i = 0; i < DataController.CountEpicSkin; i++) Add(parentEpicSkin, i, data.GetSkinData((int)TypeSkin.Epic, i));
        _curItem = DataController.UserSkin;
        _curType = (TypeSkin)DataController.UserSkinType;
        bool epic = _curType == TypeSkin.Epic;
        ToggleContent(epic);
        // With 10 good skins, worn epic skin 2 is at list position 12. A position outside the list
        // selects nothing.
        int position = DataController.UserSkin + (epic ? DataController.CountGoodSkin : 0);
        if (position >= 0 && position < _itemShops.Count) _itemShops[position].ChooseSkin();
    }

    void Add(RectTransform? parent, int index, SO_DataShopSkin.DataSkin skin)
    {
        if (parent is null || itemShop is null) return;
        var item = itemShop(parent.Transform, this);
        item.Init(index, skin);
        _itemShops.Add(item);
    }

    /// <summary>Which tab is shown: the epic skins or the good ones.</summary>
    public bool EpicTabShown { get; private set; }

    /// <summary>
    /// Switches only what is visible: the selected skin and its preview stay, even when its cell is
    /// on the hidden tab.
    /// </summary>
    public void ToggleContent(bool isEpic)
    {
        EpicTabShown = isEpic;
        if (shopScrollRect is not null) shopScrollRect.Content = isEpic ? parentEpicSkin : parentGoodSkin;
        epicContent?.SetActive(isEpic);
        parentEpicSkin?.GameObject.SetActive(isEpic);
        goodContent?.SetActive(!isEpic);
        parentGoodSkin?.GameObject.SetActive(!isEpic);
    }

    /// <summary>Shows the skin at list position <paramref name="index"/> on the preview with its price or the worn mark.</summary>
    public void PreviewSkin(int index, TypeSkin skinType, int[] indexSkinIngredient, bool skinBought)
    {
        // Selecting the same cell again must not reach UnChooseSkin, since ChooseSkin has just
        // switched that cell's mark on.
        if (index != _curItem)
        {
            if (_curItem >= 0 && _curItem < _itemShops.Count) _itemShops[_curItem].UnChooseSkin();
            _curItem = index;
            _curType = skinType;
        }
        if (!skinBought)
        {
            _skinPrice = skinType == TypeSkin.Epic ? EpicPrice : GoodPrice;
            if (buyText is not null) buyText.Content = _skinPrice.ToString(CultureInfo.InvariantCulture);
            RecolourPrice();
        }
        UpdateBuyButton(skinBought);
        skinCharacter?.PreviewSkin(indexSkinIngredient);
    }

    public void UpdateBuyButton(bool skinBought)
    {
        skinSelected?.SetActive(skinBought);
        btnBuy?.GameObject.SetActive(!skinBought);
    }

    void RecolourPrice()
    {
        // An exact balance is enough: 2000 against a price of 2000 stays white, 1999 turns red.
        // BuySkin uses the same comparison.
        if (buyText is not null) buyText.Color = DataController.UserMoney < _skinPrice ? new Color(1f, 0f, 0f, 1f) : new Color(1f, 1f, 1f, 1f);
    }

    /// <summary>
    /// Null when _curItem is outside the list, as it is with an empty grid.
    /// </summary>
    public ItemShop? SelectedItem => _curItem >= 0 && _curItem < _itemShops.Count ? _itemShops[_curItem] : null;

    public void BuySkin()
    {
        var item = SelectedItem;
        if (item is null || item.GetSkinBought() || DataController.UserMoney < _skinPrice)
        {
            InitGame.Instance?.Notify(NotEnoughMoney);
            return;
        }
        UpdateBuyButton(true);
        GameManager.Instance?.AddMoney(-_skinPrice, GamePanel.Shop);
        item.SkinBought();
        var (type, index) = item.GetSkinData();
        // SkinBought changes only the cell itself; this call records the status per type and
        // index, which is how ItemShop.Init looks it up.
        DataController.Instance?.SetStatusSkin(type, index, 1);
    }

    public void RewardMoneyAds()
    {
        GameManager.Instance?.AddMoney(RewardMoney, GamePanel.Shop);
        // A balance of 1500 becomes 3500 with the reward, so a price of 2000 shown in red has to
        // turn white.
        RecolourPrice();
    }

    protected override void OnShowed()
    {
        base.OnShowed();
        immersive?.CheckShow();
    }

    public override void Hide()
    {
        base.Hide();
        // Selecting a skin only stores it in DataController, so characters already in the level or
        // the hall have to reload it here.
        GameManager.Instance?.GetCurLevelManager()?.ReloadPlayerSkin();
        if (Hall_Player.Instance is { IsAlive: true } player) player.LoadCharacterSkin();
        UIController.Instance?.uiHome?.UpdateMoneyBar();
    }

    public void IncreaseMoney(int preMoney, int curMoney)
    {
        if (moneyText is not null) UtilsKit.AnimateMoneyChange(moneyText, preMoney, curMoney);
    }

    protected override void OnEnable()
    {
        HubAds.ShowCollap(false);
        shopDemo?.SetActive(true);
        skinCharacter?.GetComponent<Engine.Animation.Animator>()?.Play(PreviewDance);
        UIController.Instance?.ActiveImmersive(false);
        if (moneyText is not null) moneyText.Content = DataController.UserMoney.ToString(CultureInfo.InvariantCulture);
        RecolourPrice();
    }

    protected override void OnDisable()
    {
        shopDemo?.SetActive(false);
        UIController.Instance?.ActiveImmersive(true);
        // ShowCollap(true) reverses the false from OnEnable, but only when Interstitial returns
        // false.
        if (!HubAds.Interstitial(AdsAdapter.@where.inter_hide_shop)) HubAds.ShowCollap(true);
    }
}

/*
 * Drives the shop screen through the running shell and checks the money, the owned and worn skins
 * and the visible tab after each click. The tests enter the hall, prepare the state held by
 * DataController, and only then open the shop, so that the screen is built up from that state.
 * OpenShop clicks the hall's own button and lets the opening play out before a test goes on.
 * SkinLevel takes the place of a real level for the one test that uses the shop outside the hall.
 */
using LastStanding.Engine.Mathematics;
using LastStanding.Engine.Scenes;
using LastStanding.Game.Characters;
using LastStanding.Game.Core;
using LastStanding.Game.Data;
using LastStanding.Game.Hub.Shop;
using LastStanding.Game.Tests.Core;
using Xunit;

namespace LastStanding.Game.Tests.Hub;

/// <summary>A level whose player puts the worn skin on again when asked.</summary>
sealed class SkinLevel : BaseLevelManager
{
    /// <summary>
    /// Set by Build through the AddComponent callback; while it is null, a reload is counted but
    /// dresses nobody.
    /// </summary>
    public BasePlayer? player;
    public int Reloads;
    public override void ReloadPlayerSkin() { Reloads++; player?.LoadCharacterSkin(); }

    /// <summary>
    /// Scene builder handed to the scene registry. The player is created first because the level
    /// component receives it as it is added.
    /// </summary>
    public static void Build(Scene scene)
    {
        var player = ContestantFactory.CreatePlayer<BasePlayer>(null, System.Numerics.Vector3.Zero);
        new LastStanding.Engine.Core.GameObject("LevelManager").AddComponent<SkinLevel>(l => l.player = player);
    }
}

public sealed class ShopTests : IDisposable
{
    readonly ShellFixture _f = new();

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// Needs EnterHall to have run, since the button and the screen are both reached through
    /// HubFixture.Screens.
    /// </summary>
    UIShop OpenShop()
    {
        var shop = HubFixture.Screens.uiShop!;
        HubFixture.Screens.btnShop!.Click();
        _f.Host.RunFor(0.6f);
        return shop;
    }

    /// <summary>
    /// Index counts within one type: Good 3 is item 3 of the shop's list, while Epic 2 is item
    /// CountGoodSkin + 2.
    /// </summary>
    [Theory]
    [InlineData(TypeSkin.Good, 3, UIShop.GoodPrice)]
    [InlineData(TypeSkin.Epic, 2, UIShop.EpicPrice)]
    public void BuyingWithExactlyThePriceLeavesNothingAndWearsTheSkin(TypeSkin type, int index, int price)
    {
        _f.EnterHall();
        // Exactly the price is the boundary case: the purchase must pass and leave 0.
        DataController.UserMoney = price;
        var shop = OpenShop();
        shop.ToggleContent(type == TypeSkin.Epic);
        var item = shop._itemShops[(type == TypeSkin.Epic ? DataController.CountGoodSkin : 0) + index];
        item.btnSkin!.Click();
        // White marks a price the player can pay; the test with one coin less expects red.
        Assert.Equal(new Color(1f, 1f, 1f, 1f), shop.buyText!.Color);
        Assert.Equal(price.ToString(), shop.buyText.Content);
        Assert.Equal((0, (int)TypeSkin.Good), (DataController.UserSkin, DataController.UserSkinType)); // a locked skin is only previewed

        shop.btnBuy!.Click();
        Assert.Equal(0, DataController.UserMoney);
        Assert.True(DataController.GetStatusSkin(type, index));
        Assert.Equal((index, (int)type), (DataController.UserSkin, DataController.UserSkinType));
        Assert.True(shop.skinSelected!.ActiveSelf);
        Assert.False(shop.btnBuy.GameObject.ActiveSelf);
    }

    [Fact]
    public void OneCoinShortBuysNothingAndShowsTheRedPrice()
    {
        _f.EnterHall();
        // One below the boundary, so a comparison that is off by one would let this purchase
        // through.
        DataController.UserMoney = UIShop.GoodPrice - 1;
        var shop = OpenShop();
        shop._itemShops[5].btnSkin!.Click();
        Assert.Equal(new Color(1f, 0f, 0f, 1f), shop.buyText!.Color);
        // Calls the purchase directly, so the refusal is checked in BuySkin itself and does not
        // depend on the state of the button.
        shop.BuySkin();
        Assert.Equal(UIShop.GoodPrice - 1, DataController.UserMoney);
        Assert.False(DataController.GetStatusSkin(TypeSkin.Good, 5));
    }

    [Fact]
    public void OpeningTheShopWhileWearingAnEpicSkinOpensTheEpicTabWithItSelected()
    {
        _f.EnterHall();
        // Status 1 makes the skin the worn one, whereas the tests that pass 0 only make it owned
        // and still have to select it.
        DataController.Instance!.SetStatusSkin(TypeSkin.Epic, 4, 1);
        var shop = OpenShop();
        Assert.True(shop.EpicTabShown);
        Assert.True(shop.parentEpicSkin!.GameObject.ActiveSelf);
        Assert.False(shop.parentGoodSkin!.GameObject.ActiveSelf);
        Assert.Same(shop.parentEpicSkin, shop.shopScrollRect!.Content);
        // Both tabs share one item list with the good skins first, so epic skin 4 sits at
        // CountGoodSkin + 4.
        int position = DataController.CountGoodSkin + 4;
        Assert.Equal(position, shop._curItem);
        Assert.Single(shop._itemShops, i => i.choose!.ActiveSelf);
        Assert.True(shop._itemShops[position].choose!.ActiveSelf);
        Assert.True(shop.skinSelected!.ActiveSelf);
    }

    [Fact]
    public void SelectingAnOwnedSkinWearsItAndClosingTheShopDressesTheHallPlayer()
    {
        _f.EnterHall();
        DataController.Instance!.SetStatusSkin(TypeSkin.Good, 7, 0);
        var shop = OpenShop();
        shop._itemShops[7].btnSkin!.Click();
        // An owned skin is worn on the click itself, with no purchase, unlike the locked skin that
        // is only previewed.
        Assert.Equal(7, DataController.UserSkin);
        shop.btnClose!.Click();
        // Checked before time moves on: the hall player is dressed as the close click is handled,
        // while the panel may take up to 0.6 s to disappear.
        Assert.Equal(7, HubFixture.Player.skinCharacter!._curHairIndex);
        _f.Host.RunFor(0.6f);
        Assert.False(shop.GameObject.ActiveSelf);
    }

    [Fact]
    public void ClosingTheShopInALevelReloadsTheLevelPlayersSkin()
    {
        // Registered right after the hall in build order, and before the level is requested, so
        // that CallShowLevel ends up in SkinLevel.
        _f.World.Scenes.Register("Game_1", GameScenes.HallBuildIndex + 1, SkinLevel.Build);
        _f.EnterHall();
        _f.Game.CallShowLevel();
        Assert.True(_f.Host.RunUntil(() => _f.Game.GetCurLevelManager() is SkinLevel, 5f));
        var level = (SkinLevel)_f.Game.GetCurLevelManager()!;
        DataController.Instance!.SetStatusSkin(TypeSkin.Epic, 1, 0);
        var shop = HubFixture.Screens.uiShop!;
        shop.Show();
        _f.Host.RunFor(0.6f);
        shop.ToggleContent(true);
        shop._itemShops[DataController.CountGoodSkin + 1].btnSkin!.Click();
        shop.Hide();
        // One reload for the whole visit: selecting the skin must not add a second one to that of
        // Hide.
        Assert.Equal(1, level.Reloads);
        // An epic skin names its hair in its ingredient data, so the expected index is looked up
        // and not taken from the skin's own index.
        int hair = DataController.Instance.GetSkinData((int)TypeSkin.Epic, 1).indexSkinIngredient[0];
        Assert.Equal(hair, level.player!.skinCharacter!._curHairIndex);
    }

    [Fact]
    public void TheRewardedVideoPaysTwoThousandOnlyWhenItCompletes()
    {
        _f.EnterHall();
        var shop = OpenShop();
        shop.btnReward!.Click();
        Assert.Equal(UIShop.RewardMoney, DataController.UserMoney);
        Assert.Contains("rw_add_coin_shop", _f.Ads.Placements);
        _f.Host.RunFor(1.1f);
        _f.Ads.Rewarded = ScriptedAds.Answer.Fail;
        shop.btnReward.Click();
        // The balance still equals one reward; a failed video that paid would have doubled it.
        Assert.Equal(UIShop.RewardMoney, DataController.UserMoney);
    }
}

using System.Numerics;
using LastStanding.Engine.Core;
using LastStanding.Engine.Mathematics;
using LastStanding.Engine.UI;
using LastStanding.Engine.UI.Sprites;
using LastStanding.Game.Core;
using LastStanding.Game.Data;
using LastStanding.Game.Hub.Lobby;
using LastStanding.Game.Hub.Popups;
using LastStanding.Game.Hub.Shop;

namespace LastStanding.Game.Hub.Screens;

/// <summary>Builds the hub's part of the main scene: the screens controller with all its canvases, the contestant board and the shop's stages.</summary>
public static partial class MainScreens
{
    /// <summary>Layer of the shop preview and the icon studio, seen only by their own cameras.</summary>
    public const int PreviewLayer = 8;
    /// <summary>Where the preview stage and the icon studio stand, far below every play area.</summary>
    static readonly Vector3 StageAt = new(0f, -200f, 0f), StudioAt = new(30f, -200f, 0f);
    /// <summary>
    /// Where the hall camera follows the player from, and its downward angle: high and steep enough that the
    /// contestant board stays below the top-corner buttons even with the player at the gate.
    /// </summary>
    public static readonly Vector3 HallCamOffset = new(0f, 10f, -16f);
    public const float HallCamPitch = 22f;
    /// <summary>Camera start pose in the hall: the follow pose over the player's start, so the follow takes over without a jump.</summary>
    public static readonly Vector3 HallCamPosition = HallScene.PlayerStart + HallCamOffset;
    /// <summary>Shown under the final screen's title.</summary>
    /// <summary>Side of the home display's square ad frame, in design units.</summary>
    const float HomeAdSize = 170f;
    public const string FinalSubtitle = "You are the last one standing!";

    public static UIController Build(GameManager gm, DataController data)
    {
        Layers.Name(PreviewLayer, "ShopPreview");
        {
            data.curLevelSprite = Sprites.NodeCurrent;
            data.clearedLevelSprite = Sprites.NodeCleared;
            data.dataShopSkin.bgSprite = [HubArt.ItemGood, HubArt.ItemEpic];
            SkinIconStudio.Build(StudioAt, PreviewLayer, data.dataShopSkin);
        }

        var posCam = new GameObject("posCam");
        posCam.Transform.Position = HallCamPosition;
        posCam.Transform.Rotation = Rot.Euler(HallCamPitch, 0f, 0f);
        GameObject.KeepAcrossLoads(posCam);

        var board = HallBoard.Build();
        gm.canvasItemHall = board.GameObject;
        gm.itemHalls = board.Cards.Cast<Component>().ToList();

        var homeCanvas = Canvas("HomeCanvas", 20);
        var resultCanvas = Canvas("ResultCanvas", 30);
        var popupCanvas = Canvas("PopupCanvas", 40);
        var loadingCanvas = Canvas("LoadingCanvas", 60);
        var alertCanvas = Canvas("AlertCanvas", 90);

        var go = new GameObject("UIController");
        GameObject.KeepAcrossLoads(go);
        var home = BuildHome(homeCanvas.Transform, out var btnSetting, out var btnShop, out var btnSelectLv);
        var win = BuildResult(resultCanvas.Transform, "uiWin", "VICTORY!", Ui.Gold, Sprites.Star, "+" + UIController.WinCoins, "+" + UIController.RewardCoins, "NEXT", out var winDetail, out var btnRewardWin, out var btnNextWin);
        var lose = BuildResult(resultCanvas.Transform, "uiLose", "ELIMINATED", Ui.Red, Sprites.Cross, "", "RETRY", "NEXT", out var loseDetail, out var btnRewardLose, out var btnNextLose);
        var final = BuildResult(resultCanvas.Transform, "uiFinal", "ROUND CLEAR!", Ui.Teal, Sprites.Coin, "+" + GameManager.FinalRoundReward, "+" + UIController.RewardCoins, "NEXT ROUND", out var finalDetail, out var btnRewardFinal, out var btnNextRound);
        finalDetail.Content = FinalSubtitle;
        // the home display's ad frame waits off screen on the left and slides in once its ad has loaded
        var homeAd = Monetization.AdBoards.Frame<Monetization.ImmersiveAdsAdmobUI>("immersiveHome", home.Transform, new Vector2(0f, 0.5f), new Vector2(0f, 80f),
            new Vector2(HomeAdSize, HomeAdSize), (1, 1), active: false);
        var loading = BuildLoading(loadingCanvas);
        var settings = BuildSettings(popupCanvas.Transform);
        var shop = UIShop.Build(popupCanvas.Transform, StageAt, PreviewLayer);
        var select = PopupSelectLv.Build(popupCanvas.Transform, HubArt.Avatars.Concat(HubArt.Avatars).ToArray());
        var dev = DevPanel.Build(popupCanvas.Transform);
        var internet = BuildNoInternet(alertCanvas.Transform);

        var controller = go.AddComponent<UIController>(c =>
        {
            c.posCam = posCam.Transform;
            c.uiHome = home;
            c.btnSetting = btnSetting; c.btnShop = btnShop; c.btnSelectLv = btnSelectLv;
            c.uiWin = win; c.uiLose = lose; c.uiFinal = final;
            c.winDetailText = winDetail; c.loseDetailText = loseDetail;
            c.btnNextLevelWin = btnNextWin; c.btnRewardWin = btnRewardWin;
            c.btnNextLevelLose = btnNextLose; c.btnRewardLose = btnRewardLose;
            c.btnNextRound = btnNextRound; c.btnRewardFinal = btnRewardFinal;
            c.panelLoadingInGame = loading;
            c.settingPopup = settings; c.selectLvPopup = select; c.internetPopup = internet; c.uiShop = shop; c.devPanel = dev;
            c.collapFake = HubAds.CollapFake;
            c.immersiveHome = homeAd.GetComponent<RectTransform>();
        });
        go.AddComponent<ScreensAutoplay>(a => a.controller = controller);
        return controller;
    }

    static Canvas Canvas(string name, int order)
    {
        var canvas = UiObject.CreateCanvas(name, sortingOrder: order);
        canvas.GameObject.AddComponent<CanvasScalerFitter>();
        GameObject.KeepAcrossLoads(canvas.GameObject);
        return canvas;
    }
}

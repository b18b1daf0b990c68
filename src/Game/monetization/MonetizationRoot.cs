using LastStanding.Engine.Core;
using LastStanding.Engine.UI;

namespace LastStanding.Game.Monetization;

/// <summary>
/// Builds the persistent ad, consent, reminder and update objects and their drawing canvases in the current world.
/// Call once at start-up, after the services and seams are attached.
/// </summary>
public static class MonetizationRoot
{
    /// <summary>Canvas orders: banners above the game's screens, the rating panel above them, full-window ads above all but the consent dialog.</summary>
    public const int BannerSortingOrder = 30000;
    public const int RateSortingOrder = 30500;
    public const int OverlaySortingOrder = 32000;
    public const int ConsentSortingOrder = 32500;

    public static AdsAdapter Create(MonetizationServices services)
    {
        AdsSeams.Services = services;
        var go = new GameObject("Ads");
        GameObject.KeepAcrossLoads(go);
        var banners = AdBannerView.Create(services.Mediation, services.DisplayAds);
        AdOverlayView.Create(services.Mediation.Presentation);
        ConsentDialogView.Create(services.Consent);

        var rateCanvas = UiObject.CreateCanvas("RateCanvas", RateSortingOrder);
        GameObject.KeepAcrossLoads(rateCanvas.GameObject);

        go.AddComponent<CMPManager>();
        go.AddComponent<NotificationPhone>();
        go.AddComponent<ForceUpdateGame>();
        go.AddComponent<RateControl>(r => r.canvasTrans = rateCanvas.Transform);
        go.AddComponent<AdmobManager>();
        go.AddComponent<ImmersiveController>();
        go.AddComponent<FullScreenAdPause>(p => p.presentation = services.Mediation.Presentation);
        return go.AddComponent<AdsAdapter>(a => a.collapFake = banners.collapFake);
    }

    /// <summary>Forgets every shared flag and listener, as at a fresh launch (a new run or test in the same process).</summary>
    public static void ResetForNewRun()
    {
        EventAds.Clear();
        AppLifecycle.Reset();
        AdsAdapter.ForgetInstance();
        AdsAdapter.ResetStatuses();
        CMPManager.ResetFlags();
        NotificationPhone.ResetFlags();
        RateControl.popupShowing = false;
        RatePackage.isShowing = false;
        AdsSeams.Autoplay = false;
        UMP.onConsentValidated = null;
    }
}

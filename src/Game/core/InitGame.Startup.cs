/*
 * Runs the loading screen from launch to the revealed game. StartupRoutine starts LoadMainScene
 * alongside itself, then checks once a second for config_loaded, set by ConfigRoutine, and for an
 * app-open ad that MayShowAppOpen permits. It then fills the bar, sets LoadComplete, hides the
 * canvas and sets up banners once a mediation adapter exists. The bar follows timers, not load
 * progress.
 */
using System.Collections;
using LastStanding.Engine.Routines;
using LastStanding.Engine.Tweens;
using LastStanding.Game.Data;

namespace LastStanding.Game.Core;

public sealed partial class InitGame
{
    /// <summary>Longest wait, in one-second passes, for the configuration and an app-open ad.</summary>
    public const int WaitLimit = 10;
    const float BarFirstFill = 0.97f;
    const float BarFirstSeconds = 10f;
    const float BarLastSeconds = 3f;
    const float BannerSettleSeconds = 2f;
    const float ReadyProgress = 0.9f;

    IEnumerator StartupRoutine()
    {
        StartRoutine(LoadMainScene());
        loadingCanvas?.SetActive(true);
        Tween? bar = null;
        var fill = process;
        if (fill is not null)
        {
            fill.FillAmount = 0f;
            bar = Tweens.To(() => fill.FillAmount, v => fill.FillAmount = v, BarFirstFill, BarFirstSeconds).SetEase(Ease.Linear).SetTarget(fill);
        }

        int count = 0;
        int lv = Consts.LV;
        bool seen = false;
        while (count < WaitLimit)
        {
            yield return Consts.OneSecond;
            count++;
            if (!config_loaded) continue;
            // The first pass to see the configuration only sets InitAds, so ads get a second
            // before the first check: seen on pass 3, the check comes on pass 4; seen on pass 10,
            // there is none.
            if (!seen) { seen = true; InitAds = true; continue; }
            if (MayShowAppOpen(lv))
            {
                GameHooks.Ads.ShowAoa();
                yield return null;
                break;
            }
        }

        // Lets ads initialise even when no configuration arrived within the passes.
        InitAds = true;
        // Both tweens write FillAmount, so the first must stop before the next starts.
        bar?.Kill();
        if (fill is not null) Tweens.To(() => fill.FillAmount, v => fill.FillAmount = v, 1f, BarLastSeconds).SetEase(Ease.Linear).SetTarget(fill);
        yield return Wait.Seconds(BarLastSeconds);

        LoadComplete = true;
        loadingCanvas?.SetActive(false);
        GameHooks.Screens.InitImmersive();

        while (!GameHooks.Ads.HasMediationAdapter) yield return null;
        GameHooks.Ads.InitializeBannerAds();
        yield return Wait.Seconds(BannerSettleSeconds);
        if (PrefData.hien_qc) GameHooks.Ads.ShowBanner();
        else GameHooks.Ads.HideBanner();
    }

    static bool MayShowAppOpen(int lv)
    {
        // Awake has already counted this launch; a count of 1 also needs the first-open switch.
        int opens = PrefData.count_open_app;
        return lv > 1
            && PrefData.show_open_ads
            && ((opens == 1 && PrefData.show_open_ads_first_open) || opens >= 2)
            && GameHooks.Ads.IsAdsOpenAvailable
            && GameHooks.Consent.Initialized
            && GameHooks.Consent.AllowPermission;
    }

    IEnumerator LoadMainScene()
    {
        var op = World.Scenes.LoadSceneAsync(GameScenes.MainBuildIndex);
        // Activation is held back for at least a second, until progress reaches 0.9.
        op.AllowSceneActivation = false;
        yield return Consts.OneSecond;
        while (!op.IsDone)
        {
            if (op.Progress >= ReadyProgress) op.AllowSceneActivation = true;
            yield return null;
        }
    }
}

/*
 * Reports what display ads earn. The per-format methods choose the ad source and the format name,
 * and all of them end in LogRevenueAdMod, which sends the same six values twice: as an
 * ad_impression event and as a revenue record.
 */
using LastStanding.Services.DisplayAds;

namespace LastStanding.Game.Monetization;

public sealed partial class AdmobManager
{
    /// <summary>How revenue records name this platform and its network.</summary>
    public const string AdPlatform = "HouseDisplay";
    public const string MediationNetworkId = "house_display";
    public const string MonetizationSuffix = "_display";
    /// <summary>
    /// LogRevenueImmersive receives only the AdValue and no ad to read response info from, so the
    /// source of in-scene ads is fixed here.
    /// </summary>
    public const string ImmersiveSourceName = "House Display Network";
    public const string ImmersiveSourceId = "5450213213286189855";
    public const string FormatOpen = "Open Ads";
    public const string FormatCollapsible = "Collapsible Banner Ads";
    public const string FormatImmersive = "Native Immersive Ads";

    public void LogRevenueAppOpen(AppOpenAd ad, AdValue adValue)
    {
        // Without response info the payment is still reported, with empty source fields; the
        // collapsible banner reports nothing in that case.
        var info = ad.ResponseInfo;
        LogRevenueAdMod(adValue, info?.AdSourceName ?? "", info?.AdSourceId ?? "", FormatOpen);
    }

    public void LogRevenueCollapsible(CollapsibleBannerView view, AdValue adValue)
    {
        var info = view.ResponseInfo;
        if (info == null) return;
        LogRevenueAdMod(adValue, info.AdSourceName, info.AdSourceId, FormatCollapsible);
    }

    public void LogRevenueImmersive(AdValue adValue) => LogRevenueAdMod(adValue, ImmersiveSourceName, ImmersiveSourceId, FormatImmersive);

    public static void LogRevenueAdMod(AdValue adValue, string adSourceName, string adSourceId, string format)
    {
        // Converts millionths of a currency unit to whole units: 2,500 micros become 0.0025.
        double value = adValue.ValueMicros / 1_000_000.0;
        TrackingEvent.LogFirebase("ad_impression",
        [
            TrackingParameter.Text("ad_platform", AdPlatform),
            TrackingParameter.Text("ad_source", adSourceName),
            TrackingParameter.Text("ad_unit_name", adSourceId),
            TrackingParameter.Text("ad_format", format),
            TrackingParameter.Number("value", value),
            TrackingParameter.Text("currency", adValue.CurrencyCode),
        ]);
        // The record's name joins format and suffix, as in "Open Ads_display". Its values are
        // text, so the number uses the invariant culture to keep a decimal point in every locale.
        TrackingEvent.LogRevenue(new RevenueRecord(format + MonetizationSuffix, MediationNetworkId, adValue.CurrencyCode, value,
        [
            new("ad_platform", AdPlatform),
            new("ad_source", adSourceName),
            new("ad_unit_name", adSourceId),
            new("ad_format", format),
            new("value", value.ToString(System.Globalization.CultureInfo.InvariantCulture)),
            new("currency", adValue.CurrencyCode),
        ]));
    }
}

using System.Collections;
using LastStanding.Engine.Logging;
using LastStanding.Game.Data;
using LastStanding.Services.RemoteConfig;

namespace LastStanding.Game.Core;

public sealed partial class InitGame
{
    IEnumerator ConfigRoutine()
    {
        while (!FireBaseRemote.initialized) yield return null;
        yield return null;
        var rc = GameServices.RemoteConfig;
        if (rc is null) yield break;
        bool? fetched = null;
        rc.FetchAsync(ok => fetched = ok);
        while (fetched is null) yield return null;
        if (rc.LastFetchStatus != FetchStatus.Success) yield break; // the service has logged why
        rc.SubscribeRealtime(OnConfigUpdated);
        rc.Activate();
        CheckConfig();
        config_loaded = true;
    }

    void OnConfigUpdated(ConfigUpdate update)
    {
        if (update.HasError)
        {
            Log.Warning(string.Format(System.Globalization.CultureInfo.InvariantCulture, "Error occurred while listening: {0}", update.ErrorCode));
            return;
        }
        GameServices.RemoteConfig?.Activate();
        CheckConfig();
    }

    /// <summary>Largest number of seconds a remote pacing switch may hold (a day).</summary>
    public const int MaxSeconds = 86_400;
    /// <summary>The collapsible banner's form: 0, 1, 2, and 3 standing for every other value, which shows nothing.</summary>
    public const int MaxCollapType = 3;

    /// <summary>
    /// A numeric switch within 0..<paramref name="max"/>: a bare cast would wrap 3e9 to a negative number, and a
    /// negative interval would turn the pacing off.
    /// </summary>
    static int Clamped(RemoteConfigService rc, string key, int max)
    {
        long value = rc.GetValue(key).LongValue;
        if (value >= 0 && value <= max) return (int)value;
        int clamped = (int)Math.Clamp(value, 0L, max);
        Log.Warning(string.Format(System.Globalization.CultureInfo.InvariantCulture, "The remote switch {0} = {1} is outside 0..{2}; using {3}.", key, value, max, clamped));
        return clamped;
    }

    /// <summary>Stores every remote switch; a missing key stores false, 0 or empty (only show_immersive_admob keeps its value).</summary>
    public static void CheckConfig()
    {
        var rc = GameServices.RemoteConfig;
        if (rc is null) return;
        PrefData.ads_interval = Clamped(rc, "ads_interval", MaxSeconds);
        PrefData.resume_ads = rc.GetValue("resume_ads").BooleanValue;
        PrefData.show_open_ads_resume = rc.GetValue("show_open_ads_resume").BooleanValue;
        PrefData.rating_popup = rc.GetValue("rating_popup").BooleanValue;
        PrefData.show_open_ads = rc.GetValue("show_open_ads").BooleanValue;
        PrefData.show_open_ads_first_open = rc.GetValue("show_open_ads_first_open").BooleanValue;
        PrefData.show_collap_ad = rc.GetValue("show_collap_ad").BooleanValue;
        PrefData.time_reload_collap_ad = Clamped(rc, "time_reload_collap_ad", MaxSeconds);
        PrefData.collaps_interval = Clamped(rc, "collaps_interval", MaxSeconds);
        PrefData.show_mrec_admob = rc.GetValue("show_mrec_admob").BooleanValue;
        PrefData.hien_qc = rc.GetValue("hien_qc").BooleanValue;
        PrefData.show_native = rc.GetValue("show_native").BooleanValue;
        PrefData.show_native_ingame = rc.GetValue("show_native_ingame").BooleanValue;
        PrefData.show_collap_type = Clamped(rc, "show_collap_type", MaxCollapType);
        PrefData.show_immersive_ads = rc.GetValue("show_immersive_ads").BooleanValue;
        PrefData.device_id_test = rc.GetValue("device_id_test").StringValue;
        if (rc.HasKey("show_immersive_admob")) PrefData.show_immersive_admob = rc.GetValue("show_immersive_admob").BooleanValue;
    }
}

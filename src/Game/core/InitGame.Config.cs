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

    /// <summary>Stores every remote switch; a missing key stores false, 0 or empty (only show_immersive_admob keeps its value).</summary>
    public static void CheckConfig()
    {
        var rc = GameServices.RemoteConfig;
        if (rc is null) return;
        PrefData.ads_interval = (int)rc.GetValue("ads_interval").LongValue;
        PrefData.resume_ads = rc.GetValue("resume_ads").BooleanValue;
        PrefData.show_open_ads_resume = rc.GetValue("show_open_ads_resume").BooleanValue;
        PrefData.rating_popup = rc.GetValue("rating_popup").BooleanValue;
        PrefData.show_open_ads = rc.GetValue("show_open_ads").BooleanValue;
        PrefData.show_open_ads_first_open = rc.GetValue("show_open_ads_first_open").BooleanValue;
        PrefData.show_collap_ad = rc.GetValue("show_collap_ad").BooleanValue;
        PrefData.time_reload_collap_ad = (int)rc.GetValue("time_reload_collap_ad").LongValue;
        PrefData.collaps_interval = (int)rc.GetValue("collaps_interval").LongValue;
        PrefData.show_mrec_admob = rc.GetValue("show_mrec_admob").BooleanValue;
        PrefData.hien_qc = rc.GetValue("hien_qc").BooleanValue;
        PrefData.show_native = rc.GetValue("show_native").BooleanValue;
        PrefData.show_native_ingame = rc.GetValue("show_native_ingame").BooleanValue;
        PrefData.show_collap_type = (int)rc.GetValue("show_collap_type").LongValue;
        PrefData.show_immersive_ads = rc.GetValue("show_immersive_ads").BooleanValue;
        PrefData.device_id_test = rc.GetValue("device_id_test").StringValue;
        if (rc.HasKey("show_immersive_admob")) PrefData.show_immersive_admob = rc.GetValue("show_immersive_admob").BooleanValue;
    }
}

/*
 * Holds the fallback configuration as JSON text, so that it goes through the same parsing as a
 * file.
 */
namespace LastStanding.Services.RemoteConfig;

/// <summary>The configuration the game ships with, used when no file overrides it.</summary>
public static class DefaultRemoteConfig
{
    /// <summary>
    /// A file replaces this text whole, with no merging by key: if it holds only ads_interval,
    /// resume_ads is missing and reads false.
    /// </summary>
    public const string Json = """
        {
          "ads_interval": 25,
          "resume_ads": true,
          "show_open_ads_resume": false,
          "rating_popup": true,
          "show_open_ads": true,
          "show_open_ads_first_open": false,
          "show_collap_ad": true,
          "time_reload_collap_ad": 30,
          "collaps_interval": 1,
          "show_mrec_admob": true,
          "hien_qc": true,
          "show_native": true,
          "show_native_ingame": true,
          "show_collap_type": 0,
          "show_immersive_ads": false,
          "device_id_test": "",
          "show_immersive_admob": false
        }
        """;
}

/*
 * Gives saved progress, settings and ad options typed accessors over one replaceable key-value
 * store. Whole numbers and text go straight to the store, flags pass through GetFlag and SetFlag
 * as 1 or 0, and per-level and per-skin entries build their key from an index. Nothing is cached
 * here, while DataController keeps its own copies of several values. Set Backend before
 * DataController.LoadCaches runs, or call that again after a swap, because those copies otherwise
 * still hold the old store's values.
 */
namespace LastStanding.Game.Data;

/// <summary>
/// The only code that reads or writes the player's saved keys. Every read supplies the key's default when absent;
/// a flag reads true only when exactly 1 is stored.
/// </summary>
public static class PrefData
{
    /// <summary>
    /// Starting with a memory store lets accessors work before a backend is chosen; values written
    /// to it are not carried over when Backend is replaced.
    /// </summary>
    static IPrefsBackend _backend = new MemoryPrefsBackend();

    /// <summary>The store behind every accessor; the launcher points it at the file store, tests at a fresh memory store.</summary>
    public static IPrefsBackend Backend
    {
        get => _backend;
        // Null is refused here, so the accessors can use the store without checking it.
        set => _backend = value ?? throw new ArgumentNullException(nameof(value));
    }

    /// <summary>
    /// The default is turned into 1 or 0 first, so an absent key compares like a stored one. With a
    /// default of true, an absent key reads true, but a stored 2 reads false.
    /// </summary>
    static bool GetFlag(string key, bool defaultValue) => _backend.GetInt(key, defaultValue ? 1 : 0) == 1;
    static void SetFlag(string key, bool value) => _backend.SetInt(key, value ? 1 : 0);

    /// <summary>True when the key holds any value.</summary>
    public static bool HasKey(string key) => _backend.HasKey(key);

    /// <summary>Writes pending changes now.</summary>
    public static void Save() => _backend.Save();

    /// <summary>
    /// DataController holds a copy of this value, as it does of level, round, skin, skin type,
    /// sound and vibration. Setting it here directly leaves that copy stale until LoadCaches;
    /// change it through DataController during play.
    /// </summary>
    public static int UserMoney { get => _backend.GetInt("user_money", 0); set => _backend.SetInt("user_money", value); }
    /// <summary>
    /// Returned as stored, with no range check; DataController.LoadCaches clamps it to the round's
    /// levels.
    /// </summary>
    public static int UserLevel { get => _backend.GetInt("user_level", 0); set => _backend.SetInt("user_level", value); }
    public static int UserRound { get => _backend.GetInt("user_round", 0); set => _backend.SetInt("user_round", value); }
    public static int UserSkin { get => _backend.GetInt("user_skin", 0); set => _backend.SetInt("user_skin", value); }
    public static int UserSkinType { get => _backend.GetInt("user_skin_type", 0); set => _backend.SetInt("user_skin_type", value); }
    /// <summary>
    /// The default of -1 keeps "nothing stored" distinct from index 0.
    /// </summary>
    public static int SettingLanguageIndex { get => _backend.GetInt("language", -1); set => _backend.SetInt("language", value); }
    public static int count_open_app { get => _backend.GetInt("count_open_app", 0); set => _backend.SetInt("count_open_app", value); }
    public static int count_inter { get => _backend.GetInt("count_inter", 0); set => _backend.SetInt("count_inter", value); }
    public static int ads_interval { get => _backend.GetInt("ads_interval", 25); set => _backend.SetInt("ads_interval", value); }
    public static int time_reload_collap_ad { get => _backend.GetInt("time_reload_collap_ad", 30); set => _backend.SetInt("time_reload_collap_ad", value); }
    public static int collaps_interval { get => _backend.GetInt("collaps_interval", 1); set => _backend.SetInt("collaps_interval", value); }
    public static int show_collap_type { get => _backend.GetInt("show_collap_type", 0); set => _backend.SetInt("show_collap_type", value); }
    public static bool FirstTimeOpen { get => GetFlag("first_time_open", true); set => SetFlag("first_time_open", value); }
    public static bool SettingSFX { get => GetFlag("setting_sfx", true); set => SetFlag("setting_sfx", value); }
    public static bool SettingVibrate { get => GetFlag("setting_vibrate", true); set => SetFlag("setting_vibrate", value); }
    public static bool show_rate { get => GetFlag("show_rate", false); set => SetFlag("show_rate", value); }
    public static bool resume_ads { get => GetFlag("resume_ads", true); set => SetFlag("resume_ads", value); }
    public static bool show_open_ads_resume { get => GetFlag("show_open_ads_resume", false); set => SetFlag("show_open_ads_resume", value); }
    public static bool rating_popup { get => GetFlag("rating_popup", true); set => SetFlag("rating_popup", value); }
    public static bool show_open_ads { get => GetFlag("show_open_ads", true); set => SetFlag("show_open_ads", value); }
    public static bool show_open_ads_first_open { get => GetFlag("show_open_ads_first_open", false); set => SetFlag("show_open_ads_first_open", value); }
    public static bool show_collap_ad { get => GetFlag("show_collap_ad", true); set => SetFlag("show_collap_ad", value); }
    public static bool show_mrec_admob { get => GetFlag("show_mrec_admob", true); set => SetFlag("show_mrec_admob", value); }
    public static bool hien_qc { get => GetFlag("hien_qc", true); set => SetFlag("hien_qc", value); }
    public static bool show_native { get => GetFlag("show_native", true); set => SetFlag("show_native", value); }
    public static bool show_native_ingame { get => GetFlag("show_native_ingame", true); set => SetFlag("show_native_ingame", value); }
    public static bool show_immersive_ads { get => GetFlag("show_immersive_ads", false); set => SetFlag("show_immersive_ads", value); }
    public static bool show_immersive_admob { get => GetFlag("show_immersive_admob", false); set => SetFlag("show_immersive_admob", value); }
    /// <summary>A round was completed and its final screen (with its pay) has not been shown yet.</summary>
    public static bool final_level { get => GetFlag("final_level", false); set => SetFlag("final_level", value); }
    public static string device_id_test { get => _backend.GetString("device_id_test", ""); set => _backend.SetString("device_id_test", value); }

    /// <summary>
    /// A level with no entry reads as Locked. The stored number is cast without a check, so
    /// renumbering LevelState would change what existing saves mean. Index 3 uses the key
    /// "user_level_3", separate from "user_level", which holds the current level.
    /// </summary>
    public static LevelState GetStatusLevel(int index) => (LevelState)_backend.GetInt("user_level_" + index, (int)LevelState.Locked);
    public static void SetStatusLevel(int index, LevelState status) => _backend.SetInt("user_level_" + index, (int)status);

    /// <summary>True when exactly 1 is stored for the skin.</summary>
    public static bool GetStatusSkin(TypeSkin typeSkin, int index) => _backend.GetInt(SkinKey(typeSkin, index), 0) == 1;
    /// <summary>
    /// Only a status of 1 reads back as true in GetStatusSkin. This leaves the worn skin alone;
    /// DataController.SetStatusSkin handles that.
    /// </summary>
    public static void SetStatusSkin(TypeSkin typeSkin, int index, int status) => _backend.SetInt(SkinKey(typeSkin, index), status);

    /// <summary>
    /// The tier goes in by its enum name, so Good with index 3 gives "user_skin_Good3". Renaming a
    /// TypeSkin member or reordering a tier's list would detach saved entries from their skins.
    /// </summary>
    static string SkinKey(TypeSkin typeSkin, int index) => "user_skin_" + typeSkin + index.ToString(System.Globalization.CultureInfo.InvariantCulture);
}

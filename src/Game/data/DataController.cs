using LastStanding.Engine.Core;
using LastStanding.Engine.Rendering;
using LastStanding.Engine.UI;

namespace LastStanding.Game.Data;

/// <summary>
/// Caches the player's progress in static storage when it is created and writes every change through to
/// <see cref="PrefData"/> at once, so cache and store never differ. Also the typed door to the data assets.
/// </summary>
public sealed class DataController : Behaviour
{
    public static DataController? Instance { get; internal set; }

    static int _userMoney, _userLevel, _userRound, _userSkin, _userSkinType;
    static bool _settingSFX, _settingVibrate;

    public static int CountGoodSkin, CountEpicSkin;
    /// <summary>Shared counter of the bots' mouse hats.</summary>
    public static int CurHatMouseIndex;

    public Sprite? curLevelSprite, clearedLevelSprite;
    public Material? white;
    public SO_Datalevel dataLevel = SO_Datalevel.CreateDefault();
    public SO_DataShopSkin dataShopSkin = SO_DataShopSkin.CreateDefault();

    protected override void Awake()
    {
        Instance = this;
        LoadCaches();
        CountGoodSkin = dataShopSkin.goodSkins.Count;
        CountEpicSkin = dataShopSkin.epicSkins.Count;
        CheckWornSkin();
    }

    /// <summary>
    /// A worn skin outside the catalogue (a hand-edited file, a smaller catalogue) would fail every player's set-up:
    /// such a choice falls back to the first good skin.
    /// </summary>
    void CheckWornSkin()
    {
        int count = UserSkinType switch { (int)TypeSkin.Good => CountGoodSkin, (int)TypeSkin.Epic => CountEpicSkin, _ => 0 };
        if (UserSkin >= 0 && UserSkin < count) return;
        Engine.Logging.Log.Warning($"The saved skin {UserSkin} of type {UserSkinType} is not in the catalogue; wearing the first good skin.");
        UserSkin = 0;
        UserSkinType = (int)TypeSkin.Good;
        PrefData.SetStatusSkin(TypeSkin.Good, 0, 1);
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    /// <summary>Reads the cached keys from the store again.</summary>
    public static void LoadCaches()
    {
        _userMoney = PrefData.UserMoney;
        // A level index outside the round (a hand-edited or damaged file) would index past the level table.
        _userLevel = PrefData.UserLevel;
        int levels = Core.GameManager.maxRoundLevel;
        if (_userLevel < 0 || _userLevel >= levels) UserLevel = Math.Clamp(_userLevel, 0, levels - 1);
        if (_startLevel is { } start) _userLevel = start;
        _userRound = PrefData.UserRound;
        _userSkin = PrefData.UserSkin;
        _userSkinType = PrefData.UserSkinType;
        _settingSFX = PrefData.SettingSFX;
        _settingVibrate = PrefData.SettingVibrate;
    }

    public static int UserMoney { get => _userMoney; set { _userMoney = value; PrefData.UserMoney = value; } }
    public static int UserLevel { get => _userLevel; set { _startLevel = null; _userLevel = value; PrefData.UserLevel = value; } }

    static int? _startLevel;

    /// <summary>
    /// Starts this run at level <paramref name="index"/> without writing it to the saved progress: the save file
    /// only learns of it when that level is played out and the progress moves on.
    /// </summary>
    public static void StartAtLevel(int index)
    {
        _startLevel = Math.Clamp(index, 0, Core.GameManager.maxRoundLevel - 1);
        _userLevel = _startLevel.Value;
    }

    /// <summary>Forgets a start level that was never played out.</summary>
    public static void ClearStartLevel() => _startLevel = null;
    public static int UserRound { get => _userRound; set { _userRound = value; PrefData.UserRound = value; } }
    public static int UserSkin { get => _userSkin; set { _userSkin = value; PrefData.UserSkin = value; } }
    public static int UserSkinType { get => _userSkinType; set { _userSkinType = value; PrefData.UserSkinType = value; } }
    public static bool Setting_SFX { get => _settingSFX; set { _settingSFX = value; PrefData.SettingSFX = value; } }
    public static bool Setting_Vibrate { get => _settingVibrate; set { _settingVibrate = value; PrefData.SettingVibrate = value; } }

    public static LevelState GetStatusLevel(int i) => PrefData.GetStatusLevel(i);

    /// <summary>Stores <paramref name="status"/> for the current level index.</summary>
    public void SetStatusLevel(LevelState status) => PrefData.SetStatusLevel(UserLevel, status);

    public static bool GetStatusSkin(TypeSkin typeSkin, int index) => PrefData.GetStatusSkin(typeSkin, index);

    /// <summary>Always marks the skin owned; with <paramref name="status"/> 1 it also becomes the worn skin.</summary>
    public void SetStatusSkin(TypeSkin typeSkin, int index, int status)
    {
        PrefData.SetStatusSkin(typeSkin, index, 1);
        if (status != 1) return;
        UserSkin = index;
        UserSkinType = (int)typeSkin;
    }

    public SO_Datalevel.DataLevel GetLevelData() => dataLevel.dataLevels[UserLevel];

    public SO_DataShopSkin.DataSkin GetSkinData(int indexType, int index) =>
        indexType != 0 ? dataShopSkin.epicSkins[index] : dataShopSkin.goodSkins[index];

    public int[] GetIndexUserSkinIngredient() => GetSkinData(UserSkinType, UserSkin).indexSkinIngredient;
}

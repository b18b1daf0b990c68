/*
 * Pins down how player progress, settings and skins are stored and read back. PrefData reads and
 * writes the static Backend directly, while DataController keeps cached copies that LoadCaches or
 * a newly added component fills, so several tests compare the two. The constructor installs an
 * empty memory backend for each test, and the file test swaps in one built on a PreferencesStore.
 */
using LastStanding.Engine.Hosting;
using LastStanding.Engine.Preferences;
using LastStanding.Game.Data;
using Xunit;

namespace LastStanding.Game.Tests.Data;

public sealed class PlayerDataTests
{
    public PlayerDataTests() => PrefData.Backend = new MemoryPrefsBackend();

    [Fact]
    public void AnEmptyStoreReadsEveryDefault()
    {
        Assert.True(PrefData.FirstTimeOpen);
        Assert.Equal((0, 0, 0), (PrefData.UserMoney, PrefData.UserLevel, PrefData.UserRound));
        Assert.True(PrefData.SettingSFX && PrefData.SettingVibrate);
        Assert.Equal(-1, PrefData.SettingLanguageIndex);
        Assert.Equal((25, 30, 1), (PrefData.ads_interval, PrefData.time_reload_collap_ad, PrefData.collaps_interval));
        Assert.True(PrefData.hien_qc && PrefData.show_open_ads && PrefData.resume_ads);
        // Joined with "or" under False, so one switch that defaults to true is enough to fail.
        Assert.False(PrefData.show_open_ads_first_open || PrefData.show_immersive_admob || PrefData.show_rate);
        Assert.Equal("", PrefData.device_id_test);
        Assert.All(Enumerable.Range(0, 24), i => Assert.Equal(LevelState.Locked, PrefData.GetStatusLevel(i)));
    }

    [Fact]
    public void AStartLevelIsPlayedWithoutTouchingTheSavedProgressUntilItIsPlayedOut()
    {
        PrefData.UserLevel = 2;
        DataController.LoadCaches();
        // Overrides only the level being played: the cache says 4 while the store keeps 2, and the
        // override has to survive the reload on the next line.
        DataController.StartAtLevel(4);
        DataController.LoadCaches(); // the data controller reloads its caches when the main scene wakes
        Assert.Equal(4, DataController.UserLevel);
        Assert.Equal(2, PrefData.UserLevel);

        // Assigning UserLevel ends the override: 4 + 1 = 5 is written to the store, replacing the
        // saved 2.
        DataController.UserLevel = DataController.UserLevel + 1; // the level was played out
        DataController.LoadCaches();
        Assert.Equal((5, 5), (DataController.UserLevel, PrefData.UserLevel));
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(2, false)]
    [InlineData(0, false)]
    [InlineData(-1, false)]
    public void AFlagIsTrueOnlyWhenExactlyOneIsStored(int stored, bool owned)
    {
        // The key joins the skin type's name and the index, so this entry is Epic skin 11.
        PrefData.Backend.SetInt("user_skin_Epic11", stored);
        PrefData.Backend.SetInt("hien_qc", stored);
        Assert.Equal(owned, PrefData.GetStatusSkin(TypeSkin.Epic, 11));
        Assert.Equal(owned, PrefData.hien_qc);
    }

    [Theory]
    [InlineData(-5, 0)]
    [InlineData(0, 0)]
    [InlineData(23, 23)]
    [InlineData(24, 23)]
    [InlineData(9999, 23)]
    public void AStoredLevelOutsideTheRoundIsBroughtBackIntoIt(int stored, int expected)
    {
        // Creates the world that the game object below needs; the host itself is not used further.
        new HeadlessHost();
        PrefData.UserLevel = stored;
        // Adding the component brings the level into 0 to 23, in the cache and in the store, so 24
        // becomes 23 and -5 becomes 0.
        var data = new Engine.Core.GameObject("data").AddComponent<DataController>();

        Assert.Equal(expected, DataController.UserLevel);
        Assert.Equal(expected, PrefData.UserLevel);
        Assert.NotNull(data.GetLevelData());
    }

    [Fact]
    public void BuyingWithoutWearingMarksTheSkinOwnedAndKeepsTheWornSkin()
    {
        new HeadlessHost();
        var data = new Engine.Core.GameObject("data").AddComponent<DataController>();
        // The last argument decides about wearing: 0 records ownership only, 1 also makes the skin
        // the worn one.
        data.SetStatusSkin(TypeSkin.Epic, 3, 0);
        Assert.True(PrefData.GetStatusSkin(TypeSkin.Epic, 3));
        Assert.Equal((0, 0), (DataController.UserSkin, DataController.UserSkinType));

        data.SetStatusSkin(TypeSkin.Epic, 3, 1);
        Assert.Equal((3, (int)TypeSkin.Epic), (PrefData.UserSkin, PrefData.UserSkinType));
        // Epic hair follows the good skins' hair in one shared index range, so epic skin 3 is
        // found 3 places after FirstEpicHair.
        Assert.Equal(SO_DataShopSkin.FirstEpicHair + 3, data.GetIndexUserSkinIngredient()[0]);
    }

    [Fact]
    public void AChangeReachesTheFileWithinASecond()
    {
        string folder = Path.Combine(Path.GetTempPath(), "ls-prefs-" + Guid.NewGuid().ToString("N"));
        try
        {
            var host = new HeadlessHost();
            var store = new PreferencesStore(folder);
            host.World.SetService(store);
            PrefData.Backend = new StorePrefsBackend(store);
            host.Step();
            DataController.UserMoney = 4321;
            host.RunFor(1.05f);
            // A second store on the same folder has to read the file, so the value cannot come
            // from the first store's memory.
            Assert.Equal(4321, new PreferencesStore(folder).GetInt("user_money"));
        }
        finally { Directory.Delete(folder, true); }
    }

    [Fact]
    public void TheAssetsHoldTwentyFourCameraEntriesTwelveGoodSkinsAndSixWeapons()
    {
        var levels = SO_Datalevel.CreateDefault();
        Assert.Equal(24, levels.dataLevels.Count);
        Assert.True(new SO_Datalevel.DataLevel().isLerp);
        var shop = SO_DataShopSkin.CreateDefault();
        Assert.Equal(12, shop.goodSkins.Count);
        // Good skins use hair 0 to 11 and epic ones start above 11, so the two groups never share
        // an entry.
        Assert.All(shop.goodSkins, s => Assert.InRange(s.indexSkinIngredient[0], 0, 11));
        Assert.All(shop.epicSkins, s => Assert.True(s.indexSkinIngredient[0] > 11 && s.indexSkinIngredient[1] > 1));
        // Compares order as well as content: the weapon types must run from 1 to 6 as listed.
        Assert.Equal(Enumerable.Range(1, 6), SO_G15_Weapons.CreateDefault().list_weapon.Select(w => (int)w.type));
    }
}

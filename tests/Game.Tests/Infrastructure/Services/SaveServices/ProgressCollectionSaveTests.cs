/*
 * Runs the weapon and skin adapters against a real save and a real catalog read from JSON files in
 * a temporary folder. The constructor writes those files before it builds the static data service,
 * the catalogs and the two adapters, which share one progress save. A test then puts a raw JSON
 * record into the preferences, calls an adapter's Load or Save, and checks either the collections
 * it filled or the record it left. Dispose releases the preferences and deletes the folder after
 * each test.
 */
using Engine.Persistence;
using Engine.Resources;
using Game.Infrastructure.Services.CustomizationServices;
using Game.Infrastructure.Services.SaveServices;
using Game.Infrastructure.Services.StaticDataServices;
using Game.Infrastructure.Services.WeaponServices;
using Game.Tests.Infrastructure.Services.StaticDataServices;
using Game.Tests.Support;

namespace Game.Tests.Infrastructure.Services.SaveServices;

/// <summary>The weapon and skin adapters between the progress record and the collections, over a small catalog.</summary>
public sealed class ProgressCollectionSaveTests : IDisposable
{
    private readonly TemporaryPreferences _preferences = new();
    private readonly string _root = Directory.CreateTempSubdirectory("catalog-").FullName;
    private readonly PlayerPrefsPlayerProgressSave _progressSave = new();
    private readonly PlayerWeaponCollectionSave _weaponSave;
    private readonly PlayerSkinCollectionSave _skinSave;
    private readonly PlayerSkinCatalog _skinCatalog;

    public ProgressCollectionSaveTests()
    {
        // No test here looks at the grid configuration, but any read of the static data loads all
        // of it, and that load fails when this asset is missing.
        Write("GridSpawnConfig", """{ "$type": "GridSpawnConfig" }""");
        Write("WeaponShop/Pistol", """{ "$type": "WeaponConfig", "weaponId": "pistol", "weaponType": "WeaponType_01" }""");
        Write("WeaponShop/Shotgun", """{ "$type": "WeaponConfig", "weaponId": "shotgun", "weaponType": "WeaponType_02" }""");
        // An unknown type belongs to no slot, so this weapon can be owned but not equipped.
        Write("WeaponShop/Odd", """{ "$type": "WeaponConfig", "weaponId": "odd", "weaponType": "Unknown" }""");
        Write("Customization/Skins/A", """{ "$type": "PlayerSkinConfig", "skinId": "a", "category": "Body" }""");
        Write("Customization/Skins/B", """{ "$type": "PlayerSkinConfig", "skinId": "b", "category": "Body", "isOwnedByDefault": true }""");
        Write("Customization/Skins/C", """{ "$type": "PlayerSkinConfig", "skinId": "c", "category": "Face" }""");
        Write("Customization/Skins/D", """{ "$type": "PlayerSkinConfig", "skinId": "d", "category": "Item", "isOwnedByDefault": true }""");
        var staticData = new StaticDataService(new CountingResourceLoader(new ResourceStore(_root)));
        _weaponSave = new PlayerWeaponCollectionSave(_progressSave, new WeaponCatalog(staticData), new WeaponSlotIndexResolver());
        _skinCatalog = new PlayerSkinCatalog(staticData);
        _skinSave = new PlayerSkinCollectionSave(_progressSave, _skinCatalog);
    }

    public void Dispose()
    {
        _preferences.Dispose();
        Directory.Delete(_root, recursive: true);
    }

    [Fact]
    public void LoadingWeaponsKeepsOnlyKnownOwnedIdsAndEquippedIdsThatAreOwnedAndInTheirTypesSlot()
    {
        // In the equipped list "shotgun" stands in slot 0, which is not its type's, and in slot 1,
        // which is. "odd" is owned but has no slot, and "retired" is not in the catalog, so slot 1
        // alone survives.
        Store("""
            {"OwnedWeaponIds":["shotgun","retired"," ","pistol","odd"],
             "EquippedWeaponIds":["shotgun","shotgun","odd","retired"]}
            """);
        var owned = new OrderedIdSet();
        // Left over on purpose: Load must replace the contents of the set, not add to them.
        owned.Add("stale");
        var equipped = new string[WeaponSlotIndexResolver.SlotsCount];

        _weaponSave.Load(owned, equipped);

        Assert.Equal(["shotgun", "pistol", "odd"], owned);
        Assert.Equal(["", "shotgun", "", ""], equipped);
    }

    [Fact]
    public void AnEquippedWeaponThatIsNotOwnedLoadsAsAnEmptySlot()
    {
        Store("""{"OwnedWeaponIds":["shotgun"],"EquippedWeaponIds":["pistol","shotgun","",""]}""");
        var equipped = new string[WeaponSlotIndexResolver.SlotsCount];

        _weaponSave.Load(new OrderedIdSet(), equipped);

        Assert.Equal(["", "shotgun", "", ""], equipped);
    }

    [Fact]
    public void SavingWeaponsRewritesOwnedAndEquippedAndKeepsEveryOtherMember()
    {
        // "retired" has no asset in the catalog, yet it must outlive the save: the new owned ids
        // are written first and it follows them.
        Store("""{"WeaponUpgradeStates":[{"WeaponId":"retired","Level":4}],"OwnedWeaponIds":["retired"],"OwnedSkinIds":["b"],"LobbySoftCurrency":70}""");
        var owned = new OrderedIdSet();
        owned.Add("shotgun");
        owned.Add("pistol");
        // The repeated id must be stored once, at its first position.
        owned.Add("shotgun");

        _weaponSave.Save(owned, ["pistol", "shotgun", null, ""]);

        // Comparing the whole text also fixes the order of the members and their defaults. The
        // null slot is written as an empty string, and members the stored record lacked appear
        // with empty or zero values.
        Assert.Equal(
            """{"WeaponUpgradeStates":[{"WeaponId":"retired","Level":4}],"OwnedWeaponIds":["shotgun","pistol","retired"],"OwnedSkinIds":["b"],"EquippedWeaponIds":["pistol","shotgun","",""],"SelectedSkinId":"","SelectedBodySkinId":"","SelectedFaceSkinId":"","SelectedItemSkinId":"","MaxReachedWaveNumber":0,"LobbySoftCurrency":70}""",
            PlayerPrefs.GetString(PlayerPrefsPlayerProgressSave.PlayerProgressKey));
    }

    [Fact]
    public void TheSkinCatalogListsDefaultSkinsFirst()
    {
        // "b" and "d" are owned by default and move ahead; within each group the skins stay in the
        // order of their asset names.
        Assert.Equal(["b", "d", "a", "c"], _skinCatalog.SkinConfigs.Select(skin => skin.SkinId));
    }

    [Fact]
    public void LoadingSkinsKeepsKnownIdsAndSelectionsOfTheRightCategoryFallingBackToTheOldSkinMember()
    {
        // The empty body member makes "a" come from SelectedSkinId. "d" is an Item skin, so it is
        // refused as a face and accepted as an item, even though the stored owned list does not
        // contain it.
        Store("""{"OwnedSkinIds":["c","gone","a"],"SelectedSkinId":"a","SelectedBodySkinId":"","SelectedFaceSkinId":"d","SelectedItemSkinId":"d"}""");
        var owned = new OrderedIdSet();
        // The old Face entry has to disappear, because the record gives no valid face to replace
        // it.
        var selected = new Dictionary<PlayerSkinCategory, string> { [PlayerSkinCategory.Face] = "stale" };

        _skinSave.Load(owned, selected);

        Assert.Equal(["c", "a"], owned);
        Assert.Equal(new Dictionary<PlayerSkinCategory, string> { [PlayerSkinCategory.Body] = "a", [PlayerSkinCategory.Item] = "d" }, selected);
    }

    [Fact]
    public void SavingSkinsWritesTheBodySkinIntoBothBodyMembers()
    {
        Store("""{"SelectedSkinId":"old","SelectedFaceSkinId":"c","MaxReachedWaveNumber":7}""");
        var owned = new OrderedIdSet();
        owned.Add("b");

        // Face is absent from the dictionary, so the stored face "c" is overwritten with an empty
        // string instead of being kept.
        _skinSave.Save(owned, new Dictionary<PlayerSkinCategory, string> { [PlayerSkinCategory.Body] = "b" });

        var data = _progressSave.Load();
        Assert.Equal(["b"], data.OwnedSkinIds);
        Assert.Equal(("b", "b", "", ""), (data.SelectedSkinId, data.SelectedBodySkinId, data.SelectedFaceSkinId, data.SelectedItemSkinId));
        Assert.Equal(7, data.MaxReachedWaveNumber);
    }

    private static void Store(string json) => PlayerPrefs.SetString(PlayerPrefsPlayerProgressSave.PlayerProgressKey, json);

    private void Write(string path, string json)
    {
        var file = Path.Combine(_root, path + ".json");
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllText(file, json);
    }
}

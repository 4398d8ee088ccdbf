/*
 * Tests owning, buying and equipping weapons through the real catalog, wallet and save, with
 * assets in a temporary folder and the record in the preferences. A test usually stores a raw JSON
 * record first and only then calls CreateCollection, because the collection takes its start state
 * from that record. Results are checked on three sides: what the collection answers, what the
 * stored record holds, and how often Changed was raised. The wallet and the collection work on the
 * same progress save, so a purchase shows in both the balance and the owned ids.
 */
using Engine.Persistence;
using Engine.Resources;
using Game.Infrastructure.Services.CurrencyServices;
using Game.Infrastructure.Services.SaveServices;
using Game.Infrastructure.Services.StaticDataServices;
using Game.Infrastructure.Services.WeaponServices;
using Game.Tests.Infrastructure.Services.StaticDataServices;
using Game.Tests.Support;

namespace Game.Tests.Infrastructure.Services.WeaponServices;

/// <summary>
/// Over a catalog of two default pistols (a before b), a bought pistol, a shotgun, a default rifle
/// and no heavy weapon.
/// </summary>
public sealed class PlayerWeaponCollectionTests : IDisposable
{
    private const string Key = PlayerPrefsPlayerProgressSave.PlayerProgressKey;

    private readonly TemporaryPreferences _preferences = new();
    private readonly string _root = Directory.CreateTempSubdirectory("catalog-").FullName;
    private readonly PlayerPrefsPlayerProgressSave _progressSave = new();
    /// <summary>
    /// Counts the Changed events of every collection the test creates; xUnit makes a new test
    /// object per case, so it starts at zero.
    /// </summary>
    private int _changedCount;

    public PlayerWeaponCollectionTests()
    {
        // The grid asset here and the skin asset below are needed only because loading the static
        // data fails without them.
        Write("GridSpawnConfig", """{ "$type": "GridSpawnConfig" }""");
        Write("WeaponShop/PistolA", """{ "$type": "WeaponConfig", "weaponId": "a", "weaponType": "WeaponType_01", "isOwnedByDefault": true }""");
        Write("WeaponShop/PistolB", """{ "$type": "WeaponConfig", "weaponId": "b", "weaponType": "WeaponType_01", "isOwnedByDefault": true }""");
        Write("WeaponShop/PistolC", """{ "$type": "WeaponConfig", "weaponId": "marksman", "weaponType": "WeaponType_01", "purchaseSoftCurrencyPrice": 100 }""");
        Write("WeaponShop/Shotgun", """{ "$type": "WeaponConfig", "weaponId": "shotgun", "weaponType": "WeaponType_02", "purchaseSoftCurrencyPrice": 150 }""");
        Write("WeaponShop/Rifle", """{ "$type": "WeaponConfig", "weaponId": "rifle", "weaponType": "WeaponType_03", "isOwnedByDefault": true }""");
        Write("Customization/Skins/Body", """{ "$type": "PlayerSkinConfig", "skinId": "body", "category": "Body" }""");
    }

    public void Dispose()
    {
        _preferences.Dispose();
        Directory.Delete(_root, recursive: true);
    }

    [Fact]
    public void AFirstLaunchOwnsTheDefaultWeaponsEquipsTheFirstOfEachTypeAndSavesWithoutAnnouncing()
    {
        var collection = CreateCollection(out _, out _);

        // "a" comes before "b" among the default pistols and takes slot 0. Slot 1 stays empty
        // because the shotgun is not a default, and slot 3 because there is no heavy weapon.
        Assert.Equal(["a", "", "rifle", ""], EquippedIds(collection));
        Assert.Equal(["a", "b"], Ids(collection.GetOwnedWeapons(WeaponType.WeaponType_01)));
        Assert.Equal(["marksman"], Ids(collection.GetNotOwnedWeapons(WeaponType.WeaponType_01)));
        var stored = _progressSave.Load();
        Assert.Equal(["a", "b", "rifle"], stored.OwnedWeaponIds);
        Assert.Equal(["a", "", "rifle", ""], stored.EquippedWeaponIds);
        Assert.Equal(0, _changedCount);
    }

    /// <summary>
    /// The rows in turn: a bought pistol is kept; one that is not owned is replaced; "b" is kept
    /// although "a" comes first, since a valid choice wins over the default; a shotgun does not fit
    /// the pistol slot; and a list of three entries instead of four is not used, even though its
    /// first entry would be valid.
    /// </summary>
    [Theory]
    [InlineData("""{"OwnedWeaponIds":["marksman"],"EquippedWeaponIds":["marksman","","",""]}""", "marksman")]
    [InlineData("""{"OwnedWeaponIds":[],"EquippedWeaponIds":["marksman","","",""]}""", "a")]
    [InlineData("""{"OwnedWeaponIds":["b"],"EquippedWeaponIds":["b","","",""]}""", "b")]
    [InlineData("""{"OwnedWeaponIds":["shotgun"],"EquippedWeaponIds":["shotgun","","",""]}""", "a")]
    [InlineData("""{"OwnedWeaponIds":["marksman"],"EquippedWeaponIds":["marksman","",""]}""", "a")]
    public void AStoredPistolSlotIsKeptOnlyWhenValidElseTheFirstDefaultPistolFillsIt(string stored, string expectedPistol)
    {
        PlayerPrefs.SetString(Key, stored);

        var collection = CreateCollection(out _, out _);

        Assert.Equal(expectedPistol, collection.GetEquippedWeapon(0)?.WeaponId);
    }

    /// <summary>
    /// The price of the shotgun is 150: a balance of 150 is just enough and leaves 0, while 149 is
    /// refused and stays untouched. "a" is already owned, so it is not sold a second time whatever
    /// the balance.
    /// </summary>
    [Theory]
    [InlineData("shotgun", 200, true, 50)]
    [InlineData("shotgun", 150, true, 0)]
    [InlineData("shotgun", 149, false, 149)]
    [InlineData("a", 200, false, 200)]
    public void BuyingSpendsThePriceAndNeverEquips(string weaponId, int balance, bool bought, int balanceAfter)
    {
        PlayerPrefs.SetString(Key, $$"""{"LobbySoftCurrency":{{balance}}}""");
        var collection = CreateCollection(out var catalog, out var wallet);
        // Taken before the purchase, because a refused purchase has two outcomes: "a" stays owned
        // and the shotgun stays not owned.
        var wasOwned = collection.IsOwned(catalog.GetById(weaponId));

        Assert.Equal(bought, collection.TryBuyWeapon(catalog.GetById(weaponId)));

        Assert.Equal(balanceAfter, wallet.GetBalance(CurrencyType.LobbySoft));
        Assert.Equal(bought || wasOwned, collection.IsOwned(catalog.GetById(weaponId)));
        Assert.Equal(bought || wasOwned, _progressSave.Load().OwnedWeaponIds.Contains(weaponId));
        Assert.Equal(bought ? 1 : 0, _changedCount);
        // The shotgun slot was empty and stays so after the purchase; equipping takes a separate
        // call.
        Assert.Equal(["a", "", "rifle", ""], EquippedIds(collection));
    }

    /// <summary>
    /// The refused rows cover a weapon not bought, a slot of another type, slot 4 past the last
    /// index 3, and an unbought "marksman". The default pistols need no purchase. Equipping "a",
    /// which is already in slot 0, still succeeds and counts as a change.
    /// </summary>
    [Theory]
    [InlineData("shotgun", 1, WeaponType.WeaponType_02, true, true)]
    [InlineData("shotgun", 1, WeaponType.WeaponType_02, false, false)]
    [InlineData("shotgun", 0, WeaponType.WeaponType_01, true, false)]
    [InlineData("shotgun", 4, WeaponType.WeaponType_02, true, false)]
    [InlineData("b", 0, WeaponType.WeaponType_01, false, true)]
    [InlineData("a", 0, WeaponType.WeaponType_01, false, true)]
    [InlineData("marksman", 0, WeaponType.WeaponType_01, false, false)]
    public void EquippingNeedsAnOwnedWeaponOfTheSlotsType(string weaponId, int slotIndex, WeaponType slotType, bool buyFirst, bool equipped)
    {
        PlayerPrefs.SetString(Key, """{"LobbySoftCurrency":1000}""");
        var collection = CreateCollection(out var catalog, out _);
        var weapon = catalog.GetById(weaponId);
        if (buyFirst)
            Assert.True(collection.TryBuyWeapon(weapon));
        // Both snapshots are taken after the purchase, since buying raises Changed itself. In the
        // first row the count is 1 here and 2 after equipping.
        var before = EquippedIds(collection);
        var changesBefore = _changedCount;

        Assert.Equal(equipped, collection.TryEquipWeapon(weapon, slotIndex, slotType));

        // The copy is changed only when equipping should succeed, so the row with slot 4 never
        // indexes past the end of the array.
        var expected = (string[])before.Clone();
        if (equipped)
            expected[slotIndex] = weaponId;
        Assert.Equal(expected, EquippedIds(collection));
        // The record must match after a refusal as well: creating the collection already saved the
        // start weapons.
        Assert.Equal(expected, _progressSave.Load().EquippedWeaponIds);
        Assert.Equal(changesBefore + (equipped ? 1 : 0), _changedCount);
    }

    /// <summary>
    /// -1 and 4 are outside the four slots. 3 is a valid slot, but the catalog has no heavy weapon
    /// to fill it. All three give null and no exception.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(4)]
    [InlineData(3)]
    public void ASlotOutsideTheRangeOrWithoutADefaultWeaponHasNoWeapon(int slotIndex)
    {
        Assert.Null(CreateCollection(out _, out _).GetEquippedWeapon(slotIndex));
    }

    [Fact]
    public void AnInvalidWeaponIsNeitherOwnedNorBoughtNorEquipped()
    {
        PlayerPrefs.SetString(Key, """{"LobbySoftCurrency":1000}""");
        var collection = CreateCollection(out _, out var wallet);

        Assert.False(collection.IsOwned(null));
        Assert.False(collection.TryBuyWeapon(null));
        Assert.False(collection.TryEquipWeapon(null, 0, WeaponType.WeaponType_01));
        // The balance would have covered any weapon here, so the refusal comes from the missing
        // weapon and not from the price.
        Assert.Equal(1000, wallet.GetBalance(CurrencyType.LobbySoft));
    }

    [Fact]
    public void PurchasesAndEquipsSurviveARelaunch()
    {
        // Exactly the price of both weapons, 150 and 100, which is why the balance is 0 after the
        // relaunch.
        PlayerPrefs.SetString(Key, """{"LobbySoftCurrency":250}""");
        var first = CreateCollection(out var catalog, out _);
        Assert.True(first.TryBuyWeapon(catalog.GetById("shotgun")));
        Assert.True(first.TryBuyWeapon(catalog.GetById("marksman")));
        Assert.True(first.TryEquipWeapon(catalog.GetById("shotgun"), 1, WeaponType.WeaponType_02));
        Assert.True(first.TryEquipWeapon(catalog.GetById("marksman"), 0, WeaponType.WeaponType_01));
        _preferences.Reopen();

        // This collection has its own catalog and wallet and shares no memory with the first one,
        // so its weapons and balance have to come through the progress save.
        var second = CreateCollection(out _, out var wallet);

        Assert.Equal(["marksman", "shotgun", "rifle", ""], EquippedIds(second));
        Assert.Equal(["a", "b", "marksman"], Ids(second.GetOwnedWeapons(WeaponType.WeaponType_01)));
        Assert.Equal(["shotgun"], Ids(second.GetOwnedWeapons(WeaponType.WeaponType_02)));
        Assert.Equal(0, wallet.GetBalance(CurrencyType.LobbySoft));
    }

    /// <summary>This build lost both default pistols' assets (and a bought pistol's): the collection refuses to start and the record keeps them.</summary>
    [Theory]
    [InlineData("""{"OwnedWeaponIds":["a","marksman","rifle"],"EquippedWeaponIds":["a","","rifle",""],"LobbySoftCurrency":5}""", "the equipped weapon 'a' is not there")]
    [InlineData(null, "no weapon of type WeaponType_01 is owned by default")]
    public void AMissingStartWeaponFailsNamingItAndTheRecordKeepsWhatTheBuildDoesNotKnow(string? stored, string named)
    {
        // A null row leaves the preferences without a record, as on a first launch.
        if (stored != null)
            PlayerPrefs.SetString(Key, stored);
        // The shotgun and rifle assets remain, so the weapon folder is not empty and the static
        // data still loads. What fails is the later search for a start weapon.
        File.Delete(Path.Combine(_root, "WeaponShop/PistolA.json"));
        File.Delete(Path.Combine(_root, "WeaponShop/PistolB.json"));
        File.Delete(Path.Combine(_root, "WeaponShop/PistolC.json"));

        // Creation and first read are both inside the lambda, so the test does not depend on which
        // of them loads the record.
        var error = Assert.Throws<InvalidOperationException>(() => CreateCollection(out _, out _).GetEquippedWeapons());

        Assert.Equal($"Start weapon not found in Resources/WeaponShop: {named}.", error.Message);
        // The check must come before any write. Otherwise a record with the missing weapons
        // stripped or replaced would be stored, and the player would lose them even after the
        // assets return.
        Assert.Equal(stored ?? string.Empty, PlayerPrefs.GetString(Key));
    }

    [Fact]
    public void SavingKeepsOwnedAndEquippedIdsWhoseAssetsThisBuildLacks()
    {
        // "gone_shotgun" has no asset here. The collection must treat slot 1 as empty, while the
        // record goes on naming the weapon.
        PlayerPrefs.SetString(Key, """{"OwnedWeaponIds":["a","gone_shotgun"],"EquippedWeaponIds":["a","gone_shotgun","",""],"LobbySoftCurrency":500}""");
        var collection = CreateCollection(out var catalog, out _);

        Assert.Equal(["a", "", "rifle", ""], EquippedIds(collection));
        // The purchase forces a save after loading, the moment at which an unknown id could be
        // dropped.
        Assert.True(collection.TryBuyWeapon(catalog.GetById("shotgun")));

        var stored = _progressSave.Load();
        // The ids the collection knows come first, with the defaults "b" and "rifle" added and the
        // new purchase after them; the unknown id is appended last.
        Assert.Equal(["a", "b", "rifle", "shotgun", "gone_shotgun"], stored.OwnedWeaponIds);
        // Buying the shotgun did not equip it, so slot 1 still holds the unknown id. Slot 2 was
        // stored empty and now has the default rifle.
        Assert.Equal(["a", "gone_shotgun", "rifle", ""], stored.EquippedWeaponIds);
    }

    /// <summary>
    /// Each call builds a new catalog, wallet and collection over the same folder and progress
    /// save, so calling it twice acts as a relaunch. A test must change assets or the stored record
    /// before the call.
    /// </summary>
    private PlayerWeaponCollection CreateCollection(out WeaponCatalog catalog, out PlayerCurrencyWallet wallet)
    {
        catalog = new WeaponCatalog(new StaticDataService(new CountingResourceLoader(new ResourceStore(_root))));
        var resolver = new WeaponSlotIndexResolver();
        wallet = new PlayerCurrencyWallet(_progressSave);
        var collection = new PlayerWeaponCollection(catalog, resolver, new PlayerWeaponCollectionSave(_progressSave, catalog, resolver), wallet);
        // The handler is attached after the constructor returns, so an event raised inside the
        // constructor would not be counted.
        collection.Changed += () => _changedCount++;
        return collection;
    }

    /// <summary>
    /// An empty slot becomes an empty string, the same form the record uses, so one expected array
    /// can be compared with both.
    /// </summary>
    private static string[] EquippedIds(PlayerWeaponCollection collection) =>
        collection.GetEquippedWeapons().Select(weapon => weapon?.WeaponId ?? string.Empty).ToArray();

    private static string[] Ids(List<WeaponConfig> weapons) => weapons.Select(weapon => weapon.WeaponId).ToArray();

    private void Write(string path, string json)
    {
        var file = Path.Combine(_root, path + ".json");
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllText(file, json);
    }
}

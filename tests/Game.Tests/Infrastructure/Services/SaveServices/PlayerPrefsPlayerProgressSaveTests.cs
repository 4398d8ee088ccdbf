/*
 * Checks how player progress is stored as JSON in the preferences and read back. Loading tolerates
 * missing, outdated and damaged text: it repairs what it can, resets bad values and copies the
 * damaged text to a backup file before anything is saved over it. Saving applies the same kind of
 * repair and writes compact JSON in a fixed member order. Most tests put raw text under the key,
 * load it, and compare the whole record as one string. The temporary preferences give each case
 * its own folder, where the backups are looked for too.
 */
using Engine.Diagnostics;
using Engine.Persistence;
using Game.Infrastructure.Services.SaveServices;
using Game.Tests.Support;

namespace Game.Tests.Infrastructure.Services.SaveServices;

public sealed class PlayerPrefsPlayerProgressSaveTests : IDisposable
{
    /// <summary>
    /// Must match the key the save class uses, because the tests write and read the stored text
    /// directly under it.
    /// </summary>
    private const string Key = "PlayerProgress";

    /// <summary>
    /// The exact text of an untouched record. Equipped weapons have four slots that are blank
    /// rather than absent, so an empty list would not match.
    /// </summary>
    private const string NewRecordText =
        """{"WeaponUpgradeStates":[],"OwnedWeaponIds":[],"OwnedSkinIds":[],"EquippedWeaponIds":["","","",""],"SelectedSkinId":"","SelectedBodySkinId":"","SelectedFaceSkinId":"","SelectedItemSkinId":"","MaxReachedWaveNumber":0,"LobbySoftCurrency":0}""";

    private readonly TemporaryPreferences _preferences = new();
    private readonly PlayerPrefsPlayerProgressSave _save = new();

    public void Dispose() => _preferences.Dispose();

    /// <summary>
    /// Lists the folder afresh at each use, so it shows backups made since the last look.
    /// </summary>
    private string[] Backups => Directory.GetFiles(_preferences.Folder, "PlayerProgress.corrupt-*.json");

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("  \n")]
    [InlineData("null")]
    public void WithoutAStoredRecordLoadGivesANewRecordAndWritesNothing(string? stored)
    {
        // The null case leaves the key absent; the others store text that holds no record.
        if (stored != null)
            PlayerPrefs.SetString(Key, stored);

        var data = _save.Load();

        Assert.Empty(data.OwnedWeaponIds);
        Assert.Empty(data.OwnedSkinIds);
        Assert.Empty(data.WeaponUpgradeStates);
        Assert.Equal(["", "", "", ""], data.EquippedWeaponIds);
        Assert.Equal(("", "", ""), (data.SelectedBodySkinId, data.SelectedFaceSkinId, data.SelectedItemSkinId));
        Assert.Equal((0, 0), (data.MaxReachedWaveNumber, data.LobbySoftCurrency));
        // Loading must not create the key. Blank text and a JSON null count as no record rather
        // than as damage, so no backup is made.
        Assert.Equal(stored != null, PlayerPrefs.HasKey(Key));
        Assert.Empty(Backups);
        Assert.Equal(NewRecordText, Write(data));
    }

    [Fact]
    public void ARecordIsStoredAsCompactJsonInMemberOrderAndReadsBackTheSame()
    {
        var data = new PlayerProgressData
        {
            OwnedWeaponIds = ["pistol", "шотган"],
            OwnedSkinIds = ["body_red"],
            EquippedWeaponIds = ["pistol", "", "rifle \"x\"", ""],
            SelectedSkinId = "body_red",
            SelectedBodySkinId = "body_red",
            SelectedFaceSkinId = "visor",
            MaxReachedWaveNumber = 12,
            LobbySoftCurrency = int.MaxValue,
        };
        data.SetWeaponUpgradeLevel("pistol", 3);

        _save.Save(data);
        // A second store opened on the same folder sees only what reached the disk, so this also
        // proves that saving writes through.
        var reopened = new PreferenceStore(_preferences.Folder).GetString(Key);

        // Cyrillic letters stay as they are while quotes are escaped. The upgrade list comes first
        // although it was set last, because the order is that of the members.
        const string expected =
            """{"WeaponUpgradeStates":[{"WeaponId":"pistol","Level":3}],"OwnedWeaponIds":["pistol","шотган"],"OwnedSkinIds":["body_red"],"EquippedWeaponIds":["pistol","","rifle \"x\"",""],"SelectedSkinId":"body_red","SelectedBodySkinId":"body_red","SelectedFaceSkinId":"visor","SelectedItemSkinId":"","MaxReachedWaveNumber":12,"LobbySoftCurrency":2147483647}""";
        Assert.Equal(expected, reopened);
        Assert.Equal(expected, Write(_save.Load()));
    }

    /// <summary>
    /// Unknown members are dropped. An equipped list without exactly four entries becomes four
    /// blanks, neither padded nor cut. A blank body skin takes the general selected skin. A
    /// negative wave rises to 0, but a negative currency of -5 is kept. Null lists become empty and
    /// a null id becomes blank, while a null upgrade entry stays null.
    /// </summary>
    [Theory]
    [InlineData(
        """{ "LobbySoftCurrency": 5, "Unknown": { "a": [1, {}] }, "OwnedWeaponIds": ["p"] }""",
        """{"WeaponUpgradeStates":[],"OwnedWeaponIds":["p"],"OwnedSkinIds":[],"EquippedWeaponIds":["","","",""],"SelectedSkinId":"","SelectedBodySkinId":"","SelectedFaceSkinId":"","SelectedItemSkinId":"","MaxReachedWaveNumber":0,"LobbySoftCurrency":5}""")]
    [InlineData(
        """{"EquippedWeaponIds":["a","b","c"]}""",
        """{"WeaponUpgradeStates":[],"OwnedWeaponIds":[],"OwnedSkinIds":[],"EquippedWeaponIds":["","","",""],"SelectedSkinId":"","SelectedBodySkinId":"","SelectedFaceSkinId":"","SelectedItemSkinId":"","MaxReachedWaveNumber":0,"LobbySoftCurrency":0}""")]
    [InlineData(
        """{"EquippedWeaponIds":["a","b","c","d","e"]}""",
        """{"WeaponUpgradeStates":[],"OwnedWeaponIds":[],"OwnedSkinIds":[],"EquippedWeaponIds":["","","",""],"SelectedSkinId":"","SelectedBodySkinId":"","SelectedFaceSkinId":"","SelectedItemSkinId":"","MaxReachedWaveNumber":0,"LobbySoftCurrency":0}""")]
    [InlineData(
        """{"SelectedSkinId":"red","SelectedBodySkinId":" "}""",
        """{"WeaponUpgradeStates":[],"OwnedWeaponIds":[],"OwnedSkinIds":[],"EquippedWeaponIds":["","","",""],"SelectedSkinId":"red","SelectedBodySkinId":"red","SelectedFaceSkinId":"","SelectedItemSkinId":"","MaxReachedWaveNumber":0,"LobbySoftCurrency":0}""")]
    [InlineData(
        """{"MaxReachedWaveNumber":-3,"LobbySoftCurrency":-5}""",
        """{"WeaponUpgradeStates":[],"OwnedWeaponIds":[],"OwnedSkinIds":[],"EquippedWeaponIds":["","","",""],"SelectedSkinId":"","SelectedBodySkinId":"","SelectedFaceSkinId":"","SelectedItemSkinId":"","MaxReachedWaveNumber":0,"LobbySoftCurrency":-5}""")]
    [InlineData(
        """{"OwnedWeaponIds":null,"OwnedSkinIds":[null,"cap"],"EquippedWeaponIds":null,"SelectedFaceSkinId":null,"LobbySoftCurrency":null}""",
        """{"WeaponUpgradeStates":[],"OwnedWeaponIds":[],"OwnedSkinIds":["","cap"],"EquippedWeaponIds":["","","",""],"SelectedSkinId":"","SelectedBodySkinId":"","SelectedFaceSkinId":"","SelectedItemSkinId":"","MaxReachedWaveNumber":0,"LobbySoftCurrency":0}""")]
    [InlineData(
        """{"WeaponUpgradeStates":[{"Level":2},null,{"Note":"x","Level":1,"WeaponId":"gone"}]}""",
        """{"WeaponUpgradeStates":[{"WeaponId":"","Level":2},null,{"WeaponId":"gone","Level":1}],"OwnedWeaponIds":[],"OwnedSkinIds":[],"EquippedWeaponIds":["","","",""],"SelectedSkinId":"","SelectedBodySkinId":"","SelectedFaceSkinId":"","SelectedItemSkinId":"","MaxReachedWaveNumber":0,"LobbySoftCurrency":0}""")]
    public void StoredRecordsAreReadTolerantlyAndStoredBackRepaired(string stored, string storedBack)
    {
        PlayerPrefs.SetString(Key, stored);

        // Both steps run, so the text compared below is what a player's old record turns into
        // after one load and save.
        _save.Save(_save.Load());

        Assert.Equal(storedBack, PlayerPrefs.GetString(Key));
    }

    [Fact]
    public void SavingRepairsTheRecordAndANullRecordIsIgnored()
    {
        // Each of the three values breaks a rule: one slot instead of four, a null list and a
        // negative wave. Repaired, they give exactly the text of a new record.
        var data = new PlayerProgressData { EquippedWeaponIds = ["pistol"], OwnedSkinIds = null!, MaxReachedWaveNumber = -1 };

        // Ignoring null keeps a failed caller from wiping or creating a record.
        _save.Save(null);
        Assert.False(PlayerPrefs.HasKey(Key));
        _save.Save(data);

        Assert.Equal(NewRecordText, PlayerPrefs.GetString(Key));
    }

    /// <summary>
    /// The first three rows and the plain text aside, the cases are valid JSON of the wrong shape:
    /// an array as the root, text or a fraction for a whole number, a number among ids, an object
    /// for a list. Each holds nothing worth keeping, so a new record results.
    /// </summary>
    [Theory]
    [InlineData("""{"LobbySoftCurrency":""")]
    [InlineData("not a record")]
    [InlineData("""{"LobbySoftCurrency":1,}""")]
    [InlineData("[1,2]")]
    [InlineData("""{"LobbySoftCurrency":"many"}""")]
    [InlineData("""{"LobbySoftCurrency":1.5}""")]
    [InlineData("""{"OwnedWeaponIds":[3]}""")]
    [InlineData("""{"WeaponUpgradeStates":{"WeaponId":"a"}}""")]
    public void UnreadableTextIsKeptAsideAndTheFirstSaveWritesAValidRecord(string stored)
    {
        PlayerPrefs.SetString(Key, stored);
        using var log = new LogRecorder();

        var data = _save.Load();
        // The damaged text is still stored, so a second load meets it again. It must not add
        // another backup or another warning.
        _save.Load();

        Assert.Equal(NewRecordText, Write(data));
        var backup = Assert.Single(Backups);
        Assert.Equal(stored, File.ReadAllText(backup));
        var warning = Assert.Single(log.Messages(LogLevel.Warning));
        // The warning names the backup's path, so the kept text can be found.
        Assert.Contains(backup, warning);

        data.LobbySoftCurrency = 40;
        _save.Save(data);

        // Saving replaces the damaged text, so both this save object and a new one read the valid
        // record.
        Assert.Equal(40, _save.Load().LobbySoftCurrency);
        Assert.Equal(40, new PlayerPrefsPlayerProgressSave().Load().LobbySoftCurrency);
        Assert.Equal(stored, File.ReadAllText(Assert.Single(Backups)));
    }

    /// <summary>Each record holds one bad value among good ones: only the bad value is reset.</summary>
    [Theory]
    [InlineData(
        """{"LobbySoftCurrency":10.5,"OwnedWeaponIds":["pistol","rifle"],"MaxReachedWaveNumber":7,"WeaponUpgradeStates":[{"WeaponId":"pistol","Level":4}]}""",
        """{"WeaponUpgradeStates":[{"WeaponId":"pistol","Level":4}],"OwnedWeaponIds":["pistol","rifle"],"OwnedSkinIds":[],"EquippedWeaponIds":["","","",""],"SelectedSkinId":"","SelectedBodySkinId":"","SelectedFaceSkinId":"","SelectedItemSkinId":"","MaxReachedWaveNumber":7,"LobbySoftCurrency":0}""",
        "LobbySoftCurrency")]
    [InlineData(
        """{"LobbySoftCurrency":900,"OwnedWeaponIds":"pistol","OwnedSkinIds":["cap"],"SelectedItemSkinId":"cap"}""",
        """{"WeaponUpgradeStates":[],"OwnedWeaponIds":[],"OwnedSkinIds":["cap"],"EquippedWeaponIds":["","","",""],"SelectedSkinId":"","SelectedBodySkinId":"","SelectedFaceSkinId":"","SelectedItemSkinId":"cap","MaxReachedWaveNumber":0,"LobbySoftCurrency":900}""",
        "OwnedWeaponIds")]
    [InlineData(
        """{"LobbySoftCurrency":900,"EquippedWeaponIds":["pistol",3,"rifle",""],"WeaponUpgradeStates":[{"WeaponId":"pistol","Level":"high"},7,{"WeaponId":"rifle","Level":2}]}""",
        """{"WeaponUpgradeStates":[{"WeaponId":"pistol","Level":0},null,{"WeaponId":"rifle","Level":2}],"OwnedWeaponIds":[],"OwnedSkinIds":[],"EquippedWeaponIds":["pistol","","rifle",""],"SelectedSkinId":"","SelectedBodySkinId":"","SelectedFaceSkinId":"","SelectedItemSkinId":"","MaxReachedWaveNumber":0,"LobbySoftCurrency":900}""",
        "EquippedWeaponIds")]
    public void AMemberOfTheWrongKindIsResetAloneAndTheOriginalIsKeptAside(string stored, string loaded, string badMember)
    {
        PlayerPrefs.SetString(Key, stored);
        using var log = new LogRecorder();

        var data = _save.Load();
        _save.Load();

        // Bad list entries are replaced in place so the others keep their positions:
        // ["pistol",3,"rifle",""] becomes ["pistol","","rifle",""]. An upgrade level of "high"
        // becomes 0 and an entry of 7 becomes null. Text where a list belongs gives an empty list,
        // not a list of one.
        Assert.Equal(loaded, Write(data));
        Assert.Equal(stored, File.ReadAllText(Assert.Single(Backups)));
        var warning = Assert.Single(log.Messages(LogLevel.Warning));
        Assert.Contains(badMember, warning);
        // The warning must name both the member that was reset and the backup that still holds its
        // old value.
        Assert.Contains(Assert.Single(Backups), warning);

        _save.Save(data);
        // The saved record loads unchanged in a new save object, so the reset values do not
        // trigger further repairs.
        Assert.Equal(loaded, Write(new PlayerPrefsPlayerProgressSave().Load()));
    }

    /// <summary>
    /// Two different damaged texts in a row must leave two files, even when they are written in
    /// quick succession. The contents are sorted because the directory listing promises no order.
    /// </summary>
    [Fact]
    public void ABackupNeverOverwritesAnEarlierOne()
    {
        PlayerPrefs.SetString(Key, "first");
        _save.Load();
        PlayerPrefs.SetString(Key, "second");
        _save.Load();

        Assert.Equal(["first", "second"], Backups.Select(File.ReadAllText).Order());
    }

    [Fact]
    public void UnreadableTextThatCannotBeKeptAsideIsNotSavedOver()
    {
        var blockedFolder = Path.Combine(_preferences.Folder, "not-a-folder");
        // A plain file now sits where the store's folder should be, so no backup can be written
        // beneath it.
        File.WriteAllText(blockedFolder, string.Empty);
        PlayerPrefs.Use(new PreferenceStore(blockedFolder));
        PlayerPrefs.SetString(Key, "{broken");
        // Recording starts after the setup, so only messages from the load and the save are
        // counted.
        using var log = new LogRecorder();

        var data = _save.Load();
        data.LobbySoftCurrency = 10;
        // The stored text is the only copy left, so the save must give way and lose the new
        // currency of 10 rather than destroy it.
        _save.Save(data);

        Assert.Equal("{broken", PlayerPrefs.GetString(Key));
        // The load and the save together report two errors, so the refusal is not silent.
        Assert.Equal(2, log.Messages(LogLevel.Error).Count());
    }

    /// <summary>
    /// Comparing the JSON text checks all written members at once, including their order and blank
    /// values.
    /// </summary>
    private static string Write(PlayerProgressData data) => PlayerProgressJson.Write(data);
}

/*
 * Exercises PreferenceStore against real files in a temporary folder. The usual pattern is to
 * change a store, save it and open a second store on the same folder, so that values come from
 * disk and not from memory. The later tests damage the file, block the write or deny access, then
 * check what stays on disk, what is logged and whether saving still works. Where the obstacle is
 * put in place before or after construction decides which behaviour is tested, because the store
 * loads and checks its folder when constructed.
 */
using System.Text.Json;
using Engine.Diagnostics;
using Engine.Persistence;

namespace Engine.Tests.Persistence;

public sealed class PreferenceStoreTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("prefs-tests-").FullName;

    private string FilePath => Path.Combine(_folder, PreferenceStore.FileName);

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void StringsAndIntsSurviveSaveAndReload()
    {
        using (var store = new PreferenceStore(_folder))
        {
            // Quotes, a backslash, a line break and a character outside the basic plane all depend
            // on correct escaping and encoding.
            store.SetString("name", "Zoë \"the\" \\ survivor\n🧟");
            store.SetString("empty", "");
            store.SetInt("min", int.MinValue);
            store.SetInt("max", int.MaxValue);
            Assert.True(store.Save());
        }

        var reloaded = new PreferenceStore(_folder);
        Assert.Equal("Zoë \"the\" \\ survivor\n🧟", reloaded.GetString("name", "default"));
        // The default differs from the stored value, so an empty string that was lost would show
        // up as "default".
        Assert.Equal("", reloaded.GetString("empty", "default"));
        Assert.Equal(int.MinValue, reloaded.GetInt("min"));
        Assert.Equal(int.MaxValue, reloaded.GetInt("max"));
        Assert.False(reloaded.HasUnsavedChanges);
    }

    [Theory]
    [InlineData(0.1f)]
    [InlineData(1f / 3f)]
    [InlineData(-0f)]
    [InlineData(float.Epsilon)]
    [InlineData(1.17549435E-38f)]
    [InlineData(float.MaxValue)]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    [InlineData(float.NegativeInfinity)]
    public void FloatsSurviveSaveAndReloadBitForBit(float value)
    {
        var store = new PreferenceStore(_folder);
        store.SetFloat("volume", value);
        Assert.True(store.Save());

        var reloaded = new PreferenceStore(_folder).GetFloat("volume", 42f);

        // Comparing bits tells -0 from 0, which compare as equal. NaN and the infinities are
        // included because JSON has no number literal for them.
        Assert.Equal(BitConverter.SingleToInt32Bits(value), BitConverter.SingleToInt32Bits(reloaded));
    }

    [Fact]
    public void ReadingAKeyAsAnotherTypeGivesTheDefaultAndSettingReplacesTheType()
    {
        var store = new PreferenceStore(_folder);
        store.SetInt("wave", 7);
        // A stored int is not converted, neither to text nor to float; the caller's default comes
        // back.
        Assert.Equal("none", store.GetString("wave", "none"));
        Assert.Equal(2.5f, store.GetFloat("wave", 2.5f));

        store.SetString("wave", "seven");
        store.Save();
        var reloaded = new PreferenceStore(_folder);

        // The string replaced the int under the same key, so the int reading now falls back.
        Assert.Equal(-1, reloaded.GetInt("wave", -1));
        Assert.Equal("seven", reloaded.GetString("wave"));
        // Without an explicit default a missing key gives 0 or an empty string.
        Assert.Equal(0, reloaded.GetInt("missing"));
        Assert.Equal("", reloaded.GetString("missing"));
        Assert.Equal(0f, reloaded.GetFloat("missing"));
    }

    [Fact]
    public void DeletionsArePersisted()
    {
        var store = new PreferenceStore(_folder);
        store.SetInt("keep", 1);
        store.SetInt("drop", 2);
        store.Save();

        store.DeleteKey("drop");
        // Deleting an absent key is allowed and does nothing.
        store.DeleteKey("never-there");
        Assert.False(store.HasKey("drop"));
        Assert.True(store.HasKey("keep"));
        store.Save();

        var reloaded = new PreferenceStore(_folder);
        Assert.False(reloaded.HasKey("drop"));
        Assert.Equal(1, reloaded.GetInt("keep"));

        // Clears the values in memory; the save below carries it to disk.
        reloaded.DeleteAll();
        Assert.False(reloaded.HasKey("keep"));
        reloaded.Save();
        Assert.False(new PreferenceStore(_folder).HasKey("keep"));
    }

    [Fact]
    public void SaveWritesOnlyWhenSomethingChanged()
    {
        var store = new PreferenceStore(_folder);
        // With nothing to write, Save reports success and creates no file.
        Assert.True(store.Save());
        Assert.False(File.Exists(FilePath));

        store.SetInt("wave", 3);
        store.Save();
        // Removing the file behind the store's back makes any further write visible.
        File.Delete(FilePath);

        // Setting the value already held does not count as a change, so the file stays absent
        // after the next save.
        store.SetInt("wave", 3);
        Assert.False(store.HasUnsavedChanges);
        Assert.True(store.Save());
        Assert.False(File.Exists(FilePath));

        store.SetInt("wave", 4);
        Assert.True(store.Save());
        Assert.Equal(4, new PreferenceStore(_folder).GetInt("wave"));
    }

    [Fact]
    public void DisposingSavesPendingChangesAndEndsWriting()
    {
        var store = new PreferenceStore(_folder);
        store.SetFloat("sensitivity", 1.25f);

        store.Dispose();

        Assert.Equal(1.25f, new PreferenceStore(_folder).GetFloat("sensitivity"));
        // Setters refuse a disposed store, while Save still returns true because nothing is
        // pending.
        Assert.Throws<ObjectDisposedException>(() => store.SetInt("late", 1));
        Assert.True(store.Save());
    }

    [Fact]
    public void SavingCreatesTheDataFolderAndLeavesNoTemporaryFile()
    {
        var folder = Path.Combine(_folder, "nested", "data");
        var store = new PreferenceStore(folder);
        store.SetInt("wave", 1);
        Assert.True(store.Save());
        // The second save has to replace an existing file, the first has to create the folders.
        store.SetInt("wave", 2);
        Assert.True(store.Save());

        Assert.Equal([PreferenceStore.FileName], Directory.GetFileSystemEntries(folder).Select(Path.GetFileName));
    }

    /// <summary>
    /// The cases are an empty file, a missing closing brace, a root or entry that is not an object,
    /// a missing type or value, and values that do not fit their type, such as 3.5 for an int.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("{\"wave\": {\"type\": \"int\", \"value\": 3}")]
    [InlineData("[1, 2]")]
    [InlineData("{\"wave\": 3}")]
    [InlineData("{\"wave\": {\"value\": 3}}")]
    [InlineData("{\"wave\": {\"type\": \"int\"}}")]
    [InlineData("{\"wave\": {\"type\": \"int\", \"value\": \"three\"}}")]
    [InlineData("{\"wave\": {\"type\": \"int\", \"value\": 3.5}}")]
    [InlineData("{\"volume\": {\"type\": \"float\", \"value\": \"loud\"}}")]
    public void AnUnreadableFileIsKeptAsideAndTheStoreStartsEmpty(string contents)
    {
        File.WriteAllText(FilePath, contents);
        // Created before the store, since the warning is logged during construction.
        using var log = new LogRecorder();

        var store = new PreferenceStore(_folder);

        Assert.False(store.HasKey("wave"));
        Assert.False(store.HasKey("volume"));
        var keptAside = Assert.Single(Directory.GetFiles(_folder, PreferenceStore.FileName + ".corrupt-*"));
        Assert.Equal(contents, File.ReadAllText(keptAside));
        // The bad file was moved, not copied, which leaves its place free for the next save.
        Assert.False(File.Exists(FilePath));
        var warning = Assert.Single(log.Lines(LogLevel.Warning, FilePath));
        // The warning names the new location so that the user can find the old contents.
        Assert.Contains(keptAside, warning);

        store.SetInt("wave", 5);
        Assert.True(store.Save());
        Assert.Equal(5, new PreferenceStore(_folder).GetInt("wave"));
        Assert.Equal(contents, File.ReadAllText(keptAside));
    }

    [Fact]
    public void RepeatedCorruptionNeverOverwritesAKeptAsideFile()
    {
        File.WriteAllText(FilePath, "first");
        // Constructing the store is enough to move the bad file aside, so the instance is not
        // needed.
        _ = new PreferenceStore(_folder);
        File.WriteAllText(FilePath, "second");
        _ = new PreferenceStore(_folder);

        var kept = Directory.GetFiles(_folder, PreferenceStore.FileName + ".corrupt-*").Select(File.ReadAllText);

        // Sorted because the order of a directory listing is not guaranteed.
        Assert.Equal(["first", "second"], kept.Order());
    }

    [Fact]
    public void EntriesOfUnknownTypeAreSkippedWithAWarning()
    {
        // Both entries are well formed, but the store does not know the type bool. Unlike a
        // malformed entry, this costs the one entry and not the whole file.
        File.WriteAllText(FilePath, """
            {
              "fullscreen": { "type": "bool", "value": true },
              "wave": { "type": "int", "value": 9 }
            }
            """);
        using var log = new LogRecorder();

        var store = new PreferenceStore(_folder);

        Assert.Equal(9, store.GetInt("wave"));
        Assert.False(store.HasKey("fullscreen"));
        var warning = Assert.Single(log.Lines(LogLevel.Warning, FilePath));
        Assert.Contains("fullscreen", warning);
        Assert.Contains("bool", warning);
        Assert.Empty(Directory.GetFiles(_folder, "*.corrupt-*"));
    }

    [Fact]
    public void AFailedWriteKeepsThePreviousFileAndTheChanges()
    {
        var store = new PreferenceStore(_folder);
        store.SetInt("wave", 1);
        store.Save();
        var previous = File.ReadAllBytes(FilePath);
        // A folder with the temporary file's name makes the write fail before the real file is
        // touched. It is created after construction, so the store has already accepted its folder.
        var blocker = Path.Combine(_folder, PreferenceStore.FileName + ".tmp");
        Directory.CreateDirectory(blocker);
        using var log = new LogRecorder();

        store.SetInt("wave", 2);
        Assert.False(store.Save());

        Assert.Equal(previous, File.ReadAllBytes(FilePath));
        // The change stays pending after the failure, which lets the later Save succeed without
        // setting the value again.
        Assert.True(store.HasUnsavedChanges);
        Assert.Single(log.Lines(LogLevel.Error, FilePath));
        // Cleaning up after the failure must not remove something the store did not create.
        Assert.True(Directory.Exists(blocker));

        Directory.Delete(blocker);
        Assert.True(store.Save());
        Assert.Equal(2, new PreferenceStore(_folder).GetInt("wave"));
    }

    [Fact]
    public void AFailedRenameRemovesTheTemporaryFile()
    {
        var store = new PreferenceStore(_folder);
        // A folder that is not empty cannot be replaced by a rename, so the temporary file is
        // written but cannot take its place. It has to appear after construction, because the
        // constructor rejects a folder at this path.
        Directory.CreateDirectory(Path.Combine(FilePath, "occupied"));
        store.SetInt("wave", 1);

        Assert.False(store.Save());

        // The blocking folder is all that remains.
        Assert.Equal([PreferenceStore.FileName], Directory.GetFileSystemEntries(_folder).Select(Path.GetFileName));
    }

    /// <summary>A file the store may not open is someone's progress behind a permission, not garbage: it is never moved or written.</summary>
    [Theory]
    [InlineData("permission")]
    [InlineData("disk")]
    public void AFileThatCannotBeOpenedIsLeftAsItIsAndNothingIsSaved(string failure)
    {
        const string contents = """{ "wave": { "type": "int", "value": 12 } }""";
        File.WriteAllText(FilePath, contents);
        Exception error = failure == "permission" ? new UnauthorizedAccessException("Access denied") : new IOException("Input/output error");
        using var log = new LogRecorder();

        // The second argument replaces the opening of the file, so the failure needs no real
        // permissions or broken disk.
        var store = new PreferenceStore(_folder, _ => throw error);
        store.SetInt("wave", 1);

        Assert.False(store.Save());
        // Disposal normally saves pending changes, so it must respect the block too.
        store.Dispose();
        Assert.Equal(contents, File.ReadAllText(FilePath));
        Assert.Equal([PreferenceStore.FileName], Directory.GetFileSystemEntries(_folder).Select(Path.GetFileName));
        Assert.Contains(error.Message, Assert.Single(log.Lines(LogLevel.Warning, FilePath)));
        // The problem was announced at load time; refused saves add no errors.
        Assert.Empty(log.Lines(LogLevel.Error, _folder));
        Assert.NotNull(store.SaveBlockedReason);
        // Saving is blocked because of the file, which is kept apart from a folder that cannot be
        // written.
        Assert.False(store.FolderIsUnwritable);
    }

    [Fact]
    public void AFolderThatCannotBeWrittenToIsAnnouncedOnceAndNeverWritten()
    {
        File.WriteAllText(FilePath, """{ "wave": { "type": "int", "value": 12 } }""");
        // Blocks the temporary file's place before construction, so the store finds its folder
        // unwritable at the start.
        var temporaryPlace = Directory.CreateDirectory(FilePath + ".tmp");
        using var log = new LogRecorder();

        var store = new PreferenceStore(_folder);
        // With the obstacle gone a write could succeed, yet the store keeps to what it found at
        // construction.
        Directory.Delete(temporaryPlace.FullName);
        store.SetInt("wave", 1);
        store.Save();
        store.Dispose();

        Assert.True(store.FolderIsUnwritable);
        // The existing value survives both the save and the disposal.
        Assert.Equal(12, new PreferenceStore(_folder).GetInt("wave"));
        Assert.Single(log.Lines(LogLevel.Warning, _folder));
        Assert.Empty(log.Lines(LogLevel.Error, _folder));
    }

    [Fact]
    public void AFolderWhereTheFileBelongsStopsTheStartNamingIt()
    {
        Directory.CreateDirectory(FilePath);

        // Construction fails outright here instead of starting empty, and the message carries the
        // path.
        var error = Assert.Throws<IOException>(() => new PreferenceStore(_folder));

        Assert.Contains(FilePath, error.Message);
        Assert.Contains("is a folder", error.Message);
    }

    [Fact]
    public void TheFileIsPlainJsonOfTypedEntries()
    {
        var store = new PreferenceStore(_folder);
        store.SetInt("wave", 3);
        store.SetFloat("volume", 0.5f);
        store.Save();

        // Parsed without the store, so the layout on disk is fixed as well: a change that still
        // round-trips but renames type or value fails here.
        using var document = JsonDocument.Parse(File.ReadAllText(FilePath));
        var wave = document.RootElement.GetProperty("wave");
        Assert.Equal("int", wave.GetProperty("type").GetString());
        Assert.Equal(3, wave.GetProperty("value").GetInt32());
        Assert.Equal("float", document.RootElement.GetProperty("volume").GetProperty("type").GetString());
    }
}

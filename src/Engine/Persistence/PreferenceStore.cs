using System.Globalization;
using System.Text.Json;
using Engine.Diagnostics;

namespace Engine.Persistence;

/// <summary>
/// Typed key/value preferences kept in one JSON file, <c>prefs.json</c>, in a data folder. A key holds
/// one type at a time; reading it as another type gives the caller's default. Changes stay in memory
/// until <see cref="Save"/> (or disposal) writes them, replacing the file atomically. A file whose
/// contents cannot be understood is moved aside, never overwritten, and the store starts empty. A
/// file the store may not open, or a data folder it may not write to, is no corruption: the file is
/// left exactly as it is, the store plays on with what it could read and never saves, and one
/// warning says so. A folder standing where the file belongs stops the start. Main thread only.
/// </summary>
public sealed class PreferenceStore : IDisposable
{
    public const string FileName = "prefs.json";

    private const string CorruptSuffix = ".corrupt-";

    private readonly Dictionary<string, PreferenceValue> _values = new(StringComparer.Ordinal);
    private bool _dirty;
    private bool _disposed;
    private string? _saveBlockedReason;

    /// <exception cref="IOException">A folder stands where the preference file belongs.</exception>
    public PreferenceStore(string dataFolder)
        : this(dataFolder, OpenForReading)
    {
    }

    /// <param name="dataFolder">The folder of the preference file.</param>
    /// <param name="openRead">Opens the preference file for reading; tests make it fail as the disk or its permissions would.</param>
    internal PreferenceStore(string dataFolder, Func<string, Stream> openRead)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(dataFolder);
        FolderPath = Path.GetFullPath(dataFolder);
        FilePath = Path.Combine(FolderPath, FileName);
        Load(openRead);
        if (_saveBlockedReason == null)
            CheckFolderIsWritable();
    }

    public string FolderPath { get; }

    public string FilePath { get; }

    /// <summary>True when something changed since the file was last written or read.</summary>
    public bool HasUnsavedChanges => _dirty;

    /// <summary>Why this session never writes the file, or none while saving works.</summary>
    public string? SaveBlockedReason => _saveBlockedReason;

    /// <summary>True when no file could be created in the data folder, so nothing else can keep files there either.</summary>
    public bool FolderIsUnwritable { get; private set; }

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        Set(key, PreferenceValue.FromString(value));
    }

    public void SetInt(string key, int value) => Set(key, PreferenceValue.FromInt(value));

    public void SetFloat(string key, float value) => Set(key, PreferenceValue.FromFloat(value));

    public string GetString(string key, string defaultValue = "") =>
        TryGet(key, PreferenceKind.String, out var value) ? value.Text! : defaultValue;

    public int GetInt(string key, int defaultValue = 0) =>
        TryGet(key, PreferenceKind.Int, out var value) ? value.Integer : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) =>
        TryGet(key, PreferenceKind.Float, out var value) ? value.Number : defaultValue;

    public bool HasKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        return _values.ContainsKey(key);
    }

    public void DeleteKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        ThrowIfDisposed();
        if (_values.Remove(key))
            _dirty = true;
    }

    public void DeleteAll()
    {
        ThrowIfDisposed();
        if (_values.Count == 0)
            return;
        _values.Clear();
        _dirty = true;
    }

    /// <summary>
    /// Writes the preferences if anything changed since the last save. Never throws for disk
    /// problems: a failed write is logged as an error, the previous file stays as it was, and the
    /// changes stay pending for the next call. While saving is blocked it writes nothing and says
    /// nothing more: the block was announced when it began.
    /// </summary>
    /// <returns>True when the file on disk now holds the current preferences.</returns>
    public bool Save()
    {
        if (!_dirty)
            return true;
        if (_saveBlockedReason != null)
            return false;

        try
        {
            Directory.CreateDirectory(FolderPath);
            AtomicFile.Write(FilePath, PreferenceFile.Serialize(_values));
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Preferences: could not save to {FilePath}; the previous file is kept: {exception.Message}");
            return false;
        }

        _dirty = false;
        return true;
    }

    /// <summary>Saves pending changes. Called by the host at exit.</summary>
    public void Dispose()
    {
        if (_disposed)
            return;
        Save();
        _disposed = true;
    }

    private void Set(string key, PreferenceValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        ThrowIfDisposed();
        if (_values.TryGetValue(key, out var current) && current.SameAs(value))
            return;
        _values[key] = value;
        _dirty = true;
    }

    private bool TryGet(string key, PreferenceKind kind, out PreferenceValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        return _values.TryGetValue(key, out value) && value.Kind == kind;
    }

    private void ThrowIfDisposed() => ObjectDisposedException.ThrowIf(_disposed, this);

    private static Stream OpenForReading(string path) => new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);

    private void Load(Func<string, Stream> openRead)
    {
        if (Directory.Exists(FilePath))
            throw new IOException($"{FilePath} is a folder, not a preference file; move it out of the way to start");
        if (!File.Exists(FilePath))
            return;

        try
        {
            using var stream = openRead(FilePath);
            foreach (var (key, value) in PreferenceFile.Parse(stream, FilePath))
                _values[key] = value;
        }
        catch (Exception exception) when (exception is JsonException or InvalidDataException)
        {
            _values.Clear();
            KeepAside(exception.Message);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            _values.Clear();
            _saveBlockedReason = $"{FilePath} could not be read";
            Log.Warning($"Preferences: {FilePath} could not be read ({exception.Message.TrimEnd('.')}); playing with default settings and progress "
                + "and saving nothing this session, so the file stays exactly as it is");
        }
    }

    /// <summary>A save first creates its temporary file beside the target; if that cannot be done now, no save of this session would work.</summary>
    private void CheckFolderIsWritable()
    {
        if (!Directory.Exists(FolderPath))
            return;
        var probePath = AtomicFile.TemporaryPathFor(FilePath);
        try
        {
            using (new FileStream(probePath, FileMode.Create, FileAccess.Write, FileShare.None))
            {
            }

            File.Delete(probePath);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            _saveBlockedReason = $"{FolderPath} cannot be written to";
            FolderIsUnwritable = true;
            Log.Warning($"Preferences: the data folder {FolderPath} cannot be written to ({exception.Message.TrimEnd('.')}); "
                + "progress and settings will not be saved this session");
        }
    }

    private void KeepAside(string problem)
    {
        var keptPath = FreeCorruptPath();
        try
        {
            File.Move(FilePath, keptPath, overwrite: false);
            Log.Warning($"Preferences: {FilePath} could not be read ({problem}); moved it to {keptPath} and starting with defaults");
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            _saveBlockedReason = $"the unreadable file could not be moved aside and would be lost ({exception.Message})";
            Log.Error($"Preferences: {FilePath} could not be read ({problem}) nor moved to {keptPath} ({exception.Message}); starting with defaults and not saving");
        }
    }

    private string FreeCorruptPath()
    {
        var basePath = FilePath + CorruptSuffix + DateTime.UtcNow.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);
        var candidate = basePath;
        for (var attempt = 2; File.Exists(candidate) || Directory.Exists(candidate); attempt++)
            candidate = basePath + "-" + attempt.ToString(CultureInfo.InvariantCulture);
        return candidate;
    }
}

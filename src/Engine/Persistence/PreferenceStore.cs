using System.Globalization;
using System.Text.Json;
using Engine.Diagnostics;

namespace Engine.Persistence;

/// <summary>
/// Typed key/value preferences kept in one JSON file, <c>prefs.json</c>, in a data folder. A key holds
/// one type at a time; reading it as another type gives the caller's default. Changes stay in memory
/// until <see cref="Save"/> (or disposal) writes them, replacing the file atomically. A file that
/// cannot be read is moved aside, never overwritten, and the store starts empty. Main thread only.
/// </summary>
public sealed class PreferenceStore : IDisposable
{
    public const string FileName = "prefs.json";

    private const string CorruptSuffix = ".corrupt-";

    private readonly Dictionary<string, PreferenceValue> _values = new(StringComparer.Ordinal);
    private bool _dirty;
    private bool _disposed;
    private string? _saveBlockedReason;

    public PreferenceStore(string dataFolder)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(dataFolder);
        FolderPath = Path.GetFullPath(dataFolder);
        FilePath = Path.Combine(FolderPath, FileName);
        Load();
    }

    public string FolderPath { get; }

    public string FilePath { get; }

    /// <summary>True when something changed since the file was last written or read.</summary>
    public bool HasUnsavedChanges => _dirty;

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
    /// changes stay pending for the next call.
    /// </summary>
    /// <returns>True when the file on disk now holds the current preferences.</returns>
    public bool Save()
    {
        if (!_dirty)
            return true;
        if (_saveBlockedReason != null)
        {
            Log.Error($"Preferences: not saving to {FilePath}: {_saveBlockedReason}");
            return false;
        }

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

    private void Load()
    {
        if (!File.Exists(FilePath))
            return;

        try
        {
            using var stream = new FileStream(FilePath, FileMode.Open, FileAccess.Read, FileShare.Read);
            foreach (var (key, value) in PreferenceFile.Parse(stream, FilePath))
                _values[key] = value;
        }
        catch (Exception exception) when (exception is JsonException or InvalidDataException or IOException or UnauthorizedAccessException)
        {
            _values.Clear();
            KeepAside(exception.Message);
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

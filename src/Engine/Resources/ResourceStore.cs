using Engine.Diagnostics;

namespace Engine.Resources;

/// <summary>
/// Configuration assets read from JSON files under a root folder (the game's <c>Resources/</c>
/// folder beside the executable). An asset at path "EnemyConfigs/Grunt" is the file
/// <c>&lt;root&gt;/EnemyConfigs/Grunt.json</c>; it names its type in a top-level <c>"$type"</c>
/// string, which must equal the requested type's name. Each file is read once: loading it again as
/// the same type returns the same instance, so assets are shared and must be treated as read-only.
/// Main thread only.
/// </summary>
public sealed class ResourceStore
{
    public const string FileExtension = ".json";

    /// <summary>The top-level member of every asset file that holds its type name, e.g. "WeaponConfig".</summary>
    public const string TypeMember = "$type";

    private static readonly EnumerationOptions AllJsonFiles = new()
    {
        RecurseSubdirectories = true,
        MatchType = MatchType.Simple,
    };

    private readonly Dictionary<(string Path, Type Type), object> _assets = new();
    private readonly Dictionary<string, string> _typeNames = new(StringComparer.Ordinal);

    public ResourceStore(string rootFolder)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(rootFolder);
        RootFolder = Path.GetFullPath(rootFolder);
    }

    /// <summary>The <c>Resources</c> folder beside the executable, where the game ships its assets.</summary>
    public static string DefaultRootFolder => Path.Combine(AppContext.BaseDirectory, "Resources");

    public string RootFolder { get; }

    /// <summary>
    /// The asset at <paramref name="path"/> ('/'-separated, no extension), or null when there is no
    /// such file or it holds another type of asset (logged as a warning).
    /// </summary>
    /// <exception cref="InvalidDataException">The file is not valid JSON or does not fit <typeparamref name="T"/>.</exception>
    public T? Load<T>(string path)
        where T : class
    {
        ResourcePath.Validate(path, allowRoot: false);
        if (_assets.TryGetValue((path, typeof(T)), out var cached))
            return (T)cached;

        var filePath = FilePathOf(path);
        if (!File.Exists(filePath))
            return null;

        var asset = Read<T>(path, filePath);
        if (asset == null)
            Log.Warning($"Resources: {filePath} holds a {_typeNames[path]}, not a {typeof(T).Name}");
        return asset;
    }

    /// <summary>
    /// Every asset of type <typeparamref name="T"/> in the folder <paramref name="path"/> and its
    /// subfolders, ordered by relative file path (ordinal); assets of other types are skipped. Empty
    /// when the folder does not exist. The empty path is the whole root.
    /// </summary>
    /// <exception cref="InvalidDataException">A file is not valid JSON or does not fit <typeparamref name="T"/>.</exception>
    public IReadOnlyList<T> LoadAll<T>(string path)
        where T : class
    {
        ResourcePath.Validate(path, allowRoot: true);
        var folder = ResourcePath.ToFileSystem(RootFolder, path);
        if (!Directory.Exists(folder))
            return [];

        var relativeFiles = new List<string>();
        foreach (var file in Directory.EnumerateFiles(folder, "*" + FileExtension, AllJsonFiles))
            relativeFiles.Add(ResourcePath.FromFileSystem(Path.GetRelativePath(folder, file)));
        relativeFiles.Sort(StringComparer.Ordinal);

        var assets = new List<T>();
        foreach (var relativeFile in relativeFiles)
        {
            var assetPath = ResourcePath.Combine(path, relativeFile[..^FileExtension.Length]);
            var asset = _assets.TryGetValue((assetPath, typeof(T)), out var cached)
                ? (T)cached
                : Read<T>(assetPath, FilePathOf(assetPath));
            if (asset != null)
                assets.Add(asset);
        }

        return assets;
    }

    private string FilePathOf(string path) => ResourcePath.ToFileSystem(RootFolder, path) + FileExtension;

    /// <summary>Reads the file as a <typeparamref name="T"/>; null when it is tagged as another type.</summary>
    private T? Read<T>(string path, string filePath)
        where T : class
    {
        if (_typeNames.TryGetValue(path, out var knownType) && knownType != typeof(T).Name)
            return null;

        using var document = AssetJson.Parse(filePath);
        var typeName = AssetJson.TypeNameOf(document, filePath);
        _typeNames[path] = typeName;
        if (typeName != typeof(T).Name)
            return null;

        var asset = AssetJson.Deserialize<T>(document, filePath);
        _assets[(path, typeof(T))] = asset;
        return asset;
    }
}

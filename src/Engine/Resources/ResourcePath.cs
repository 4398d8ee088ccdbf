namespace Engine.Resources;

/// <summary>
/// Resource paths are relative, '/'-separated and name a file or folder inside the resource root,
/// e.g. "EnemyConfigs/Grunt". Anything else is a programming error and is rejected.
/// </summary>
internal static class ResourcePath
{
    public const char Separator = '/';

    /// <summary>Checks <paramref name="path"/>; the empty path (the root itself) only when allowed.</summary>
    public static string Validate(string path, bool allowRoot)
    {
        ArgumentNullException.ThrowIfNull(path);
        if (path.Length == 0)
            return allowRoot ? path : throw new ArgumentException("A resource path cannot be empty.", nameof(path));
        if (path.Contains('\\'))
            throw new ArgumentException($"Resource path '{path}' must use '/' separators.", nameof(path));
        foreach (var segment in path.Split(Separator))
        {
            if (segment.Length == 0 || segment == "." || segment == "..")
                throw new ArgumentException($"Resource path '{path}' must be relative to the resource root, with no empty, '.' or '..' parts.", nameof(path));
        }

        return path;
    }

    public static string Combine(string folder, string relative) =>
        folder.Length == 0 ? relative : folder + Separator + relative;

    public static string ToFileSystem(string root, string path) =>
        path.Length == 0 ? root : Path.Combine(root, path.Replace(Separator, Path.DirectorySeparatorChar));

    public static string FromFileSystem(string relativePath) =>
        relativePath.Replace(Path.DirectorySeparatorChar, Separator);
}

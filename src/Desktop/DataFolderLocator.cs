namespace Desktop;

/// <summary>
/// Where the game keeps its files: the directory given on the command line, otherwise
/// "WaveSurvival" under the XDG data directory ($XDG_DATA_HOME, or ~/.local/share).
/// </summary>
public static class DataFolderLocator
{
    public const string FolderName = "WaveSurvival";

    public static string Resolve(string? overrideDirectory) =>
        Resolve(overrideDirectory, Environment.GetEnvironmentVariable, Environment.GetFolderPath(Environment.SpecialFolder.UserProfile));

    /// <summary>The same with the environment passed in (relative XDG paths are ignored, as the XDG rules ask).</summary>
    public static string Resolve(string? overrideDirectory, Func<string, string?> environment, string homeDirectory)
    {
        if (!string.IsNullOrWhiteSpace(overrideDirectory))
            return Path.GetFullPath(overrideDirectory);
        var xdg = environment("XDG_DATA_HOME");
        var root = !string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg)
            ? xdg
            : Path.Combine(homeDirectory, ".local", "share");
        return Path.Combine(root, FolderName);
    }
}

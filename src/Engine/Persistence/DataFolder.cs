namespace Engine.Persistence;

/// <summary>
/// Where the game keeps its per-user data (preferences, later saves). The host passes the value of
/// its <c>--data-dir</c> argument as the override; without one, the platform's usual place is used.
/// </summary>
public static class DataFolder
{
    public const string ApplicationFolderName = "WaveSurvival";

    /// <summary>The override as a full path when given, otherwise <see cref="Default"/>.</summary>
    public static string Resolve(string? overridePath = null) =>
        string.IsNullOrWhiteSpace(overridePath) ? Default() : Path.GetFullPath(overridePath);

    /// <summary>
    /// Linux and other Unix systems: <c>$XDG_DATA_HOME/WaveSurvival</c>, or
    /// <c>~/.local/share/WaveSurvival</c>. Windows: the roaming application data folder.
    /// macOS: <c>~/Library/Application Support/WaveSurvival</c>.
    /// </summary>
    public static string Default()
    {
        if (OperatingSystem.IsWindows())
            return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData), ApplicationFolderName);
        if (OperatingSystem.IsMacOS())
            return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData), ApplicationFolderName);
        return ForXdg(
            Environment.GetEnvironmentVariable("XDG_DATA_HOME"),
            Environment.GetFolderPath(Environment.SpecialFolder.UserProfile));
    }

    /// <summary>
    /// The XDG rule: a relative or empty <c>XDG_DATA_HOME</c> is invalid and ignored.
    /// </summary>
    internal static string ForXdg(string? xdgDataHome, string homeFolder)
    {
        var dataHome = !string.IsNullOrEmpty(xdgDataHome) && Path.IsPathRooted(xdgDataHome)
            ? xdgDataHome
            : Path.Combine(homeFolder, ".local", "share");
        return Path.Combine(dataHome, ApplicationFolderName);
    }
}

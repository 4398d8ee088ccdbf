namespace Desktop;

/// <summary>Makes sure the data folder exists before anything is read from or written to it.</summary>
internal static class DataFolderPreparation
{
    /// <exception cref="StartupException">The path is a file, or the folder cannot be created.</exception>
    public static void Prepare(string folder)
    {
        if (File.Exists(folder))
            throw new StartupException($"the data folder {folder} is a file, not a folder; pass another one with --data-dir.");
        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            throw new StartupException($"the data folder {folder} cannot be created ({exception.Message.TrimEnd('.')}); pass another one with --data-dir.");
        }
    }
}

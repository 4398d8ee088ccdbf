namespace Engine.Persistence;

/// <summary>
/// Replaces a file so that readers, and a crash at any moment, see either the old contents or the
/// new ones, never a mix: the bytes go to a temporary file beside the target, are flushed to the
/// disk, the temporary file is then renamed over the target, and the folder is flushed so that the
/// rename itself survives a power loss.
/// </summary>
internal static class AtomicFile
{
    public const string TemporarySuffix = ".tmp";

    /// <summary>Flushes a folder's entries; tests watch it to see the flush follow the rename.</summary>
    internal static Func<string, bool> SyncFolder { get; set; } = DirectorySync.Sync;

    public static string TemporaryPathFor(string path) => path + TemporarySuffix;

    /// <summary>
    /// Writes <paramref name="contents"/> to <paramref name="path"/>. On failure the target is left as
    /// it was, the temporary file is removed, and the exception is passed on.
    /// </summary>
    public static void Write(string path, ReadOnlySpan<byte> contents)
    {
        var temporaryPath = TemporaryPathFor(path);
        var created = false;
        try
        {
            using (var stream = new FileStream(temporaryPath, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                created = true;
                stream.Write(contents);
                stream.Flush(flushToDisk: true);
            }

            File.Move(temporaryPath, path, overwrite: true);
            created = false;
            SyncFolder(Path.GetDirectoryName(Path.GetFullPath(path))!);
        }
        catch when (created)
        {
            TryDelete(temporaryPath);
            throw;
        }
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            // The original failure is the one worth reporting; a stray temporary file is replaced by
            // the next save.
        }
    }
}

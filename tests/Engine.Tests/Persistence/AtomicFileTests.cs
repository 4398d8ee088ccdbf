/*
 * Checks the order of steps in an atomic write and the result of flushing a folder, using a
 * temporary folder per test.
 */
using Engine.Persistence;

namespace Engine.Tests.Persistence;

public sealed class AtomicFileTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("atomic-file-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void TheFolderIsFlushedOnceTheRenameHasPutTheNewContentsInPlace()
    {
        var path = Path.Combine(_folder, "prefs.json");
        File.WriteAllText(path, "old");
        var flushes = new List<(string Folder, string ContentsThen)>();
        // The hook is static, so the previous one is kept, still called, and restored in the
        // finally block.
        var flush = AtomicFile.SyncFolder;
        AtomicFile.SyncFolder = folder =>
        {
            // Writes to other folders may pass through the same hook. Reading the file at this
            // moment shows whether the rename came first.
            if (folder == _folder)
                flushes.Add((folder, File.ReadAllText(path)));
            return flush(folder);
        };

        try
        {
            AtomicFile.Write(path, "new"u8);
        }
        finally
        {
            AtomicFile.SyncFolder = flush;
        }

        Assert.Equal([(_folder, "new")], flushes);
    }

    [Fact]
    public void AFolderOnThisDiskCanBeFlushedAndAMissingOneCannot()
    {
        Assert.True(DirectorySync.Sync(_folder));
        // Windows reports success even for a missing folder.
        Assert.Equal(OperatingSystem.IsWindows(), DirectorySync.Sync(Path.Combine(_folder, "missing")));
    }
}

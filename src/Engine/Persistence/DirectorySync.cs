using System.Runtime.InteropServices;

namespace Engine.Persistence;

/// <summary>
/// Flushes a folder's entries to the disk. A rename is a change of the folder, not of the file:
/// until the folder is flushed, a power loss may bring back the old name, or no file at all. Unix
/// systems only; Windows flushes renames on NTFS with its journal, and there the call does nothing.
/// </summary>
internal static partial class DirectorySync
{
    private const int ReadOnly = 0;

    /// <summary>True once the folder's entries are on the disk; false when the system would not say so (some file systems cannot).</summary>
    public static bool Sync(string folder)
    {
        if (OperatingSystem.IsWindows())
            return true;
        var descriptor = Open(folder, ReadOnly);
        if (descriptor < 0)
            return false;
        try
        {
            return FileSync(descriptor) == 0;
        }
        finally
        {
            _ = Close(descriptor);
        }
    }

    [LibraryImport("libc", EntryPoint = "open", StringMarshalling = StringMarshalling.Utf8, SetLastError = true)]
    private static partial int Open(string path, int flags);

    [LibraryImport("libc", EntryPoint = "fsync", SetLastError = true)]
    private static partial int FileSync(int descriptor);

    [LibraryImport("libc", EntryPoint = "close", SetLastError = true)]
    private static partial int Close(int descriptor);
}

using System.Globalization;
using System.Text;

namespace Game.Infrastructure.Services.SaveServices;

/// <summary>
/// Keeps a stored progress text that could not be read in a file of its own beside the preference
/// file, named after the moment it was found ("PlayerProgress.corrupt-20261223T101500Z.json"), so
/// that starting from a new record never loses it. An existing file is never overwritten.
/// </summary>
internal static class UnreadableProgressBackup
{
    private const string FilePrefix = "PlayerProgress.corrupt-";
    private const string FileExtension = ".json";

    /// <returns>The path of the written file, or the reason it could not be written.</returns>
    public static bool TryWrite(string folder, string text, DateTime utcNow, out string pathOrProblem)
    {
        try
        {
            Directory.CreateDirectory(folder);
            var stamp = utcNow.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);
            var bytes = Encoding.UTF8.GetBytes(text);
            for (var attempt = 1; ; attempt++)
            {
                var suffix = attempt == 1 ? string.Empty : "-" + attempt.ToString(CultureInfo.InvariantCulture);
                var path = Path.Combine(folder, FilePrefix + stamp + suffix + FileExtension);
                if (TryCreate(path, bytes))
                {
                    pathOrProblem = path;
                    return true;
                }
            }
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            pathOrProblem = exception.Message;
            return false;
        }
    }

    /// <summary>Writes a new file; false when the name is taken.</summary>
    private static bool TryCreate(string path, byte[] bytes)
    {
        if (File.Exists(path) || Directory.Exists(path))
            return false;
        try
        {
            using var stream = new FileStream(path, FileMode.CreateNew, FileAccess.Write, FileShare.None);
            stream.Write(bytes);
            stream.Flush(flushToDisk: true);
            return true;
        }
        catch (IOException) when (File.Exists(path))
        {
            return false;
        }
    }
}

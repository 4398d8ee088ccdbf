using System.Globalization;
using System.Text;

namespace Engine.Diagnostics;

/// <summary>
/// The one diagnostic log: plain lines at three levels, written to the console and, once a file
/// is attached, to a log file. Listeners (tests, the in-game checks) watch the lines written in
/// their own flow of execution, so runs side by side (tests in parallel) do not hear each other.
/// An exception's stack trace goes to the file and the listeners; the console gets its one-line
/// summary while a file holds the rest.
/// </summary>
public static class Log
{
    private static readonly object Gate = new();
    private static StreamWriter? _file;
    private static string? _filePath;

    private static readonly AsyncLocal<Action<LogLevel, string>?> Listeners = new();

    public static event Action<LogLevel, string>? MessageLogged
    {
        add => Listeners.Value += value;
        remove => Listeners.Value -= value;
    }

    public static bool ConsoleEnabled { get; set; } = true;

    public static string? LastLine { get; private set; }

    /// <summary>The log file being written, or none.</summary>
    public static string? FilePath => _filePath;

    public static void Info(string message) => Write(LogLevel.Information, message);

    public static void Warning(string message) => Write(LogLevel.Warning, message);

    public static void Error(string message) => Write(LogLevel.Error, message);

    public static void Exception(Exception exception, string? context = null)
    {
        var text = context == null ? exception.ToString() : $"{context}: {exception}";
        var summary = $"{(context == null ? string.Empty : context + ": ")}{exception.GetType().Name}: {exception.Message}";
        Write(LogLevel.Error, text, summary);
    }

    /// <summary>
    /// Writes the log to the file from now on, replacing an earlier one. A file that cannot be
    /// opened leaves the log on the console alone.
    /// </summary>
    /// <returns>False, with the reason, when the file could not be opened.</returns>
    public static bool TryAttachFile(string path, out string problem)
    {
        problem = string.Empty;
        lock (Gate)
        {
            DetachFileLocked();
            try
            {
                var fullPath = Path.GetFullPath(path);
                var directory = Path.GetDirectoryName(fullPath);
                if (!string.IsNullOrEmpty(directory))
                    Directory.CreateDirectory(directory);
                _file = new StreamWriter(new FileStream(fullPath, FileMode.Create, FileAccess.Write, FileShare.Read), new UTF8Encoding(false))
                {
                    AutoFlush = true,
                };
                _filePath = fullPath;
                return true;
            }
            catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
            {
                problem = exception.Message;
                return false;
            }
        }
    }

    public static void DetachFile()
    {
        lock (Gate)
            DetachFileLocked();
    }

    public static void Write(LogLevel level, string message) => Write(level, message, message);

    private static void Write(LogLevel level, string message, string consoleSummary)
    {
        var prefix = level switch
        {
            LogLevel.Warning => "[warning] ",
            LogLevel.Error => "[error] ",
            _ => "[info] ",
        };
        var line = prefix + message;
        lock (Gate)
        {
            LastLine = line;
            if (ConsoleEnabled)
            {
                var consoleLine = _file == null || ReferenceEquals(message, consoleSummary)
                    ? line
                    : $"{prefix}{consoleSummary} (details in {_filePath})";
                if (level == LogLevel.Error)
                    Console.Error.WriteLine(consoleLine);
                else
                    Console.WriteLine(consoleLine);
            }

            _file?.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{DateTime.Now:HH:mm:ss.fff} {line}"));
        }

        Listeners.Value?.Invoke(level, message);
    }

    private static void DetachFileLocked()
    {
        _file?.Dispose();
        _file = null;
        _filePath = null;
    }
}

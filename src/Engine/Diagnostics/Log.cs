using System.Text;

namespace Engine.Diagnostics;

/// <summary>
/// The one diagnostic log: plain lines at three levels, written to the console and, once a file
/// is attached, to a log file. Listeners (tests, the in-game checks) watch the lines written in
/// their own flow of execution, so runs side by side (tests in parallel) do not hear each other.
/// </summary>
public static class Log
{
    private static readonly object Gate = new();
    private static StreamWriter? _file;

    private static readonly AsyncLocal<Action<LogLevel, string>?> Listeners = new();

    public static event Action<LogLevel, string>? MessageLogged
    {
        add => Listeners.Value += value;
        remove => Listeners.Value -= value;
    }

    public static bool ConsoleEnabled { get; set; } = true;

    public static string? LastLine { get; private set; }

    public static void Info(string message) => Write(LogLevel.Information, message);

    public static void Warning(string message) => Write(LogLevel.Warning, message);

    public static void Error(string message) => Write(LogLevel.Error, message);

    public static void Exception(Exception exception, string? context = null)
    {
        var text = context == null ? exception.ToString() : $"{context}: {exception}";
        Write(LogLevel.Error, text);
    }

    public static void AttachFile(string path)
    {
        lock (Gate)
        {
            _file?.Dispose();
            var directory = Path.GetDirectoryName(Path.GetFullPath(path));
            if (!string.IsNullOrEmpty(directory))
                Directory.CreateDirectory(directory);
            _file = new StreamWriter(new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read), new UTF8Encoding(false))
            {
                AutoFlush = true,
            };
        }
    }

    public static void DetachFile()
    {
        lock (Gate)
        {
            _file?.Dispose();
            _file = null;
        }
    }

    public static void Write(LogLevel level, string message)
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
                if (level == LogLevel.Error)
                    Console.Error.WriteLine(line);
                else
                    Console.WriteLine(line);
            }

            _file?.WriteLine($"{DateTime.Now:HH:mm:ss.fff} {line}");
        }

        Listeners.Value?.Invoke(level, message);
    }
}

/*
 * Subscribes to the static log event on construction and unsubscribes on disposal, so it must be
 * disposed to stop recording.
 */
using Engine.Diagnostics;

namespace Engine.Tests.Persistence;

/// <summary>Collects log lines while alive. Other tests log concurrently, so callers filter by content.</summary>
internal sealed class LogRecorder : IDisposable
{
    private readonly List<(LogLevel Level, string Message)> _lines = [];

    public LogRecorder() => Log.MessageLogged += Record;

    public IReadOnlyList<string> Lines(LogLevel level, string containing)
    {
        // Lines may arrive from other threads. ToList runs the lazy query inside the lock, so
        // callers get a finished copy.
        lock (_lines)
            return _lines.Where(line => line.Level == level && line.Message.Contains(containing, StringComparison.Ordinal))
                .Select(line => line.Message)
                .ToList();
    }

    public void Dispose() => Log.MessageLogged -= Record;

    private void Record(LogLevel level, string message)
    {
        lock (_lines)
            _lines.Add((level, message));
    }
}

/*
 * Collects the lines raised through Log.MessageLogged from construction until Dispose, which must
 * run because the event is static and would otherwise keep feeding the recorder during later
 * tests.
 */
using Engine.Diagnostics;

namespace Game.Tests.Support;

/// <summary>Records the log lines written while it lives.</summary>
internal sealed class LogRecorder : IDisposable
{
    public LogRecorder() => Log.MessageLogged += Record;

    public List<(LogLevel Level, string Message)> Lines { get; } = new();

    public IEnumerable<string> Messages(LogLevel level) => Lines.Where(line => line.Level == level).Select(line => line.Message);

    public void Dispose() => Log.MessageLogged -= Record;

    private void Record(LogLevel level, string message) => Lines.Add((level, message));
}

using Engine.Core;
using Engine.Diagnostics;
using Engine.Hosting;

namespace Engine.Tests.Core;

/// <summary>A fresh runtime per test, a journal of life-cycle calls and the error lines of the log.</summary>
public abstract class RuntimeHarness : IDisposable
{
    public const float Sixtieth = HeadlessHost.FrameTime;

    private readonly bool _consoleWas;

    protected RuntimeHarness()
    {
        _consoleWas = Log.ConsoleEnabled;
        Log.ConsoleEnabled = false;
        Log.MessageLogged += RecordError;
        Runtime = new Runtime();
    }

    protected Runtime Runtime { get; }

    protected List<string> Journal => Probe.Journal;

    protected List<string> Errors { get; } = new();

    /// <summary>One whole frame as the host runs it: step, then end of frame.</summary>
    protected void Frame(float deltaTime = Sixtieth) => HeadlessHost.RunFrame(Runtime, deltaTime);

    protected void Frames(int count, float deltaTime = Sixtieth) => HeadlessHost.RunFrames(Runtime, count, deltaTime);

    /// <summary>The journal without physics steps, for tests about the other callbacks.</summary>
    protected List<string> FrameCalls => Journal.FindAll(line => !line.EndsWith(".FixedUpdate", StringComparison.Ordinal));

    /// <summary>The journal entries that contain the text, in order.</summary>
    protected List<string> Calls(string containing) => Journal.FindAll(line => line.Contains(containing, StringComparison.Ordinal));

    public void Dispose()
    {
        Runtime.Dispose();
        Log.MessageLogged -= RecordError;
        Log.ConsoleEnabled = _consoleWas;
        GC.SuppressFinalize(this);
    }

    private void RecordError(LogLevel level, string message)
    {
        if (level == LogLevel.Error)
            Errors.Add(message);
    }
}

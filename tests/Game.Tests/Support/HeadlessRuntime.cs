using Engine.Core;
using Engine.Diagnostics;
using Engine.Hosting;

namespace Game.Tests.Support;

/// <summary>A runtime stepped by hand at 60 frames per second, with the log lines it wrote.</summary>
internal sealed class HeadlessRuntime : IDisposable
{
    public const float FrameTime = HeadlessHost.FrameTime;

    public HeadlessRuntime()
    {
        Runtime = new Runtime();
        Log.MessageLogged += Record;
    }

    public Runtime Runtime { get; }

    public List<(LogLevel Level, string Message)> Lines { get; } = new();

    public void StepFrames(int count)
    {
        HeadlessHost.RunFrames(Runtime, count);
    }

    /// <summary>Shuts the runtime down (once) and stops recording.</summary>
    public void Dispose()
    {
        Runtime.Dispose();
        Log.MessageLogged -= Record;
    }

    private void Record(LogLevel level, string message) => Lines.Add((level, message));
}

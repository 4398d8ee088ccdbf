using System.Diagnostics;

namespace Engine.Raylib.Rendering;

/// <summary>
/// Sums the time each phase of the frame takes, for benchmarks. OpenGL queues its work, so each
/// mark waits for the GL to finish first; that stall is why the clock is off unless asked for.
/// </summary>
public sealed class RenderPhaseClock
{
    private static readonly int PhaseCount = Enum.GetValues<RenderPhase>().Length;

    private readonly double[] _milliseconds = new double[PhaseCount];
    private long _last;

    public bool Enabled { get; set; }

    /// <summary>Starts timing a frame; the first phase runs from here to its mark.</summary>
    public void BeginFrame()
    {
        if (Enabled)
            _last = Stopwatch.GetTimestamp();
    }

    /// <summary>Counts the time since the previous mark (or the frame's start) as the phase's.</summary>
    public void Mark(RenderPhase phase)
    {
        if (!Enabled)
            return;
        GlNative.WaitForGpu();
        var now = Stopwatch.GetTimestamp();
        _milliseconds[(int)phase] += Stopwatch.GetElapsedTime(_last, now).TotalMilliseconds;
        _last = now;
    }

    public double Milliseconds(RenderPhase phase) => _milliseconds[(int)phase];

    public void Reset() => Array.Clear(_milliseconds);
}

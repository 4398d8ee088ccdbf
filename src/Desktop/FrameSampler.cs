using System.Diagnostics;
using System.Globalization;

namespace Desktop;

/// <summary>Times frames one by one and counts what they allocate, then sums them up in one line.</summary>
internal sealed class FrameSampler
{
    // Room for a long run up front, so that the sampler's own list growing never counts as the frames' garbage.
    private const int ExpectedFrames = 8192;

    private readonly List<double> _milliseconds = new(ExpectedFrames);
    private long _allocatedBytes;

    public int Frames => _milliseconds.Count;

    public double AverageMilliseconds => _milliseconds.Count == 0 ? 0.0 : _milliseconds.Average();

    public double MedianMilliseconds => _milliseconds.Count == 0 ? 0.0 : _milliseconds.Order().ElementAt(_milliseconds.Count / 2);

    public void Sample(Action frame)
    {
        var allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        var started = Stopwatch.GetTimestamp();
        frame();
        _milliseconds.Add(Stopwatch.GetElapsedTime(started).TotalMilliseconds);
        _allocatedBytes += GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
    }

    public string Summary()
    {
        if (_milliseconds.Count == 0)
            return "no frames";
        var sorted = _milliseconds.Order().ToArray();
        var worstFrame = _milliseconds.IndexOf(sorted[^1]);
        var p99 = sorted[Math.Min(sorted.Length - 1, (int)(sorted.Length * 0.99))];
        return string.Create(CultureInfo.InvariantCulture,
            $"{Frames} frames: {_milliseconds.Average():F3} ms a frame, median {MedianMilliseconds:F3} ms, 99th percentile {p99:F3} ms, worst {sorted[^1]:F3} ms (frame {worstFrame}), " +
            $"{(double)_allocatedBytes / Frames:F0} bytes allocated a frame");
    }
}

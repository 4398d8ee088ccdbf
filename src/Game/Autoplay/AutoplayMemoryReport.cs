using System.Globalization;

namespace Game.Autoplay;

/// <summary>
/// The process's memory as the built-in player reports it, to compare a long run's end with its
/// start: the managed heap still alive and the working set, both after an aggressive full
/// collection has handed the heap's spare room back, so the figures say what the run keeps
/// rather than how much room the collector happened to hold at that moment.
/// </summary>
internal static class AutoplayMemoryReport
{
    /// <summary>When the first figures are taken: the run has warmed its pools and reached its first waves by then.</summary>
    public const double FirstReportSeconds = 120d;

    private const double Megabyte = 1024d * 1024d;

    public static string Line(double seconds)
    {
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        GC.WaitForPendingFinalizers();
        return string.Create(CultureInfo.InvariantCulture,
            $"Autoplay: memory at {seconds:F0} s of play: managed heap {GC.GetTotalMemory(forceFullCollection: false) / Megabyte:F1} MB, working set {Environment.WorkingSet / Megabyte:F1} MB");
    }
}

using System.Globalization;

namespace Game.Autoplay;

/// <summary>
/// The process's memory as the built-in player reports it, to compare a long run's end with its
/// start: the managed heap still alive after a full collection, and the working set.
/// </summary>
internal static class AutoplayMemoryReport
{
    /// <summary>When the first figures are taken: the run has warmed its pools and reached its first waves by then.</summary>
    public const double FirstReportSeconds = 120d;

    private const double Megabyte = 1024d * 1024d;

    public static string Line(double seconds) => string.Create(CultureInfo.InvariantCulture,
        $"Autoplay: memory at {seconds:F0} s of play: managed heap {GC.GetTotalMemory(forceFullCollection: true) / Megabyte:F1} MB, working set {Environment.WorkingSet / Megabyte:F1} MB");
}

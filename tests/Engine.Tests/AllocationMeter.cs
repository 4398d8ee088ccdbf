namespace Engine.Tests;

/// <summary>
/// Measures what a piece of steady-state work allocates on the test's thread. Garbage made by the
/// work itself shows up every time it runs; a run spoilt once by the test host's own work on a loaded
/// machine does not, so the fewest bytes of a few runs is the work's own figure.
/// </summary>
internal static class AllocationMeter
{
    public static long Fewest(Action work, int runs = 3)
    {
        var fewest = long.MaxValue;
        for (var run = 0; run < runs; run++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            work();
            fewest = Math.Min(fewest, GC.GetAllocatedBytesForCurrentThread() - before);
        }

        return fewest;
    }
}

/*
 * Holds the figures of one benchmark run as an immutable value and renders them as a single line
 * of report text.
 */
namespace Engine.Navigation.Benchmark;

/// <summary>Figures of one navigation benchmark run (times in milliseconds unless named otherwise).</summary>
public readonly record struct NavigationBenchmarkResult(
    int Agents,
    int Steps,
    double FirstBuildMilliseconds,
    double BuildMilliseconds,
    int WalkableCells,
    int Regions,
    double PathMicroseconds,
    double StepMilliseconds,
    double WorstStepMilliseconds,
    long StepAllocatedBytes)
{
    /// <summary>
    /// Numbers are formatted with the current culture, so the decimal separator can differ between
    /// machines; parse the properties rather than this text.
    /// </summary>
    public override string ToString() =>
        $"navigation: bake {BuildMilliseconds:F1} ms (first {FirstBuildMilliseconds:F1} ms), {WalkableCells} walkable cells in {Regions} regions; " +
        $"path query {PathMicroseconds:F1} us; {Agents} agents: {StepMilliseconds:F3} ms per step (worst {WorstStepMilliseconds:F3} ms) " +
        $"over {Steps} steps, {StepAllocatedBytes} bytes allocated";
}

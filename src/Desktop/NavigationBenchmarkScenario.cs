using Engine.Navigation.Benchmark;

namespace Desktop;

/// <summary>
/// <c>--bench navigation</c>: the navigation benchmark arena with 100, 300 and 600 agents re-planning
/// towards a moving target while obstacles carve, timed over physics steps of 0.02 s.
/// </summary>
internal static class NavigationBenchmarkScenario
{
    private const int Steps = 500;
    private static readonly int[] AgentCounts = [100, 300, 600];

    public static Benchmark Benchmark { get; } = new(
        "navigation",
        $"bake, path queries and {Steps} physics steps of agents re-planning over the 60 x 60 arena",
        Run);

    private static void Run(TextWriter output)
    {
        foreach (var agents in AgentCounts)
        {
            var result = NavigationBenchmark.Run(agents, Steps);
            output.WriteLine($"  {result.Agents,3} agents: {result.StepMilliseconds:F3} ms per physics step, worst step {result.WorstStepMilliseconds:F3} ms, " +
                             $"{result.StepAllocatedBytes} bytes allocated over {result.Steps} steps");
            output.WriteLine($"              bake {result.BuildMilliseconds:F1} ms (first {result.FirstBuildMilliseconds:F1} ms), " +
                             $"{result.WalkableCells} walkable cells in {result.Regions} regions, path query {result.PathMicroseconds:F1} us");
        }
    }
}

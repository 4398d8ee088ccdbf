namespace Desktop;

/// <summary>
/// The benchmark scenarios by name. Running one prints its figures and answers the exit code:
/// 0 when it ran, 1 when it failed, 2 for a name it does not know (the known ones are listed).
/// Benchmarks run headless in the calling process; nothing opens a window.
/// </summary>
public sealed class BenchmarkCatalog
{
    private readonly IReadOnlyList<Benchmark> _benchmarks;

    public BenchmarkCatalog(IReadOnlyList<Benchmark> benchmarks)
    {
        _benchmarks = benchmarks;
    }

    /// <summary>The scenarios the executable offers.</summary>
    public static BenchmarkCatalog Default { get; } = new([NavigationBenchmarkScenario.Benchmark, CombatBenchmarkScenario.Benchmark, BulletSwarmBenchmarkScenario.Benchmark, RenderBenchmarkScenario.Benchmark, HordeBenchmarkScenario.Benchmark, LobbyBenchmarkScenario.Benchmark]);

    public IEnumerable<string> Names => _benchmarks.Select(b => b.Name);

    public IReadOnlyList<Benchmark> Benchmarks => _benchmarks;

    public int Run(string name, TextWriter output, TextWriter error)
    {
        var benchmark = _benchmarks.FirstOrDefault(b => string.Equals(b.Name, name, StringComparison.OrdinalIgnoreCase));
        if (benchmark == null)
        {
            error.WriteLine($"error: --bench: there is no benchmark named '{name}'. Known benchmarks: {string.Join(", ", Names)}.");
            return Program.UsageError;
        }

#if DEBUG
        error.WriteLine("note: this is a Debug build; run with -c Release for figures worth comparing.");
#endif
        output.WriteLine($"{benchmark.Name}: {benchmark.Description}");
        try
        {
            benchmark.Run(output);
            return Program.Success;
        }
        catch (Exception failure)
        {
            error.WriteLine($"error: benchmark '{benchmark.Name}' failed: {failure}");
            return Program.Failure;
        }
    }
}

namespace Desktop;

/// <summary>A scenario that <c>--bench NAME</c> runs: its name, a line saying what it measures, and the run writing its figures.</summary>
public sealed record Benchmark(string Name, string Description, Action<TextWriter> Run);

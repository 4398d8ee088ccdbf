/*
 * Checks how a BenchmarkCatalog picks a benchmark by name, what it writes and which exit code it
 * returns. Most cases run a small catalog of fakes that note their runs in _ran, with string
 * writers in place of the console; the last one pins the names in the default catalog.
 */
using Desktop;

namespace Desktop.Tests;

public class BenchmarkCatalogTests
{
    private readonly List<string> _ran = new();
    private readonly StringWriter _output = new();
    private readonly StringWriter _error = new();

    private BenchmarkCatalog Catalog() => new(
    [
        new Benchmark("paths", "path queries", output => Record("paths", output)),
        new Benchmark("waves", "wave spawning", output => Record("waves", output)),
        new Benchmark("broken", "fails", _ => throw new InvalidOperationException("out of agents")),
    ]);

    [Fact]
    public void AnUnknownNameRunsNothingAndExits2ListingTheKnownNames()
    {
        var code = Catalog().Run("pathz", _output, _error);

        Assert.Equal(2, code);
        Assert.Empty(_ran);
        Assert.Contains("'pathz'", _error.ToString(), StringComparison.Ordinal);
        Assert.Contains("paths, waves, broken", _error.ToString(), StringComparison.Ordinal);
    }

    /// <summary>
    /// The capitalised case shows that names match in any letter case; _ran still holds "waves"
    /// because the fake records its own name, not the text typed.
    /// </summary>
    [Theory]
    [InlineData("waves")]
    [InlineData("Waves")]
    public void AKnownNameRunsThatBenchmarkAloneAndExits0(string name)
    {
        var code = Catalog().Run(name, _output, _error);

        Assert.Equal(0, code);
        Assert.Equal(["waves"], _ran);
        Assert.Contains("waves: wave spawning", _output.ToString(), StringComparison.Ordinal);
        Assert.Contains("figures of waves", _output.ToString(), StringComparison.Ordinal);
    }

    [Fact]
    public void ABenchmarkThatThrowsExits1WithTheReason()
    {
        var code = Catalog().Run("broken", _output, _error);

        Assert.Equal(1, code);
        Assert.Contains("out of agents", _error.ToString(), StringComparison.Ordinal);
    }

    [Fact]
    public void TheExecutableOffersEveryBenchmarkByName()
    {
        // The comparison covers order as well as content, so adding, removing or moving a default
        // benchmark means changing this list.
        Assert.Equal(["navigation", "combat", "bullets", "render", "horde", "lobby"], BenchmarkCatalog.Default.Names);
    }

    private void Record(string name, TextWriter output)
    {
        // The list proves which fakes ran, and the written line proves that the catalog handed
        // them its output writer.
        _ran.Add(name);
        output.WriteLine($"figures of {name}");
    }
}

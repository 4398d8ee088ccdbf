/*
 * Checks how the data folder is chosen from an override, the XDG variable or the home folder.
 */
using Engine.Persistence;

namespace Engine.Tests.Persistence;

public sealed class DataFolderTests
{
    /// <summary>
    /// Made absolute from the working directory, so it is a valid rooted path on any platform.
    /// </summary>
    private static readonly string Home = Path.GetFullPath("home-of-ann");

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("relative/data")]
    public void WithoutAnAbsoluteXdgDataHomeUsesTheHomeFolder(string? xdgDataHome)
    {
        Assert.Equal(Path.Combine(Home, ".local", "share", "WaveSurvival"), DataFolder.ForXdg(xdgDataHome, Home));
    }

    [Fact]
    public void AnAbsoluteXdgDataHomeWins()
    {
        var dataHome = Path.GetFullPath("xdg-data");

        Assert.Equal(Path.Combine(dataHome, "WaveSurvival"), DataFolder.ForXdg(dataHome, Home));
    }

    [Fact]
    public void AnOverrideIsUsedAsAFullPath()
    {
        Assert.Equal(Path.GetFullPath("saves"), DataFolder.Resolve("saves"));
        // Without an override the parent folder depends on the machine, so just the ending is
        // compared.
        Assert.EndsWith(DataFolder.ApplicationFolderName, DataFolder.Resolve(null));
    }
}

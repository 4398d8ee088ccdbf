/*
 * Checks the order in which DataFolderLocator.Resolve chooses the data folder. The environment
 * lookup and the home folder are passed in, so the results do not depend on the machine's own
 * settings.
 */
using Desktop;

namespace Desktop.Tests;

public class DataFolderLocatorTests
{
    private const string Home = "/home/player";

    /// <summary>
    /// An override wins and is used without the game's name appended; an empty or relative
    /// XDG_DATA_HOME counts as unset.
    /// </summary>
    [Theory]
    [InlineData(null, null, "/home/player/.local/share/WaveSurvival")]
    [InlineData(null, "", "/home/player/.local/share/WaveSurvival")]
    [InlineData(null, "/data/xdg", "/data/xdg/WaveSurvival")]
    [InlineData(null, "relative/xdg", "/home/player/.local/share/WaveSurvival")]
    [InlineData("/srv/saves", "/data/xdg", "/srv/saves")]
    public void The_folder_follows_the_override_then_the_xdg_rules(string? overrideDirectory, string? xdgDataHome, string expected)
    {
        var folder = DataFolderLocator.Resolve(overrideDirectory, name => name == "XDG_DATA_HOME" ? xdgDataHome : null, Home);

        Assert.Equal(expected, folder);
    }

    [Fact]
    public void A_relative_override_is_made_absolute()
    {
        var folder = DataFolderLocator.Resolve("saves", _ => null, Home);

        Assert.Equal(Path.Combine(Directory.GetCurrentDirectory(), "saves"), folder);
    }
}

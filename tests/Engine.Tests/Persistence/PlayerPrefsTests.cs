/*
 * Checks that the static PlayerPrefs passes its calls on to the store handed to Use.
 */
using Engine.Core;
using Engine.Persistence;

namespace Engine.Tests.Persistence;

public sealed class PlayerPrefsTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("prefs-tests-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void ForwardsToTheStoreInUse()
    {
        using var runtime = new Runtime();
        // A store in a temporary folder keeps the test away from real preferences.
        var store = new PreferenceStore(_folder);
        PlayerPrefs.Use(store);

        PlayerPrefs.SetInt("wave", 4);
        PlayerPrefs.SetString("name", "Ann");
        PlayerPrefs.DeleteKey("name");
        Assert.True(PlayerPrefs.Save());

        Assert.Same(store, PlayerPrefs.Current);
        Assert.Equal(4, PlayerPrefs.GetInt("wave"));
        Assert.False(PlayerPrefs.HasKey("name"));
        // A fresh store reads from disk, which proves that Save reached the file.
        Assert.Equal(4, new PreferenceStore(_folder).GetInt("wave"));
    }
}

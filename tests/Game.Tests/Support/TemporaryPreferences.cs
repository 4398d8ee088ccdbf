using Engine.Core;
using Engine.Persistence;

namespace Game.Tests.Support;

/// <summary>
/// A preference store in a fresh temporary folder, put in use for the game's code on the current
/// runtime (or on a runtime of its own when none is running); deleted with its folder.
/// </summary>
internal sealed class TemporaryPreferences : IDisposable
{
    private readonly Runtime? _ownRuntime;

    public TemporaryPreferences()
    {
        if (Runtime.Current == null)
            _ownRuntime = new Runtime();
        Folder = Directory.CreateTempSubdirectory("preferences-").FullName;
        Store = Reopen();
    }

    public string Folder { get; }

    public PreferenceStore Store { get; private set; }

    /// <summary>Opens the folder's file again, as the next launch of the game would, and puts that store in use.</summary>
    public PreferenceStore Reopen()
    {
        Store = new PreferenceStore(Folder);
        PlayerPrefs.Use(Store);
        return Store;
    }

    public void Dispose()
    {
        _ownRuntime?.Dispose();
        Directory.Delete(Folder, recursive: true);
    }
}

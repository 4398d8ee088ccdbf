using Engine.Resources;

namespace Game.Tests.Support;

/// <summary>Configuration assets written as JSON text into a temporary folder and read the way the game reads them.</summary>
internal sealed class AssetFolder : IDisposable
{
    private readonly ResourceStore _store;
    private int _count;

    public AssetFolder()
    {
        Root = Directory.CreateTempSubdirectory("assets-").FullName;
        _store = new ResourceStore(Root);
    }

    public string Root { get; }

    /// <summary>Reads the JSON text (with its "$type") as an asset of type <typeparamref name="T"/>.</summary>
    public T Load<T>(string json) where T : class
    {
        var path = "Asset" + ++_count;
        File.WriteAllText(Path.Combine(Root, path + ResourceStore.FileExtension), json);
        return _store.Load<T>(path) ?? throw new InvalidOperationException($"The asset is not a {typeof(T).Name}: {json}");
    }

    public void Dispose() => Directory.Delete(Root, recursive: true);
}

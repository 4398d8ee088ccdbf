namespace Game.Infrastructure.Services.StaticDataServices;

/// <summary>Where configuration assets come from, by path relative to the packaged asset store.</summary>
public interface IResourceLoader
{
    /// <summary>The asset at the path, or none.</summary>
    T? Load<T>(string path) where T : class;

    /// <summary>Every asset of the type under the path, in the store's order.</summary>
    IReadOnlyList<T> LoadAll<T>(string path) where T : class;
}

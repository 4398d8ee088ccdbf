using Engine.Resources;

namespace Game.Infrastructure.Services.StaticDataServices;

/// <summary>Reads assets from the resource store the host put in use at start-up.</summary>
public sealed class ResourcesFacadeLoader : IResourceLoader
{
    public T? Load<T>(string path) where T : class => Resources.Load<T>(path);

    public IReadOnlyList<T> LoadAll<T>(string path) where T : class => Resources.LoadAll<T>(path);
}

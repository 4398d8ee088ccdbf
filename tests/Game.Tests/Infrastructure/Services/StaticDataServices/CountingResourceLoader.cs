using Engine.Resources;
using Game.Infrastructure.Services.StaticDataServices;

namespace Game.Tests.Infrastructure.Services.StaticDataServices;

/// <summary>Reads a real resource store and counts how often each path is asked for.</summary>
internal sealed class CountingResourceLoader(ResourceStore store) : IResourceLoader
{
    public Dictionary<string, int> Requests { get; } = new();

    public T? Load<T>(string path) where T : class
    {
        Count(path);
        return store.Load<T>(path);
    }

    public IReadOnlyList<T> LoadAll<T>(string path) where T : class
    {
        Count(path);
        return store.LoadAll<T>(path);
    }

    private void Count(string path) => Requests[path] = Requests.GetValueOrDefault(path) + 1;
}

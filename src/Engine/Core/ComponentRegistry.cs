namespace Engine.Core;

/// <summary>
/// Lists of live components by type, for systems that visit every camera, renderer or canvas
/// without walking the hierarchy. Components opt in from OnEnable / OnDisable.
/// </summary>
public sealed class ComponentRegistry
{
    private readonly Dictionary<Type, object> _lists = new();

    public List<T> Get<T>() where T : class
    {
        if (!_lists.TryGetValue(typeof(T), out var list))
        {
            list = new List<T>();
            _lists[typeof(T)] = list;
        }

        return (List<T>)list;
    }

    public void Add<T>(T item) where T : class
    {
        var list = Get<T>();
        if (!list.Contains(item))
            list.Add(item);
    }

    public void Remove<T>(T item) where T : class => Get<T>().Remove(item);
}

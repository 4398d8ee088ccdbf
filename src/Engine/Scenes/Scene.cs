using Engine.Core;
using Engine.Diagnostics;

namespace Engine.Scenes;

/// <summary>A loaded scene: a name and its root objects.</summary>
public sealed class Scene
{
    private const int MaxTeardownRounds = 8;
    private readonly List<GameObject> _roots = new();

    internal Scene(string name, int handle)
    {
        Name = name;
        Handle = handle;
    }

    public string Name { get; }

    public int Handle { get; }

    public bool IsLoaded { get; internal set; }

    public IReadOnlyList<GameObject> RootObjects => _roots;

    internal void AddRoot(GameObject gameObject)
    {
        if (!_roots.Contains(gameObject))
            _roots.Add(gameObject);
    }

    internal void RemoveRoot(GameObject gameObject) => _roots.Remove(gameObject);

    internal int IndexOfRoot(GameObject gameObject) => _roots.IndexOf(gameObject);

    internal void MoveRoot(GameObject gameObject, int index)
    {
        if (!_roots.Remove(gameObject))
            return;
        _roots.Insert(Math.Clamp(index, 0, _roots.Count), gameObject);
    }

    /// <summary>The first component of the type on any object of the scene (inactive ones included).</summary>
    public T? FindComponent<T>() where T : class
    {
        foreach (var root in _roots)
        {
            var found = root.GetComponentInChildren<T>(true);
            if (found != null)
                return found;
        }

        return null;
    }

    public void FindComponents<T>(List<T> results) where T : class
    {
        results.Clear();
        foreach (var root in _roots)
            root.CollectInChildren(results, true);
    }

    /// <summary>
    /// Destroys every root, and in further rounds the roots that callbacks create while the others
    /// go (a dying enemy dropping a pickup). Objects that keep re-creating themselves are given up
    /// on after a few rounds with a warning rather than tearing down forever.
    /// </summary>
    internal void DestroyAll()
    {
        for (var round = 0; _roots.Count > 0; round++)
        {
            if (round == MaxTeardownRounds)
            {
                Log.Warning($"Scene {Name}: {_roots.Count} objects made while the scene was torn down were left behind; they keep re-creating objects.");
                _roots.Clear();
                return;
            }

            var doomed = _roots.ToArray();
            _roots.Clear();
            for (var i = doomed.Length - 1; i >= 0; i--)
                doomed[i].DestroyImmediate();
        }
    }

    public override string ToString() => Name;
}

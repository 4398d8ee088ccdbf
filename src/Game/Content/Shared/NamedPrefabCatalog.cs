using System.Collections.Concurrent;
using Engine.Core;

namespace Game.Content.Shared;

/// <summary>
/// Templates known by name, each built from its look on first use and then shared, so everything
/// naming the same template shares one pool. An unknown name is an error that names it.
/// </summary>
public sealed class NamedPrefabCatalog<TLook>
{
    private readonly string _kind;
    private readonly IReadOnlyDictionary<string, TLook> _looks;
    private readonly string[] _names;
    private readonly Func<TLook, Prefab> _build;
    // Catalogs are shared by every runtime in the process, and runtimes may run side by side.
    private readonly ConcurrentDictionary<string, Prefab> _prefabs = new(StringComparer.Ordinal);

    /// <param name="kind">What the templates are, for the error ("bullet", "muzzle flash").</param>
    /// <param name="looks">Each template's look by name.</param>
    /// <param name="build">Builds the template of a look.</param>
    public NamedPrefabCatalog(string kind, IReadOnlyDictionary<string, TLook> looks, Func<TLook, Prefab> build)
    {
        _kind = kind;
        _looks = looks;
        _names = [.. looks.Keys];
        _build = build;
    }

    /// <summary>Every name <see cref="Get"/> accepts.</summary>
    public IReadOnlyCollection<string> Names => _names;

    /// <exception cref="ArgumentException">No template has that name.</exception>
    public Prefab Get(string name)
    {
        if (_prefabs.TryGetValue(name, out var prefab))
            return prefab;
        if (!_looks.TryGetValue(name, out var look))
            throw new ArgumentException($"No {_kind} template is named \"{name}\"; known: {string.Join(", ", _names)}.", nameof(name));
        return _prefabs.GetOrAdd(name, _ => _build(look));
    }
}

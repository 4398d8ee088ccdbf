using System.Numerics;

namespace Engine.Core;

/// <summary>
/// A template object: a factory that fills a fresh root object with its hierarchy and components.
/// Copying the template runs the factory. The root is built inactive, so Awake runs only once the
/// copy is complete, placed and (optionally) given its collaborators.
/// </summary>
public sealed class Prefab
{
    private readonly Action<GameObject> _build;
    private readonly Func<string, GameObject>? _createRoot;

    /// <param name="createRoot">Makes the bare root object from the name, for roots of another kind (interface objects); a plain object by default.</param>
    public Prefab(string name, Action<GameObject> build, bool activeByDefault = true, Func<string, GameObject>? createRoot = null)
    {
        Name = name;
        _build = build;
        ActiveByDefault = activeByDefault;
        _createRoot = createRoot;
    }

    public string Name { get; }

    public bool ActiveByDefault { get; }

    public GameObject Instantiate(Transform? parent = null, Action<GameObject>? beforeActivation = null)
    {
        var root = _createRoot?.Invoke(Name) ?? new GameObject(Name);
        root.SetActive(false);
        if (parent != null)
            root.Transform.SetParent(parent, false);
        _build(root);
        beforeActivation?.Invoke(root);
        if (ActiveByDefault)
            root.SetActive(true);
        return root;
    }

    public GameObject Instantiate(Vector3 position, Quaternion rotation, Transform? parent = null)
    {
        return Instantiate(parent, root => root.Transform.SetPositionAndRotation(position, rotation));
    }

    public T Instantiate<T>(Transform? parent = null) where T : class
    {
        var root = Instantiate(parent);
        return root.GetComponent<T>() ??
               throw new InvalidOperationException($"Template {Name} has no {typeof(T).Name} component.");
    }

    public override string ToString() => $"Prefab {Name}";
}

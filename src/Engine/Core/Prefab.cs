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
    private readonly Func<GameObject, Transform>? _rootTransform;

    public Prefab(string name, Action<GameObject> build, bool activeByDefault = true)
        : this(name, build, activeByDefault, null)
    {
    }

    private Prefab(string name, Action<GameObject> build, bool activeByDefault, Func<GameObject, Transform>? rootTransform)
    {
        Name = name;
        _build = build;
        ActiveByDefault = activeByDefault;
        _rootTransform = rootTransform;
    }

    public string Name { get; }

    public bool ActiveByDefault { get; }

    /// <summary>A template whose root is given its own kind of transform, as interface templates need a rectangle.</summary>
    public static Prefab WithRootTransform(string name, Func<GameObject, Transform> rootTransform, Action<GameObject> build, bool activeByDefault = true) =>
        new(name, build, activeByDefault, rootTransform);

    public GameObject Instantiate(Transform? parent = null, Action<GameObject>? beforeActivation = null)
    {
        var root = _rootTransform == null ? new GameObject(Name) : new GameObject(Name, _rootTransform);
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

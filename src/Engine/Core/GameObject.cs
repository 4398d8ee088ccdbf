/*
 * Keeps a scene object's components and turns changes of its active flag, its parent or a
 * component's enabled flag into life-cycle callbacks. Those changes end in RefreshComponentState,
 * which compares what a component should be with its Live flag and runs OnEnable or OnDisable on a
 * difference; Wake must come first so that Awake precedes OnEnable. Callbacks go through
 * Runtime.Invoke, which logs exceptions, so one failing component does not stop a walk over the
 * others. With a current runtime, Destroy only queues, and Runtime.FlushDestroyed later calls back
 * here to do the work; without one, destruction happens at once.
 */
using Engine.Scenes;

namespace Engine.Core;

/// <summary>
/// A named object of a scene with a transform, a layer, an active flag and components.
/// New objects join the active scene as roots.
/// </summary>
public sealed class GameObject
{
    private readonly List<Component> _components = new();

    /// <summary>Set while the object's destruction callbacks run; nothing may be added then.</summary>
    private bool _destroying;
    /// <summary>
    /// Meaningful for roots: OnParentChanged clears it when the object gains a parent, and Scene
    /// then reads the root's value instead.
    /// </summary>
    private Scene? _scene;
    private int _layer;

    public GameObject(string name = "GameObject")
        : this(name, go => new Transform(go))
    {
    }

    /// <summary>Creates an object whose transform is built by the factory (interface objects use rect transforms).</summary>
    public GameObject(string name, Func<GameObject, Transform> transformFactory)
    {
        Name = name;
        // The factory receives an object that has its name but no scene yet.
        Transform = transformFactory(this);
        var runtime = Runtime.Current;
        _scene = runtime?.Scenes.ActiveScene;
        _scene?.AddRoot(this);
    }

    public GameObject(string name, Transform? parent)
        : this(name)
    {
        // The chained constructor has already made the object a root of the active scene;
        // parenting it afterwards takes it off that list again.
        if (parent != null)
            Transform.SetParent(parent, false);
    }

    public string Name { get; set; }

    public string Tag { get; set; } = "Untagged";

    public Transform Transform { get; }

    public int Layer
    {
        get => _layer;
        set
        {
            // The range matches the bits of a 32-bit mask: LayerMask tests layer 5 as 1 << 5.
            if (value is < 0 or > 31)
                throw new ArgumentOutOfRangeException(nameof(value), value, "Layers are 0..31.");
            _layer = value;
        }
    }

    public bool ActiveSelf { get; private set; } = true;

    /// <summary>
    /// Computed by climbing the parents on each read, so an object with ActiveSelf true under an
    /// inactive parent is still inactive.
    /// </summary>
    public bool ActiveInHierarchy => ActiveSelf && (Transform.Parent?.GameObject.ActiveInHierarchy ?? true);

    public bool IsDestroyed { get; private set; }

    internal bool DestroyQueued { get; private set; }

    /// <summary>The scene of the object's root.</summary>
    public Scene? Scene => Transform.Parent == null ? _scene : Transform.Root.GameObject._scene;

    public IReadOnlyList<Component> Components => _components;

    public bool CompareTag(string tag) => Tag == tag;

    public T AddComponent<T>() where T : Component, new() => (T)AddComponent(new T());

    public Component AddComponent(Type type)
    {
        if (!typeof(Component).IsAssignableFrom(type))
            throw new ArgumentException($"{type.Name} is not a component.", nameof(type));
        return AddComponent((Component)Activator.CreateInstance(type)!);
    }

    private Component AddComponent(Component component)
    {
        if (IsDestroyed || _destroying)
            throw new InvalidOperationException($"Cannot add {component.GetType().Name} to destroyed object {Name}.");
        component.GameObject = this;
        _components.Add(component);
        // On an inactive object Awake waits until PropagateActivation first finds the object
        // active. GameObject is assigned before this, because Awake and OnEnable may use it.
        if (ActiveInHierarchy)
            Wake(component);
        RefreshComponentState(component);
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var component in _components)
        {
            // A component stays listed while its OnDestroy runs, so the flag hides it from
            // lookups; one merely queued for destruction is still found.
            if (!component.IsDestroyed && component is T match)
                return match;
        }

        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component != null;
    }

    public void GetComponents<T>(List<T> results) where T : class
    {
        results.Clear();
        AppendComponents(results);
    }

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
            return null;
        var own = GetComponent<T>();
        if (own != null)
            return own;
        foreach (var child in Transform.Children)
        {
            var found = child.GameObject.GetComponentInChildren<T>(includeInactive);
            if (found != null)
                return found;
        }

        return null;
    }

    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class
    {
        results.Clear();
        CollectInChildren(results, includeInactive);
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var results = new List<T>();
        CollectInChildren(results, includeInactive);
        return results;
    }

    public T? GetComponentInParent<T>(bool includeInactive = false) where T : class
    {
        for (var t = Transform; t != null; t = t.Parent)
        {
            // An inactive object is skipped but the climb goes on, so a search from an inactive
            // child can still find a component on its active parent.
            if (!includeInactive && !t.GameObject.ActiveInHierarchy)
                continue;
            var found = t.GameObject.GetComponent<T>();
            if (found != null)
                return found;
        }

        return null;
    }

    public void SetActive(bool active)
    {
        if (ActiveSelf == active || IsDestroyed)
            return;
        // The effective state is compared, not the flag: switching a child on under an inactive
        // parent changes ActiveSelf but runs no callbacks.
        var wasActive = ActiveInHierarchy;
        ActiveSelf = active;
        if (wasActive != ActiveInHierarchy)
            PropagateActivation();
    }

    /// <summary>Destroys the object and its children at the end of the frame.</summary>
    public void Destroy()
    {
        if (IsDestroyed || DestroyQueued)
            return;
        DestroyQueued = true;
        var runtime = Runtime.Current;
        if (runtime == null)
            DestroyImmediate();
        else
            runtime.QueueDestroy(this);
    }

    /// <summary>Destroys the object and its children now: OnDisable, then OnDestroy, children first.</summary>
    public void DestroyImmediate()
    {
        if (IsDestroyed || _destroying)
            return;
        _destroying = true;

        // Callbacks may destroy siblings or parent new objects here while this runs.
        while (Transform.ChildCount > 0)
        {
            var child = Transform.GetChild(Transform.ChildCount - 1);
            // DestroyImmediate returns at once for a destroyed child, which would leave the child
            // count unchanged and this loop running forever, so such a child is detached directly.
            if (child.GameObject.IsDestroyed)
                child.DetachFromParentForDestroy();
            else
                child.GameObject.DestroyImmediate();
        }

        for (var i = 0; i < _components.Count; i++)
            DestroyComponentNow(_components[i]);
        _components.Clear();
        IsDestroyed = true;
        _destroying = false;
        // Whether this is a root is read from the parent link, so the check comes before the
        // detach below.
        if (Transform.Parent == null)
            _scene?.RemoveRoot(this);
        Transform.DetachFromParentForDestroy();
        _scene = null;
    }

    internal void DestroyComponent(Component component)
    {
        if (component.IsDestroyed)
            return;
        var runtime = Runtime.Current;
        if (runtime == null)
        {
            DestroyComponentNow(component);
            _components.Remove(component);
        }
        else
        {
            runtime.QueueDestroy(component);
        }
    }

    internal void DestroyQueuedComponent(Component component)
    {
        // A component queued twice, or destroyed since it was queued, ends here, so its callbacks
        // do not repeat.
        if (component.IsDestroyed)
            return;
        DestroyComponentNow(component);
        _components.Remove(component);
    }

    internal void MoveToScene(Scene scene)
    {
        // Descendants take their scene from the root, so moving the root moves the whole
        // hierarchy.
        if (Transform.Parent != null)
            throw new InvalidOperationException($"Only root objects move between scenes; {Name} has a parent.");
        _scene?.RemoveRoot(this);
        _scene = scene;
        scene.AddRoot(this);
    }

    internal void OnParentChanged(bool wasActiveInHierarchy, Scene? previousScene)
    {
        if (Transform.Parent == null)
        {
            // The caller passes the scene because a parented object holds none of its own.
            _scene = previousScene;
            _scene?.AddRoot(this);
        }
        else if (_scene != null)
        {
            _scene.RemoveRoot(this);
            _scene = null;
        }

        if (wasActiveInHierarchy != ActiveInHierarchy)
            PropagateActivation();
        // Sent even when the active state did not change, and after any activation callbacks.
        NotifyParentChanged();
    }

    internal void RefreshComponentState(Component component)
    {
        var shouldBeLive = !component.IsDestroyed && component.Enabled && ActiveInHierarchy;
        if (shouldBeLive == component.Live)
            return;
        var runtime = Runtime.Current;
        // Live and the registration change before the callback, so a component that disables
        // itself inside OnEnable re-enters here, is seen as live, and gets its OnDisable.
        component.Live = shouldBeLive;
        if (shouldBeLive)
        {
            runtime?.Register(component);
            Runtime.Invoke(component, static c => c.OnEnable());
        }
        else
        {
            runtime?.Unregister(component);
            Runtime.Invoke(component, static c => c.OnDisable());
        }
    }

    private void PropagateActivation()
    {
        var active = ActiveInHierarchy;
        // Indexed loops re-read the count, so a callback may add components or children during the
        // walk; a foreach over the list would throw.
        for (var i = 0; i < _components.Count; i++)
        {
            var component = _components[i];
            // Enabled is not consulted: a disabled component still gets Awake, but not OnEnable.
            if (active)
                Wake(component);
            RefreshComponentState(component);
        }

        for (var i = 0; i < Transform.ChildCount; i++)
        {
            var child = Transform.GetChild(i).GameObject;
            // A child switched off by its own flag was inactive before and stays so, and with it
            // its whole branch.
            if (child.ActiveSelf)
                child.PropagateActivation();
        }
    }

    private static void Wake(Component component)
    {
        if (component.Awoken || component.IsDestroyed)
            return;
        // Set before the call, so an Awake that throws or re-enters is not run again.
        component.Awoken = true;
        Runtime.Invoke(component, static c => c.Awake());
    }

    private void DestroyComponentNow(Component component)
    {
        if (component.IsDestroyed)
            return;
        if (component.Live)
        {
            // Cleared directly, since RefreshComponentState would still count an enabled component
            // on an active object as live.
            component.Live = false;
            Runtime.Current?.Unregister(component);
            Runtime.Invoke(component, static c => c.OnDisable());
        }

        component.IsDestroyed = true;
        // A component whose object was never active had no Awake, and so gets no OnDestroy.
        if (component.Awoken)
            Runtime.Invoke(component, static c => c.OnDestroy());
    }

    private void NotifyParentChanged()
    {
        for (var i = 0; i < _components.Count; i++)
            Runtime.Invoke(_components[i], static c => c.OnTransformParentChanged());
        // Inactive children are told too, unlike in PropagateActivation.
        for (var i = 0; i < Transform.ChildCount; i++)
            Transform.GetChild(i).GameObject.NotifyParentChanged();
    }

    private void AppendComponents<T>(List<T> results) where T : class
    {
        foreach (var component in _components)
        {
            if (!component.IsDestroyed && component is T match)
                results.Add(match);
        }
    }

    /// <summary>Appends the components of this object and its descendants, depth first.</summary>
    internal void CollectInChildren<T>(List<T> results, bool includeInactive) where T : class
    {
        // An inactive object cuts off its whole branch. Results are appended, not cleared, because
        // the recursion shares one list; the public callers start it empty.
        if (!includeInactive && !ActiveInHierarchy)
            return;
        AppendComponents(results);
        var transform = Transform;
        for (var i = 0; i < transform.ChildCount; i++)
            transform.GetChild(i).GameObject.CollectInChildren(results, includeInactive);
    }

    public override string ToString() => Name;
}

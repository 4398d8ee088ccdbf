/*
 * Checks how objects, parents, scenes and component lookups hang together. Active state and scene
 * both follow the parent chain, so the tests build small hierarchies, move or switch parts of them
 * and look at the effect further down. Probe components write their callbacks to Journal, and
 * Runtime.LiveComponentCount says how many are really running. A frame is played only where a
 * deferred destruction has to take effect.
 */
using Engine.Core;

namespace Engine.Tests.Core;

public sealed class GameObjectTests : RuntimeHarness
{
    /// <summary>
    /// An object's own flag is kept apart from the result: with the root off and the leaf on,
    /// ActiveSelf stays true while ActiveInHierarchy is false. The probe counts as live only when
    /// the whole chain is active.
    /// </summary>
    [Theory]
    [InlineData(true, true, true, true)]
    [InlineData(false, true, true, false)]
    [InlineData(true, false, true, false)]
    [InlineData(true, true, false, false)]
    public void ActiveInHierarchyNeedsTheObjectAndEveryParentActive(bool root, bool middle, bool leaf, bool expected)
    {
        var r = new GameObject("r");
        var m = new GameObject("m", r.Transform);
        var l = new GameObject("l", m.Transform);
        l.AddComponent<Probe>();

        r.SetActive(root);
        m.SetActive(middle);
        l.SetActive(leaf);

        Assert.Equal(expected, l.ActiveInHierarchy);
        Assert.Equal(expected, l.GetComponent<Probe>()!.IsActiveAndEnabled);
        Assert.Equal(leaf, l.ActiveSelf);
        Assert.Equal(expected ? 1 : 0, Runtime.LiveComponentCount);
    }

    /// <summary>
    /// Changing the parent takes effect at once, with no frame played. Awake isn't repeated when
    /// the probe comes back, and Start is missing because that waits for a frame.
    /// </summary>
    [Fact]
    public void MovingUnderAnInactiveParentDisablesAndMovingOutEnablesAgain()
    {
        var hidden = new GameObject("hidden");
        hidden.SetActive(false);
        var probe = new GameObject("p").AddComponent<Probe>();

        probe.Transform.SetParent(hidden.Transform);
        Assert.False(probe.IsActiveAndEnabled);
        probe.Transform.SetParent(null);

        Assert.True(probe.IsActiveAndEnabled);
        Assert.Equal(["p.Awake", "p.OnEnable", "p.OnDisable", "p.OnEnable"], Journal);
    }

    /// <summary>
    /// A child belongs to its parent's scene, and only objects without a parent are listed as
    /// roots. On losing its parent an object stays in the scene it is in at that moment, even if it
    /// was created in another.
    /// </summary>
    [Fact]
    public void AnObjectThatLosesItsParentBecomesARootOfTheSceneItWasIn()
    {
        var scenes = Runtime.Scenes;
        var holder = new GameObject("holder");
        var keeper = new GameObject("keeper");
        scenes.DontDestroyOnLoad(keeper);
        var child = new GameObject("child", holder.Transform);
        var grandchild = new GameObject("grandchild", child.Transform);
        Assert.Equal([holder], scenes.ActiveScene.RootObjects);
        Assert.Same(scenes.ActiveScene, grandchild.Scene);

        // Detached from the active scene, so it becomes a root there, listed after holder.
        grandchild.Transform.SetParent(null);
        Assert.Equal([holder, grandchild], scenes.ActiveScene.RootObjects);

        grandchild.Transform.SetParent(keeper.Transform);
        Assert.Equal([holder], scenes.ActiveScene.RootObjects);
        Assert.Equal([keeper], scenes.PersistentScene.RootObjects);
        Assert.Same(scenes.PersistentScene, grandchild.Scene);

        // It came here under keeper, so it now stays in the persistent scene and doesn't return to
        // the active one.
        grandchild.Transform.SetParent(null);
        Assert.Equal([keeper, grandchild], scenes.PersistentScene.RootObjects);
        Assert.Same(scenes.PersistentScene, grandchild.Scene);

        // The former parent goes under its former child and changes scene with the move; detaching
        // it through the other overload must follow the same rule.
        child.Transform.SetParent(grandchild.Transform);
        Assert.Same(scenes.PersistentScene, child.Scene);
        child.Transform.SetParent(null, false);
        Assert.Equal([keeper, grandchild, child], scenes.PersistentScene.RootObjects);
        Assert.Equal([holder], scenes.ActiveScene.RootObjects);
    }

    /// <summary>
    /// Scenes hold whole trees, so asking for a child moves the root above it and everything below.
    /// </summary>
    [Fact]
    public void DontDestroyOnLoadOfAChildMovesItsWholeHierarchy()
    {
        var root = new GameObject("root");
        var child = new GameObject("child", root.Transform);

        Runtime.Scenes.DontDestroyOnLoad(child);

        Assert.Empty(Runtime.Scenes.ActiveScene.RootObjects);
        Assert.Equal([root], Runtime.Scenes.PersistentScene.RootObjects);
        Assert.Same(Runtime.Scenes.PersistentScene, child.Scene);
    }

    /// <summary>
    /// The inner object's own flag is on, but its parent is off, which is enough to hide it from
    /// both lookups. The upward search begins at the component's own object, so it can find inner
    /// itself.
    /// </summary>
    [Fact]
    public void ComponentLookupsSkipDestroyedComponentsAndInactiveObjectsUnlessAsked()
    {
        var root = new GameObject("root");
        var child = new GameObject("child", root.Transform);
        var inner = new GameObject("inner", child.Transform).AddComponent<Probe>();
        child.SetActive(false);

        Assert.Null(root.GetComponentInChildren<Probe>());
        Assert.Same(inner, root.GetComponentInChildren<Probe>(includeInactive: true));
        Assert.Null(inner.GetComponentInParent<Probe>());
        Assert.Same(inner, inner.GetComponentInParent<Probe>(includeInactive: true));

        child.SetActive(true);
        // Destroy takes effect at the end of the frame, so a frame has to pass before the lookup
        // comes back empty, even with inactive objects included.
        inner.Destroy();
        Frame();
        Assert.Null(root.GetComponentInChildren<Probe>(includeInactive: true));
    }

    /// <summary>
    /// A rejected value must leave the old layer in place, hence the final check for 31.
    /// </summary>
    [Fact]
    public void LayersOutsideZeroToThirtyOneAreRejected()
    {
        var go = new GameObject("a") { Layer = 31 };
        Assert.Throws<ArgumentOutOfRangeException>(() => go.Layer = 32);
        Assert.Throws<ArgumentOutOfRangeException>(() => go.Layer = -1);
        Assert.Equal(31, go.Layer);
    }

    [Fact]
    public void SceneQueriesFindComponentsOnInactiveObjectsToo()
    {
        var a = new GameObject("a").AddComponent<Probe>();
        var hidden = new GameObject("hidden");
        hidden.SetActive(false);
        var b = new GameObject("b", hidden.Transform).AddComponent<Probe>();
        // The list starts with an entry in it: the query has to replace the contents, since
        // appending would give a, a, b.
        var results = new List<Probe> { a };

        Runtime.Scenes.ActiveScene.FindComponents(results);

        Assert.Equal([a, b], results);
        Assert.Same(a, Runtime.Scenes.ActiveScene.FindComponent<Probe>());
        Assert.Null(Runtime.Scenes.PersistentScene.FindComponent<Probe>());
        Assert.Same(Runtime.Scenes.ActiveScene, b.GameObject.Scene);
    }
}

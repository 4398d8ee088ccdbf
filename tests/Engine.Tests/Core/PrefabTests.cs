/*
 * Exercises prefab instantiation through one small template, an "enemy" root with a "weapon"
 * child, each carrying a Probe. The factory writes its own lines to the same journal as the
 * probes, so a single list shows how building, the caller's callback and the life-cycle calls
 * interleave. The harness supplies the runtime that owns this journal and the active scene.
 */
using System.Numerics;
using Engine.Core;
using static Engine.Tests.Core.PlacementAssert;

namespace Engine.Tests.Core;

public sealed class PrefabTests : RuntimeHarness
{
    /// <summary>
    /// Counts factory runs across all prefabs made by Enemy in one test; xUnit creates a new
    /// instance per test, so it starts at zero.
    /// </summary>
    private int _builds;

    private Prefab Enemy(bool activeByDefault = true) => new("enemy", root =>
    {
        _builds++;
        Journal.Add("build");
        root.AddComponent<Probe>();
        var weapon = new GameObject("weapon", root.Transform);
        weapon.AddComponent<Probe>();
        weapon.Transform.LocalPosition = new Vector3(0, 0, 1);
        Journal.Add("built");
    }, activeByDefault);

    [Fact]
    public void AwakeRunsOnlyAfterTheFactoryAndTheBeforeActivationCallback()
    {
        // The callback moves the root before any Awake, and the weapon's local offset (0, 0, 1)
        // then gives world (5, 0, 1).
        var copy = Enemy().Instantiate(beforeActivation: root =>
        {
            Journal.Add("before");
            root.Transform.Position = new Vector3(5, 0, 0);
        });

        Assert.Equal(["build", "built", "before", "enemy.Awake", "enemy.OnEnable", "weapon.Awake", "weapon.OnEnable"], Journal);
        Assert.True(copy.ActiveSelf);
        Near(new Vector3(5, 0, 1), copy.Transform.Find("weapon")!.Position);
    }

    [Fact]
    public void EveryCopyIsAFreshHierarchy()
    {
        var prefab = Enemy();
        var first = prefab.Instantiate();
        var second = prefab.Instantiate();
        // Changes the first copy only after both exist, so any shared object or component would
        // show up in the second.
        first.Transform.Find("weapon")!.LocalPosition = new Vector3(9, 9, 9);
        first.GetComponent<Probe>()!.Label = "changed";

        Assert.Equal(2, _builds);
        Assert.NotSame(first, second);
        Assert.NotSame(first.GetComponent<Probe>(), second.GetComponent<Probe>());
        Assert.Null(second.GetComponent<Probe>()!.Label);
        Near(new Vector3(0, 0, 1), second.Transform.Find("weapon")!.LocalPosition);
        Assert.Equal("enemy", second.Name);
        Assert.Equal([first, second], Runtime.Scenes.ActiveScene.RootObjects);
    }

    [Fact]
    public void ACopyPlacedInTheWorldUnderAParentKeepsThatWorldPlacement()
    {
        var parent = new GameObject("parent").Transform;
        parent.Position = new Vector3(0, 10, 0);
        parent.Rotation = Euler(0, 90, 0);
        var rotation = Euler(0, 45, 0);

        // The requested placement is in world space, so the copy's local values must absorb the
        // parent: local position (-3, -8, 1) and a local turn of -45 degrees about Y.
        var copy = Enemy().Instantiate(new Vector3(1, 2, 3), rotation, parent);

        Assert.Same(parent, copy.Transform.Parent);
        Near(new Vector3(1, 2, 3), copy.Transform.Position);
        SameRotation(rotation, copy.Transform.Rotation);
    }

    [Fact]
    public void ACopyStaysAsleepWhileItsTemplateOrParentIsInactive()
    {
        // Two reasons for sleep: this copy's own flag is off, while the other copy's flag is on
        // beneath an inactive parent.
        var inactiveCopy = Enemy(activeByDefault: false).Instantiate();
        var hidden = new GameObject("hidden");
        hidden.SetActive(false);
        var hiddenCopy = Enemy().Instantiate(hidden.Transform);
        Assert.Empty(Calls("Awake"));
        Assert.False(inactiveCopy.ActiveSelf);
        Assert.True(hiddenCopy.ActiveSelf);

        hidden.SetActive(true);
        // Each copy holds two probes, so waking one copy adds two Awake entries.
        Assert.Equal(2, Calls("Awake").Count);
        inactiveCopy.SetActive(true);
        Assert.Equal(4, Calls("Awake").Count);
    }

    [Fact]
    public void InstantiatingForAComponentTheTemplateLacksNamesBoth()
    {
        var error = Assert.Throws<InvalidOperationException>(() => Enemy().Instantiate<Churner>());
        Assert.Contains("enemy", error.Message);
        Assert.Contains(nameof(Churner), error.Message);
    }
}

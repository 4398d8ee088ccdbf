/*
 * Checks the life of pooled component instances: built from a prefab, placed, despawned, and
 * handed out again. The tests drive a Spawner over a small Crate prefab whose idle copies sit
 * under a shared pool parent. Most pass no scope; where one is given, it supplies the
 * collaborators that a new copy receives.
 */
using System.Numerics;
using Engine.Core;
using Game.Infrastructure.DI;
using Game.Infrastructure.Spawners;

namespace Game.Tests.Infrastructure.Spawners;

public class SpawnerTests
{
    private readonly GameObject _parent = new("Pool");
    private readonly Prefab _template = new("Crate", root => root.AddComponent<Crate>());

    [Fact]
    public void ADespawnedInstanceIsDeactivatedAndHandedOutAgain()
    {
        var spawner = new Spawner<Crate>(_template, _parent.Transform, null);
        var first = spawner.Spawn(new Vector3(1f, 2f, 3f));
        Assert.Same(_parent.Transform, first.Transform.Parent);

        spawner.Despawn(first);
        Assert.False(first.GameObject.ActiveSelf);

        var again = spawner.Spawn(new Vector3(4f, 5f, 6f), Quaternion.CreateFromYawPitchRoll(1f, 0f, 0f));
        Assert.Same(first, again);
        Assert.True(again.GameObject.ActiveSelf);
        Assert.Equal(new Vector3(4f, 5f, 6f), again.Transform.Position);
        // The only pooled copy is in use again, so this spawn has to build a second one.
        Assert.NotSame(first, spawner.Spawn(Vector3.Zero));
    }

    [Fact]
    public void PrewarmedCopiesWaitIdleAndTheSpawnsThatFollowBuildNothingNewAndAllocateNothing()
    {
        var spawner = new Spawner<Crate>(_template, _parent.Transform, null);
        // Prewarm takes a target and not an amount to add: 2, 3 and 2 leave three idle copies, not
        // seven, and the smaller last call removes none.
        spawner.Prewarm(2);
        spawner.Prewarm(3);
        spawner.Prewarm(2);
        Assert.Equal(3, spawner.CountInactive);
        Assert.Equal(3, _parent.Transform.ChildCount);
        Assert.All(_parent.Transform.Children, child => Assert.False(child.GameObject.ActiveSelf));

        // One full spawn and despawn first, so one-time costs fall outside the measurement.
        var warm = spawner.Spawn(Vector3.Zero);
        spawner.Despawn(warm);
        // The array is allocated before the first reading, otherwise its own bytes would be
        // counted.
        var spawned = new Crate[3];
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < spawned.Length; i++)
            spawned[i] = spawner.Spawn(Vector3.One);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.Equal(3, _parent.Transform.ChildCount);
        Assert.All(spawned, crate => Assert.True(crate.GameObject.ActiveSelf));
        Assert.Equal(0, spawner.CountInactive);
    }

    [Fact]
    public void DespawningTwiceIsAnError()
    {
        var spawner = new Spawner<Crate>(_template, _parent.Transform, null);
        var crate = spawner.Spawn(Vector3.Zero);
        spawner.Despawn(crate);

        // If a second despawn were accepted, the same crate could lie in the pool twice and be
        // given to two callers.
        Assert.Throws<InvalidOperationException>(() => spawner.Despawn(crate));
    }

    [Fact]
    public void SpawningUnderAParentPlacesTheInstanceThereOrUnderThePoolParent()
    {
        var spawner = new Spawner<Crate>(_template, _parent.Transform, null);
        var shelf = new GameObject("Shelf");
        shelf.Transform.Position = new Vector3(10f, 0f, 0f);

        // The position is in world space: x 11 under a shelf at x 10 becomes local x 1.
        var onShelf = spawner.Spawn(new Vector3(11f, 0f, 0f), Quaternion.Identity, shelf.Transform);
        // A null parent falls back to the pool parent.
        var inPool = spawner.Spawn(Vector3.One, Quaternion.Identity, null);

        Assert.Same(shelf.Transform, onShelf.Transform.Parent);
        Assert.Equal(new Vector3(1f, 0f, 0f), onShelf.Transform.LocalPosition);
        Assert.Same(_parent.Transform, inPool.Transform.Parent);
    }

    [Fact]
    public void CopiesMadeThroughAScopeReceiveTheirCollaboratorsBeforeTheyWake()
    {
        var builder = new ScopeBuilder();
        builder.RegisterInstance(new Label("fragile"));
        var spawner = new Spawner<Crate>(_template, _parent.Transform, builder.Build());

        var crate = spawner.Spawn(Vector3.Zero);

        // Null here would mean that Awake ran before Construct had delivered the label.
        Assert.Equal("fragile", crate.LabelAtAwake?.Text);
    }

    [Fact]
    public void ATemplateWithoutTheComponentFails()
    {
        // The build action adds nothing, so the copy has no Crate to return.
        var empty = new Prefab("Empty", _ => { });
        var spawner = new Spawner<Crate>(empty, _parent.Transform, new ScopeBuilder().Build());

        // Only the spawn is inside the assertion, so constructing the spawner with such a prefab
        // must not throw.
        var error = Assert.Throws<InvalidOperationException>(() => spawner.Spawn(Vector3.Zero));

        Assert.Equal("Failed to get component", error.Message);
    }

    private sealed record Label(string Text);

    /// <summary>
    /// Copies the label in Awake, which records whether injection came first. Reading the field
    /// later could not tell the two orders apart.
    /// </summary>
    private sealed class Crate : Component
    {
        private Label? _label;

        public Label? LabelAtAwake { get; private set; }

        public void Construct(Label label) => _label = label;

        protected override void Awake() => LabelAtAwake = _label;
    }
}

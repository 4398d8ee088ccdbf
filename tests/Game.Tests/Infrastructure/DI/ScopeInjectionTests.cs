/*
 * Checks how a scope hands its services to components through a method named Construct. Most tests
 * build a scope holding one clock, inject a component, a whole object tree or a fresh copy of a
 * prefab, and compare the clock that arrived with the scope's own. The rest cover a service the
 * scope cannot supply and the registration of components that may be missing or destroyed.
 */
using Engine.Core;
using Game.Infrastructure.DI;

namespace Game.Tests.Infrastructure.DI;

public class ScopeInjectionTests
{
    [Fact]
    public void InjectCallsConstructWithResolvedArgumentsAndSkipsObjectsWithoutOne()
    {
        var scope = ScopeWithClock(out var clock);
        var root = new GameObject("Root");
        var receiver = root.AddComponent<ClockReceiver>();
        var bystander = root.AddComponent<Bystander>();

        scope.Inject(receiver);
        // Bystander has no Construct method, so this call passes if it simply does not throw.
        scope.Inject(bystander);

        Assert.Same(clock, receiver.Clock);
    }

    [Fact]
    public void InjectGameObjectReachesInactiveChildren()
    {
        var scope = ScopeWithClock(out var clock);
        var root = new GameObject("Root");
        var child = new GameObject("Child", root.Transform);
        // Deactivated before injection, so a search limited to active objects would miss the
        // receiver.
        child.SetActive(false);
        var receiver = child.AddComponent<ClockReceiver>();

        scope.InjectGameObject(root);

        Assert.Same(clock, receiver.Clock);
    }

    [Fact]
    public void InstantiatedCopiesAreConstructedBeforeTheyWake()
    {
        var scope = ScopeWithClock(out var clock);
        // The receiver sits on a child of the copy, so injection has to cover the copy's whole
        // hierarchy, not just its root.
        var template = new Prefab("Radio", root => new GameObject("Dial", root.Transform).AddComponent<ClockReceiver>());

        var copy = scope.Instantiate(template);

        var receiver = copy.GetComponentInChildren<ClockReceiver>()!;
        // Would be null if the copy woke first, since Awake stores whatever clock Construct has
        // delivered by then.
        Assert.Same(clock, receiver.ClockAtAwake);
        // Delaying the wake-up must not leave the finished copy switched off.
        Assert.True(copy.ActiveSelf);
    }

    [Fact]
    public void AConstructParameterTheScopeCannotSupplyNamesTheTypeAndTheComponent()
    {
        var scope = new ScopeBuilder().Build();
        var receiver = new GameObject("Root").AddComponent<ClockReceiver>();

        var error = Assert.Throws<ScopeResolutionException>(() => scope.Inject(receiver));

        // Nested types are reported with their outer class but without a namespace.
        Assert.Equal("No registration for ScopeInjectionTests.IClock in this scope or its parents. ScopeInjectionTests.ClockReceiver needs it.", error.Message);
    }

    [Fact]
    public void AComponentIsRegisteredOnlyIfItIsSetAndNotDestroyed()
    {
        var destroyed = new GameObject("Gone").AddComponent<Bystander>();
        destroyed.GameObject.DestroyImmediate();
        var present = new GameObject("Here").AddComponent<ClockReceiver>();
        var builder = new ScopeBuilder();

        Assert.False(builder.RegisterComponentIfSet<Bystander>(null));
        // The reference is not null here, yet its object has been destroyed, so a plain null check
        // would not be enough to refuse it.
        Assert.False(builder.RegisterComponentIfSet(destroyed));
        Assert.True(builder.RegisterComponentIfSet(present));

        var scope = builder.Build();
        Assert.Same(present, scope.Resolve<ClockReceiver>());
        // Neither refused call may leave a registration behind.
        Assert.False(scope.TryResolve<Bystander>(out _));
    }

    private static Scope ScopeWithClock(out IClock clock)
    {
        var builder = new ScopeBuilder();
        builder.Register<Clock>().As<IClock>();
        var scope = builder.Build();
        // A scope keeps one instance per registration, so this is the same clock that later
        // injections deliver and Assert.Same can compare them.
        clock = scope.Resolve<IClock>();
        return scope;
    }

    public interface IClock;

    private sealed class Clock : IClock;

    private sealed class ClockReceiver : Component
    {
        public IClock? Clock { get; private set; }

        public IClock? ClockAtAwake { get; private set; }

        protected override void Awake() => ClockAtAwake = Clock;

        /// <summary>
        /// Private on purpose of the test's reach: injection has to find a Construct method that is
        /// not public.
        /// </summary>
        private void Construct(IClock clock) => Clock = clock;
    }

    private sealed class Bystander : Component;
}

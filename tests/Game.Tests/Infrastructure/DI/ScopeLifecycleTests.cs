/*
 * Checks the order in which a scope initializes, ticks and disposes its services, using a shared
 * journal to which each test service adds a line when called. Every test registers services,
 * builds the scope, usually starts it, and compares the whole journal, so extra or missing calls
 * fail as well as misplaced ones. Clearing the journal between steps separates the phases.
 */
using Game.Infrastructure.DI;

namespace Game.Tests.Infrastructure.DI;

public class ScopeLifecycleTests
{
    private readonly List<string> _journal = new();

    [Fact]
    public void InitializesByOrderThenRegistrationTicksByRegistrationAndDisposesInReverse()
    {
        var builder = new ScopeBuilder();
        // The execution orders are 10, 0, -5 and 0 in order of registration. Sorting them gives
        // early, zeroA, zeroB, late: the lowest comes first, and the two zeros keep their
        // registration order.
        builder.RegisterInstance(new Probe("late", _journal)).AsImplementedInterfaces().WithExecutionOrder(10);
        builder.RegisterInstance(new Probe("zeroA", _journal)).AsImplementedInterfaces();
        builder.RegisterInstance(new Probe("early", _journal)).AsImplementedInterfaces().WithExecutionOrder(-5);
        builder.RegisterInstance(new Probe("zeroB", _journal)).AsSelf().AsImplementedInterfaces();
        // Registered under its class alone, so its roles stay unknown to the scope and it appears
        // in none of the expected lists, although it implements all three interfaces.
        builder.RegisterInstance(new Probe("ownTypeOnly", _journal)).AsSelf();
        var scope = builder.Build();

        scope.Start();
        Assert.Equal(["init early", "init zeroA", "init zeroB", "init late"], _journal);

        _journal.Clear();
        scope.Tick();
        // Ticking ignores the execution order: "late" comes first because it was registered first.
        Assert.Equal(["tick late", "tick zeroA", "tick early", "tick zeroB"], _journal);

        _journal.Clear();
        scope.Dispose();
        // Neither this tick nor the second disposal may add a line, as an ended scope does nothing
        // more.
        scope.Tick();
        scope.Dispose();
        Assert.Equal(["dispose late", "dispose zeroB", "dispose zeroA", "dispose early"], _journal);
    }

    [Fact]
    public void DisposalFollowsTheReverseInitializationOrderAlsoForServicesThatAreOnlyDisposed()
    {
        var builder = new ScopeBuilder();
        // The orders are 0, -1 and -2, so the initialization sequence is c, b, a and disposal runs
        // a, b, c. Reversing the registration sequence would give c, b, a instead, which tells the
        // two rules apart.
        builder.RegisterInstance(new DisposeOnly("a", _journal)).AsImplementedInterfaces();
        builder.RegisterInstance(new Probe("b", _journal)).AsImplementedInterfaces().WithExecutionOrder(-1);
        builder.RegisterInstance(new DisposeOnly("c", _journal)).AsImplementedInterfaces().WithExecutionOrder(-2);
        var scope = builder.Build();
        scope.Start();
        // Removes the "init b" line, the only one that starting adds here.
        _journal.Clear();

        scope.Dispose();

        Assert.Equal(["dispose a", "dispose b", "dispose c"], _journal);
    }

    [Fact]
    public void StartCreatesConstructedServicesWithRolesButLeavesOthersUntilRequested()
    {
        var builder = new ScopeBuilder();
        // Makes the journal itself resolvable, so the scope can pass it to the constructors of the
        // two classes below.
        builder.RegisterInstance(_journal);
        builder.Register<JournalingInitializable>().AsImplementedInterfaces();
        // This class has no initialize, tick or dispose role, so Start has no reason to create it;
        // its constructor writes to the journal only at the Resolve call.
        builder.Register<JournalingConstruction>().AsSelf();
        var scope = builder.Build();

        scope.Start();
        Assert.Equal(["initialized"], _journal);

        scope.Resolve<JournalingConstruction>();
        Assert.Equal(["initialized", "constructed"], _journal);
    }

    [Fact]
    public void AFailingTickIsLoggedAndTheOtherServicesStillTick()
    {
        var builder = new ScopeBuilder();
        // Registered first so that it ticks first; if its exception escaped the loop, "tick after"
        // would never be written.
        builder.RegisterInstance(new FailingTickable()).AsImplementedInterfaces();
        builder.RegisterInstance(new Probe("after", _journal)).AsImplementedInterfaces();
        var scope = builder.Build();
        scope.Start();
        _journal.Clear();

        scope.Tick();

        Assert.Equal(["tick after"], _journal);
    }

    private sealed class Probe(string name, List<string> journal) : IInitializable, ITickable, IDisposable
    {
        public void Initialize() => journal.Add("init " + name);

        public void Tick() => journal.Add("tick " + name);

        public void Dispose() => journal.Add("dispose " + name);
    }

    private sealed class DisposeOnly(string name, List<string> journal) : IDisposable
    {
        public void Dispose() => journal.Add("dispose " + name);
    }

    private sealed class FailingTickable : ITickable
    {
        public void Tick() => throw new InvalidOperationException("tick failed");
    }

    private sealed class JournalingInitializable(List<string> journal) : IInitializable
    {
        public void Initialize() => journal.Add("initialized");
    }

    private sealed class JournalingConstruction
    {
        public JournalingConstruction(List<string> journal) => journal.Add("constructed");
    }
}

/*
 * Checks how a scope finds, creates and shares services, and how it fails when it cannot. Tests
 * fill a ScopeBuilder, build the scope and resolve from it; nested marker classes with constructor
 * dependencies stand in for game services. Successful lookups are judged by reference identity,
 * since each registration yields one instance per scope. Failures are judged by exception type and
 * often by the exact message, so rewording an error breaks these tests.
 */
using Game.Infrastructure.DI;

namespace Game.Tests.Infrastructure.DI;

public class ScopeResolutionTests
{
    [Fact]
    public void AConstructedServiceIsOneInstancePerScopeAndGetsItsCollaboratorsThroughItsConstructor()
    {
        var builder = new ScopeBuilder();
        builder.Register<Clock>().As<IClock>();
        builder.Register<Alarm>().AsSelf();
        var scope = builder.Build();

        var alarm = scope.Resolve<Alarm>();

        Assert.Same(alarm, scope.Resolve<Alarm>());
        // Alarm received its clock through its constructor, and a later request has to give that
        // very object, not a second clock.
        Assert.Same(scope.Resolve<IClock>(), alarm.Clock);
    }

    [Fact]
    public void ARegistrationUnderAnInterfaceOnlyCannotBeRequestedByItsOwnType()
    {
        var builder = new ScopeBuilder();
        builder.Register<Clock>().As<IClock>();
        var scope = builder.Build();

        Assert.IsType<Clock>(scope.Resolve<IClock>());
        // As<IClock> replaces the class as the lookup key and does not add to it, so Clock itself
        // is unknown even though an instance already exists.
        var error = Assert.Throws<ScopeResolutionException>(() => scope.Resolve<Clock>());
        Assert.Equal("No registration for ScopeResolutionTests.Clock in this scope or its parents.", error.Message);
    }

    [Fact]
    public void OwnTypeAndInterfacesShareTheOneInstance()
    {
        var builder = new ScopeBuilder();
        builder.Register<Clock>().AsSelf().AsImplementedInterfaces();
        var scope = builder.Build();

        // Two lookup keys lead to one registration and therefore to one object.
        Assert.Same(scope.Resolve<Clock>(), scope.Resolve<IClock>());
    }

    [Fact]
    public void AChildScopeFallsBackToItsParentAndShadowsWhatItRegistersItself()
    {
        var projectBuilder = new ScopeBuilder();
        projectBuilder.Register<Clock>().As<IClock>();
        projectBuilder.Register<Alarm>().AsSelf();
        var project = projectBuilder.Build();

        // The first scene registers only Snooze, so Alarm and IClock must come from the project
        // scope. The second registers its own Alarm, which hides the project's, but still lacks a
        // clock.
        var firstSceneBuilder = new ScopeBuilder(project);
        firstSceneBuilder.Register<Snooze>().AsSelf();
        var firstScene = firstSceneBuilder.Build();
        var secondSceneBuilder = new ScopeBuilder(project);
        secondSceneBuilder.Register<Alarm>().AsSelf();
        var secondScene = secondSceneBuilder.Build();

        Assert.Same(project.Resolve<Alarm>(), firstScene.Resolve<Alarm>());
        // Snooze is created in the scene scope, its Alarm is found in the parent, and that Alarm
        // holds the project's clock.
        Assert.Same(project.Resolve<IClock>(), firstScene.Resolve<Snooze>().Alarm.Clock);
        Assert.NotSame(project.Resolve<Alarm>(), secondScene.Resolve<Alarm>());
        // The scene's own Alarm is a new object, yet its constructor argument is still found in
        // the parent scope.
        Assert.Same(project.Resolve<IClock>(), secondScene.Resolve<Alarm>().Clock);
    }

    [Fact]
    public void AMissingCollaboratorFailsWithAnErrorNamingItAndItsDependent()
    {
        var builder = new ScopeBuilder();
        // Building succeeds although IClock is missing; the gap shows only when Alarm is resolved.
        builder.Register<Alarm>().AsSelf();
        var scope = builder.Build();

        var error = Assert.Throws<ScopeResolutionException>(() => scope.Resolve<Alarm>());

        // The second sentence of the message names the dependent. It is absent when the missing
        // type was requested directly, as in the test of the interface-only registration.
        Assert.Equal("No registration for ScopeResolutionTests.IClock in this scope or its parents. ScopeResolutionTests.Alarm needs it.", error.Message);
    }

    [Fact]
    public void SeveralRegistrationsUnderOneInterfaceAreReachedThroughTheirOwnTypes()
    {
        var builder = new ScopeBuilder();
        builder.Register<Clock>().AsSelf().As<IClock>();
        builder.Register<SecondClock>().AsSelf().As<IClock>();
        var scope = builder.Build();

        Assert.IsType<SecondClock>(scope.Resolve<SecondClock>());
        // With two candidates the scope refuses to choose, so the later registration does not
        // silently win.
        var error = Assert.Throws<ScopeResolutionException>(() => scope.Resolve<IClock>());
        Assert.Contains("IClock", error.Message);
    }

    [Fact]
    public void AFactoryRunsOnceWithTheScopeAsItsResolver()
    {
        var calls = 0;
        var builder = new ScopeBuilder();
        builder.Register<Clock>().As<IClock>();
        builder.RegisterFactory<Alarm>(resolver =>
        {
            calls++;
            // The clock comes from the resolver passed in, so the factory needs no reference to a
            // scope that has not been built yet.
            return new Alarm(resolver.Resolve<IClock>());
        });
        var scope = builder.Build();

        Assert.Same(scope.Resolve<Alarm>(), scope.Resolve<Alarm>());
        // Both requests above share one call: the factory's result is kept like any constructed
        // service.
        Assert.Equal(1, calls);
    }

    [Fact]
    public void TheScopeAnswersForItselfAsResolver()
    {
        var project = new ScopeBuilder().Build();
        var scene = new ScopeBuilder(project).Build();

        Assert.Same(project, project.Resolve<IObjectResolver>());
        // The child must answer with itself here and not fall back to the parent, or services
        // created in a scene would resolve from the project scope.
        Assert.Same(scene, scene.Resolve<IObjectResolver>());
    }

    [Fact]
    public void ACircularDependencyIsReportedWithItsPath()
    {
        var builder = new ScopeBuilder();
        builder.Register<Chicken>().AsSelf();
        builder.Register<Egg>().AsSelf();
        var scope = builder.Build();

        var error = Assert.Throws<ScopeResolutionException>(() => scope.Resolve<Chicken>());

        // The path starts at the requested type and closes with the type that repeats. Without
        // this detection the two constructors would demand each other endlessly.
        Assert.Equal("Circular dependency: ScopeResolutionTests.Chicken -> ScopeResolutionTests.Egg -> ScopeResolutionTests.Chicken.", error.Message);
    }

    [Fact]
    public void RegisteringUnderATypeTheClassDoesNotHaveIsRejected()
    {
        var builder = new ScopeBuilder();

        // Alarm has a property of type IClock but does not implement it. The mistake is rejected
        // during registration, before any scope is built.
        Assert.Throws<ArgumentException>(() => builder.Register<Alarm>().As<IClock>());
    }

    [Fact]
    public void AnEndedScopeRefusesRequests()
    {
        var builder = new ScopeBuilder();
        builder.Register<Clock>().As<IClock>();
        var scope = builder.Build();
        scope.Dispose();

        // Assert.Throws wants this exact type, so an ended scope must be told apart from one that
        // lacks the registration.
        Assert.Throws<ObjectDisposedException>(() => scope.Resolve<IClock>());
    }

    private interface IClock;

    private sealed class Clock : IClock;

    private sealed class SecondClock : IClock;

    private sealed class Alarm(IClock clock)
    {
        public IClock Clock { get; } = clock;
    }

    private sealed class Snooze(Alarm alarm)
    {
        public Alarm Alarm { get; } = alarm;
    }

    /// <summary>
    /// Chicken and Egg each need the other in their constructor, so neither can be created first.
    /// </summary>
    private sealed class Chicken(Egg egg)
    {
        public Egg Egg { get; } = egg;
    }

    private sealed class Egg(Chicken chicken)
    {
        public Chicken Chicken { get; } = chicken;
    }
}

/*
 * Checks the transitions of GameStateMachine with small states that write their entries, exits and
 * updates to one shared journal. The machine gets its states from a scope through the state
 * factory, so each state class has a single instance that the tests can also resolve and inspect.
 * Comparing the full journal proves the order of calls: the old state exits before the next one is
 * looked up and entered.
 */
using Game.Infrastructure.DI;
using Game.Infrastructure.GameStateMachines;
using Game.Infrastructure.GameStateMachines.States;

namespace Game.Tests.Infrastructure.GameStateMachines;

public class GameStateMachineTests
{
    private readonly List<string> _journal = new();
    private readonly Scope _scope;
    private readonly GameStateMachine _machine;

    public GameStateMachineTests()
    {
        var builder = new ScopeBuilder();
        // The journal is registered so that the scope can pass it to each state's constructor.
        builder.RegisterInstance(_journal);
        builder.Register<GameStateMachine>().AsSelf().As<IGameStateMachine>();
        builder.Register<GameStateFactory>().As<IGameStateFactory>();
        builder.Register<FirstState>().AsSelf().AsImplementedInterfaces();
        builder.Register<CountingState>().AsSelf().AsImplementedInterfaces();
        builder.Register<TickingState>().AsSelf().AsImplementedInterfaces();
        _scope = builder.Build();
        _machine = _scope.Resolve<GameStateMachine>();
    }

    [Fact]
    public void EnteringTheCurrentStateAgainExitsAndReentersTheSameInstance()
    {
        _machine.Enter<FirstState>();
        _machine.Enter<FirstState>();

        Assert.Equal(["enter first", "exit first", "enter first"], _journal);
        // A count of 2 on the resolved object shows that both entries hit the same instance; a
        // fresh one per entry would show less.
        Assert.Equal(2, _scope.Resolve<FirstState>().EnterCount);
    }

    [Fact]
    public void APayloadIsHandedToTheEnteredStateAfterTheOldOneExited()
    {
        _machine.Enter<FirstState>();
        _machine.Enter<CountingState, int>(3);

        Assert.Equal(["enter first", "exit first", "enter counting 3"], _journal);
        Assert.Equal(typeof(CountingState), _machine.CurrentStateType);
    }

    [Fact]
    public void UpdateReachesOnlyAStateWithAPerFrameStep()
    {
        // No state has been entered yet, so this update must pass without effect.
        _machine.Update(0.1f);
        _machine.Enter<FirstState>();
        // FirstState does not implement IUpdateState, so 0.2 leaves no line; only the 0.3 given to
        // TickingState does.
        _machine.Update(0.2f);
        _machine.Enter<TickingState>();
        _machine.Update(0.3f);

        Assert.Equal(["enter first", "exit first", "enter ticking", "tick 0.3"], _journal);
    }

    [Fact]
    public void AStateTheScopeCannotSupplyFailsAfterTheOldStateExited()
    {
        _machine.Enter<FirstState>();

        // LobbyState is not registered in this scope. The lookup fails only after the exit, so the
        // journal ends with "exit first" and nothing is entered.
        var error = Assert.Throws<ScopeResolutionException>(() => _machine.Enter<LobbyState>());

        Assert.Contains("LobbyState", error.Message);
        Assert.Equal(["enter first", "exit first"], _journal);
    }

    [Fact]
    public void AStateMayRequestTheNextTransitionFromItsEntry()
    {
        // Set on the scope's one FirstState, the same object the machine enters below.
        _scope.Resolve<FirstState>().OnEnter = () => _machine.Enter<TickingState>();

        _machine.Enter<FirstState>();

        // The second transition starts while the first Enter is still running. "exit first"
        // appears only if the machine made FirstState current before calling its Enter.
        Assert.Equal(["enter first", "exit first", "enter ticking"], _journal);
        // The outer call must not put FirstState back as the current state when it returns.
        Assert.Equal(typeof(TickingState), _machine.CurrentStateType);
    }

    private sealed class FirstState(List<string> journal) : IState
    {
        public Action? OnEnter { get; set; }

        public int EnterCount { get; private set; }

        public void Enter()
        {
            EnterCount++;
            journal.Add("enter first");
            // Called last, so the entry is counted and written before a nested transition can add
            // its own lines.
            OnEnter?.Invoke();
        }

        public void Exit() => journal.Add("exit first");
    }

    private sealed class CountingState(List<string> journal) : IPayloadedState<int>
    {
        public void Enter(int payload) => journal.Add($"enter counting {payload}");

        public void Exit() => journal.Add("exit counting");
    }

    private sealed class TickingState(List<string> journal) : IState, IUpdateState
    {
        public void Enter() => journal.Add("enter ticking");

        public void Exit() => journal.Add("exit ticking");

        /// <summary>
        /// The invariant culture keeps the decimal point, so the expected "tick 0.3" holds on
        /// machines that write a comma.
        /// </summary>
        public void Update(float deltaTime) => journal.Add($"tick {deltaTime.ToString(System.Globalization.CultureInfo.InvariantCulture)}");
    }
}

/*
 * Checks the layer that places an enemy's agent on the mesh and feeds it destinations. The
 * constructor puts a bare agent under a mover with speed 3 and a refresh interval of 0.1.
 * ResetState comes first in most tests, since it places the agent and clears its path. MoveTo is
 * then called each frame as enemy code would do, and the agent's destination shows which calls
 * took effect.
 */
using System.Numerics;
using Engine.Core;
using Engine.Navigation.Agents;
using Engine.Timing;
using Game.EnemyAI.Behaviours;
using Game.Tests.EnemyAI.Support;

namespace Game.Tests.EnemyAI;

/// <summary>The agent mover on a floor from -12 to 12 (the walkable part ends 0.4 inside the edge).</summary>
public sealed class NavmeshAgentMoverTests : IDisposable
{
    private readonly EnemyScene _scene = new();
    private readonly NavMeshAgent _agent;
    private readonly NavmeshAgentMover _mover;

    public NavmeshAgentMoverTests()
    {
        _agent = new GameObject("Walker").AddComponent<NavMeshAgent>();
        _mover = new NavmeshAgentMover(_agent, EnemyConfigJson.Load("\"movementData\": { \"speed\": 3, \"pathRefreshInterval\": 0.1 }").MovementData);
    }

    public void Dispose() => _scene.Dispose();

    /// <summary>
    /// The mesh ends at about x = 11.6. From 21 that is 9.4 away and placement works, while 22.5 is
    /// 10.9 away and fails.
    /// </summary>
    [Theory]
    [InlineData(0f, true)]
    [InlineData(21f, true)]
    [InlineData(22.5f, false)]
    [InlineData(40f, false)]
    public void PlacementSucceedsOnlyWithinTenUnitsOfTheMesh(float x, bool placed)
    {
        _agent.Transform.Position = new Vector3(-5f, 0f, 0f);
        // Asking for a move before placement checks that ResetState leaves no path or stop behind.
        _mover.MoveTo(new Vector3(-8f, 0f, 0f));

        Assert.Equal(placed, _mover.ResetState(new Vector3(x, 0f, 0f)));

        if (placed)
        {
            Assert.True(_agent.IsOnNavMesh);
            Assert.InRange(_agent.Transform.Position.X, x - 10f, 11.7f);
            Assert.False(_agent.HasPath || _agent.IsStopped);
        }
        else
        {
            // A failed placement doesn't move the agent, so it is still at the -5 set above.
            Assert.Equal(-5f, _agent.Transform.Position.X);
        }
    }

    [Fact]
    public void TheSpeedComesFromTheMovementDataAndMovingMeansWalkingUnstopped()
    {
        _mover.ResetState(Vector3.Zero);
        Assert.Equal(3f, _agent.Speed);
        Assert.False(_mover.IsMoving);

        _mover.MoveTo(new Vector3(8f, 0f, 0f));
        _scene.StepSeconds(0.5f);
        Assert.True(_mover.IsMoving);

        _mover.Stop();
        Assert.False(_mover.IsMoving);
        Assert.False(_agent.HasPath);
    }

    [Fact]
    public void TheDestinationChangesAtMostOncePerRefreshIntervalHoweverOftenItIsAskedFor()
    {
        _mover.ResetState(Vector3.Zero);
        var changes = new List<double>();
        // NaN equals nothing, so the first destination is counted as a change whatever it is.
        var last = new Vector3(float.NaN);
        for (var frame = 0; frame < 30; frame++)
        {
            // The target shifts by 0.4 each frame, so each accepted call gives a different
            // destination and can be counted.
            _mover.MoveTo(new Vector3(-6f + frame * 0.4f, 0f, 5f));
            if (_agent.Destination != last)
            {
                changes.Add(Time.TimeSinceStart);
                last = _agent.Destination;
            }

            _scene.Step(1);
        }

        Assert.InRange(changes.Count, 4, 6);
        // The small tolerance covers rounding in the summed frame times.
        for (var i = 1; i < changes.Count; i++)
            Assert.True(changes[i] - changes[i - 1] >= 0.1f - 1e-4f, $"changes at {string.Join(", ", changes)}");
    }

    [Fact]
    public void TakesNewDestinationTellsExactlyWhenMoveToWouldChangeTheDestination()
    {
        _mover.ResetState(Vector3.Zero);
        var last = _agent.Destination;
        var taken = 0;
        for (var frame = 0; frame < 30; frame++)
        {
            // Read before MoveTo, because an accepted call starts a new interval and turns the
            // answer to false.
            var takes = _mover.TakesNewDestination;
            _mover.MoveTo(new Vector3(-6f + frame * 0.4f, 0f, 5f));
            Assert.Equal(takes, _agent.Destination != last);
            taken += takes ? 1 : 0;
            last = _agent.Destination;
            _scene.Step(1);
        }

        Assert.InRange(taken, 4, 6);
        _mover.DisableAgent();
        // Three intervals pass, so the wait is over and the disabled agent is what makes the
        // answer false.
        _scene.StepSeconds(0.3f);
        Assert.False(_mover.TakesNewDestination);
    }

    [Fact]
    public void ATargetFarFromTheMeshStopsTheAgent()
    {
        _mover.ResetState(Vector3.Zero);
        _mover.MoveTo(new Vector3(8f, 0f, 0f));
        // Gives the agent a path to lose, and lets the interval run out so that the next call is
        // handled and not skipped.
        _scene.StepSeconds(0.3f);

        // A point 30 above the floor has no mesh near it. The agent stops where it is instead of
        // finishing the old path.
        _mover.MoveTo(new Vector3(0f, 30f, 0f));

        Assert.True(_agent.IsStopped);
        Assert.False(_agent.HasPath);
    }

    [Fact]
    public void ADisabledAgentIgnoresEveryMove()
    {
        _mover.ResetState(Vector3.Zero);
        _mover.DisableAgent();

        _mover.MoveTo(new Vector3(8f, 0f, 0f));
        _scene.StepSeconds(0.3f);

        Assert.False(_agent.Enabled);
        // The agent hasn't left the origin, so the move was dropped and not carried out by other
        // means.
        Assert.True(Vector3.Distance(Vector3.Zero, _agent.Transform.Position) < 0.01f);
    }
}

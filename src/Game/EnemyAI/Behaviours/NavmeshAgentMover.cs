using System.Numerics;
using Engine.Navigation.Agents;
using Engine.Navigation.Queries;
using Engine.Timing;

namespace Game.EnemyAI.Behaviours;

/// <summary>
/// Drives an enemy's navigation agent: places it on the mesh at spawn, changes its destination at
/// most once per refresh interval, stops it and switches it off when the enemy dies. Every
/// operation does nothing while the agent is missing, disabled or off the mesh.
/// </summary>
public sealed class NavmeshAgentMover
{
    public const float MovingVelocitySqrThreshold = 0.01f;
    public const float NavMeshSampleDistance = 10f;

    private readonly NavMeshAgent? _agent;
    private readonly EnemyMovementData _movementData;
    private double _nextPathRefreshTime;
    private float _firstIntervalStretch;

    public NavmeshAgentMover(NavMeshAgent? agent, EnemyMovementData movementData)
    {
        _agent = agent;
        _movementData = movementData;
        if (agent != null)
            agent.Speed = movementData.Speed;
    }

    /// <summary>The agent is walking: ready, not stopped and actually moving.</summary>
    public bool IsMoving => IsReady && !_agent!.IsStopped && _agent.Velocity.LengthSquared() > MovingVelocitySqrThreshold;

    private bool IsReady => _agent is { IsDestroyed: false, Enabled: true, IsOnNavMesh: true };

    /// <summary>
    /// A <see cref="MoveTo"/> now would change the destination (ready, refresh interval passed), so
    /// a caller can skip working out a destination that would be ignored.
    /// </summary>
    public bool TakesNewDestination => IsReady && Time.TimeSinceStart >= _nextPathRefreshTime;

    /// <summary>Puts the agent on the mesh point nearest the spawn position, standing still without a path; false when that fails.</summary>
    public bool ResetState(Vector3 spawnPosition)
    {
        _nextPathRefreshTime = 0d;
        _firstIntervalStretch = CheckStagger.Fraction(spawnPosition);
        if (_agent is not { IsDestroyed: false } ||
            !NavMesh.SamplePosition(spawnPosition, out var hit, NavMeshSampleDistance, NavMesh.AllAreas))
            return false;

        var point = hit.Position;
        _agent.Speed = _movementData.Speed;
        _agent.Enabled = true;
        if (!_agent.Warp(point) || !_agent.IsOnNavMesh)
        {
            _agent.Enabled = false;
            _agent.Transform.Position = point;
            _agent.Enabled = true;
            if (!_agent.Warp(point))
                return false;
        }

        if (!_agent.IsOnNavMesh)
            return false;
        _agent.ResetPath();
        _agent.IsStopped = false;
        _agent.Velocity = Vector3.Zero;
        return true;
    }

    public void SetStoppingDistance(float stoppingDistance)
    {
        if (_agent != null)
            _agent.StoppingDistance = MathF.Max(0f, stoppingDistance);
    }

    /// <summary>
    /// Heads for the mesh point nearest the target, or stops when there is none; ignored until the
    /// refresh interval has passed (the first interval after a spawn stretched by the enemy's stagger).
    /// </summary>
    public void MoveTo(Vector3 targetPosition)
    {
        if (!TakesNewDestination)
            return;
        _nextPathRefreshTime = Time.TimeSinceStart + _movementData.PathRefreshInterval * (1f + _firstIntervalStretch);
        _firstIntervalStretch = 0f;
        if (NavMesh.SamplePosition(targetPosition, out var hit, NavMeshSampleDistance, NavMesh.AllAreas))
        {
            _agent!.IsStopped = false;
            _agent.SetDestination(hit.Position);
        }
        else
        {
            Stop();
        }
    }

    public void Stop()
    {
        if (!IsReady)
            return;
        _agent!.IsStopped = true;
        _agent.Velocity = Vector3.Zero;
        if (_agent.HasPath)
            _agent.ResetPath();
    }

    /// <summary>Stops the agent and switches it off, so the body can be moved freely.</summary>
    public void DisableAgent()
    {
        if (_agent is not { IsDestroyed: false, Enabled: true })
            return;
        Stop();
        _agent.Enabled = false;
    }
}

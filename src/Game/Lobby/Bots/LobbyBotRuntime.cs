/*
 * Drives one bot through three states: inactive, walking and waiting. Start puts the agent on the
 * navigation mesh and picks the first point; from then on each Tick either counts down a wait or
 * checks for arrival and keeps the walk going. Arrival begins a wait, and the end of the wait
 * leads to the next point or, at the spaceship, to departure. The owner must call Tick, which does
 * nothing until Start has made the bot active.
 */
using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.Navigation.Agents;
using Engine.Navigation.Queries;

namespace Game.Lobby.Bots;

/// <summary>
/// One bot's walk through the lobby: from the spawn point to one route point after another,
/// waiting at each facing its look-at point, and after enough shops to the spaceship, where it
/// departs. It departs at once when it cannot be put on the navigation mesh or has nowhere to go.
/// </summary>
public sealed class LobbyBotRuntime
{
    /// <summary>
    /// Compared with squared speeds, so an agent slower than about 0.22 units per second counts as
    /// standing still.
    /// </summary>
    private const float StillVelocitySqr = 0.05f;

    /// <summary>
    /// A walking bot that has stood still this long steps a hand's breadth aside and plans its way
    /// again: an agent that slides into the exact corner of a wall's cells can be pinned there by a
    /// path leg that grazes the wall.
    /// </summary>
    public const float StallReplanTime = 1f;

    private const float StallStepAside = 0.3f;

    /// <summary>A bot this long within the arrival distance has arrived, even while a neighbour at the same spot still jostles it.</summary>
    public const float ArrivalSettleTime = 0.5f;

    private readonly Transform? _botTransform;
    private readonly NavMeshAgent? _agent;
    private readonly LobbyBotAnimationPlayback _animationPlayback;
    private readonly LobbyBotRoutePointPicker _pointPicker;
    private readonly LobbyBotDestinationResolver _destinationResolver;
    private readonly LobbyBotRandom _random;
    private readonly float _arrivalDistance;
    private readonly float _navMeshSampleDistance;
    private readonly float _waitRotationSpeed;
    private readonly float _walkPointChance;
    private readonly int _shopsBeforeSpaceship;
    private LobbyBotRoutePointView? _currentPoint;
    private Vector3 _currentDestination;
    private int _visitedShops;
    private float _waitTimeLeft;
    private bool _isActive;
    private bool _isWaiting;
    /// <summary>
    /// Seconds in a row the walking agent has been still; any real movement, new destination or
    /// replan sets it back to zero.
    /// </summary>
    private float _stalledTime;
    /// <summary>
    /// Seconds in a row spent within the arrival distance; leaving it, even for one tick, starts
    /// the count again.
    /// </summary>
    private float _nearTime;

    public LobbyBotRuntime(Transform? botTransform, NavMeshAgent? agent, LobbyBotAnimationPlayback animationPlayback,
        LobbyBotRoutePointPicker pointPicker, LobbyBotDestinationResolver destinationResolver, LobbyBotRandom random,
        float arrivalDistance, float navMeshSampleDistance, float waitRotationSpeed, float walkPointChance, int shopsBeforeSpaceship)
    {
        _botTransform = botTransform;
        _agent = agent;
        _animationPlayback = animationPlayback;
        _pointPicker = pointPicker;
        _destinationResolver = destinationResolver;
        _random = random;
        _arrivalDistance = arrivalDistance;
        _navMeshSampleDistance = navMeshSampleDistance;
        _waitRotationSpeed = waitRotationSpeed;
        _walkPointChance = walkPointChance;
        _shopsBeforeSpaceship = shopsBeforeSpaceship;
    }

    /// <summary>
    /// Raised by Depart but not by a plain Stop. It can fire inside Start, so a listener must be
    /// attached before Start is called.
    /// </summary>
    public event Action? Departed;

    public bool IsActive => _isActive;

    public bool IsWaiting => _isWaiting;

    public LobbyBotRoutePointView? CurrentPoint => _currentPoint;

    public int VisitedShops => _visitedShops;

    public int ShopsBeforeSpaceship => _shopsBeforeSpaceship;

    public Vector3 CurrentDestination => _currentDestination;

    /// <summary>
    /// The pattern also rejects a null agent, which is why code behind this check may use _agent
    /// without testing it again.
    /// </summary>
    private bool IsAgentReady => _agent is { IsDestroyed: false, Enabled: true, IsOnNavMesh: true };

    public void Start(Vector3 spawnPosition, Quaternion spawnRotation)
    {
        // Without an agent or transform the bot stays inactive, and Departed is not raised.
        if (_agent == null || _botTransform == null)
            return;
        _currentPoint = null;
        _isActive = true;
        _isWaiting = false;
        _visitedShops = 0;
        _waitTimeLeft = 0f;
        _currentDestination = spawnPosition;
        _botTransform.Rotation = spawnRotation;
        if (!_agent.Enabled)
            _agent.Enabled = true;
        // The spawn point is snapped to the mesh within the sample distance, and the agent must
        // accept the warp. If either fails there is no ground to plan a path from, so the walk
        // ends here.
        if (!NavMesh.SamplePosition(spawnPosition, out var hit, _navMeshSampleDistance, NavMesh.AllAreas) || !_agent.Warp(hit.Position))
        {
            Depart();
            return;
        }

        MoveToNextPoint();
    }

    public void Tick(float deltaTime)
    {
        if (!_isActive)
            return;
        if (_isWaiting)
        {
            _waitTimeLeft -= deltaTime;
            TurnTowardsWaitDirection(deltaTime);
            if (_waitTimeLeft <= 0f)
                CompleteWait();
            return;
        }

        // HasArrived also advances the near timer, so it has to run exactly once per walking tick.
        if (HasArrived(deltaTime))
            StartWaiting();
        else if (IsAgentReady)
            Walk(deltaTime);
    }

    public void Stop()
    {
        _isActive = false;
        _isWaiting = false;
        _animationPlayback.SetMoving(false);
        HaltAgent();
    }

    private void MoveToNextPoint()
    {
        // The picker runs before the agent check, so it may use up random numbers even when the
        // agent turns out not to be ready.
        if (_pointPicker.TryGetNextPoint(_currentPoint, _visitedShops, _shopsBeforeSpaceship, _walkPointChance, out var point) && IsAgentReady)
        {
            _currentPoint = point;
            // Falls back to the point's own position when the resolver finds no destination for
            // it.
            _currentDestination = _destinationResolver.TryGetDestination(point, out var destination) ? destination : point.Position;
            // HaltAgent left the agent stopped for the last wait, so the flag is cleared before
            // the new destination is set.
            _agent!.IsStopped = false;
            _agent.SetDestination(_currentDestination);
            _stalledTime = 0f;
            _nearTime = 0f;
            _animationPlayback.SetMoving(true);
            return;
        }

        Depart();
    }

    private void Walk(float deltaTime)
    {
        var velocity = _agent!.Velocity;
        _animationPlayback.SetSpeed(velocity.Length());
        // With ticks of 0.1 seconds, about ten still ticks in a row trigger the replan below.
        _stalledTime = velocity.LengthSquared() <= StillVelocitySqr ? _stalledTime + deltaTime : 0f;
        if (_stalledTime < StallReplanTime)
            return;
        _stalledTime = 0f;
        // A random direction on the level plane, so that repeated stalls do not keep trying the
        // same side. The spot lies 0.3 units away and may be snapped to mesh up to 0.6 units from
        // there.
        var angle = MathF.Tau * _random.Value01();
        var aside = _agent.NextPosition + new Vector3(MathF.Cos(angle), 0f, MathF.Sin(angle)) * StallStepAside;
        if (NavMesh.SamplePosition(aside, out var hit, StallStepAside * 2f, NavMesh.AllAreas))
            _agent.Warp(hit.Position);
        // The old path is dropped so that the same destination is planned afresh from where the
        // agent now stands, even when no mesh was found for the side step.
        _agent.ResetPath();
        _agent.SetDestination(_currentDestination);
    }

    private bool HasArrived(float deltaTime)
    {
        var near = IsAgentReady && !_agent!.PathPending && _agent.RemainingDistance <= _arrivalDistance;
        _nearTime = near ? _nearTime + deltaTime : 0f;
        // Being near is not enough by itself: the agent must also have no path left, be standing
        // still, or have stayed near for ArrivalSettleTime. This keeps a bot from stopping at the
        // edge of the radius while it is still walking in.
        return near && (!_agent!.HasPath || _agent.Velocity.LengthSquared() <= StillVelocitySqr || _nearTime >= ArrivalSettleTime);
    }

    private void StartWaiting()
    {
        _isWaiting = true;
        _animationPlayback.SetMoving(false);
        HaltAgent();
        _waitTimeLeft = _currentPoint != null ? _currentPoint.GetWaitTime(_random) : 0f;
        // A wait of zero ends in the same tick, so the bot may already be heading for its next
        // point when this returns.
        if (_waitTimeLeft <= 0f)
            CompleteWait();
    }

    private void TurnTowardsWaitDirection(float deltaTime)
    {
        if (_currentPoint == null || _botTransform == null)
            return;
        var target = _currentPoint.GetWaitRotation(_botTransform.Position);
        // The speed is a rate per second: 180 allows a turn of at most 18 in a tick of 0.1
        // seconds.
        _botTransform.Rotation = Rotations.RotateTowards(_botTransform.Rotation, target, _waitRotationSpeed * deltaTime);
    }

    private void CompleteWait()
    {
        _isWaiting = false;
        switch (_currentPoint?.Kind)
        {
            case LobbyBotRoutePointKind.Shop:
                // A shop counts when its wait ends, not on arrival, so a bot stopped halfway
                // through has not visited it. The count must rise before the next pick, which
                // compares it with the quota.
                _visitedShops++;
                MoveToNextPoint();
                break;
            case LobbyBotRoutePointKind.Spaceship:
                Depart();
                break;
            default:
                MoveToNextPoint();
                break;
        }
    }

    private void HaltAgent()
    {
        if (!IsAgentReady)
            return;
        _agent!.IsStopped = true;
        _agent.ResetPath();
    }

    private void Depart()
    {
        // Stopping comes first because a listener may return the bot to its pool or start it anew,
        // and a later Stop would then halt the new walk.
        Stop();
        Departed?.Invoke();
    }
}

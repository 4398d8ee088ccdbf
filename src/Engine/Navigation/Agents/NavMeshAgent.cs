using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.Navigation.Data;
using Engine.Navigation.Queries;
using Engine.Navigation.Regions;

namespace Engine.Navigation.Agents;

/// <summary>
/// Walks its object over the active navigation mesh: plans a path to the destination, steers
/// towards the next corner with limited acceleration, brakes into the stopping distance, keeps
/// apart from other agents, follows the surface height and turns to face where it goes. Agents
/// move once per frame, after the components' updates. A disabled agent leaves the mesh.
/// </summary>
public sealed class NavMeshAgent : Component
{
    private const float ArrivalTolerance = 0.01f;
    private const float TeleportTolerance = 1e-3f;
    private const float PushOutRange = 10f;

    /// <summary>A destination moved less than this keeps the path and only moves its end, when it can.</summary>
    private const float RetargetDistance = 1f;

    private readonly NavMeshPath _path = new();
    private NavMeshAgentSimulation? _simulation;
    private NavMeshData? _data;
    private int _span = -1;
    private Vector3 _position;
    private Vector3 _velocity;
    private Vector3 _desiredVelocity;
    private Vector3 _destination;
    private Vector3 _writtenPosition;
    private int _corner;
    private int _pathVersion;
    private bool _hasPath;

    /// <summary>Top speed along the path.</summary>
    public float Speed { get; set; } = 3.5f;

    public float Acceleration { get; set; } = 8f;

    /// <summary>Turn rate in degrees per second.</summary>
    public float AngularSpeed { get; set; } = 120f;

    /// <summary>The agent stops once the path's end is this close.</summary>
    public float StoppingDistance { get; set; }

    /// <summary>Slows down ahead of the path's end so that the agent stops there instead of overshooting.</summary>
    public bool AutoBraking { get; set; } = true;

    /// <summary>While set the agent keeps its path but brakes and stands.</summary>
    public bool IsStopped { get; set; }

    /// <summary>Writes the simulated position to the transform (and follows the transform when something else moves it).</summary>
    public bool UpdatePosition { get; set; } = true;

    public bool UpdateRotation { get; set; } = true;

    /// <summary>Radius for keeping apart from other agents.</summary>
    public float Radius { get; set; } = 0.5f;

    public float Height { get; set; } = 2f;

    /// <summary>Height of the transform's origin above the surface the agent stands on.</summary>
    public float BaseOffset { get; set; }

    public bool IsOnNavMesh => _span >= 0 && IsActiveAndEnabled;

    public bool HasPath => _hasPath;

    /// <summary>Paths are computed at once, so none is ever pending.</summary>
    public bool PathPending => false;

    public NavMeshPathStatus PathStatus => _hasPath ? _path.Status : NavMeshPathStatus.PathInvalid;

    /// <summary>The current path (read it, do not hand it to queries).</summary>
    public NavMeshPath Path => _path;

    /// <summary>The end of the current path, or the last destination asked for; setting it calls <see cref="SetDestination"/>.</summary>
    public Vector3 Destination
    {
        get => _hasPath ? _path.Corners[^1] : _destination;
        set => SetDestination(value);
    }

    /// <summary>Current horizontal velocity; setting it replaces the velocity the agent continues from.</summary>
    public Vector3 Velocity
    {
        get => _velocity;
        set => _velocity = new Vector3(value.X, 0f, value.Z);
    }

    /// <summary>The velocity the agent is steering for, before acceleration limits.</summary>
    public Vector3 DesiredVelocity => _desiredVelocity;

    /// <summary>The simulated position on the surface; setting it moves the agent over the mesh without touching the transform.</summary>
    public Vector3 NextPosition
    {
        get => _position;
        set
        {
            if (_data != null && _span >= 0)
                _position = _data.Mover.Move(ref _span, _position, value);
        }
    }

    /// <summary>The corner the agent is heading for, or its position without a path.</summary>
    public Vector3 SteeringTarget => _hasPath ? _path.Corners[_corner] : _position;

    /// <summary>The corners still ahead: the steering target first, the path's end last; empty without a path.</summary>
    public ReadOnlySpan<Vector3> RemainingCorners => _hasPath ? _path.Corners[_corner..] : ReadOnlySpan<Vector3>.Empty;

    /// <summary>Distance along the path to its end; 0 without a path.</summary>
    public float RemainingDistance
    {
        get
        {
            if (!_hasPath)
                return 0f;
            var corners = _path.Corners;
            var distance = Vector3.Distance(_position, corners[_corner]);
            for (var i = _corner + 1; i < corners.Length; i++)
                distance += Vector3.Distance(corners[i - 1], corners[i]);
            return distance;
        }
    }

    internal int SimulationIndex { get; set; } = -1;

    /// <summary>Whether the agent takes part in avoidance this step.</summary>
    internal bool Placed => _span >= 0;

    /// <summary>
    /// Plans a path from where the agent stands; false when the agent is not on the mesh. A goal
    /// that only moved a little (a chased target asked for every frame) just moves the path's end
    /// when the last leg stays clear, instead of planning anew.
    /// </summary>
    public bool SetDestination(Vector3 target)
    {
        var previous = _destination;
        _destination = target;
        if (!IsOnNavMesh)
            return false;
        return Retarget(previous, target) || Repath();
    }

    /// <summary>Plans a path from where the agent stands to the target into the given path, without following it.</summary>
    public bool CalculatePath(Vector3 target, NavMeshPath path)
    {
        if (!IsOnNavMesh)
        {
            path.ClearCorners();
            return false;
        }

        return _data!.Planner.PlanFrom(_span, _position, target, path);
    }

    public void ResetPath()
    {
        _hasPath = false;
        _path.ClearCorners();
    }

    /// <summary>Moves the agent straight to a point; only succeeds onto the mesh. Clears the path.</summary>
    public bool Warp(Vector3 position)
    {
        var data = NavMesh.ActiveData;
        if (!IsActiveAndEnabled || data == null || !data.TryLocate(position, out var span, out var onMesh))
            return false;
        _data = data;
        _span = span;
        _position = onMesh;
        _velocity = Vector3.Zero;
        ResetPath();
        if (UpdatePosition)
            WriteTransform();
        return true;
    }

    protected internal override void OnEnable()
    {
        var runtime = Runtime.Current;
        if (runtime != null)
        {
            _simulation = NavMeshAgentSimulation.For(runtime);
            _simulation.Add(this);
        }

        Attach(NavMesh.ActiveData, FeetOfTransform());
    }

    protected internal override void OnDisable()
    {
        _simulation?.Remove(this);
        _simulation = null;
        _data = null;
        _span = -1;
        _velocity = Vector3.Zero;
        _desiredVelocity = Vector3.Zero;
        ResetPath();
    }

    /// <summary>One simulation step with the separation from the neighbours already worked out.</summary>
    internal void Step(float deltaTime, NavMeshData? data, Vector3 push, Vector3 avoidance)
    {
        if (!PrepareStep(data))
            return;
        _desiredVelocity = Steer(deltaTime);
        if (_desiredVelocity != Vector3.Zero)
            _desiredVelocity = Vectors.ClampMagnitude(_desiredVelocity + avoidance * Speed, Speed);
        _velocity = Vectors.MoveTowards(_velocity, _desiredVelocity, Acceleration * deltaTime);

        if (push != Vector3.Zero)
            _position = _data!.Mover.Move(ref _span, _position, _position + push);
        var before = _position;
        _position = _data!.Mover.Move(ref _span, _position, _position + LimitedStep(_velocity * deltaTime));
        _velocity = deltaTime > 0f ? Flat(_position - before) / deltaTime : Vector3.Zero;

        if (UpdateRotation && _velocity.LengthSquared() > 1e-4f)
            Transform.Rotation = Rotations.RotateTowards(Transform.Rotation, Rotations.LookRotation(_velocity), AngularSpeed * deltaTime);
        if (UpdatePosition)
            WriteTransform();
    }

    /// <summary>Follows mesh changes, outside moves and carving under the agent; false when the agent is off the mesh.</summary>
    private bool PrepareStep(NavMeshData? data)
    {
        if (data != _data || _span < 0)
        {
            var hadPath = _hasPath;
            if (!Attach(data, _span >= 0 ? _position : FeetOfTransform()))
                return false;
            if (hadPath)
                Repath();
        }

        var mesh = _data!;
        if (UpdatePosition && Vector3.DistanceSquared(Transform.Position, _writtenPosition) > TeleportTolerance * TeleportTolerance)
            Place(mesh.TryLocate(FeetOfTransform(), out var span, out var position), span, position);

        if (mesh.CarveCounts[_span] != 0)
        {
            var found = mesh.Locator.TryFindNearest(_position, PushOutRange, mesh.LocateVertical, float.MaxValue, RegionGraph.None, out var span, out var position);
            Place(found, span, position);
            if (!found)
            {
                _span = -1;
                return false;
            }
        }

        if (_hasPath && mesh.Version != _pathVersion)
        {
            _pathVersion = mesh.Version;
            if (_path.Status == NavMeshPathStatus.PathPartial || !RestOfPathClear())
                Repath();
        }

        return true;
    }

    private void Place(bool found, int span, Vector3 position)
    {
        if (!found)
            return;
        _span = span;
        _position = position;
    }

    private Vector3 Steer(float deltaTime)
    {
        if (!_hasPath || IsStopped)
            return Vector3.Zero;
        AdvanceCorners(deltaTime);
        var remaining = RemainingDistance;
        if (remaining <= StoppingDistance + ArrivalTolerance)
            return Vector3.Zero;
        var toCorner = Flat(_path.Corners[_corner] - _position);
        var distance = toCorner.Length();
        if (distance < 1e-5f)
            return Vector3.Zero;
        var speed = Speed;
        if (AutoBraking)
            speed = MathF.Min(speed, MathF.Sqrt(2f * Acceleration * (remaining - StoppingDistance)));
        return toCorner * (speed / distance);
    }

    /// <summary>Moves on to the next corner once this one is reached, or passed with the next one in sight.</summary>
    private void AdvanceCorners(float deltaTime)
    {
        var corners = _path.Corners;
        var reach = MathF.Max(0.05f, MathF.Min(Radius * 0.5f, 0.25f)) + Speed * deltaTime;
        while (_corner < corners.Length - 1)
        {
            var corner = corners[_corner];
            var offset = Flat(_position - corner);
            var passed = offset.LengthSquared() <= reach * reach ||
                         Vector3.Dot(offset, Flat(corners[_corner + 1] - corner)) > 0f &&
                         _data!.Tracer.Trace(_span, _position, corners[_corner + 1], out _, out _, out _);
            if (!passed)
                break;
            _corner++;
        }
    }

    /// <summary>On the last leg the step never carries past the path's end.</summary>
    private Vector3 LimitedStep(Vector3 step)
    {
        if (!_hasPath || _corner != _path.CornerCount - 1)
            return step;
        var toEnd = Flat(_path.Corners[_corner] - _position);
        return step.LengthSquared() > toEnd.LengthSquared() ? toEnd : step;
    }

    private bool RestOfPathClear()
    {
        var corners = _path.Corners;
        var span = _span;
        var from = _position;
        for (var i = _corner; i < corners.Length; i++)
        {
            if (!_data!.Tracer.Trace(span, from, corners[i], out span, out _, out _))
                return false;
            from = corners[i];
        }

        return true;
    }

    private bool Retarget(Vector3 previous, Vector3 target)
    {
        var mesh = _data!;
        if (!_hasPath || _path.Status != NavMeshPathStatus.PathComplete || mesh.Version != _pathVersion ||
            Vector3.DistanceSquared(previous, target) > RetargetDistance * RetargetDistance ||
            !mesh.TryLocate(target, out var goalSpan, out var goal))
            return false;
        var corners = _path.Corners;
        var lastLeg = _corner == corners.Length - 1;
        var legStart = lastLeg ? _position : corners[^2];
        var legSpan = _span;
        if (!lastLeg && !mesh.TryLocate(legStart, out legSpan, out legStart))
            return false;
        if (!mesh.Tracer.Trace(legSpan, legStart, goal, out var reached, out _, out _) || reached != goalSpan)
            return false;
        _path.SetLastCorner(goal);
        return true;
    }

    private bool Repath()
    {
        if (_data!.Planner.PlanFrom(_span, _position, _destination, _path))
        {
            _hasPath = true;
            _corner = 1;
            _pathVersion = _data.Version;
            return true;
        }

        ResetPath();
        return false;
    }

    private bool Attach(NavMeshData? data, Vector3 from)
    {
        _data = data;
        _span = -1;
        ResetPath();
        if (data == null || !data.TryLocate(from, out var span, out var position))
            return false;
        _span = span;
        _position = position;
        if (UpdatePosition)
            WriteTransform();
        return true;
    }

    private Vector3 FeetOfTransform() => Transform.Position - new Vector3(0f, BaseOffset, 0f);

    private void WriteTransform()
    {
        Transform.Position = _position + new Vector3(0f, BaseOffset, 0f);
        _writtenPosition = Transform.Position;
    }

    private static Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);
}

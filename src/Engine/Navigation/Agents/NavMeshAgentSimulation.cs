using System.Numerics;
using System.Runtime.CompilerServices;
using Engine.Core;
using Engine.Navigation.Carving;
using Engine.Navigation.Queries;

namespace Engine.Navigation.Agents;

/// <summary>
/// Moves the agents and updates the carving obstacles of one runtime, once per frame after the
/// components' updates (agents stand still while time is stopped). Agents keep apart: neighbours closer than the sum of their radii are
/// pushed apart (each by half the overlap), and moving agents steer away from neighbours a
/// little beyond that distance, sidestepping to their right around a neighbour ahead so that two
/// agents meeting head-on pass each other.
/// </summary>
internal sealed class NavMeshAgentSimulation
{
    /// <summary>Neighbours within this many radius sums make a moving agent steer away.</summary>
    private const float AvoidanceReach = 1.5f;

    /// <summary>Weight of the sidestep around a neighbour ahead, against 1 for steering straight away.</summary>
    private const float Sidestep = 0.5f;

    private static readonly ConditionalWeakTable<Runtime, NavMeshAgentSimulation> Simulations = new();

    private readonly List<NavMeshAgent> _agents = new();
    private readonly List<NavMeshObstacle> _obstacles = new();
    private readonly AgentSpatialHash _hash = new();
    private readonly Runtime _runtime;

    private NavMeshAgentSimulation(Runtime runtime)
    {
        _runtime = runtime;
        runtime.Updated += OnUpdated;
    }

    public IReadOnlyList<NavMeshAgent> Agents => _agents;

    public static NavMeshAgentSimulation For(Runtime runtime) => Simulations.GetValue(runtime, static r => new NavMeshAgentSimulation(r));

    /// <summary>The simulation of the current runtime, if it has one yet.</summary>
    public static NavMeshAgentSimulation? Current =>
        Runtime.Current is { } runtime && Simulations.TryGetValue(runtime, out var simulation) ? simulation : null;

    public void Add(NavMeshAgent agent)
    {
        agent.SimulationIndex = _agents.Count;
        _agents.Add(agent);
    }

    public void Remove(NavMeshAgent agent)
    {
        var index = agent.SimulationIndex;
        if (index < 0 || index >= _agents.Count || _agents[index] != agent)
            return;
        var last = _agents[^1];
        _agents[index] = last;
        last.SimulationIndex = index;
        _agents.RemoveAt(_agents.Count - 1);
        agent.SimulationIndex = -1;
    }

    public void Add(NavMeshObstacle obstacle) => _obstacles.Add(obstacle);

    public void Remove(NavMeshObstacle obstacle) => _obstacles.Remove(obstacle);

    public void Step(float deltaTime)
    {
        var data = NavMesh.ActiveData;
        for (var i = 0; i < _obstacles.Count; i++)
            _obstacles[i].Step(deltaTime, data);
        if (_agents.Count == 0 || deltaTime <= 0f)
            return;

        var largest = 0f;
        for (var i = 0; i < _agents.Count; i++)
            largest = MathF.Max(largest, _agents[i].Radius);
        _hash.Begin(_agents.Count, largest * AvoidanceReach);
        for (var i = 0; i < _agents.Count; i++)
        {
            var agent = _agents[i];
            _hash.Add(agent.NextPosition, agent.Velocity, agent.Radius, agent.Height, agent.Placed);
        }

        for (var i = 0; i < _agents.Count; i++)
        {
            var agent = _agents[i];
            Separation(i, out var push, out var avoidance);
            agent.Step(deltaTime, data, push, avoidance);
        }
    }

    private void OnUpdated() => Step(_runtime.Time.DeltaTime);

    private void Separation(int self, out Vector3 push, out Vector3 avoidance)
    {
        push = Vector3.Zero;
        avoidance = Vector3.Zero;
        if (!_agents[self].Placed)
            return;
        var position = _hash.Position(self);
        var radius = _hash.Radius(self);
        var height = _hash.Height(self);
        var cellX = _hash.CellOf(position.X);
        var cellZ = _hash.CellOf(position.Z);
        Span<int> visited = stackalloc int[9];
        var visitedCount = 0;
        for (var dz = -1; dz <= 1; dz++)
        {
            for (var dx = -1; dx <= 1; dx++)
            {
                var bucket = _hash.Bucket(cellX + dx, cellZ + dz);
                if (visited[..visitedCount].Contains(bucket))
                    continue;
                visited[visitedCount++] = bucket;
                for (var other = _hash.First(bucket); other >= 0; other = _hash.Next(other))
                {
                    if (other != self)
                        Accumulate(self, position, radius, height, other, ref push, ref avoidance);
                }
            }
        }
    }

    private void Accumulate(int self, Vector3 position, float radius, float height, int other, ref Vector3 push, ref Vector3 avoidance)
    {
        var otherPosition = _hash.Position(other);
        if (MathF.Abs(otherPosition.Y - position.Y) > (height + _hash.Height(other)) * 0.5f)
            return;
        var away = new Vector3(position.X - otherPosition.X, 0f, position.Z - otherPosition.Z);
        var together = radius + _hash.Radius(other);
        var reach = together * AvoidanceReach;
        var squared = away.LengthSquared();
        if (squared >= reach * reach)
            return;
        var distance = MathF.Sqrt(squared);
        if (distance < 1e-4f)
        {
            var angle = (self * 2.39996f) % (2f * MathF.PI);
            away = new Vector3(MathF.Cos(angle), 0f, MathF.Sin(angle));
        }
        else
        {
            away /= distance;
        }

        if (distance < together)
            push += away * ((together - distance) * 0.5f);
        var weight = 1f - distance / reach;
        avoidance += away * weight;
        if (Vector3.Dot(_hash.Velocity(self), away) < 0f)
            avoidance += new Vector3(-away.Z, 0f, away.X) * (weight * Sidestep);
    }
}

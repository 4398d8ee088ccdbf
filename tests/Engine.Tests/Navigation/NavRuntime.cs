/*
 * Joins a runtime and baked navigation data so that tests can spawn agents and carving obstacles
 * and advance frames. The constructor makes the data active before anything is spawned, and Step
 * runs whole frames through the headless host. The active data is static, so an instance has to be
 * disposed before another test relies on it.
 */
using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Navigation.Agents;
using Engine.Navigation.Carving;
using Engine.Navigation.Data;
using Engine.Navigation.Queries;

namespace Engine.Tests.Navigation;

/// <summary>A runtime with a navigation mesh made active, stepped at 60 frames a second; disposing ends both.</summary>
internal sealed class NavRuntime : IDisposable
{
    public NavRuntime(NavMeshData data)
    {
        Runtime = new Runtime();
        Data = data;
        NavMesh.AddNavMeshData(data);
    }

    public Runtime Runtime { get; }

    public NavMeshData Data { get; }

    public NavMeshAgent Agent(Vector3 position, Action<NavMeshAgent>? configure = null)
    {
        var gameObject = new GameObject("Agent");
        gameObject.Transform.Position = position;
        var agent = gameObject.AddComponent<NavMeshAgent>();
        // Runs after the component is added but before any frame is stepped.
        configure?.Invoke(agent);
        return agent;
    }

    public NavMeshObstacle Obstacle(Vector3 position, Vector3 size, bool onlyStationary = false)
    {
        var gameObject = new GameObject("Obstacle");
        gameObject.Transform.Position = position;
        var obstacle = gameObject.AddComponent<NavMeshObstacle>();
        obstacle.Size = size;
        obstacle.CarveOnlyStationary = onlyStationary;
        // Switched on last, when size and stationary mode are already set.
        obstacle.Carving = true;
        return obstacle;
    }

    public void Step(int frames, Action? afterEachFrame = null)
    {
        for (var i = 0; i < frames; i++)
        {
            HeadlessHost.RunFrame(Runtime);
            // Changes made by the callback are first seen by the following frame.
            afterEachFrame?.Invoke();
        }
    }

    public void Dispose()
    {
        Runtime.Dispose();
        NavMesh.RemoveAllNavMeshData();
    }
}

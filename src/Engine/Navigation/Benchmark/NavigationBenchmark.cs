/*
 * Times three stages in turn on one thread of control: baking the arena, planning paths on the
 * baked mesh, then stepping a runtime full of agents and obstacles. Run hands the mesh of the last
 * bake to the later stages and gathers their figures into one result. A single seeded generator
 * feeds both the query points and the agents' spawns, so the order of the stages decides which
 * numbers each one draws.
 */
using System.Diagnostics;
using System.Numerics;
using Engine.Core;
using Engine.Navigation.Agents;
using Engine.Navigation.Building;
using Engine.Navigation.Carving;
using Engine.Navigation.Data;
using Engine.Navigation.Queries;

namespace Engine.Navigation.Benchmark;

/// <summary>
/// Measures the navigation layer on the 60 by 60 benchmark arena: the bake, single path queries,
/// and physics steps of 0.02 s with agents that re-plan every half second towards a moving target
/// while carving obstacles come and go. Runs in a runtime of its own, which it makes current for
/// the duration (so call it from a host that is not running a game, such as a benchmark mode);
/// the active mesh is restored afterwards.
/// </summary>
public static class NavigationBenchmark
{
    private const float StepTime = 0.02f;
    private const int ReplanSteps = 25;
    private const int PathQueries = 2000;

    public static NavigationBenchmarkResult Run(int agents, int steps)
    {
        var sources = BenchmarkArena.Sources();
        var settings = new NavMeshBuildSettings();
        var clock = Stopwatch.StartNew();
        // Timed apart from the bakes below, since the first call also pays for JIT compilation.
        NavMeshBuilder.Build(sources, BenchmarkArena.Bounds, settings);
        var firstBuild = clock.Elapsed.TotalMilliseconds;
        // Keeps the fastest of three bakes, which is least disturbed by other work on the machine.
        var build = double.MaxValue;
        NavMeshData data = null!;
        for (var i = 0; i < 3; i++)
        {
            clock.Restart();
            data = NavMeshBuilder.Build(sources, BenchmarkArena.Bounds, settings);
            build = Math.Min(build, clock.Elapsed.TotalMilliseconds);
        }

        var random = new Random(1);
        var pathMicroseconds = TimePathQueries(data, random);

        using var runtime = new Runtime();
        // Must come before the agents are created: Warp only succeeds while there is an active
        // mesh.
        NavMesh.AddNavMeshData(data);
        var (stepMilliseconds, worst, allocated) = TimeSteps(runtime, data, agents, steps, random);
        return new NavigationBenchmarkResult(
            agents, steps, firstBuild, build, data.WalkableCellCount, data.Regions.RegionCount, pathMicroseconds, stepMilliseconds, worst, allocated);
    }

    private static double TimePathQueries(NavMeshData data, Random random)
    {
        var path = new NavMeshPath();
        var points = new Vector3[256];
        for (var i = 0; i < points.Length; i++)
            points[i] = RandomPoint(random);
        // Untimed warm-up of 8000 queries, so that JIT work and the growth of reused buffers stay
        // out of the measurement.
        for (var i = 0; i < PathQueries * 4; i++)
            data.CalculatePath(points[i % points.Length], points[(i * 17 + 3) % points.Length], NavMesh.AllAreas, path);
        var clock = Stopwatch.StartNew();
        // Start and goal are never the same point: their indices differ by 30i + 7, which is odd,
        // while the array length is even.
        for (var i = 0; i < PathQueries; i++)
            data.CalculatePath(points[i % points.Length], points[(i * 31 + 7) % points.Length], NavMesh.AllAreas, path);
        return clock.Elapsed.TotalMilliseconds * 1000.0 / PathQueries;
    }

    private static (double Average, double Worst, long Allocated) TimeSteps(Runtime runtime, NavMeshData data, int agentCount, int steps, Random random)
    {
        var agents = new NavMeshAgent[agentCount];
        for (var i = 0; i < agentCount; i++)
        {
            data.SamplePosition(RandomPoint(random), out var spawn, 5f, NavMesh.AllAreas);
            var agent = new GameObject($"Agent {i}").AddComponent<NavMeshAgent>();
            agent.Warp(spawn.Position);
            agent.StoppingDistance = 1f;
            agents[i] = agent;
        }

        var obstacles = new NavMeshObstacle[8];
        for (var i = 0; i < obstacles.Length; i++)
        {
            var gameObject = new GameObject($"Obstacle {i}");
            gameObject.Transform.Position = new Vector3(-21f + i * 6f, 0.5f, -6f);
            var obstacle = gameObject.AddComponent<NavMeshObstacle>();
            obstacle.Size = new Vector3(2f, 1f, 2f);
            obstacle.CarveOnlyStationary = false;
            obstacle.Carving = true;
            obstacles[i] = obstacle;
        }

        // At most 100 untimed steps; the measured ones continue the numbering, so the target and
        // the obstacle schedule carry on without a jump.
        var warmUp = Math.Min(steps, 100);
        Simulate(runtime, agents, obstacles, 0, warmUp);
        var worst = 0.0;
        var clock = new Stopwatch();
        var total = Stopwatch.StartNew();
        var allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        for (var step = warmUp; step < warmUp + steps; step++)
        {
            clock.Restart();
            Simulate(runtime, agents, obstacles, step, step + 1);
            worst = Math.Max(worst, clock.Elapsed.TotalMilliseconds);
        }

        // Total bytes over all measured steps, not per step, and only those allocated on this
        // thread.
        var allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
        return (total.Elapsed.TotalMilliseconds / Math.Max(1, steps), worst, allocated);
    }

    /// <summary>Runs steps first..last-1: agents re-plan in turn towards a target circling the arena, one obstacle shifts every second.</summary>
    private static void Simulate(Runtime runtime, NavMeshAgent[] agents, NavMeshObstacle[] obstacles, int first, int last)
    {
        for (var step = first; step < last; step++)
        {
            var angle = step * StepTime * 0.3f;
            // The target moves about 2.7 units between two requests of one agent (18 * 0.3 * 0.5
            // s), beyond the agent's retarget distance of 1, so each request plans a new path.
            var target = new Vector3(MathF.Cos(angle) * 18f, 0f, MathF.Sin(angle) * 18f);
            // Spreads the planning evenly: with 100 agents, step 27 serves agents 2, 27, 52 and
            // 77. The offsets scatter the goals by up to 3 on X and 2 on Z.
            for (var i = step % ReplanSteps; i < agents.Length; i += ReplanSteps)
                agents[i].SetDestination(target + new Vector3(i % 7 - 3f, 0f, i % 5 - 2f));
            if (step % 50 == 0)
            {
                // Takes the obstacles in turn, so with eight of them each one switches between z =
                // -6 and 6 every 400 steps.
                var obstacle = obstacles[step / 50 % obstacles.Length].Transform;
                obstacle.Position = obstacle.Position with { Z = obstacle.Position.Z > 0f ? -6f : 6f };
            }

            runtime.Step(StepTime);
            runtime.EndFrame();
        }
    }

    /// <summary>
    /// Covers -28 to 28 on X and Z, inside the walls; a point may still fall within a pillar, so
    /// spawns are first sampled onto the mesh.
    /// </summary>
    private static Vector3 RandomPoint(Random random) =>
        new((random.NextSingle() - 0.5f) * (BenchmarkArena.Size - 4f), 0f, (random.NextSingle() - 0.5f) * (BenchmarkArena.Size - 4f));
}

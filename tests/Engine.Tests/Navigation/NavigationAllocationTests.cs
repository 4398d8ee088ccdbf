/*
 * Checks that navigation work allocates nothing once its buffers have grown. Both tests run the
 * workload first to warm it up, then measure a repeat with AllocationMeter: one calls the queries
 * directly, the other steps agents and an obstacle through NavRuntime.
 */
using System.Numerics;
using Engine.Navigation.Agents;
using Engine.Navigation.Data;
using Engine.Navigation.Queries;

namespace Engine.Tests.Navigation;

public sealed class NavigationAllocationTests
{
    /// <summary>
    /// A long wall divides the middle, and the four thin blocks close a ring around (8, 6), so a
    /// point inside has no route out.
    /// </summary>
    private static NavMeshData Level() => NavTestLevels.Bake(
        30f,
        NavTestLevels.Block(0f, 0f, 1f, 16f),
        NavTestLevels.Block(8f, 8f, 6.5f, 0.5f),
        NavTestLevels.Block(8f, 4f, 6.5f, 0.5f),
        NavTestLevels.Block(11f, 6f, 0.5f, 4.5f),
        NavTestLevels.Block(5f, 6f, 0.5f, 4.5f));

    [Fact]
    public void PathAndPointQueriesDoNotAllocateOnceWarm()
    {
        var data = Level();
        var path = new NavMeshPath();
        var random = new Random(7);
        var points = new Vector3[64];
        // Coordinates reach 17 while the floor ends at 15, so some points may lie off the mesh.
        for (var i = 0; i < points.Length; i++)
            points[i] = new Vector3(random.NextSingle() * 34f - 17f, random.NextSingle(), random.NextSingle() * 34f - 17f);
        // Inside the closed ring, to include a target that cannot be reached.
        points[1] = new Vector3(8f, 0f, 6f);
        void Query(int i)
        {
            var from = points[i % points.Length];
            // 7 and 64 share no factor, so the targets pass through all 64 points. The pairs
            // repeat after 64 queries, which means the warm-up has already met every pair
            // measured.
            var to = points[(i * 7 + 1) % points.Length];
            data.CalculatePath(from, to, NavMesh.AllAreas, path);
            data.SamplePosition(to, out _, 2f, NavMesh.AllAreas);
            data.Raycast(from, to, out _, NavMesh.AllAreas);
        }

        for (var i = 0; i < points.Length; i++)
            Query(i);
        var allocated = AllocationMeter.Fewest(() =>
        {
            for (var i = 0; i < 400; i++)
                Query(i);
        });

        Assert.Equal(0, allocated);
    }

    [Fact]
    public void AgentStepsWithReplanningAndCarvingDoNotAllocateOnceWarm()
    {
        using var nav = new NavRuntime(Level());
        var agents = new NavMeshAgent[40];
        for (var i = 0; i < agents.Length; i++)
            agents[i] = nav.Agent(new Vector3(-12f + i % 8, 0f, -12f + i / 8));
        var obstacle = nav.Obstacle(new Vector3(-4f, 0.5f, 9f), new Vector3(2f, 1f, 2f));
        var frame = 0;
        void Frame()
        {
            frame++;
            for (var i = 0; i < agents.Length; i++)
            {
                // Adding i staggers the agents: each one replans every 30 frames, but they do not
                // all do so together.
                if ((frame + i) % 30 == 0)
                    agents[i].SetDestination(frame / 30 % 2 == 0 ? new Vector3(12f, 0f, 12f - i * 0.5f) : new Vector3(-12f, 0f, -12f + i * 0.5f));
            }

            if (frame % 45 == 0)
                obstacle.Enabled = !obstacle.Enabled;
        }

        // Converted to a delegate once, because a conversion inside the measured lambda would
        // itself allocate.
        Action frameAction = Frame;
        nav.Step(240, frameAction);
        // 80 frames hold at least two replans per agent and one toggle of the obstacle.
        var allocated = AllocationMeter.Fewest(() => nav.Step(80, frameAction));

        Assert.Equal(0, allocated);
    }
}

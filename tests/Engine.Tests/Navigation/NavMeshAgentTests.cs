/*
 * Drives agents through a NavRuntime over freshly baked floors 20 units wide, some with walls. A
 * test bakes a level, adds agents and perhaps obstacles, sets destinations, then advances the
 * simulation with Step, whose callback observes or changes things along the way. Checks read the
 * agent's position on the mesh, its path and its transform. Step counts stand for time: 30 steps
 * turn an agent 45 degrees at 90 degrees per second, so one step is a sixtieth of a second. Each
 * runtime is disposed when its test ends.
 */
using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.Navigation.Agents;
using Engine.Navigation.Queries;

namespace Engine.Tests.Navigation;

public sealed class NavMeshAgentTests
{
    /// <summary>
    /// The rows vary where the agent must halt and how far its transform floats above the mesh:
    /// with 1.5 it should rest between 1.25 and 1.55 units from the goal.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(1.5f, 0f)]
    [InlineData(0.5f, 1f)]
    public void AgentWalksAroundAWallAndStopsWithinTheStoppingDistance(float stoppingDistance, float baseOffset)
    {
        using var nav = new NavRuntime(NavTestLevels.Bake(20f, NavTestLevels.Block(0f, 0f, 1f, 12f)));
        var agent = nav.Agent(new Vector3(-5f, baseOffset, 0f), a =>
        {
            a.StoppingDistance = stoppingDistance;
            a.BaseOffset = baseOffset;
        });
        var destination = new Vector3(5f, 0f, 1f);

        Assert.True(agent.SetDestination(destination));
        // The first corner is where the agent already stands, so it is not among the remaining
        // ones. At least two are left because the wall forces a bend before the goal.
        Assert.Equal(agent.Path.Corners[1..].ToArray(), agent.RemainingCorners.ToArray());
        Assert.True(agent.RemainingCorners.Length >= 2);
        var crossedAtWallEnd = false;
        // The wall covers z from -6 to 6 and its mesh edge lies half a unit further out. Being
        // within the wall's thickness in x while beyond 6.4 in z therefore proves that the agent
        // went round the end and not through.
        nav.Step(600, () => crossedAtWallEnd |= MathF.Abs(agent.NextPosition.X) < 0.5f && MathF.Abs(agent.NextPosition.Z) > 6.4f);

        var distance = Vector3.Distance(agent.NextPosition, destination);
        Assert.True(crossedAtWallEnd);
        Assert.InRange(distance, stoppingDistance - 0.25f, stoppingDistance + 0.05f);
        Assert.True(agent.Velocity.Length() < 0.01f);
        Assert.True(agent.RemainingDistance <= stoppingDistance + 0.05f);
        // Corners are dropped as they are passed, but the last one stays even after arrival.
        Assert.Equal(agent.Path.Corners[^1], Assert.Single(agent.RemainingCorners.ToArray()));
        // NextPosition lies on the mesh, while the transform is raised above it by the base
        // offset.
        Assert.True(Vectors.Approximately(agent.NextPosition + new Vector3(0f, baseOffset, 0f), agent.Transform.Position));
    }

    [Fact]
    public void AgentTurnsTowardsWhereItWalksAtItsAngularSpeed()
    {
        using var nav = new NavRuntime(NavTestLevels.Bake(20f));
        var agent = nav.Agent(new Vector3(-5f, 0f, 0f), a => a.AngularSpeed = 90f);
        agent.SetDestination(new Vector3(5f, 0f, 0f));

        // The agent starts out facing +Z and has to face +X, a quarter turn. Half a second at 90
        // degrees per second covers 45 degrees, and the 60 steps after that leave time to finish.
        nav.Step(30);
        var halfway = Rotations.ToEuler(agent.Transform.Rotation).Y;
        nav.Step(60);

        Assert.Equal(45f, halfway, 2f);
        Assert.True(Vector3.Dot(agent.Transform.Forward, Vector3.UnitX) > 0.999f);
    }

    [Fact]
    public void AgentsMeetingHeadOnPassWithoutOverlapping()
    {
        using var nav = new NavRuntime(NavTestLevels.Bake(20f));
        var left = nav.Agent(new Vector3(-4f, 0f, 0f));
        var right = nav.Agent(new Vector3(4f, 0f, 0f));
        left.SetDestination(new Vector3(4f, 0f, 0f));
        right.SetDestination(new Vector3(-4f, 0f, 0f));

        var closest = float.MaxValue;
        // The gap is sampled during the run, since an overlap in passing would no longer show in
        // the final positions. The agents swap ends along one line, so neither can arrive without
        // giving way.
        nav.Step(400, () => closest = MathF.Min(closest, Vector3.Distance(left.NextPosition, right.NextPosition)));

        Assert.True(closest >= left.Radius + right.Radius - 0.1f, $"closest {closest}");
        Assert.True(Vector3.Distance(left.NextPosition, new Vector3(4f, 0f, 0f)) < 0.2f);
        Assert.True(Vector3.Distance(right.NextPosition, new Vector3(-4f, 0f, 0f)) < 0.2f);
    }

    [Fact]
    public void AgentsSentToOnePointSpreadAroundIt()
    {
        using var nav = new NavRuntime(NavTestLevels.Bake(20f));
        var agents = new List<NavMeshAgent>();
        // The starts are staggered in x and z so that the agents do not begin on top of each
        // other.
        for (var i = 0; i < 6; i++)
            agents.Add(nav.Agent(new Vector3(-6f + i * 0.1f, 0f, -4f + i * 1.5f)));
        foreach (var agent in agents)
            agent.SetDestination(new Vector3(4f, 0f, 0f));

        nav.Step(400);

        // The agents cannot all stand on the goal, so each only has to be within 2.5 units of it.
        // Starting j at i + 1 compares each pair once and no agent with itself.
        for (var i = 0; i < agents.Count; i++)
        {
            Assert.True(Vector3.Distance(agents[i].NextPosition, new Vector3(4f, 0f, 0f)) < 2.5f);
            for (var j = i + 1; j < agents.Count; j++)
                Assert.True(Vector3.Distance(agents[i].NextPosition, agents[j].NextPosition) >= 0.9f);
        }
    }

    [Fact]
    public void WarpSucceedsOnlyOntoTheMesh()
    {
        using var nav = new NavRuntime(NavTestLevels.Bake(20f));
        var agent = nav.Agent(new Vector3(1f, 0f, 1f));
        agent.SetDestination(new Vector3(5f, 0f, 5f));
        var placed = agent.Transform.Position;

        // The point lies 20 units past the floor's edge. A refused warp must leave both the path
        // and the transform as they were.
        Assert.False(agent.Warp(new Vector3(30f, 0f, 0f)));
        Assert.True(agent.HasPath);
        Assert.Equal(placed, agent.Transform.Position);

        // A successful warp drops the old path and snaps the height to the mesh, here from 0.5 to
        // 0.
        Assert.True(agent.Warp(new Vector3(-3f, 0.5f, 2f)));
        Assert.False(agent.HasPath);
        Assert.True(Vectors.Approximately(new Vector3(-3f, 0f, 2f), agent.Transform.Position, 0.01f));
    }

    [Fact]
    public void ADisabledAgentIsOffTheMeshAndPlacesItselfAgainWhenEnabled()
    {
        using var nav = new NavRuntime(NavTestLevels.Bake(20f));
        // Spawned 0.3 above the floor, the agent is pulled down onto it before any step has run.
        var agent = nav.Agent(new Vector3(1f, 0.3f, 1f));
        Assert.True(agent.IsOnNavMesh);
        Assert.Equal(0f, agent.Transform.Position.Y, 0.01f);

        agent.Enabled = false;

        Assert.False(agent.IsOnNavMesh);
        // Both targets are on the mesh, so the refusals come from the agent being disabled.
        Assert.False(agent.SetDestination(new Vector3(3f, 0f, 3f)));
        Assert.False(agent.Warp(new Vector3(2f, 0f, 2f)));

        agent.Enabled = true;
        // No step runs in between, so a re-enabled agent must accept a destination at once.
        Assert.True(agent.SetDestination(new Vector3(3f, 0f, 3f)));
    }

    [Fact]
    public void AnAgentStartedOffTheMeshStaysOff()
    {
        using var nav = new NavRuntime(NavTestLevels.Bake(20f));
        // Ten units up is too far for the agent to be placed, and its transform must then stay
        // exactly where it was put.
        var agent = nav.Agent(new Vector3(0f, 10f, 0f));

        nav.Step(5);

        Assert.False(agent.IsOnNavMesh);
        Assert.False(agent.SetDestination(Vector3.Zero));
        Assert.Equal(new Vector3(0f, 10f, 0f), agent.Transform.Position);
    }

    [Fact]
    public void AgentReplansWhenAnObstacleCarvesItsPathAndAgainWhenItGoes()
    {
        // The two blocks leave a gap from z = -1.5 to 1.5 and reach past the floor's edges, so
        // this gap is the only way across.
        var corridor = NavTestLevels.Bake(20f, NavTestLevels.Block(0f, -6f, 1f, 9f), NavTestLevels.Block(0f, 6f, 1f, 9f));
        using var nav = new NavRuntime(corridor);
        var agent = nav.Agent(new Vector3(-6f, 0f, 0f));
        var goal = new Vector3(6f, 0f, 0f);
        agent.SetDestination(goal);
        nav.Step(20);

        // At 3.5 units long the obstacle spans the whole gap of 3. One step is enough for the
        // agent to notice that its path has been cut.
        var obstacle = nav.Obstacle(new Vector3(0f, 0.5f, 0f), new Vector3(1f, 1f, 3.5f));
        nav.Step(1);
        Assert.Equal(NavMeshPathStatus.PathPartial, agent.PathStatus);
        nav.Step(240);
        // The obstacle's west face is at -0.5 and the mesh ends half a unit before it, so the
        // agent waits at about x = -1 or a little short of it.
        Assert.InRange(agent.NextPosition.X, -2.5f, -1f);
        Assert.True(agent.Velocity.Length() < 0.01f);

        obstacle.GameObject.Destroy();
        // The destination is not set again: the agent has to remember the goal and plan a complete
        // path once the hole closes.
        nav.Step(300);
        Assert.Equal(NavMeshPathStatus.PathComplete, agent.PathStatus);
        Assert.True(Vector3.Distance(agent.NextPosition, goal) < 0.05f);
    }

    [Fact]
    public void AnAgentCaughtUnderANewObstacleIsPushedOutOfIt()
    {
        using var nav = new NavRuntime(NavTestLevels.Bake(20f));
        var agent = nav.Agent(new Vector3(0.3f, 0f, 0f));

        nav.Obstacle(new Vector3(0f, 0.5f, 0f), new Vector3(2f, 1f, 2f));
        nav.Step(1);

        Assert.True(agent.IsOnNavMesh);
        // The 2 x 2 obstacle widened by a radius of 0.5 closes a square reaching 1.5 from its
        // centre. The larger of the two offsets is at least 1.5 only outside that square.
        Assert.True(MathF.Max(MathF.Abs(agent.NextPosition.X), MathF.Abs(agent.NextPosition.Z)) >= 1.5f);
    }

    [Fact]
    public void AgentFollowsTheTransformWhenSomethingElseMovesIt()
    {
        using var nav = new NavRuntime(NavTestLevels.Bake(20f));
        var agent = nav.Agent(new Vector3(0f, 0f, 0f));

        // The transform is written directly, without Warp. The next step must adopt the new place,
        // and later paths must start from it.
        agent.Transform.Position = new Vector3(4f, 0f, -3f);
        nav.Step(1);

        Assert.True(Vectors.Approximately(new Vector3(4f, 0f, -3f), agent.NextPosition, 0.01f));
        Assert.True(agent.SetDestination(new Vector3(4f, 0f, 3f)));
        Assert.Equal(new Vector3(4f, 0f, -3f).X, agent.Path.Corners[0].X, 0.01f);
    }

    [Fact]
    public void AStoppedAgentKeepsItsPathButStands()
    {
        using var nav = new NavRuntime(NavTestLevels.Bake(20f));
        var agent = nav.Agent(new Vector3(-5f, 0f, 0f));
        agent.SetDestination(new Vector3(5f, 0f, 0f));
        nav.Step(60);

        agent.IsStopped = true;
        // These steps let the agent come to rest before its position is recorded; the 30 that
        // follow must then not move it at all.
        nav.Step(60);
        var stoppedAt = agent.NextPosition;
        nav.Step(30);

        Assert.True(agent.HasPath);
        Assert.Equal(stoppedAt, agent.NextPosition);
        agent.IsStopped = false;
        // Clearing IsStopped is enough to resume, because the path was kept.
        nav.Step(300);
        Assert.True(Vector3.Distance(agent.NextPosition, new Vector3(5f, 0f, 0f)) < 0.05f);
    }

    [Fact]
    public void AnAgentChasingATargetMovedEveryFrameKeepsAClearPathToIt()
    {
        using var nav = new NavRuntime(NavTestLevels.Bake(20f, NavTestLevels.Block(0f, 0f, 1f, 12f)));
        var agent = nav.Agent(new Vector3(-5f, 0f, -2f), a => a.Speed = 2f);
        var target = new Vector3(-5f, 0f, 3f);
        var frame = 0;

        nav.Step(360, () =>
        {
            // The target crosses from x = -5 to 5 in 180 frames and then stands still. At z = 3 it
            // passes straight through the wall, where there is no mesh.
            target.X = MathF.Min(5f, -5f + frame++ * 10f / 180f);
            Assert.True(agent.SetDestination(target));
            // Inside the wall the path should end at the mesh point nearest the target. At frame
            // 81 the target is at x = -0.5, so the path should end at x = -1.
            NavMesh.SamplePosition(target, out var onMesh, 2f, NavMesh.AllAreas);
            var corners = agent.Path.Corners;
            Assert.Equal(onMesh.Position.X, corners[^1].X, 0.01f);
            Assert.Equal(onMesh.Position.Z, corners[^1].Z, 0.01f);
            // A path changed to follow a moving goal could cut through the wall, so each leg is
            // checked by raycast on each frame.
            for (var k = 1; k < corners.Length; k++)
                Assert.False(NavMesh.Raycast(corners[k - 1], corners[k], out _, NavMesh.AllAreas), $"frame {frame}: leg {k} is blocked");
        });
        nav.Step(300);

        Assert.True(Vector3.Distance(agent.NextPosition, target) < 0.05f);
    }
}

/*
 * Checks that one toggle of the debug placer walls the player in and a second one frees it, by
 * asking the navigation mesh for the same path after each.
 */
using System.Numerics;
using Engine.Navigation.Queries;
using Game.EnemyAI.Debugging;
using Game.Infrastructure.Services.ContainerSpawnObjectProviders;
using Game.Tests.EnemyAI.Support;

namespace Game.Tests.EnemyAI;

public sealed class TestObstacleDebugPlacerTests
{
    [Fact]
    public void TheWallsCutThePlayerOffAndTakingThemAwayOpensTheWayAgain()
    {
        using var scene = new EnemyScene();
        scene.Player(new Vector3(3f, 0f, 2f));
        var placer = new TestObstacleDebugPlacer(scene.Players, new RootSpawnContainerProvider());
        var path = new NavMeshPath();

        placer.Toggle();
        // No frame runs between the toggle and this query, so the walls must cut the mesh within
        // Toggle itself. The reopened way is asked for only after one step.
        NavMesh.CalculatePath(new Vector3(-8f, 0f, -8f), new Vector3(3f, 0f, 2f), NavMesh.AllAreas, path);

        Assert.Equal(4, placer.Walls.Count);
        Assert.All(placer.Walls, wall => Assert.InRange(Vector3.Distance(new Vector3(3f, 0.6f, 2f), wall.Transform.Position), 2.3f, 2.5f));
        Assert.Equal(NavMeshPathStatus.PathPartial, path.Status);

        placer.Toggle();
        scene.Step(1);
        NavMesh.CalculatePath(new Vector3(-8f, 0f, -8f), new Vector3(3f, 0f, 2f), NavMesh.AllAreas, path);

        Assert.Empty(placer.Walls);
        Assert.Equal(NavMeshPathStatus.PathComplete, path.Status);
    }
}

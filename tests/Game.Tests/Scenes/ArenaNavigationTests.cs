/*
 * Asks the run arena's navigation mesh for paths and nearby points, to check that enemies can get
 * where they must and are kept off cover. The constructor starts the scene before each test, so
 * the mesh is in place when the queries run. Path results are written into one reused NavMeshPath,
 * so each must be read before the next query.
 */
using System.Numerics;
using Engine.Navigation.Queries;
using Game.Infrastructure.Services.SceneLoadServices;
using Game.Scenes.Arena;
using Game.Tests.Support;

namespace Game.Tests.Scenes;

/// <summary>The run arena's enemy navigation mesh, baked as the scene is built.</summary>
public sealed class ArenaNavigationTests : IDisposable
{
    private static readonly Vector3 PlatformTop = new(18f, 1.8f, 18f);

    private readonly SceneDriver _driver = new();
    private readonly NavMeshPath _path = new();

    public ArenaNavigationTests()
    {
        _driver.Start(SceneType.Game2).Step();
    }

    public void Dispose() => _driver.Dispose();

    [Theory]
    [InlineData(0f, 28f)]
    [InlineData(28f, 0f)]
    [InlineData(-28f, 0f)]
    [InlineData(0f, -28f)]
    public void FromEveryGateEnemiesReachThePlayersSpawnAndUpTheRampThePlatform(float gateX, float gateZ)
    {
        var gate = new Vector3(gateX, 0f, gateZ);

        Assert.True(NavMesh.CalculatePath(gate, ArenaLayout.PlayerSpawn, NavMesh.AllAreas, _path));
        Assert.Equal(NavMeshPathStatus.PathComplete, _path.Status);
        Assert.True(NavMesh.CalculatePath(gate, PlatformTop, NavMesh.AllAreas, _path));
        Assert.Equal(NavMeshPathStatus.PathComplete, _path.Status);
        // The last corner must be within 0.1 of the platform's height of 1.8, so a path ending on
        // the ground beneath it fails.
        Assert.Equal(PlatformTop.Y, _path.Corners[^1].Y, 0.1f);
    }

    [Fact]
    public void CoverIsNotStoodOnAndKeepsEnemiesAtTheirRadius()
    {
        // The search starts at height 1.4 and reaches 3 units, so a walkable top on the cover
        // would be found before the ground.
        Assert.True(NavMesh.SamplePosition(new Vector3(-10f, 1.4f, 6f), out var hit, 3f, NavMesh.AllAreas));

        Assert.Equal(0f, hit.Position.Y, 0.05f);
        // The point must be at least 0.94 from Z 6, that is 0.5 plus 0.45 less 0.01 of tolerance,
        // so its Z is at most 5.06 or at least 6.94.
        Assert.True(MathF.Abs(hit.Position.Z - 6f) >= 0.5f + 0.45f - 0.01f);
    }
}

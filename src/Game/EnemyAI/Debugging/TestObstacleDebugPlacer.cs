/*
 * Polls one key on every tick and switches a square of four obstacles around the player on or off.
 * The wall list is the state that decides which: with entries in it a press removes them, and with
 * none a press builds around the player's position at that moment.
 */
using System.Numerics;
using Engine.Input;
using Engine.Physics;
using Game.EnemyAI.Behaviours;
using Game.Infrastructure.DI;
using Game.Infrastructure.Services.ContainerSpawnObjectProviders;
using Game.Infrastructure.Services.PlayerProviders;

namespace Game.EnemyAI.Debugging;

/// <summary>
/// Until barricades exist: F6 walls the player in with four carving test obstacles, so enemies must
/// break through; F6 again takes the walls that still stand away.
/// </summary>
public sealed class TestObstacleDebugPlacer : ITickable, IDisposable
{
    public const Key PlaceKey = Key.F6;
    public const float WallHealth = 8f;

    private const float RingRadius = 2.4f;
    /// <summary>
    /// Long enough to close the corners: half of 5.3 is 2.65, which is the ring radius 2.4 plus
    /// half the 0.5 thickness, so each wall ends level with its neighbour's outer face.
    /// </summary>
    private const float WallLength = 5.3f;
    private static readonly Vector3 WallSize = new(WallLength, 1.2f, 0.5f);

    private readonly IPlayerProvider _playerProvider;
    private readonly IRootSpawnContainerProvider _spawnContainer;
    private readonly List<EnemyTestObstacle> _walls = new();

    public TestObstacleDebugPlacer(IPlayerProvider playerProvider, IRootSpawnContainerProvider spawnContainer)
    {
        _playerProvider = playerProvider;
        _spawnContainer = spawnContainer;
    }

    public IReadOnlyList<EnemyTestObstacle> Walls => _walls;

    public void Tick()
    {
        if (Input.GetKeyDown(PlaceKey))
            Toggle();
    }

    /// <summary>Walls the player in, or removes the walls placed before.</summary>
    public void Toggle()
    {
        // Walls already broken still count, so after all four have fallen the next press only
        // empties the list and the one after it builds again.
        if (_walls.Count > 0)
        {
            RemoveWalls();
            return;
        }

        if (!PlayerTransformReader.TryGetPlayer(_playerProvider, out var player))
            return;
        var center = player.Position;
        _spawnContainer.TryGetRootSpawnContainer(out var parent);
        _walls.Add(EnemyTestObstacle.Create(parent, center + new Vector3(0f, 0f, RingRadius), WallSize, WallHealth));
        _walls.Add(EnemyTestObstacle.Create(parent, center + new Vector3(0f, 0f, -RingRadius), WallSize, WallHealth));
        // The side walls share the same size, so a quarter turn lays their long side along Z.
        _walls.Add(EnemyTestObstacle.Create(parent, center + new Vector3(RingRadius, 0f, 0f), WallSize, WallHealth, yaw: 90f));
        _walls.Add(EnemyTestObstacle.Create(parent, center + new Vector3(-RingRadius, 0f, 0f), WallSize, WallHealth, yaw: 90f));
        // Pushes the new transforms to physics now, so queries later in this frame already meet
        // the walls.
        Physics.SyncTransforms();
    }

    /// <summary>
    /// Only drops the references; the wall objects are not destroyed here.
    /// </summary>
    public void Dispose() => _walls.Clear();

    private void RemoveWalls()
    {
        foreach (var wall in _walls)
        {
            if (!wall.IsDestroyed)
                wall.GameObject.Destroy();
        }

        _walls.Clear();
    }
}

using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.Mathematics;
using Engine.Rendering;

namespace Game.Infrastructure.Services.EnemySpawnServices;

/// <summary>
/// The scene's spawn areas: a spawn position is a free point of a zone picked at random, among the
/// zones the main camera sees first, so that a wave walks in through a gate the player is looking
/// at, and among all zones when none is in view or the ones in view are full.
/// </summary>
public sealed class EnemyWaveSpawnZones : Component
{
    public const int DEFAULT_MAX_ZONE_ATTEMPTS = 10;

    /// <summary>How far inside the screen's edges a zone must be to count as in view, as a fraction of the screen.</summary>
    private const float ViewMargin = 0.06f;

    /// <summary>How high above a zone's floor point the camera must see, about an enemy's chest.</summary>
    private const float ViewHeight = 1.2f;

    private int _maxZoneAttempts = DEFAULT_MAX_ZONE_ATTEMPTS;
    private int[] _inView = [];

    internal EnemyWaveSpawnZone?[] SpawnZones { get; set; } = [];

    /// <summary>Tries random zones, a missing zone or one without a free point counting as an attempt.</summary>
    public bool TryGetSpawnPosition(out Vector3 spawnPosition)
    {
        spawnPosition = Vector3.Zero;
        if (SpawnZones.Length == 0)
            return false;
        var inView = CollectZonesInView();
        for (var attempt = 0; attempt < inView && attempt < _maxZoneAttempts; attempt++)
        {
            var zone = SpawnZones[_inView[Random.Shared.Next(inView)]];
            if (zone!.TryGetRandomFreePosition(out spawnPosition))
                return true;
        }

        for (var attempt = 0; attempt < _maxZoneAttempts; attempt++)
        {
            var zone = SpawnZones[RandomSource.Current.Next(SpawnZones.Length)];
            if (zone is { IsDestroyed: false } && zone.TryGetRandomFreePosition(out spawnPosition))
                return true;
        }

        spawnPosition = Vector3.Zero;
        return false;
    }

    private int CollectZonesInView()
    {
        var camera = Camera.Main;
        if (camera == null)
            return 0;
        if (_inView.Length != SpawnZones.Length)
            _inView = new int[SpawnZones.Length];
        var count = 0;
        for (var i = 0; i < SpawnZones.Length; i++)
        {
            var zone = SpawnZones[i];
            if (zone is { IsDestroyed: false } && IsInView(camera, zone.Transform.Position + new Vector3(0f, ViewHeight, 0f)))
                _inView[count++] = i;
        }

        return count;
    }

    private static bool IsInView(Camera camera, Vector3 point)
    {
        var screen = camera.WorldToScreenPoint(point);
        if (screen.Z <= 0f || Screen.Width <= 0 || Screen.Height <= 0)
            return false;
        var x = screen.X / Screen.Width;
        var y = screen.Y / Screen.Height;
        return x is > ViewMargin and < 1f - ViewMargin && y is > ViewMargin and < 1f - ViewMargin;
    }
}

/*
 * Starts the run arena, points the main camera and asks the spawn zones for positions, to check
 * which gates are used and how their lamps respond. Each test begins with StartAndLook, which
 * starts the scene, places the camera and returns the zones. Gates are known by their index in
 * ArenaLayout.EnemySpawnPoints, and the lamps' names carry the same number.
 */
using System.Numerics;
using Engine.Mathematics;
using Engine.Rendering;
using Game.EnemyAI;
using Game.Infrastructure.Services.EnemySpawnServices;
using Game.Infrastructure.Services.SceneLoadServices;
using Game.Scenes.Arena;
using Game.Tests.Support;

namespace Game.Tests.Scenes;

/// <summary>Enemies come in through the gates the camera looks at, and through any gate when it looks at none; the gate's lamp flares as they do.</summary>
public sealed class ArenaGatesInViewTests : IDisposable
{
    private readonly SceneDriver _driver = new();

    public void Dispose() => _driver.Dispose();

    /// <summary>
    /// The indices do not run round the arena in order: quarter turns from yaw 0 face gates 0, 2, 1
    /// and 3.
    /// </summary>
    [Theory]
    [InlineData(0f, 0)]
    [InlineData(90f, 2)]
    [InlineData(180f, 1)]
    [InlineData(-90f, 3)]
    public void SpawnsComeFromTheGateInFrontOfTheCamera(float yaw, int gate)
    {
        var zones = StartAndLook(yaw);

        // Repeated draws catch a wrong gate that is picked only now and then; the 3.2 limit leaves
        // room for scatter around the gate.
        for (var i = 0; i < 24; i++)
        {
            Assert.True(zones.TryGetSpawnPosition(out var position));
            Assert.True(HorizontalDistance.Between(position, ArenaLayout.EnemySpawnPoints[gate]) < 3.2f, $"spawned at {position}, looking at gate {gate}");
        }
    }

    [Fact]
    public void WithNoGateInViewEveryGateIsUsed()
    {
        var zones = StartAndLook(45f);
        // Replaces the view just set: the camera is lifted to 40 and tilted 80 degrees upward, so
        // no gate is in sight.
        Camera.Main!.Transform.SetPositionAndRotation(new Vector3(0f, 40f, 0f), Rotations.Euler(-80f, 0f, 0f));

        var used = new HashSet<int>();
        for (var i = 0; i < 200; i++)
        {
            Assert.True(zones.TryGetSpawnPosition(out var position));
            // A position is credited to the gate nearest to it, and 200 draws make it unlikely
            // that a usable gate is missed by chance.
            used.Add(Enumerable.Range(0, ArenaLayout.EnemySpawnPoints.Count).MinBy(g => HorizontalDistance.Between(position, ArenaLayout.EnemySpawnPoints[g])));
        }

        Assert.Equal(ArenaLayout.EnemySpawnPoints.Count, used.Count);
    }

    [Fact]
    public void TheGateAnEnemyComesThroughFlaresItsLampThenSettles()
    {
        var zones = StartAndLook(90f);
        var lamps = Enumerable.Range(0, ArenaLayout.EnemySpawnPoints.Count).Select(i => _driver.Single<Light>(light => light.Name == $"Gate {i} Light")).ToArray();
        // ToArray copies the intensities now; a lazy query would read the lamps again after they
        // had flared.
        var resting = lamps.Select(lamp => lamp.Intensity).ToArray();

        Assert.True(zones.TryGetSpawnPosition(out _));
        // Read before any frame is stepped, so the flare has to be set by the spawn call itself.
        var flared = lamps.Select(lamp => lamp.Intensity).ToArray();
        _driver.Step(90);

        // Yaw 90 faces gate 2, so its lamp alone may change; the next check holds the other three
        // at rest.
        Assert.Equal(resting[2] * EnemyGateBeacon.FlareStrength, flared[2], 3);
        Assert.Equal(new[] { resting[0], resting[1], resting[3] }, new[] { flared[0], flared[1], flared[3] });
        Assert.Equal(resting, lamps.Select(lamp => lamp.Intensity));
    }

    /// <summary>Puts the camera in the middle of the arena at head height, turned to the yaw.</summary>
    private EnemyWaveSpawnZones StartAndLook(float yaw)
    {
        _driver.Start(SceneType.Game2).Step(2);
        // No frame is stepped between this and the spawn calls, so nothing that moves the camera
        // during a frame can turn it away first.
        Camera.Main!.Transform.SetPositionAndRotation(new Vector3(0f, 3f, 0f), Rotations.Euler(8f, yaw, 0f));
        return _driver.Single<EnemyWaveSpawnZones>();
    }
}

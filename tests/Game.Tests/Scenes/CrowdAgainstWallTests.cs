using System.Numerics;
using Engine.Diagnostics;
using Game.EnemyAI;
using Game.EnemyAI.Behaviours;
using Game.Infrastructure.Services.EnemySpawnServices;
using Game.Infrastructure.Services.SceneLoadServices;
using Game.Player.Healths;
using Game.Player.Movement;
using Game.Player.Shooting;
using Game.Scenes.Arena;
using Game.Tests.Support;

namespace Game.Tests.Scenes;

/// <summary>
/// The shipped run scene with a crowd of enemies packed against a player who stands with its back
/// to the play area's edge: in an open gate, where only the invisible wall holds it, and in a
/// corner. The player neither fights nor walks nor can be hurt, so the crowd keeps pressing for the
/// whole time, and the player must stay inside the walls on its own, never needing to be put back.
/// </summary>
public sealed class CrowdAgainstWallTests : IDisposable
{
    private const int FramesPressed = 20 * 60;
    private const int Rows = 3;
    private const int PerRow = 5;
    private const float Spacing = 0.9f;

    private readonly SceneDriver _driver = new();

    public void Dispose() => _driver.Dispose();

    [Theory]
    [InlineData(0f, -1f, EnemyType.Regular)]
    [InlineData(0f, -1f, EnemyType.Strong)]
    [InlineData(1f, 0f, EnemyType.Speedster)]
    [InlineData(-0.7071f, 0.7071f, EnemyType.Regular)]
    public void APressingCrowdNeverPushesThePlayerOutOfThePlayArea(float outX, float outZ, EnemyType type)
    {
        _driver.Start(SceneType.Game2).Step(2);
        var player = _driver.Single<PlayerMovement>();
        _driver.Single<PlayerHealthView>().IsInvulnerable = true;
        _driver.Single<PlayerWeaponShootingView>().SetAutoAttackEnabled(false);

        var outward = Vector3.Normalize(new Vector3(outX, 0f, outZ));
        var edge = outward * (ArenaLayout.HalfSize - 0.7f);
        if (outX != 0f && outZ != 0f)
            edge = new Vector3(MathF.Sign(outX), 0f, MathF.Sign(outZ)) * (ArenaLayout.HalfSize - 0.7f);
        player.PlaceAt(edge + new Vector3(0f, 0.05f, 0f));
        _driver.Step();

        var spawner = _driver.SceneScope.Resolve<IEnemySpawner>();
        var side = new Vector3(outward.Z, 0f, -outward.X);
        var crowd = new List<Enemy>();
        for (var row = 0; row < Rows; row++)
        {
            for (var i = 0; i < PerRow; i++)
            {
                var at = edge - outward * (1.2f + row * Spacing) + side * ((i - (PerRow - 1) * 0.5f) * Spacing);
                if (spawner.TrySpawn(type, at, out var enemy))
                    crowd.Add(enemy);
            }
        }

        Assert.True(crowd.Count >= PerRow, $"only {crowd.Count} enemies could be placed by {edge}");
        var limit = ArenaLayout.HalfSize;
        for (var frame = 0; frame < FramesPressed; frame++)
        {
            _driver.Step();
            var at = player.Transform.Position;
            Assert.True(MathF.Abs(at.X) < limit && MathF.Abs(at.Z) < limit && at.Y > -0.5f,
                $"the crowd of {crowd.Count} pushed the player from {edge} to {at} after {frame} frames");
        }

        Assert.DoesNotContain(_driver.Lines, line => line.Level >= LogLevel.Warning);
    }
}

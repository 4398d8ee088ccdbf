using System.Numerics;
using Game.EnemyAI;
using Game.EnemyAI.Behaviours;
using Game.Infrastructure.Services.EnemySpawnServices;
using Game.Player.Healths;
using Game.Player.Movement;
using Game.Player.Shooting;
using Game.Infrastructure.Services.SceneLoadServices;
using Game.Tests.Support;

namespace Game.Tests.Scenes;

/// <summary>
/// The shipped run scene with enemies placed where fights used to stall for ever: close enough to
/// strike the player. The player cannot be hurt here, so only its own fire decides the outcome.
/// </summary>
public sealed class CloseEnemiesTests : IDisposable
{
    private const int FramesPerSecond = 60;
    private const int SecondsAllowed = 40;

    private readonly SceneDriver _driver = new();
    private readonly HashSet<Enemy> _dead = new();

    public void Dispose() => _driver.Dispose();

    /// <summary>Two bosses have 120 hit points between them: 24 s of the pistol's fire when every shot lands.</summary>
    [Theory]
    [InlineData(EnemyType.Boss, new[] { 1.5f, 2f }, false)]
    [InlineData(EnemyType.Regular, new[] { 0.5f }, true)]
    [InlineData(EnemyType.Regular, new[] { 0.5f }, false)]
    public void EnemiesStandingOverThePlayerAreShotDead(EnemyType type, float[] distances, bool fireHeld)
    {
        _driver.Start(SceneType.Game2).Step(2);
        var player = _driver.Single<PlayerMovement>().Transform;
        _driver.Single<PlayerHealthView>().IsInvulnerable = true;
        _driver.Single<PlayerWeaponShootingView>().SetAutoAttackEnabled(!fireHeld);
        if (fireHeld)
            _driver.Runtime.InputUpdating += () => _driver.Input.SetMouseButton(0, true);

        var spawner = _driver.SceneScope.Resolve<IEnemySpawner>();
        spawner.EnemyDied += enemy => _dead.Add(enemy);
        var forward = Vector3.Normalize(new Vector3(player.Forward.X, 0f, player.Forward.Z));
        var side = new Vector3(forward.Z, 0f, -forward.X);
        var placed = distances
            .Select((distance, index) => spawner.Spawn(type, player.Position + forward * distance + side * (index - (distances.Length - 1) * 0.5f) * 1.6f))
            .ToList();
        Assert.All(placed, enemy => Assert.True(enemy.IsPlaced));
        Assert.All(placed, enemy => Assert.InRange(Vector3.Distance(enemy.Transform.Position, player.Position), 0f, 2.5f));

        _driver.WaitUntil(() => placed.All(_dead.Contains), SecondsAllowed * FramesPerSecond, "every enemy placed over the player is shot dead");
    }
}

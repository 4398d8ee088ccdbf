using System.Numerics;
using Game.EnemyAI;
using Game.EnemyAI.Behaviours;
using Game.Infrastructure.Services.EnemySpawnServices;
using Game.Player.Healths;
using Game.Player.Movement;
using Game.Player.Shooting;
using Game.Scenes;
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

    private readonly ShippedSceneRun _run = new();
    private readonly HashSet<Enemy> _dead = new();

    public void Dispose() => _run.Dispose();

    /// <summary>Two bosses have 120 hit points between them: 24 s of the pistol's fire when every shot lands.</summary>
    [Theory]
    [InlineData(EnemyType.Boss, new[] { 1.5f, 2f }, false)]
    [InlineData(EnemyType.Regular, new[] { 0.5f }, true)]
    [InlineData(EnemyType.Regular, new[] { 0.5f }, false)]
    public void EnemiesStandingOverThePlayerAreShotDead(EnemyType type, float[] distances, bool fireHeld)
    {
        GameLayers.Register();
        var host = _run.Start("Game2");
        var runtime = _run.Headless.Runtime;
        _run.Headless.StepFrames(2);
        var scene = runtime.Scenes.ActiveScene;
        var player = scene.FindComponent<PlayerMovement>()!.Transform;
        scene.FindComponent<PlayerHealthView>()!.IsInvulnerable = true;
        var shooting = scene.FindComponent<PlayerWeaponShootingView>()!;
        shooting.SetAutoAttackEnabled(!fireHeld);
        if (fireHeld)
            runtime.InputUpdating += () => runtime.Input.SetMouseButton(0, true);

        var spawner = host.SceneScope!.Resolve<IEnemySpawner>();
        spawner.EnemyDied += enemy => _dead.Add(enemy);
        var forward = Vector3.Normalize(new Vector3(player.Forward.X, 0f, player.Forward.Z));
        var side = new Vector3(forward.Z, 0f, -forward.X);
        var placed = distances
            .Select((distance, index) => spawner.Spawn(type, player.Position + forward * distance + side * (index - (distances.Length - 1) * 0.5f) * 1.6f))
            .ToList();
        Assert.All(placed, enemy => Assert.True(enemy.IsPlaced));
        Assert.All(placed, enemy => Assert.InRange(Vector3.Distance(enemy.Transform.Position, player.Position), 0f, 2.5f));

        for (var frame = 0; frame < SecondsAllowed * FramesPerSecond && !placed.All(_dead.Contains); frame++)
            _run.Headless.StepFrames(1);

        Assert.All(placed, enemy => Assert.Contains(enemy, _dead));
    }
}

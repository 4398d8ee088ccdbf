/*
 * Plays the run scene through GameLauncher without a window, taps F5 once and checks that four
 * enemies close in on the player. Each enemy's distance is taken shortly after the key press and
 * again 600 frames later, so the test judges movement and not absolute positions. xUnit makes a
 * new instance for each test, and Dispose then releases the runtime before the preferences.
 */
using System.Numerics;
using Engine.Input;
using Game.EnemyAI;
using Game.EnemyAI.Behaviours;
using Game.Player.Movement;
using Game.Tests.Support;

namespace Game.Tests.EnemyAI;

/// <summary>The shipped run scene played headless with the debug key that sends enemies in.</summary>
public sealed class RunSceneEnemiesTests : IDisposable
{
    private readonly TemporaryPreferences _preferences = new();
    private readonly HeadlessRuntime _headless = new();

    public void Dispose()
    {
        _headless.Dispose();
        _preferences.Dispose();
    }

    [Fact]
    public void F5SendsEnemiesInThroughTheGatesAndTheyComeForThePlayer()
    {
        GameLauncher.Launch(_headless.Runtime, new GameLaunchOptions { StartScene = "Game2", Headless = true });
        _headless.StepFrames(2);
        var player = _headless.Runtime.Scenes.ActiveScene.FindComponent<PlayerMovement>()!.Transform;
        _headless.Runtime.Input.SetKey(Key.F5, true);
        _headless.StepFrames(1);
        _headless.Runtime.Input.SetKey(Key.F5, false);
        _headless.StepFrames(1);
        var enemies = new List<Enemy>();
        _headless.Runtime.Scenes.ActiveScene.FindComponents(enemies);
        // ToArray takes the distances now; a lazy query would read the positions after the 600
        // frames and find no progress.
        var start = enemies.Select(enemy => HorizontalDistance.Between(enemy.Transform.Position, player.Position)).ToArray();

        _headless.StepFrames(600);

        Assert.Equal(4, enemies.Count);
        var log = string.Join("\n", _headless.Lines);
        for (var i = 0; i < enemies.Count; i++)
        {
            var now = HorizontalDistance.Between(enemies[i].Transform.Position, player.Position);
            // An enemy that began 20 units away must end below 12. The log goes into the message
            // to help explain a stuck one.
            Assert.True(now < start[i] - 8f, $"{enemies[i].Type} went from {start[i]} to {now} at {enemies[i].Transform.Position}\n{log}");
        }

        Assert.DoesNotContain(_headless.Lines, line => line.Level == Engine.Diagnostics.LogLevel.Error);
    }
}

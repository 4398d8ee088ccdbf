/*
 * Drops the player below the level in the run scene and checks that it returns to its start
 * position with one logged warning. The player is first placed just above the limit, to show that
 * nothing happens too early, and then left to fall through it.
 */
using System.Numerics;
using Engine.Diagnostics;
using Game.Infrastructure.Services.SceneLoadServices;
using Game.Player.Movement;
using Game.Scenes.Arena;
using Game.Tests.Support;

namespace Game.Tests.Player.Movement;

/// <summary>The shipped run scene with its player dropped far under the arena, as if it had got through the ground.</summary>
public sealed class PlayerFallRecoveryTests : IDisposable
{
    private readonly SceneDriver _driver = new();

    public void Dispose() => _driver.Dispose();

    [Fact]
    public void APlayerFallenBelowTheLevelIsPutBackAtTheStartOnItsFeetAndTheLogSaysSo()
    {
        _driver.Start(SceneType.Game2).Step(2);
        var player = _driver.Single<PlayerMovement>().Transform;
        player.Position = new Vector3(3f, PlayerFallRecovery.FallLimit + 0.5f, 2f);
        // One frame of falling does not use up the 0.5 margin, so the player must still be at X 3.
        _driver.Step();
        Assert.Equal(3f, player.Position.X, 1e-3f);
        Assert.DoesNotContain(_driver.Lines, line => line.Level == LogLevel.Warning);

        _driver.Step(60);

        Assert.Equal(ArenaLayout.PlayerSpawn.X, player.Position.X, 1e-3f);
        Assert.Equal(ArenaLayout.PlayerSpawn.Z, player.Position.Z, 1e-3f);
        Assert.InRange(player.Position.Y, -0.01f, 0.2f);
        // Single also fails on a second warning, so the recovery may not repeat. The text is
        // compared only up to X, since the height depends on the frame that noticed the fall.
        var warning = Assert.Single(_driver.Lines, line => line.Level == LogLevel.Warning).Message;
        Assert.StartsWith("Player: fell out of the level at (3.0, ", warning);
    }
}

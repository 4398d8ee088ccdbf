/*
 * Drives the character with scripted input in the arena and the lobby to check that the walls hold
 * it and that a fall is recovered. Start launches the scene and gives PlayerMovement the
 * ScriptedPlayerInput, whose fields the walking test sets before each heading. The falling test
 * instead moves the transform below the floor and looks at where the character is one frame later.
 * Both read the driver's log lines: the first allows no warning, the second requires one.
 */
using System.Numerics;
using Engine.Diagnostics;
using Engine.Navigation.Queries;
using Game.Player.Movement;
using Game.Scenes.Arena;
using Game.Scenes.Lobby;
using Game.Tests.Support;

namespace Game.Tests.Scenes;

/// <summary>
/// Nobody leaves the play area: the character is walked, and jumped at every chance, in 32
/// directions from the floor and from the highest ledges of both scenes, into gates, along walls and
/// off edges, and must stay on or above the floor inside the walls; and whatever ends up below the
/// floor anyway is put back on the navigation mesh with a warning.
/// </summary>
public sealed class PlayAreaContainmentTests : IDisposable
{
    private const int Directions = 32;
    private const int FramesPerDirection = 300;

    private readonly SceneDriver _driver = new();
    private readonly ScriptedPlayerInput _input = new();

    public void Dispose() => _driver.Dispose();

    [Theory]
    [InlineData("Game2", 0f, 0f, -6f)]
    [InlineData("Game2", -22f, 0f, -22f)]
    [InlineData("Game2", 18f, 1.8f, 18f)]
    [InlineData("Game2", -20f, 2f, 14f)]
    [InlineData("LobbyScene", 0f, 0f, -16f)]
    [InlineData("LobbyScene", -20f, 0f, 20f)]
    [InlineData("LobbyScene", 16f, 2f, -14f)]
    [InlineData("LobbyScene", 19f, 2.6f, -12f)]
    public void WalkingAndJumpingInEveryDirectionNeverLeavesTheWalls(string scene, float x, float y, float z)
    {
        var player = Start(scene);
        var halfSize = scene == "Game2" ? ArenaLayout.HalfSize : LobbyHubLayout.HalfSize;
        var start = new Vector3(x, y + 0.05f, z);

        for (var direction = 0; direction < Directions; direction++)
        {
            // The headings are 11.25° apart. Direction 0 gives the input (0, 1) and direction 8, a
            // quarter turn, gives (1, 0).
            var angle = direction * MathF.Tau / Directions;
            player.PlaceAt(start);
            _input.Movement = new Vector2(MathF.Sin(angle), MathF.Cos(angle));
            // Even directions jump and odd ones only walk, so the jumping headings lie 22.5°
            // apart.
            _input.Jumping = direction % 2 == 0;
            for (var frame = 0; frame < FramesPerDirection; frame++)
            {
                _driver.Step();
                var at = player.Transform.Position;
                Assert.True(MathF.Abs(at.X) < halfSize && MathF.Abs(at.Z) < halfSize && at.Y > -0.3f,
                    $"{scene}: from {start} heading {direction * 360f / Directions}° the character got to {at} after {frame} frames");
            }
        }

        // Being put back logs a warning, so this also fails if the character fell out and was
        // rescued between two position checks.
        Assert.DoesNotContain(_driver.Lines, line => line.Level >= LogLevel.Warning);
    }

    [Theory]
    [InlineData("Game2", 12f, -40f, 4f)]
    [InlineData("Game2", 80f, -15f, -80f)]
    [InlineData("LobbyScene", -5f, -30f, 10f)]
    [InlineData("LobbyScene", 200f, -8f, 0f)]
    public void WhatFallsBelowTheFloorIsPutBackOnTheNavigationMeshWithAWarning(string scene, float x, float y, float z)
    {
        var player = Start(scene);

        // Writes the transform directly, since the point is to start somewhere walking would not
        // reach.
        player.Transform.Position = new Vector3(x, y, z);
        _driver.Step();
        // The position right after recovery is kept apart from the one 30 frames later: the first
        // must lie on the mesh, the second must still be at that height.
        var back = player.Transform.Position;
        _driver.Step(30);

        Assert.True(NavMesh.SamplePosition(back, out var hit, 0.2f, NavMesh.AllAreas), $"put back at {back}, which is off the mesh");
        // The 40-unit limit applies to rows whose x is within 40 of the centre. For x = 80 or 200
        // the second condition holds by itself, as the nearest mesh is far away.
        Assert.True(Vector2.Distance(new Vector2(back.X, back.Z), new Vector2(x, z)) < 40f || MathF.Abs(x) > 40f, $"put back at {back}, far from {x}, {z}");
        Assert.InRange(player.Transform.Position.Y, hit.Position.Y - 0.1f, hit.Position.Y + 0.1f);
        Assert.Contains(_driver.Lines, line => line.Level == LogLevel.Warning && line.Message.Contains("fell below the floor"));
    }

    private PlayerMovement Start(string scene)
    {
        _driver.Launch(new GameLaunchOptions { StartScene = scene, Headless = true }).Step();
        var player = _driver.Single<PlayerMovement>();
        player.Construct(_input, null);
        return player;
    }
}

using System.Numerics;
using Game.EnemyAI;
using Game.EnemyAI.Behaviours;
using Game.Tests.EnemyAI.Support;
using Game.Tests.Support;

namespace Game.Tests.EnemyAI;

/// <summary>
/// A crowd of the shipped enemies closing in on the player and pressing round it, stepped as the
/// run steps it: their minds, agents, colliders and animators together allocate nothing a frame.
/// </summary>
public sealed class CrowdAllocationTests : IDisposable
{
    private const int Crowd = 300;
    private const float Reach = 18f;

    private readonly EnemyScene _scene = new(floorSize: 40f);

    public void Dispose() => _scene.Dispose();

    [Fact]
    public void ThreeHundredEnemiesAroundThePlayerStepWithoutAllocating()
    {
        var player = _scene.Player(Vector3.Zero);
        var hits = player.GetComponent<DamageRecorder>()!.Hits;
        hits.Capacity = 1 << 16;
        EnemyType[] types = [EnemyType.Regular, EnemyType.Strong, EnemyType.Speedster];
        var stats = types.Select(type => EnemyConfigJson.Stats($"\"enemyType\": \"{type}\", \"health\": 1000000")).ToArray();
        var random = new Random(7);
        for (var i = 0; i < Crowd; i++)
        {
            var position = new Vector3(random.NextSingle() * 2f - 1f, 0f, random.NextSingle() * 2f - 1f) * Reach;
            var enemy = EnemyPrefabFactory.Create(types[i % types.Length]).Instantiate<Enemy>();
            enemy.Transform.Position = position;
            enemy.Initialize(_scene.Players, stats[i % types.Length], position);
        }

        _scene.StepSeconds(4f);
        var allocated = AllocationMeter.Fewest(() => _scene.Step(30));

        Assert.Equal(0, allocated);
        Assert.NotEmpty(hits);
    }
}

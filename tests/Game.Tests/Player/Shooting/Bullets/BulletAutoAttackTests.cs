using System.Numerics;

namespace Game.Tests.Player.Shooting.Bullets;

/// <summary>Automatic-attack bullets fired from the origin along +x at targets on the default layer (neither an enemy nor a wall), so only reaching them counts.</summary>
public sealed class BulletAutoAttackTests : IDisposable
{
    private readonly BulletScene _scene = new();

    public void Dispose() => _scene.Dispose();

    [Theory]
    [InlineData(false, 0.3f, true)] // keeps its initial direction and passes within the hit distance
    [InlineData(false, 2f, false)] // keeps its initial direction and passes wide
    [InlineData(true, 2f, true)] // homes in
    public void AnAutoAttackBulletHurtsItsTargetOnceWhenItComesWithinTheHitDistance(bool guidance, float targetOffset, bool hits)
    {
        var target = BulletScene.Target(new Vector3(6f, targetOffset, 0f), 0.1f, layer: 0);
        var pool = _scene.Pool();
        var bullet = pool.Spawn(Vector3.Zero, System.Numerics.Quaternion.Identity);
        bullet.Initialize(Vector3.UnitX, pool, null, null, 2f, target, 0.45f, guidance);

        _scene.StepPhysics(30);

        Assert.Equal(hits ? [2f] : [], target.Hits);
        Assert.Equal(!hits, bullet.IsFlying);
    }

    [Fact]
    public void AHomingBulletWhoseTargetDiesFliesStraightOnFromItsLastDirection()
    {
        var target = BulletScene.Target(new Vector3(6f, 6f, 0f), 0.1f, layer: 0);
        var pool = _scene.Pool();
        var bullet = pool.Spawn(Vector3.Zero, System.Numerics.Quaternion.Identity);
        bullet.Initialize(Vector3.UnitX, pool, null, null, 2f, target, 0.45f, true);
        _scene.StepPhysics(3);
        var before = bullet.Transform.Position;

        target.IsAvailable = false;
        target.Transform.Position = new Vector3(-20f, 0f, 0f);
        _scene.StepPhysics(20);

        var heading = Vector3.Normalize(new Vector3(1f, 1f, 0f));
        var travelled = bullet.Transform.Position - before;
        Assert.True(Vector3.Distance(heading, Vector3.Normalize(travelled)) < 1e-3f, $"moved {travelled}");
        Assert.Equal(20 * 0.7f, travelled.Length(), 2);
        Assert.Empty(target.Hits);
    }
}

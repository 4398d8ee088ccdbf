using System.Numerics;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Effects;
using Engine.Physics;
using Engine.Rendering;
using Game.Infrastructure.Spawners;
using Game.Player.Shooting.Bullets;
using Game.Scenes;
using Game.Tests.Support;

namespace Game.Tests.Player.Shooting.Bullets;

/// <summary>
/// A headless runtime with the game's layers, a pool of bullets and makers for targets on the enemy
/// layer. The plain template keeps every bullet default: a root on the player-bullet layer with a
/// rigidbody, a 0.1 trigger sphere and a trail, and a child on the default layer with a trail and a
/// particle effect. Disposing fails the test if anything logged an error.
/// </summary>
internal sealed class BulletScene : IDisposable
{
    public static readonly ColorGradient TrailColors = new((0f, new Color(0.2f, 0.4f, 0.6f, 0.5f)), (1f, new Color(0.1f, 0.1f, 0.1f, 0f)));

    private int _physicsSteps;

    public BulletScene()
    {
        GameLayers.Register();
        Headless.Runtime.FixedStepped += () => _physicsSteps++;
    }

    public HeadlessRuntime Headless { get; } = new();

    public static Prefab PlainTemplate { get; } = new("Plain Bullet", root =>
    {
        root.Layer = GameLayers.PlayerBullet;
        root.AddComponent<Rigidbody>();
        var trigger = root.AddComponent<SphereCollider>();
        trigger.Radius = 0.1f;
        trigger.IsTrigger = true;
        root.AddComponent<TrailRenderer>().Gradient = TrailColors;
        var child = new GameObject("Glow", root.Transform);
        child.AddComponent<TrailRenderer>().Gradient = TrailColors;
        child.AddComponent<ParticleSystem>().PlayOnAwake = false;
        root.AddComponent<Bullet>();
    });

    public Spawner<Bullet> Pool(Prefab? template = null) => new(template ?? PlainTemplate, null, null);

    /// <summary>Takes a bullet from the pool at the point, turned along the direction, and starts a plain flight.</summary>
    public static Bullet Fire(Spawner<Bullet> pool, Vector3 from, Vector3 direction, Transform? owner = null, float damage = 1f, int layerOverride = -1)
    {
        var bullet = pool.Spawn(from, Quaternion.Identity);
        bullet.Initialize(direction, pool, owner, null, damage, layerOverride);
        return bullet;
    }

    /// <summary>A target with a sphere collider at the point, on the enemy layer unless told otherwise.</summary>
    public static BulletTestTarget Target(Vector3 position, float radius = 0.5f, int layer = GameLayers.Enemy, Transform? parent = null)
    {
        var gameObject = new GameObject("Target", parent) { Layer = layer };
        gameObject.Transform.Position = position;
        gameObject.AddComponent<SphereCollider>().Radius = radius;
        var target = gameObject.AddComponent<BulletTestTarget>();
        Physics.SyncTransforms();
        return target;
    }

    /// <summary>Steps frames of 1/60 s until that many physics steps of 0.02 s have run.</summary>
    public void StepPhysics(int steps)
    {
        var goal = _physicsSteps + steps;
        while (_physicsSteps < goal)
            Headless.StepFrames(1);
    }

    /// <summary>Steps physics until the condition holds, at most the given number of steps; answers how many it took, or -1.</summary>
    public int StepPhysicsUntil(Func<bool> condition, int maxSteps)
    {
        for (var i = 0; i < maxSteps; i++)
        {
            if (condition())
                return i;
            StepPhysics(1);
        }

        return condition() ? maxSteps : -1;
    }

    public void Dispose()
    {
        Headless.Dispose();
        var errors = Headless.Lines.Where(line => line.Level == LogLevel.Error).Select(line => line.Message).ToList();
        Assert.True(errors.Count == 0, string.Join(Environment.NewLine, errors));
    }
}

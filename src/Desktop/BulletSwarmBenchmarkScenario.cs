using System.Numerics;
using Engine.Core;
using Engine.Effects;
using Engine.Hosting;
using Engine.Mathematics;
using Game.Content.Weapons.Bullets;
using Game.Infrastructure.Services.ContainerSpawnObjectProviders;
using Game.Player.Shooting;
using Game.Player.Shooting.Bullets;
using Game.Scenes;

namespace Desktop;

/// <summary>
/// <c>--bench bullets</c>: screens full of pooled bullets. Every frame a fan of rifle tracers and
/// pistol bolts leaves the origin, 2 a frame (a few hundred in flight, a busy fight) and then 20 a
/// frame (a few thousand), each with its trail and glow particles; the frame (physics steps, trigger
/// checks and effect simulation) is timed, drawing excepted.
/// </summary>
internal static class BulletSwarmBenchmarkScenario
{
    private static readonly int[] BulletsPerFrame = [2, 20];
    private const int WarmUpFrames = 240;
    private const int Frames = 1200;

    public static Benchmark Benchmark { get; } = new(
        "bullets",
        $"{string.Join(" and then ", BulletsPerFrame)} pooled bullets fired every frame for {WarmUpFrames + Frames} frames, with their trails and particles",
        Run);

    private static void Run(TextWriter output)
    {
        GameLayers.Register();
        foreach (var bulletsPerFrame in BulletsPerFrame)
            Run(output, bulletsPerFrame);
    }

    private static void Run(TextWriter output, int bulletsPerFrame)
    {
        using var runtime = new Runtime();
        var spawnRoot = new RootSpawnContainerProvider();
        spawnRoot.SetRootSpawnContainer(new GameObject("Spawn Root").Transform);
        var bulletSpawn = new WeaponBulletSpawn(spawnRoot);
        var shooter = new GameObject("Shooter").Transform;
        Prefab[] templates = [BulletPrefabCatalog.Get(BulletPrefabCatalog.RifleTracer), BulletPrefabCatalog.Get(BulletPrefabCatalog.PistolBolt)];
        var shot = 0;

        void Frame()
        {
            for (var i = 0; i < bulletsPerFrame; i++, shot++)
            {
                var direction = Vector3.Transform(Vectors.Forward, Rotations.Euler(-(shot % 7) * 2f, shot * 13f % 360f, 0f));
                bulletSpawn.TrySpawn(templates[shot % templates.Length], new Vector3(0f, 1.5f, 0f), direction, shooter, null, 1f, -1);
            }

            HeadlessHost.RunFrame(runtime);
        }

        for (var i = 0; i < WarmUpFrames; i++)
            Frame();
        var sampler = new FrameSampler();
        for (var i = 0; i < Frames; i++)
            sampler.Sample(Frame);

        var effects = EffectsSystem.For(runtime);
        output.WriteLine($"  {bulletsPerFrame,2} a frame: {sampler.Summary()}");
        output.WriteLine($"              in flight at the end: {CountFlying(spawnRoot.RootSpawnContainer)} bullets, {effects.TrailCount} trails, " +
                         $"{effects.ParticleSystemCount} particle systems");
    }

    private static int CountFlying(Transform root)
    {
        var flying = 0;
        foreach (var bullet in root.GameObject.GetComponentsInChildren<Bullet>())
            if (bullet.IsFlying)
                flying++;
        return flying;
    }
}

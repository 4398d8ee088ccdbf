using System.Globalization;
using System.Numerics;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Input;
using Engine.Persistence;
using Game;
using Game.EnemyAI;
using Game.Infrastructure.Services.EnemySpawnServices;
using Game.Infrastructure.Services.PlayerProviders;
using Game.Infrastructure.Services.StaticDataServices;
using Game.Scenes.Arena;

namespace Desktop;

/// <summary>
/// <c>--bench horde</c>: the run scene with its waves stopped and a crowd of enemies kept alive in
/// the arena (100, 300, then 1000), all of them closing in on the player, who stands still. The
/// crowd is immortal and harmless (huge health, no damage), so nothing dies and the count holds.
/// The pools are warmed for the crowd first, as a run warms them before its waves. Prints what
/// each spawn from the warm pools allocated and, once the crowd has closed in, the ms and bytes a frame.
/// </summary>
internal static class HordeBenchmarkScenario
{
    private static readonly int[] Crowds = [100, 300, 1000];
    private static readonly EnemyType[] Types = [EnemyType.Regular, EnemyType.Strong, EnemyType.Speedster];
    private const int SettleFrames = 240;
    private const int Frames = 600;
    private const float ImmortalHealth = 1e9f;
    private const float ArenaReach = ArenaLayout.HalfSize - 4f;

    public static Benchmark Benchmark { get; } = new(
        "horde",
        $"{string.Join(", ", Crowds)} immortal, harmless enemies alive in the run scene, {Frames} frames of 1/60 s each",
        Run);

    private static void Run(TextWriter output)
    {
        var consoleWasEnabled = Log.ConsoleEnabled;
        Log.ConsoleEnabled = false;
        try
        {
            foreach (var crowd in Crowds)
                Run(output, crowd);
        }
        finally
        {
            Log.ConsoleEnabled = consoleWasEnabled;
        }
    }

    private static void Run(TextWriter output, int crowd)
    {
        var dataFolder = Directory.CreateTempSubdirectory("bench-horde-");
        try
        {
            using var runtime = new Runtime();
            using var preferences = new PreferenceStore(dataFolder.FullName);
            PlayerPrefs.Use(preferences);
            Screen.Width = 1280;
            Screen.Height = 720;
            using var scopes = GameLauncher.Launch(runtime, new GameLaunchOptions { StartScene = "Game2", Headless = true });
            HeadlessHost.RunFrames(runtime, 2);
            var scene = scopes.SceneScope ?? throw new InvalidOperationException("The run scene has no scope.");
            scene.Resolve<EnemyWavePlayback>().Stop();
            var spawner = scene.Resolve<IEnemySpawner>();
            var player = scene.Resolve<IPlayerProvider>();
            var staticData = scene.Resolve<IStaticDataService>();
            var harmless = Types.Select(type => Harmless(staticData.GetEnemyConfig(type))).ToArray();

            for (var i = 0; i < Types.Length; i++)
                spawner.Prewarm(Types[i], (crowd + Types.Length - 1 - i) / Types.Length);

            var random = new Random(crowd);
            var spawnBytes = 0L;
            for (var i = 0; i < crowd; i++)
            {
                var position = new Vector3(random.NextSingle() * 2f - 1f, 0f, random.NextSingle() * 2f - 1f) * ArenaReach;
                var before = GC.GetAllocatedBytesForCurrentThread();
                if (spawner.TrySpawn(Types[i % Types.Length], position, out var enemy))
                    enemy.Initialize(player, harmless[i % Types.Length], enemy.Transform.Position);
                spawnBytes += GC.GetAllocatedBytesForCurrentThread() - before;
            }

            HeadlessHost.RunFrames(runtime, SettleFrames);
            var sampler = new FrameSampler();
            for (var i = 0; i < Frames && !runtime.IsQuitRequested; i++)
                sampler.Sample(() => HeadlessHost.RunFrame(runtime));

            output.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"  {crowd,4} alive: {sampler.Summary()}; {spawnBytes / Math.Max(crowd, 1)} bytes allocated a spawn"));
        }
        finally
        {
            dataFolder.Delete(recursive: true);
        }
    }

    private static EnemyRuntimeStats Harmless(EnemyConfig config) =>
        new(config, ImmortalHealth, new EnemyMovementData(config.MovementData), new EnemyAttackData(config.AttackData, 0f, 1f, null));
}

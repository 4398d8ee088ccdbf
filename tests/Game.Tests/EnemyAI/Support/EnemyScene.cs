using System.Numerics;
using Engine.Core;
using Engine.Geometry;
using Engine.Navigation.Building;
using Engine.Navigation.Queries;
using Engine.Physics;
using Game.EnemyAI;
using Game.EnemyAI.Behaviours;
using Game.Infrastructure.Services.PlayerProviders;
using Game.Scenes;
using Game.Tests.Support;

namespace Game.Tests.EnemyAI.Support;

/// <summary>
/// A headless runtime with a small baked navigation mesh (a square floor with its top at y = 0 and
/// optional blocks), a player provider, and makers for the player, enemies and obstacles.
/// </summary>
internal sealed class EnemyScene : IDisposable
{
    public static readonly NavMeshBuildSettings NavSettings = new()
    {
        AgentRadius = 0.4f,
        AgentHeight = 2f,
        MaxSlope = 45f,
        StepHeight = 0.4f,
        CellSize = 0.25f,
        CellHeight = 0.1f,
    };

    private readonly HeadlessRuntime _headless = new();

    public EnemyScene(float floorSize = 24f, params NavMeshBuildSource[] blocks)
    {
        var sources = new List<NavMeshBuildSource> { NavMeshBuildSource.Box(new Vector3(0f, -0.5f, 0f), new Vector3(floorSize, 1f, floorSize)) };
        sources.AddRange(blocks);
        var half = floorSize * 0.5f;
        var bounds = Bounds.FromMinMax(new Vector3(-half, -1f, -half), new Vector3(half, 6f, half));
        NavMesh.AddNavMeshData(NavMeshBuilder.Build(sources, bounds, NavSettings));
    }

    public PlayerProvider Players { get; } = new();

    public HeadlessRuntime Headless => _headless;

    /// <summary>A block standing on the floor, for the mesh only (no collider).</summary>
    public static NavMeshBuildSource Block(float x, float z, float sizeX, float sizeZ, float height = 2f) =>
        NavMeshBuildSource.Box(new Vector3(x, height * 0.5f, z), new Vector3(sizeX, height, sizeZ), walkable: false);

    /// <summary>A player standing on <paramref name="feet"/>: a capsule on the player layer, its attack target and a hit recorder, handed to the provider.</summary>
    public PlayerEnemyAttackTarget Player(Vector3 feet, bool setInProvider = true)
    {
        var player = new GameObject("Player") { Layer = GameLayers.Player };
        player.Transform.Position = feet;
        var capsule = player.AddComponent<CapsuleCollider>();
        capsule.Radius = 0.4f;
        capsule.Height = 1.8f;
        capsule.Center = new Vector3(0f, 0.9f, 0f);
        player.AddComponent<DamageRecorder>();
        var target = player.AddComponent<PlayerEnemyAttackTarget>();
        if (setInProvider)
            Players.SetPlayer(player.Transform);
        Physics.SyncTransforms();
        return target;
    }

    /// <summary>An enemy built as the templates build it, around the test model, initialized at the position.</summary>
    public Enemy Enemy(Vector3 position, EnemyRuntimeStats? stats = null, bool withHitEvent = true)
    {
        var enemy = Template(withHitEvent);
        enemy.Transform.Position = position;
        enemy.GameObject.SetActive(true);
        enemy.Initialize(Players, stats ?? EnemyConfigJson.Stats(), position);
        return enemy;
    }

    /// <summary>An inactive enemy copy, as a pool holds it before its first spawn.</summary>
    public static Enemy Template(bool withHitEvent = true)
    {
        var root = new GameObject("Enemy");
        root.SetActive(false);
        return EnemyPrefabFactory.Assemble(root, EnemyType.Regular, EnemyTestModel.Build(root.Transform, withHitEvent));
    }

    /// <summary>A target at <paramref name="center"/> on its kind's layer, with a box collider of the size if one is given.</summary>
    public static TestAttackTarget Target(Vector3 center, Vector3? size, EnemyAttackTargetKind kind = EnemyAttackTargetKind.Barricade)
    {
        var box = new GameObject($"{kind} Target") { Layer = kind == EnemyAttackTargetKind.Player ? GameLayers.Player : GameLayers.Barricade };
        box.Transform.Position = center;
        if (size is { } boxSize)
            box.AddComponent<BoxCollider>().Size = boxSize;
        var target = box.AddComponent<TestAttackTarget>();
        target.Kind = kind;
        Physics.SyncTransforms();
        return target;
    }

    public void Step(int frames) => _headless.StepFrames(frames);

    public void StepSeconds(float seconds) => _headless.StepFrames((int)MathF.Ceiling(seconds / HeadlessRuntime.FrameTime));

    /// <summary>Steps until the condition holds, at most the given time; answers whether it came true.</summary>
    public bool StepUntil(Func<bool> condition, float maxSeconds)
    {
        var frames = (int)MathF.Ceiling(maxSeconds / HeadlessRuntime.FrameTime);
        for (var i = 0; i < frames; i++)
        {
            if (condition())
                return true;
            _headless.StepFrames(1);
        }

        return condition();
    }

    public void Dispose()
    {
        _headless.Dispose();
        NavMesh.RemoveAllNavMeshData();
    }
}

using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.Rendering;

namespace Game.Lobby.Bots;

/// <summary>The lobby crowd's setup: bot templates, where they appear, the route points they walk, how many and how often.</summary>
public sealed class LobbyBotCrowdView : Component
{
    private List<Prefab> _botPrefabs = new();
    private Transform? _spawnPoint;
    private Transform? _poolParent;
    private List<LobbyBotRoutePointView> _routePoints = new();
    private int _maxActiveBots = 6;
    private Vector2 _spawnInterval = new(2f, 5f);
    private (int Min, int Max) _shopVisitsBeforeSpaceship = (1, 3);
    private float _walkPointChance = 0.35f;
    private float _arrivalDistance = 0.4f;
    private float _navMeshSampleDistance = 2f;
    private int _destinationSampleAttempts = 8;
    private float _waitRotationSpeed = 360f;
    private int _labelObstacleMask;
    private LobbyBotLabelLayout? _labels;

    public Transform? SpawnPoint
    {
        get => _spawnPoint;
        internal set => _spawnPoint = value;
    }

    public Transform PoolParent
    {
        get => _poolParent ?? Transform;
        internal set => _poolParent = value;
    }

    public IReadOnlyList<LobbyBotRoutePointView> RoutePoints => _routePoints;

    public IReadOnlyList<Prefab> BotPrefabs => _botPrefabs;

    /// <summary>Bots about at once; 0 keeps the lobby empty (the benchmark compares against that).</summary>
    public int MaxActiveBots
    {
        get => _maxActiveBots;
        set => _maxActiveBots = value;
    }

    public float WalkPointChance => _walkPointChance;

    public float ArrivalDistance => _arrivalDistance;

    public float NavMeshSampleDistance => _navMeshSampleDistance;

    public float WaitRotationSpeed => _waitRotationSpeed;

    public int DestinationSampleAttempts => _destinationSampleAttempts;

    public int MinShopVisitsBeforeSpaceship => Math.Max(0, _shopVisitsBeforeSpaceship.Min);

    public int MaxShopVisitsBeforeSpaceship => Math.Max(MinShopVisitsBeforeSpaceship, _shopVisitsBeforeSpaceship.Max);

    /// <summary>The ship's effect shown when a bot leaves by it; optional.</summary>
    public LobbySpaceshipDepartureView? DepartureEffect { get; internal set; }

    /// <summary>The layers of the solid level that hide a bot's name label from the camera.</summary>
    public int LabelObstacleMask
    {
        get => _labelObstacleMask;
        internal set => _labelObstacleMask = value;
    }

    /// <summary>The name labels of the bots about, arranged for the camera after every frame's moves.</summary>
    public LobbyBotLabelLayout Labels => _labels ??= new LobbyBotLabelLayout(_labelObstacleMask);

    public bool IsConfigured => _spawnPoint != null && _botPrefabs.Count > 0 && _routePoints.Count > 0;

    internal void SetBotPrefabs(IEnumerable<Prefab> prefabs) => _botPrefabs = prefabs.ToList();

    internal void SetRoutePoints(IEnumerable<LobbyBotRoutePointView> points) => _routePoints = points.ToList();

    internal void SetSpawnInterval(float min, float max) => _spawnInterval = new Vector2(min, max);

    internal void SetShopVisitsBeforeSpaceship(int min, int max) => _shopVisitsBeforeSpaceship = (min, max);

    protected override void LateUpdate()
    {
        if (_labels != null && Camera.Main is { } camera)
            _labels.Arrange(LobbyBotCameraSnapshot.Of(camera), Screen.Width);
    }

    public float GetNextSpawnDelay(LobbyBotRandom? random) =>
        random == null ? _spawnInterval.X : random.Range(_spawnInterval.X, MathF.Max(_spawnInterval.X, _spawnInterval.Y));
}

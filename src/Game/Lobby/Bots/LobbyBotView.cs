using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Navigation.Agents;

namespace Game.Lobby.Bots;

/// <summary>One pooled bot: sets its name and outfit on every spawn, then walks its runtime until it departs.</summary>
public sealed class LobbyBotView : Component
{
    private LobbyBotNameView? _nameView;
    private LobbyBotVisualView? _visualView;
    private NavMeshAgent? _agent;
    private Animator? _animator;
    private string _isMovingParameterName = "IsMoving";
    private LobbyBotRuntime? _runtime;
    private LobbyBotAnimationPlayback? _animationPlayback;
    private LobbyBotAnimationLod? _animationLod;

    public event Action<LobbyBotView>? Departed;

    /// <summary>The walk in progress, none while pooled.</summary>
    public LobbyBotRuntime? Runtime => _runtime;

    public string BotName { get; private set; } = string.Empty;

    internal LobbyBotNameView? NameView
    {
        get => _nameView;
        set => _nameView = value;
    }

    internal LobbyBotVisualView? VisualView
    {
        get => _visualView;
        set => _visualView = value;
    }

    internal NavMeshAgent? Agent
    {
        get => _agent ?? GetComponent<NavMeshAgent>();
        set => _agent = value;
    }

    internal Animator? Animator
    {
        get => _animator;
        set => _animator = value;
    }

    /// <summary>Swaps the bot's part meshes for coarser copies the farther it is from the camera; none keeps the full meshes everywhere.</summary>
    internal LobbyBotMeshLod? MeshLod { get; set; }

    internal string IsMovingParameterName
    {
        get => _isMovingParameterName;
        set => _isMovingParameterName = value;
    }

    public void Initialize(string botName, LobbyBotVisualRandomizer visualRandomizer, Vector3 spawnPosition, Quaternion spawnRotation,
        LobbyBotRoutePointPicker pointPicker, LobbyBotDestinationResolver destinationResolver, LobbyBotRandom random,
        float arrivalDistance, float navMeshSampleDistance, float waitRotationSpeed, float walkPointChance, int shopsBeforeSpaceship)
    {
        Release();
        BotName = botName;
        _nameView?.SetName(botName);
        _visualView?.ApplyRandom(visualRandomizer);
        // The animator and its parameters stay the same for the bot's whole life, so they are read once.
        _animationPlayback ??= new LobbyBotAnimationPlayback(_animator, _isMovingParameterName);
        _animationLod ??= new LobbyBotAnimationLod(_animator);
        _runtime = new LobbyBotRuntime(Transform, Agent, _animationPlayback, pointPicker, destinationResolver, random,
            arrivalDistance, navMeshSampleDistance, waitRotationSpeed, walkPointChance, shopsBeforeSpaceship);
        _runtime.Departed += OnRuntimeDeparted;
        _runtime.Start(spawnPosition, spawnRotation);
    }

    public void Tick(float deltaTime) => _runtime?.Tick(deltaTime);

    /// <summary>Fits the bot's detail to the camera's view of it: picks its meshes and evaluates its pose when that is due.</summary>
    public void UpdateDetail(float deltaTime, in LobbyBotCameraSnapshot camera)
    {
        if (_runtime == null)
            return;
        var position = Transform.Position;
        MeshLod?.Update(camera, position);
        _animationLod?.Advance(deltaTime, camera, position);
    }

    public void Release()
    {
        if (_runtime == null)
            return;
        var runtime = _runtime;
        _runtime = null;
        runtime.Departed -= OnRuntimeDeparted;
        runtime.Stop();
    }

    protected override void OnDisable() => Release();

    private void OnRuntimeDeparted() => Departed?.Invoke(this);
}

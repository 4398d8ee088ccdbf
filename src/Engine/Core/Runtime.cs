using Engine.Async;
using Engine.Audio;
using Engine.Diagnostics;
using Engine.Input;
using Engine.Navigation.Data;
using Engine.Persistence;
using Engine.Physics;
using Engine.Rendering;
using Engine.Resources;
using Engine.Scenes;
using Engine.Text;
using Engine.Timing;

namespace Engine.Core;

/// <summary>
/// One running game: its clock, input, scenes, scheduler and the live components, stepped one
/// frame at a time by a host (the window or the headless loop). Frame order: input, fixed steps
/// (component physics updates, then the physics systems), updates (components, then ticked
/// services), asynchronous continuations, late updates (components, then animation), destruction.
/// The host then draws and calls <see cref="EndFrame"/>, which also mixes the frame's sound.
/// Everything the engine's static entry points (time, input, screen, lighting, resources,
/// preferences, navigation) reach lives here, so a new runtime starts as a clean world.
/// </summary>
public sealed class Runtime : IDisposable
{
    // Per flow of execution rather than per process, so runtimes side by side (tests running in
    // parallel) each see their own; continuations and tasks started from a runtime's code follow it.
    // The flow's value is mirrored into a per-thread field whenever it changes on a thread, so the
    // hot path of every static entry point reads a plain field.
    private static readonly AsyncLocal<Runtime?> CurrentRuntime = new(static change => _currentOnThread = change.CurrentValue);

    [ThreadStatic]
    private static Runtime? _currentOnThread;

    private readonly ComponentPhaseList _fixedUpdates = new(ComponentPhase.FixedUpdate);
    private readonly ComponentPhaseList _updates = new(ComponentPhase.Update);
    private readonly ComponentPhaseList _lateUpdates = new(ComponentPhase.LateUpdate);
    private readonly List<Component> _pendingStart = new();
    private readonly List<Component> _startBatch = new();
    private readonly List<GameObject> _destroyObjects = new();
    private readonly List<Component> _destroyComponents = new();
    private readonly MainThreadSynchronizationContext _context = new();
    private readonly FrameHook _inputUpdating = new("Input update");
    private readonly FrameHook _fixedStepped = new("Fixed step");
    private readonly FrameHook _updated = new("Update");
    private readonly FrameHook _lateUpdated = new("Late update");
    private readonly FrameHook _frameEnded = new("End of frame");
    private int _liveCount;
    private uint _nextParticleSeed = 1;
    private bool _disposed;

    public Runtime()
    {
        CurrentRuntime.Value = this;
        Time = new TimeState();
        Input = new InputState();
        Scenes = new SceneManager();
        Scheduler = new FrameScheduler(Time);
    }

    /// <summary>The runtime game code talks to; the last one created in this flow of execution.</summary>
    public static Runtime? Current => _currentOnThread;

    public TimeState Time { get; }

    public InputState Input { get; }

    public SceneManager Scenes { get; }

    public FrameScheduler Scheduler { get; }

    public ComponentRegistry Registry { get; } = new();

    public ScreenState Screen { get; } = new();

    public RenderSettingsState RenderSettings { get; } = new();

    public QualityState Quality { get; } = new();

    /// <summary>The mixer of everything this runtime plays; it renders one block at the end of every frame.</summary>
    public AudioMixer Audio { get; } = new();

    /// <summary>The resource store the host opened at start-up.</summary>
    public ResourceStore? Resources { get; set; }

    /// <summary>The preference store the host opened at start-up.</summary>
    public PreferenceStore? Preferences { get; set; }

    /// <summary>The font labels use when they have none of their own; the game sets it at start-up.</summary>
    public FontAsset? DefaultFont { get; set; }

    /// <summary>The seed every random choice of this runtime follows, or none for a different game each time.</summary>
    public int? RandomSeed { get; private set; }

    /// <summary>The runtime's random numbers: seeded by <see cref="SeedRandom"/>, otherwise different each launch.</summary>
    public Random Random { get; private set; } = new();

    /// <summary>Whether a label has already said that it has no font to draw with.</summary>
    internal bool WarnedNoFont { get; set; }

    internal NavMeshData? ActiveNavMesh { get; set; }

    /// <summary>The pictures of the screen asked for and not yet saved by the host.</summary>
    internal Queue<string> ScreenCaptures { get; } = new();

    internal PhysicsWorld? Physics { get; set; }

    public MainThreadSynchronizationContext SynchronizationContext => _context;

    /// <summary>Makes every random choice follow the seed, so that two runs with the same seed meet the same game.</summary>
    public void SeedRandom(int seed)
    {
        RandomSeed = seed;
        Random = new Random(seed);
    }

    /// <summary>
    /// Raised at the start of each frame, after the input state took in the devices' queued events and
    /// before it turns them into the frame's view: a built-in player presses its keys here, over
    /// whatever the devices said.
    /// </summary>
    public event Action? InputUpdating
    {
        add => _inputUpdating.Add(value);
        remove => _inputUpdating.Remove(value);
    }

    /// <summary>Physics systems run after the components' fixed updates of every step.</summary>
    public event Action? FixedStepped
    {
        add => _fixedStepped.Add(value);
        remove => _fixedStepped.Remove(value);
    }

    /// <summary>Ticked services run after the components' updates, in the order they subscribed.</summary>
    public event Action? Updated
    {
        add => _updated.Add(value);
        remove => _updated.Remove(value);
    }

    /// <summary>Animation and other after-update systems run after the components' late updates.</summary>
    public event Action? LateUpdated
    {
        add => _lateUpdated.Add(value);
        remove => _lateUpdated.Remove(value);
    }

    /// <summary>Runs once the frame is drawn.</summary>
    public event Action? FrameEnded
    {
        add => _frameEnded.Add(value);
        remove => _frameEnded.Remove(value);
    }

    /// <summary>Raised once when the host ends the run, before the scenes are torn down.</summary>
    public event Action? ShuttingDown;

    public int LiveComponentCount => _liveCount;

    /// <summary>Set by <see cref="Quit"/>: the host ends the run after the current frame.</summary>
    public bool IsQuitRequested { get; private set; }

    /// <summary>The error that made the run impossible to go on with, when one did; none while all is well.</summary>
    public Exception? FatalError { get; private set; }

    /// <summary>Asks the host to end the run after the current frame, with the normal shutdown.</summary>
    public void Quit() => IsQuitRequested = true;

    /// <summary>Ends the run after the current frame because of the error (the first one counts); the host reports it as a failure.</summary>
    public void Fail(Exception error)
    {
        ArgumentNullException.ThrowIfNull(error);
        FatalError ??= error;
        IsQuitRequested = true;
    }

    /// <summary>Advances one frame by the given real time.</summary>
    public void Step(float unscaledDeltaTime)
    {
        var previousContext = System.Threading.SynchronizationContext.Current;
        System.Threading.SynchronizationContext.SetSynchronizationContext(_context);
        try
        {
            Input.TakeQueuedEvents();
            _inputUpdating.Invoke();
            Input.Update(unscaledDeltaTime);
            Time.BeginFrame(unscaledDeltaTime);
            Scenes.ProcessPendingLoads();
            RunFixedSteps();

            RunPendingStarts();
            ForEachLive(_updates, static c => c.Update());
            _updated.Invoke();

            Scheduler.Advance();
            _context.Pump();

            ForEachLive(_lateUpdates, static c => c.LateUpdate());
            _lateUpdated.Invoke();
            FlushDestroyed();
        }
        finally
        {
            System.Threading.SynchronizationContext.SetSynchronizationContext(previousContext);
        }
    }

    /// <summary>Completes end-of-frame waits and closes the frame; the host calls it after drawing.</summary>
    public void EndFrame()
    {
        var previousContext = System.Threading.SynchronizationContext.Current;
        System.Threading.SynchronizationContext.SetSynchronizationContext(_context);
        try
        {
            Scheduler.CompleteEndOfFrame();
            _context.Pump();
            Audio.RenderFrame(Time.UnscaledDeltaTime);
            _frameEnded.Invoke();
            FlushDestroyed();
        }
        finally
        {
            System.Threading.SynchronizationContext.SetSynchronizationContext(previousContext);
        }
    }

    /// <summary>Runs code inside the frame loop's context (tests and hosts use it to start asynchronous flows).</summary>
    public void RunOnMainContext(Action action)
    {
        var previousContext = System.Threading.SynchronizationContext.Current;
        System.Threading.SynchronizationContext.SetSynchronizationContext(_context);
        try
        {
            action();
        }
        finally
        {
            System.Threading.SynchronizationContext.SetSynchronizationContext(previousContext);
        }
    }

    /// <summary>Ends the run: listeners hear it once, then the scenes are torn down.</summary>
    public void Dispose()
    {
        if (_disposed)
            return;
        _disposed = true;
        ShuttingDown?.Invoke();
        Scenes.ActiveScene.DestroyAll();
        Scenes.PersistentScene.DestroyAll();
        if (Current == this)
            CurrentRuntime.Value = null;
    }

    internal static void Invoke(Component component, Action<Component> callback)
    {
        try
        {
            callback(component);
        }
        catch (Exception error)
        {
            Log.Exception(error, $"{component.GetType().Name} on {component.GameObject?.Name}");
        }
    }

    internal void Register(Component component)
    {
        if (component.Registered)
            return;
        component.Registered = true;
        _liveCount++;
        var type = component.GetType();
        if (ComponentPhaseOverrides.Overrides(type, ComponentPhase.FixedUpdate))
            _fixedUpdates.Add(component);
        if (ComponentPhaseOverrides.Overrides(type, ComponentPhase.Update))
            _updates.Add(component);
        if (ComponentPhaseOverrides.Overrides(type, ComponentPhase.LateUpdate))
            _lateUpdates.Add(component);
        if (!component.Started)
            _pendingStart.Add(component);
    }

    internal void Unregister(Component component)
    {
        if (!component.Registered)
            return;
        component.Registered = false;
        _liveCount--;
        _fixedUpdates.Remove(component);
        _updates.Remove(component);
        _lateUpdates.Remove(component);
    }

    /// <summary>Particle systems are seeded in the order they are made, so a run repeats its effects.</summary>
    internal uint NextParticleSeed() => _nextParticleSeed++;

    internal void QueueDestroy(GameObject gameObject) => _destroyObjects.Add(gameObject);

    internal void QueueDestroy(Component component) => _destroyComponents.Add(component);

    private void RunFixedSteps()
    {
        var steps = 0;
        while (Time.FixedAccumulator >= Time.FixedDeltaTime - 1e-6f)
        {
            Time.FixedAccumulator -= Time.FixedDeltaTime;
            if (steps++ >= Time.MaxFixedStepsPerFrame)
                continue;
            RunPendingStarts();
            Time.InFixedStep = true;
            try
            {
                ForEachLive(_fixedUpdates, static c => c.FixedUpdate());
                _fixedStepped.Invoke();
                Time.AdvanceFixed();
            }
            finally
            {
                Time.InFixedStep = false;
            }
        }
    }

    private void RunPendingStarts()
    {
        while (_pendingStart.Count > 0)
        {
            _startBatch.AddRange(_pendingStart);
            _pendingStart.Clear();
            foreach (var component in _startBatch)
            {
                if (component.Started || !component.Live)
                    continue;
                component.Started = true;
                Invoke(component, static c => c.Start());
            }

            _startBatch.Clear();
        }
    }

    private static void ForEachLive(ComponentPhaseList components, Action<Component> callback)
    {
        var count = components.Count;
        for (var i = 0; i < count; i++)
        {
            var component = components[i];
            if (component == null || !component.Started || !component.Live)
                continue;
            Invoke(component, callback);
        }

        components.Compact();
    }

    private void FlushDestroyed()
    {
        for (var i = 0; i < _destroyComponents.Count; i++)
            _destroyComponents[i].GameObject.DestroyQueuedComponent(_destroyComponents[i]);
        _destroyComponents.Clear();
        for (var i = 0; i < _destroyObjects.Count; i++)
            _destroyObjects[i].DestroyImmediate();
        _destroyObjects.Clear();
        _fixedUpdates.Compact();
        _updates.Compact();
        _lateUpdates.Compact();
    }
}

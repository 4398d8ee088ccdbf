/*
 * Records life-cycle callbacks as text, so tests can compare the order of calls with a plain list.
 * Each override adds its line first and then, where a hook exists, invokes it, so anything the
 * hook causes is journaled after the callback that caused it. Lines go to the list belonging to
 * whichever runtime is current at that moment.
 */
using System.Runtime.CompilerServices;
using Engine.Core;

namespace Engine.Tests.Core;

/// <summary>Writes every life-cycle call into its runtime's journal as "label.Callback"; hooks inject behaviour.</summary>
public class Probe : Component
{
    /// <summary>
    /// Holds its runtimes weakly, so a journal does not keep a finished runtime in memory. The list
    /// is created on first use.
    /// </summary>
    private static readonly ConditionalWeakTable<Runtime, List<string>> Journals = new();

    /// <summary>The journal of the current runtime, so runtimes in parallel tests keep their own.</summary>
    public static List<string> Journal =>
        Journals.GetValue(Runtime.Current ?? throw new InvalidOperationException("No runtime is running."), static _ => new List<string>());

    public string? Label { get; set; }

    public Action<Probe>? AtStart { get; set; }

    public Action<Probe>? OnUpdate { get; set; }

    public Action<Probe>? OnFixedUpdate { get; set; }

    public Action<Probe>? OnLateUpdate { get; set; }

    public Action<Probe>? AtDisable { get; set; }

    public Action<Probe>? AtDestroy { get; set; }

    /// <summary>
    /// Evaluated at each callback, so setting a label renames only later entries; without one, the
    /// component's name is used.
    /// </summary>
    private string Who => Label ?? Name;

    protected internal override void Awake() => Journal.Add($"{Who}.Awake");

    protected internal override void OnEnable() => Journal.Add($"{Who}.OnEnable");

    protected internal override void Start()
    {
        Journal.Add($"{Who}.Start");
        AtStart?.Invoke(this);
    }

    protected internal override void Update()
    {
        Journal.Add($"{Who}.Update");
        OnUpdate?.Invoke(this);
    }

    protected internal override void FixedUpdate()
    {
        Journal.Add($"{Who}.FixedUpdate");
        OnFixedUpdate?.Invoke(this);
    }

    protected internal override void LateUpdate()
    {
        Journal.Add($"{Who}.LateUpdate");
        OnLateUpdate?.Invoke(this);
    }

    protected internal override void OnDisable()
    {
        Journal.Add($"{Who}.OnDisable");
        AtDisable?.Invoke(this);
    }

    protected internal override void OnDestroy()
    {
        Journal.Add($"{Who}.OnDestroy");
        AtDestroy?.Invoke(this);
    }
}

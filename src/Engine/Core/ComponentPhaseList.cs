namespace Engine.Core;

/// <summary>
/// The live components one phase calls, in the order they became live. Components that stop
/// being live leave a hole, closed lazily once holes are a good share of the list: a crowd whose
/// health bars blink in and out leaves a few every frame, and closing them at once would walk
/// the whole list several times a frame. Walks skip the holes meanwhile.
/// </summary>
internal sealed class ComponentPhaseList
{
    private const int MinimumHolesToCompact = 256;
    private const int HoleShareToCompact = 4;

    private readonly List<Component?> _components = new();
    private readonly ComponentPhase _phase;
    private int _holes;

    public ComponentPhaseList(ComponentPhase phase) => _phase = phase;

    /// <summary>Slots in use, holes included: a walk that takes this count first misses what joins during it.</summary>
    public int Count => _components.Count;

    public Component? this[int slot] => _components[slot];

    public void Add(Component component)
    {
        ref var slot = ref component.PhaseSlots[(int)_phase];
        if (slot >= 0)
            return;
        slot = _components.Count;
        _components.Add(component);
    }

    public void Remove(Component component)
    {
        ref var slot = ref component.PhaseSlots[(int)_phase];
        if (slot < 0)
            return;
        _components[slot] = null;
        _holes++;
        slot = -1;
    }

    public void Compact()
    {
        if (_holes < MinimumHolesToCompact && _holes * HoleShareToCompact < _components.Count)
            return;
        var write = 0;
        for (var read = 0; read < _components.Count; read++)
        {
            var component = _components[read];
            if (component == null)
                continue;
            component.PhaseSlots[(int)_phase] = write;
            _components[write++] = component;
        }

        _components.RemoveRange(write, _components.Count - write);
        _holes = 0;
    }
}

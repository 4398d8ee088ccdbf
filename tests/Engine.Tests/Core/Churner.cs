using Engine.Core;

namespace Engine.Tests.Core;

/// <summary>Counts its own updates, reports any it receives while not live, and runs an injected action.</summary>
public sealed class Churner : Component
{
    public Dictionary<Churner, int> Counts { get; set; } = new();

    public List<string> Violations { get; set; } = new();

    public Action? OnUpdate { get; set; }

    protected internal override void Update()
    {
        if (!IsActiveAndEnabled || IsDestroyed)
            Violations.Add($"{this} updated while not live");
        Counts[this] = Counts.GetValueOrDefault(this) + 1;
        OnUpdate?.Invoke();
    }
}

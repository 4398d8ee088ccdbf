using Engine.Core;

namespace Engine.Tests.Hosting;

/// <summary>Counts the updates it receives and the delta times it saw.</summary>
public sealed class UpdateCounter : Component
{
    public int Updates { get; private set; }

    public float TotalDeltaTime { get; private set; }

    protected internal override void Update()
    {
        Updates++;
        TotalDeltaTime += Engine.Timing.Time.DeltaTime;
    }
}

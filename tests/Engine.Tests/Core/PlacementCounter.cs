using Engine.Core;

namespace Engine.Tests.Core;

/// <summary>A transform that counts the placement-change notifications a subclass receives.</summary>
public sealed class PlacementCounter : Transform
{
    public PlacementCounter(GameObject gameObject)
        : base(gameObject)
    {
    }

    public int Notifications { get; private set; }

    protected override void OnPlacementChanged() => Notifications++;
}

using Engine.Core;
using Engine.UI;

namespace Engine.Tests.UI;

/// <summary>Asks in its Update whether finger 0 is over the interface, as game code does; it updates before the event system.</summary>
internal sealed class PointerObserver : Component
{
    public bool SawPointerOverInterface { get; private set; }

    protected internal override void Update() =>
        SawPointerOverInterface |= EventSystem.Current!.IsPointerOverGameObject(0);
}

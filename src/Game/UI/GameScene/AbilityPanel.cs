using System.Numerics;
using Engine.Core;

namespace Game.UI.GameScene;

/// <summary>The run screen's row of ability buttons; the ability UI factory puts one button per ability under its container.</summary>
public sealed class AbilityPanel : Component
{
    internal Transform? AbilityViewContainerReference { get; set; }

    /// <summary>Distance between the centres of neighbouring buttons, in interface units.</summary>
    internal float ButtonSpacing { get; set; } = 170f;

    /// <summary>Where the buttons go; the panel itself when unset.</summary>
    public Transform AbilityViewContainer => AbilityViewContainerReference is { GameObject.IsDestroyed: false } container ? container : Transform;

    /// <summary>Lines the container's buttons up in a row centred on it, in their order.</summary>
    public void ArrangeButtons()
    {
        var container = AbilityViewContainer;
        var count = container.ChildCount;
        for (var i = 0; i < count; i++)
            container.GetChild(i).LocalPosition = new Vector3((i - (count - 1) * 0.5f) * ButtonSpacing, 0f, 0f);
    }
}

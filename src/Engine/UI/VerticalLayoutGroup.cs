using System.Numerics;

namespace Engine.UI;

/// <summary>Stacks the children from the top down, each at its own height; optionally as wide as the inner width.</summary>
public sealed class VerticalLayoutGroup : LayoutGroup
{
    /// <summary>Whether every child is made as wide as the element inside its padding.</summary>
    public bool ControlChildWidth { get; set; } = true;

    protected override void ArrangeChildren(IReadOnlyList<RectTransform> children, Vector2 size) =>
        Stack(children, size, vertical: true, ControlChildWidth);
}

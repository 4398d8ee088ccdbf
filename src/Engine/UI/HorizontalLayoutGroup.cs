using System.Numerics;

namespace Engine.UI;

/// <summary>Lines the children up from the left, each at its own width; optionally as tall as the inner height.</summary>
public sealed class HorizontalLayoutGroup : LayoutGroup
{
    /// <summary>Whether every child is made as tall as the element inside its padding.</summary>
    public bool ControlChildHeight { get; set; } = true;

    protected override void ArrangeChildren(IReadOnlyList<RectTransform> children, Vector2 size) =>
        Stack(children, size, vertical: false, ControlChildHeight);
}

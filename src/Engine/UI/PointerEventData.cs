using System.Numerics;
using Engine.Core;

namespace Engine.UI;

/// <summary>
/// The state of one pointer (the mouse, id -1, or a finger, by its finger id) as the event system
/// sees it this frame. Positions are screen pixels with the origin at the bottom-left.
/// </summary>
public sealed class PointerEventData
{
    private readonly List<GameObject> _hovered = new();

    internal PointerEventData(int pointerId)
    {
        PointerId = pointerId;
    }

    public int PointerId { get; }

    public Vector2 Position { get; internal set; }

    /// <summary>Movement since the previous frame.</summary>
    public Vector2 Delta { get; internal set; }

    /// <summary>Wheel notches of this frame, positive away from the player (the mouse only).</summary>
    public float ScrollDelta { get; internal set; }

    /// <summary>Where the current press began.</summary>
    public Vector2 PressPosition { get; internal set; }

    /// <summary>The mouse button of the press: 0 (touches press as 0 too).</summary>
    public int Button { get; internal set; }

    public bool IsPressed { get; internal set; }

    public bool Dragging { get; internal set; }

    /// <summary>False once the press turned into a drag of another object; the release then clicks nothing.</summary>
    public bool EligibleForClick { get; internal set; }

    /// <summary>The object of the top-most graphic under the pointer, or none.</summary>
    public GameObject? PointerCurrentRaycast { get; internal set; }

    /// <summary>The object of the top-most graphic the pointer pressed on.</summary>
    public GameObject? RawPointerPress { get; internal set; }

    /// <summary>The object that received the press (and will receive the release).</summary>
    public GameObject? PointerPress { get; internal set; }

    /// <summary>The drag handler the press would move, or none.</summary>
    public GameObject? PointerDrag { get; internal set; }

    /// <summary>The objects the pointer is inside, the deepest first.</summary>
    public IReadOnlyList<GameObject> Hovered => _hovered;

    internal List<GameObject> HoveredList => _hovered;

    internal GameObject? ClickTarget { get; set; }

    internal bool Seen { get; set; }

    /// <summary>A finger lifted this frame: answered for this frame, forgotten at the next.</summary>
    internal bool Released { get; set; }

    internal bool HasPosition { get; set; }

    internal void ClearPress()
    {
        IsPressed = false;
        Dragging = false;
        EligibleForClick = false;
        RawPointerPress = null;
        PointerPress = null;
        PointerDrag = null;
        ClickTarget = null;
    }
}

using System.Numerics;
using Engine.Core;
using Engine.Input;

namespace Engine.UI;

/// <summary>
/// Turns the mouse (pointer id -1, left button) and every touch (its finger id) into interface
/// events: it hit-tests the screen-space canvases and sends enter and exit to the objects a pointer
/// moves into and out of (each object from the hit up to the shared parent), down to the nearest
/// down handler, up to the object that took the press, click when the release is over the same
/// click handler as the press, begin-drag / drag / end-drag once a press moves farther than
/// <see cref="DragThreshold"/>, and the mouse wheel to the nearest scroll handler under the mouse. A finger's release also exits what it hovered.
/// The pointers are processed once per frame, at the first of: this component's Update, or a
/// question asked of it (<see cref="IsPointerOverGameObject(int)"/> and the like), so game code
/// always sees this frame's answer. Processing compares the input with the pointers' own state,
/// so running it again on the same input delivers nothing twice.
/// </summary>
public sealed class EventSystem : Component
{
    private readonly List<PointerEventData> _pointers = new();
    private readonly List<PointerEventData> _spare = new();
    private readonly List<GameObject> _entered = new();
    private readonly InterfaceRaycaster _raycaster = new();
    private int _processedFrame = -1;
    private double _processedTime = -1d;

    /// <summary>The live event system, or none.</summary>
    public static EventSystem? Current
    {
        get
        {
            var systems = Runtime.Current?.Registry.Get<EventSystem>();
            return systems is { Count: > 0 } ? systems[0] : null;
        }
    }

    /// <summary>How far (screen pixels) a press moves before it becomes a drag.</summary>
    public float DragThreshold { get; set; } = 10f;

    /// <summary>Whether the mouse is over an interface graphic that catches pointers.</summary>
    public bool IsPointerOverGameObject() => IsPointerOverGameObject(InputState.MousePointerId);

    /// <summary>Whether the pointer (-1 for the mouse, else a finger id) is over an interface graphic that catches pointers.</summary>
    public bool IsPointerOverGameObject(int pointerId) => GetPointer(pointerId)?.PointerCurrentRaycast != null;

    /// <summary>This frame's state of a pointer, or none when it is not on the screen.</summary>
    public PointerEventData? GetPointer(int pointerId)
    {
        Process();
        return Find(pointerId);
    }

    /// <summary>The object of the top-most raycast-target graphic at a screen point, or none.</summary>
    public GameObject? RaycastObject(Vector2 screenPosition)
    {
        var runtime = Runtime.Current;
        return runtime == null ? null : _raycaster.Raycast(runtime.Registry, screenPosition)?.GameObject;
    }

    /// <summary>Processes this frame's pointers unless that already happened.</summary>
    public void Process()
    {
        var runtime = Runtime.Current;
        if (runtime == null || !IsActiveAndEnabled || Current != this)
            return;
        var frame = runtime.Time.FrameCount;
        var time = runtime.Time.UnscaledTime;
        if (frame == _processedFrame && time == _processedTime)
            return;
        _processedFrame = frame;
        _processedTime = time;

        var input = runtime.Input;
        for (var i = 0; i < _pointers.Count; i++)
            _pointers[i].Seen = false;
        if (input.MousePresent)
            ProcessMouse(runtime, input);
        var touches = input.Touches;
        for (var i = 0; i < touches.Count; i++)
            ProcessTouch(runtime, touches[i]);
        for (var i = _pointers.Count - 1; i >= 0; i--)
        {
            if (!_pointers[i].Seen)
                Forget(i);
        }
    }

    protected internal override void OnEnable() => Runtime.Current?.Registry.Add(this);

    protected internal override void Update() => Process();

    protected internal override void OnDisable()
    {
        Runtime.Current?.Registry.Remove(this);
        for (var i = _pointers.Count - 1; i >= 0; i--)
            Forget(i);
    }

    private void ProcessMouse(Runtime runtime, InputState input)
    {
        var pointer = Find(InputState.MousePointerId) ?? Add(InputState.MousePointerId);
        pointer.Seen = true;
        Move(pointer, input.MousePosition);
        UpdateHover(pointer, Raycast(runtime, pointer.Position));
        var held = input.GetMouseButton(0);
        if (held && !pointer.IsPressed)
            Press(pointer);
        if (pointer.IsPressed)
            UpdateDrag(pointer);
        if (!held && pointer.IsPressed)
            Release(pointer, true);
        pointer.ScrollDelta = input.ScrollDelta;
        if (input.ScrollDelta != 0f)
            ExecuteEvents.ExecuteHierarchy(pointer.PointerCurrentRaycast, pointer, ExecuteEvents.ScrollHandler);
    }

    private void ProcessTouch(Runtime runtime, Touch touch)
    {
        var pointer = Find(touch.FingerId);
        if (pointer != null && pointer.Released)
        {
            pointer.Seen = true;
            if (touch.Phase != TouchPhase.Began)
                return;
            pointer.Released = false;
            pointer.HasPosition = false;
        }

        var isNew = pointer == null || !pointer.HasPosition;
        pointer ??= Add(touch.FingerId);
        pointer.Seen = true;
        Move(pointer, touch.Position);
        var hit = Raycast(runtime, pointer.Position);
        UpdateHover(pointer, hit);
        var tappedWithinFrame = isNew && touch.Phase == TouchPhase.Ended;
        if ((touch.Phase == TouchPhase.Began || tappedWithinFrame) && !pointer.IsPressed)
            Press(pointer);
        if (touch.Phase is TouchPhase.Ended or TouchPhase.Canceled)
        {
            if (pointer.IsPressed)
                Release(pointer, touch.Phase == TouchPhase.Ended);
            UpdateHover(pointer, null);
            pointer.PointerCurrentRaycast = hit;
            pointer.Released = true;
        }
        else if (pointer.IsPressed)
        {
            UpdateDrag(pointer);
        }
    }

    private GameObject? Raycast(Runtime runtime, Vector2 position) => _raycaster.Raycast(runtime.Registry, position)?.GameObject;

    private static void Move(PointerEventData pointer, Vector2 position)
    {
        pointer.Delta = pointer.HasPosition ? position - pointer.Position : Vector2.Zero;
        pointer.Position = position;
        pointer.HasPosition = true;
    }

    private static void Press(PointerEventData pointer)
    {
        var hit = pointer.PointerCurrentRaycast;
        pointer.IsPressed = true;
        pointer.Button = 0;
        pointer.PressPosition = pointer.Position;
        pointer.EligibleForClick = true;
        pointer.Dragging = false;
        pointer.RawPointerPress = hit;
        pointer.ClickTarget = ExecuteEvents.GetEventHandler<IPointerClickHandler>(hit);
        pointer.PointerDrag = ExecuteEvents.GetEventHandler<IDragHandler>(hit);
        pointer.PointerPress = ExecuteEvents.ExecuteHierarchy(hit, pointer, ExecuteEvents.PointerDownHandler) ?? pointer.ClickTarget;
    }

    private void UpdateDrag(PointerEventData pointer)
    {
        var target = pointer.PointerDrag;
        if (target == null)
            return;
        if (!pointer.Dragging && Vector2.Distance(pointer.Position, pointer.PressPosition) >= DragThreshold)
        {
            pointer.Dragging = true;
            if (target != pointer.ClickTarget)
                pointer.EligibleForClick = false;
            ExecuteEvents.Execute(target, pointer, ExecuteEvents.BeginDragHandler);
        }

        if (pointer.Dragging && pointer.Delta != Vector2.Zero)
            ExecuteEvents.Execute(target, pointer, ExecuteEvents.DragHandler);
    }

    private static void Release(PointerEventData pointer, bool allowClick)
    {
        ExecuteEvents.Execute(pointer.PointerPress, pointer, ExecuteEvents.PointerUpHandler);
        var clickTarget = pointer.ClickTarget;
        if (allowClick && pointer.EligibleForClick && clickTarget != null &&
            ExecuteEvents.GetEventHandler<IPointerClickHandler>(pointer.PointerCurrentRaycast) == clickTarget)
            ExecuteEvents.Execute(clickTarget, pointer, ExecuteEvents.PointerClickHandler);
        if (pointer.Dragging)
            ExecuteEvents.Execute(pointer.PointerDrag, pointer, ExecuteEvents.EndDragHandler);
        pointer.ClearPress();
    }

    /// <summary>Moves the pointer's hover from its old chain of objects to the chain of the new hit.</summary>
    private void UpdateHover(PointerEventData pointer, GameObject? hit)
    {
        pointer.PointerCurrentRaycast = hit;
        var hovered = pointer.HoveredList;
        var keepFrom = hovered.Count;
        for (var i = 0; i < hovered.Count; i++)
        {
            if (hit != null && !hovered[i].IsDestroyed && hit.Transform.IsChildOf(hovered[i].Transform))
            {
                keepFrom = i;
                break;
            }
        }

        if (keepFrom == 0 && hovered.Count > 0 && hovered[0] == hit)
            return;
        for (var i = 0; i < keepFrom; i++)
            ExecuteEvents.Execute(hovered[i], pointer, ExecuteEvents.PointerExitHandler);
        hovered.RemoveRange(0, keepFrom);

        var common = hovered.Count > 0 ? hovered[0] : null;
        _entered.Clear();
        for (var transform = hit?.Transform; transform != null && transform.GameObject != common; transform = transform.Parent)
            _entered.Add(transform.GameObject);
        hovered.InsertRange(0, _entered);
        for (var i = 0; i < _entered.Count; i++)
            ExecuteEvents.Execute(_entered[i], pointer, ExecuteEvents.PointerEnterHandler);
    }

    private PointerEventData? Find(int pointerId)
    {
        for (var i = 0; i < _pointers.Count; i++)
        {
            if (_pointers[i].PointerId == pointerId)
                return _pointers[i];
        }

        return null;
    }

    private PointerEventData Add(int pointerId)
    {
        PointerEventData? pointer = null;
        for (var i = 0; i < _spare.Count; i++)
        {
            if (_spare[i].PointerId == pointerId)
            {
                pointer = _spare[i];
                _spare.RemoveAt(i);
                break;
            }
        }

        pointer ??= new PointerEventData(pointerId);
        pointer.HasPosition = false;
        pointer.Released = false;
        _pointers.Add(pointer);
        return pointer;
    }

    /// <summary>Drops a pointer that left: a held press is released without a click, its hover exits.</summary>
    private void Forget(int index)
    {
        var pointer = _pointers[index];
        if (pointer.IsPressed)
            Release(pointer, false);
        UpdateHover(pointer, null);
        _pointers.RemoveAt(index);
        _spare.Add(pointer);
    }
}

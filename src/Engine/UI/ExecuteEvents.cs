using Engine.Core;
using Engine.Diagnostics;

namespace Engine.UI;

/// <summary>
/// Delivers pointer events to handler components: <see cref="Execute{T}"/> calls every live handler
/// of the type on one object; <see cref="GetEventHandler{T}"/> finds the nearest object up the
/// hierarchy that has one. A handler that throws is logged and the others still run.
/// </summary>
public static class ExecuteEvents
{
    // One per thread: runtimes may run side by side, each on its own thread.
    [ThreadStatic]
    private static List<Component>? _buffer;

    public static readonly Action<IPointerDownHandler, PointerEventData> PointerDownHandler = static (h, e) => h.OnPointerDown(e);
    public static readonly Action<IPointerUpHandler, PointerEventData> PointerUpHandler = static (h, e) => h.OnPointerUp(e);
    public static readonly Action<IPointerClickHandler, PointerEventData> PointerClickHandler = static (h, e) => h.OnPointerClick(e);
    public static readonly Action<IPointerEnterHandler, PointerEventData> PointerEnterHandler = static (h, e) => h.OnPointerEnter(e);
    public static readonly Action<IPointerExitHandler, PointerEventData> PointerExitHandler = static (h, e) => h.OnPointerExit(e);
    public static readonly Action<IBeginDragHandler, PointerEventData> BeginDragHandler = static (h, e) => h.OnBeginDrag(e);
    public static readonly Action<IDragHandler, PointerEventData> DragHandler = static (h, e) => h.OnDrag(e);
    public static readonly Action<IEndDragHandler, PointerEventData> EndDragHandler = static (h, e) => h.OnEndDrag(e);
    public static readonly Action<IScrollHandler, PointerEventData> ScrollHandler = static (h, e) => h.OnScroll(e);

    /// <summary>True when the object has a live component handling <typeparamref name="T"/>.</summary>
    public static bool CanHandle<T>(GameObject gameObject) where T : class, IEventSystemHandler
    {
        var components = gameObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is T && components[i].IsActiveAndEnabled)
                return true;
        }

        return false;
    }

    /// <summary>The object itself or its nearest ancestor that can handle <typeparamref name="T"/>.</summary>
    public static GameObject? GetEventHandler<T>(GameObject? start) where T : class, IEventSystemHandler
    {
        for (var transform = start?.Transform; transform != null; transform = transform.Parent)
        {
            if (CanHandle<T>(transform.GameObject))
                return transform.GameObject;
        }

        return null;
    }

    /// <summary>Calls the live handlers on the object; false when it has none.</summary>
    public static bool Execute<T>(GameObject? target, PointerEventData eventData, Action<T, PointerEventData> handler)
        where T : class, IEventSystemHandler
    {
        if (target == null || target.IsDestroyed)
            return false;
        var buffer = _buffer ??= new List<Component>();
        var start = buffer.Count;
        var components = target.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is T)
                buffer.Add(components[i]);
        }

        var handled = false;
        for (var i = start; i < buffer.Count; i++)
        {
            var component = buffer[i];
            if (!component.IsActiveAndEnabled)
                continue;
            handled = true;
            try
            {
                handler((T)(object)component, eventData);
            }
            catch (Exception error)
            {
                Log.Exception(error, $"{typeof(T).Name} on {target.Name}");
            }
        }

        buffer.RemoveRange(start, buffer.Count - start);
        return handled;
    }

    /// <summary>Delivers to the nearest handler up the hierarchy; returns the object that handled it.</summary>
    public static GameObject? ExecuteHierarchy<T>(GameObject? start, PointerEventData eventData, Action<T, PointerEventData> handler)
        where T : class, IEventSystemHandler
    {
        var target = GetEventHandler<T>(start);
        Execute(target, eventData, handler);
        return target;
    }
}

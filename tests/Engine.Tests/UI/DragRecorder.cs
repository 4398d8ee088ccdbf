/*
 * Writes each drag callback to a journal in the order received, with the delta of each move, so
 * tests can compare whole sequences.
 */
using Engine.Core;
using Engine.UI;

namespace Engine.Tests.UI;

internal sealed class DragRecorder : Component, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public List<string> Journal { get; } = new();

    public void OnBeginDrag(PointerEventData eventData) => Journal.Add("begin");

    public void OnDrag(PointerEventData eventData) => Journal.Add($"drag {eventData.Delta.X},{eventData.Delta.Y}");

    public void OnEndDrag(PointerEventData eventData) => Journal.Add("end");
}

/*
 * Turns pointer callbacks into text lines, so that a test can compare the whole sequence. Several
 * recorders given the same list write to it as they are called, which keeps the order of events
 * across objects.
 */
using Engine.Core;
using Engine.UI;

namespace Engine.Tests.UI;

/// <summary>Writes "object:event" for every pointer event it receives into a shared journal.</summary>
internal sealed class PointerEventRecorder : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler,
    IPointerEnterHandler, IPointerExitHandler
{
    public List<string> Journal { get; set; } = new();

    public void OnPointerDown(PointerEventData eventData) => Journal.Add($"{Name}:down");

    public void OnPointerUp(PointerEventData eventData) => Journal.Add($"{Name}:up");

    public void OnPointerClick(PointerEventData eventData) => Journal.Add($"{Name}:click");

    public void OnPointerEnter(PointerEventData eventData) => Journal.Add($"{Name}:enter");

    public void OnPointerExit(PointerEventData eventData) => Journal.Add($"{Name}:exit");

    /// <summary>
    /// The component is added first and given the shared list afterwards, so attach it before
    /// feeding input: until then its events go to a list of its own.
    /// </summary>
    public static PointerEventRecorder Attach(GameObject gameObject, List<string> journal)
    {
        var recorder = gameObject.AddComponent<PointerEventRecorder>();
        recorder.Journal = journal;
        return recorder;
    }
}

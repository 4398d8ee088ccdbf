using Engine.Core;
using Engine.Physics;

namespace Engine.Tests.Physics;

/// <summary>Writes down the trigger callbacks it receives, as "enter Other", "stay Other", "exit Other".</summary>
internal sealed class TriggerRecorder : Component, ITriggerEnterHandler, ITriggerStayHandler, ITriggerExitHandler
{
    public List<string> Events { get; } = new();

    public void OnTriggerEnter(Collider other) => Events.Add($"enter {other.Name}");

    public void OnTriggerStay(Collider other) => Events.Add($"stay {other.Name}");

    public void OnTriggerExit(Collider other) => Events.Add($"exit {other.Name}");

    /// <summary>The events so far, then forgets them.</summary>
    public string[] Take()
    {
        var events = Events.ToArray();
        Events.Clear();
        return events;
    }
}

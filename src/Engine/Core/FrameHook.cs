using Engine.Diagnostics;

namespace Engine.Core;

/// <summary>
/// The listeners of one frame phase (physics systems, ticked services, after-update systems). Each
/// runs on its own: one that throws is logged and the others and the rest of the frame still run.
/// Listeners added or removed while the phase runs take effect from its next run.
/// </summary>
internal sealed class FrameHook
{
    private readonly string _phase;
    private Action[] _listeners = [];

    public FrameHook(string phase)
    {
        _phase = phase;
    }

    public void Add(Action? listener)
    {
        if (listener == null)
            return;
        var grown = new Action[_listeners.Length + 1];
        _listeners.CopyTo(grown, 0);
        grown[^1] = listener;
        _listeners = grown;
    }

    public void Remove(Action? listener)
    {
        var index = Array.LastIndexOf(_listeners, listener);
        if (index < 0)
            return;
        var shrunk = new Action[_listeners.Length - 1];
        Array.Copy(_listeners, shrunk, index);
        Array.Copy(_listeners, index + 1, shrunk, index, shrunk.Length - index);
        _listeners = shrunk;
    }

    public void Invoke()
    {
        foreach (var listener in _listeners)
        {
            try
            {
                listener();
            }
            catch (Exception error)
            {
                Log.Exception(error, $"{_phase} listener {listener.Method.DeclaringType?.Name}.{listener.Method.Name}");
            }
        }
    }
}

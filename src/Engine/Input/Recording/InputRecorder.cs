using Engine.Diagnostics;

namespace Engine.Input.Recording;

/// <summary>
/// Writes every event the input state takes in, one line each with its frame number, so that a run
/// can be replayed. Each frame's lines are flushed at once: a crash loses at most the frame it
/// happened in. A write that fails stops the recording with one warning and never the game.
/// </summary>
public sealed class InputRecorder : IDisposable
{
    private readonly InputState _input;
    private readonly Func<int> _screenHeight;
    private StreamWriter? _writer;
    private int _frame;

    public InputRecorder(InputState input, string path, Func<int> screenHeight)
    {
        _input = input;
        _screenHeight = screenHeight;
        _writer = new StreamWriter(path, append: false);
        _writer.WriteLine("# frame event [arguments]");
        _writer.Flush();
        input.EventsTaken += OnEventsTaken;
    }

    public void Dispose()
    {
        _input.EventsTaken -= OnEventsTaken;
        _writer?.Dispose();
        _writer = null;
    }

    private void OnEventsTaken()
    {
        var frame = _frame++;
        if (_writer == null || _input.TakenEvents.Count == 0)
            return;
        try
        {
            var height = _screenHeight();
            foreach (var inputEvent in _input.TakenEvents)
                _writer.WriteLine(InputRecordLine.Format(frame, inputEvent, height));
            _writer.Flush();
        }
        catch (IOException exception)
        {
            Log.Warning($"The input recording stopped: {exception.Message}");
            _writer.Dispose();
            _writer = null;
        }
    }
}

namespace Engine.Input.Recording;

/// <summary>
/// Plays a recording back through the input queue: at the start of each frame it queues the events
/// recorded for that frame. The whole file is read when the replay is made, so a line that cannot
/// be read stops the start with its line number instead of surprising the run later.
/// </summary>
public sealed class InputReplay : IInputEventSource
{
    private readonly List<(int Frame, InputEvent WindowEvent)> _lines;
    private readonly Func<int> _screenHeight;
    private int _frame;
    private int _next;

    private InputReplay(List<(int, InputEvent)> lines, Func<int> screenHeight)
    {
        _lines = lines;
        _screenHeight = screenHeight;
    }

    /// <summary>Reads and checks a recording; throws <see cref="InputRecordFormatException"/> naming the first bad line.</summary>
    public static InputReplay Load(string path, Func<int> screenHeight)
    {
        var lines = new List<(int, InputEvent)>();
        var lineNumber = 0;
        var lastFrame = 0;
        foreach (var text in File.ReadLines(path))
        {
            lineNumber++;
            try
            {
                // Positions stay in window pixels until play time, when the screen's height is known.
                if (!InputRecordLine.TryParseInWindow(text, out var frame, out var windowEvent))
                    continue;
                if (frame < lastFrame)
                    throw new FormatException($"frame {frame} comes after frame {lastFrame}");
                lastFrame = frame;
                lines.Add((frame, windowEvent));
            }
            catch (FormatException exception)
            {
                throw new InputRecordFormatException(path, lineNumber, exception.Message);
            }
        }

        return new InputReplay(lines, screenHeight);
    }

    public void Feed(InputState input)
    {
        var height = _screenHeight();
        while (_next < _lines.Count && _lines[_next].Frame <= _frame)
            input.Enqueue(InputRecordLine.FromWindow(_lines[_next++].WindowEvent, height));

        _frame++;
    }
}

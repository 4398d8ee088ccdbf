namespace Engine.Input.Recording;

/// <summary>
/// Plays a recording back through the input queue: at the start of each frame it queues the events
/// recorded for that frame. The whole file is read when the replay is made, so a line that cannot
/// be read stops the start with its line number instead of surprising the run later.
/// </summary>
public sealed class InputReplay : IInputEventSource
{
    private readonly List<(int Frame, string Text, int LineNumber)> _lines;
    private readonly string _path;
    private readonly Func<int> _screenHeight;
    private int _frame;
    private int _next;

    private InputReplay(string path, List<(int, string, int)> lines, Func<int> screenHeight)
    {
        _path = path;
        _lines = lines;
        _screenHeight = screenHeight;
    }

    /// <summary>How many events are still to come.</summary>
    public int Remaining => _lines.Count - _next;

    /// <summary>Reads and checks a recording; throws <see cref="InputRecordFormatException"/> naming the first bad line.</summary>
    public static InputReplay Load(string path, Func<int> screenHeight)
    {
        var lines = new List<(int, string, int)>();
        var lineNumber = 0;
        var lastFrame = 0;
        foreach (var text in File.ReadLines(path))
        {
            lineNumber++;
            try
            {
                // Positions are flipped with the screen height at play time; any height checks the line here.
                if (!InputRecordLine.TryParse(text, 0, out var frame, out _))
                    continue;
                if (frame < lastFrame)
                    throw new FormatException($"frame {frame} comes after frame {lastFrame}");
                lastFrame = frame;
                lines.Add((frame, text, lineNumber));
            }
            catch (FormatException exception)
            {
                throw new InputRecordFormatException(path, lineNumber, exception.Message);
            }
        }

        return new InputReplay(path, lines, screenHeight);
    }

    public void Feed(InputState input)
    {
        var height = _screenHeight();
        while (_next < _lines.Count && _lines[_next].Frame <= _frame)
        {
            var (_, text, lineNumber) = _lines[_next++];
            try
            {
                if (InputRecordLine.TryParse(text, height, out _, out var inputEvent))
                    input.Enqueue(inputEvent);
            }
            catch (FormatException exception)
            {
                throw new InputRecordFormatException(_path, lineNumber, exception.Message);
            }
        }

        _frame++;
    }
}

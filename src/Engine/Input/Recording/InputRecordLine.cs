/*
 * Converts between input events and the text lines of a recording. Format writes a line; TryParse
 * reads one by cutting off the comment, splitting the rest into words, letting ParseEvent build
 * the event and flipping pointer positions with FromWindow. TryParseInWindow stops before the
 * flip, for callers that apply FromWindow themselves. Writing and reading must use the same screen
 * height, or positions come back shifted vertically.
 */
using System.Globalization;
using System.Numerics;

namespace Engine.Input.Recording;

/// <summary>
/// One line of an input recording: "frame event [arguments]". Pointer positions are window pixels
/// from the top-left corner, as a person reads them off the screen; the input state's positions
/// start at the bottom-left, so the line flips them with the screen height.
/// </summary>
public static class InputRecordLine
{
    /// <summary>
    /// Keeps files portable between machines: under a culture with a decimal comma, 0.5 would be
    /// written as 0,5, which ParseNumber rejects.
    /// </summary>
    private static readonly CultureInfo Invariant = CultureInfo.InvariantCulture;

    /// <summary>
    /// The screen height matters only to the kinds that write a position. A kind without an arm
    /// here throws, so a new one needs an arm here as well as a case in ParseEvent.
    /// </summary>
    public static string Format(int frame, in InputEvent inputEvent, int screenHeight)
    {
        var body = inputEvent.Kind switch
        {
            InputEventKind.KeyDown => $"keydown {InputRecordNames.KeyName(inputEvent.Key)}",
            InputEventKind.KeyUp => $"keyup {InputRecordNames.KeyName(inputEvent.Key)}",
            InputEventKind.MouseMove => $"mousemove {Point(inputEvent.Position, screenHeight)}",
            InputEventKind.MouseDown => $"mousedown {InputRecordNames.MouseButtonName(inputEvent.Code)}",
            InputEventKind.MouseUp => $"mouseup {InputRecordNames.MouseButtonName(inputEvent.Code)}",
            InputEventKind.Wheel => $"wheel {Number(inputEvent.Value)}",
            InputEventKind.TouchDown => $"touchdown {inputEvent.Code} {Point(inputEvent.Position, screenHeight)}",
            InputEventKind.TouchMove => $"touchmove {inputEvent.Code} {Point(inputEvent.Position, screenHeight)}",
            InputEventKind.TouchUp => $"touchup {inputEvent.Code}",
            InputEventKind.PadButtonDown => $"pad {InputRecordNames.ButtonName(inputEvent.Button)} down",
            InputEventKind.PadButtonUp => $"pad {InputRecordNames.ButtonName(inputEvent.Button)} up",
            InputEventKind.PadAxis => $"padaxis {InputRecordNames.AxisName(inputEvent.Axis)} {Number(inputEvent.Value)}",
            _ => throw new ArgumentOutOfRangeException(nameof(inputEvent), inputEvent.Kind, "Unknown input event kind."),
        };
        return string.Create(Invariant, $"{frame} {body}");
    }

    /// <summary>
    /// Reads a line into its frame and event; false for a blank or comment-only line. A line that
    /// cannot be read throws with the problem named (the caller adds the line number).
    /// </summary>
    public static bool TryParse(string line, int screenHeight, out int frame, out InputEvent inputEvent)
    {
        var read = TryParseInWindow(line, out frame, out var windowEvent);
        // With a height of 720, "12 mousemove 640 100" becomes frame 12 at (640, 620).
        inputEvent = read ? FromWindow(windowEvent, screenHeight) : default;
        return read;
    }

    /// <summary>As <see cref="TryParse"/>, with pointer positions left as the line gives them (window pixels from the top-left).</summary>
    public static bool TryParseInWindow(string line, out int frame, out InputEvent windowEvent)
    {
        frame = 0;
        windowEvent = default;
        var comment = line.IndexOf('#');
        // The comment is cut at the first #, even inside a word. A null separator splits at white
        // space, and dropping empty entries lets indents and repeated spaces pass.
        var words = (comment >= 0 ? line[..comment] : line).Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
        if (words.Length == 0)
            return false;
        if (words.Length < 2)
            throw new FormatException("expected a frame number and an event");
        // NumberStyles.None takes digits only, so "-1", "+5" and numbers too large for an int are
        // refused. Whether frames come in ascending order is not checked here.
        if (!int.TryParse(words[0], NumberStyles.None, Invariant, out frame))
            throw new FormatException($"\"{words[0]}\" is not a frame number");
        windowEvent = ParseEvent(words);
        return true;
    }

    /// <summary>Turns a pointer position from window pixels (top-left origin) into the input state's (bottom-left origin).</summary>
    public static InputEvent FromWindow(in InputEvent windowEvent, int screenHeight) => windowEvent.Kind switch
    {
        InputEventKind.MouseMove or InputEventKind.TouchDown or InputEventKind.TouchMove =>
            windowEvent with { Position = new Vector2(windowEvent.Position.X, screenHeight - windowEvent.Position.Y) },
        _ => windowEvent,
    };

    /// <summary>
    /// Needs at least two words, which the caller has checked: words[0] is the frame, words[1] the
    /// event, and arguments start at words[2].
    /// </summary>
    private static InputEvent ParseEvent(string[] words)
    {
        // Event names match in any case, while error messages quote the word as it was written.
        var kind = words[1].ToLowerInvariant();
        switch (kind)
        {
            case "keydown":
            case "keyup":
                Expect(words, 3, "a key name");
                if (!InputRecordNames.TryParseKey(words[2], out var key))
                    throw new FormatException($"\"{words[2]}\" is not a key name");
                return kind == "keydown" ? InputEvent.KeyDown(key) : InputEvent.KeyUp(key);
            case "mousemove":
                Expect(words, 4, "x and y");
                return InputEvent.MouseMove(ParsePoint(words[2], words[3]));
            case "mousedown":
            case "mouseup":
                Expect(words, 3, "left, right or middle");
                if (!InputRecordNames.TryParseMouseButton(words[2], out var button))
                    throw new FormatException($"\"{words[2]}\" is not left, right or middle");
                return kind == "mousedown" ? InputEvent.MouseDown(button) : InputEvent.MouseUp(button);
            case "wheel":
                Expect(words, 3, "the wheel's notches");
                return InputEvent.Wheel(ParseNumber(words[2]));
            case "touchdown":
            case "touchmove":
                Expect(words, 5, "a finger id, x and y");
                var finger = ParseFinger(words[2]);
                var position = ParsePoint(words[3], words[4]);
                return kind == "touchdown" ? InputEvent.TouchDown(finger, position) : InputEvent.TouchMove(finger, position);
            case "touchup":
                Expect(words, 3, "a finger id");
                return InputEvent.TouchUp(ParseFinger(words[2]));
            case "pad":
                Expect(words, 4, "a button and down or up");
                if (!InputRecordNames.TryParseButton(words[2], out var padButton))
                    throw new FormatException($"\"{words[2]}\" is not a gamepad button");
                // Checked before use because the event takes only a bool; without this, a typing
                // error such as "dwn" would read as a release.
                var state = words[3].ToLowerInvariant();
                if (state is not ("down" or "up"))
                    throw new FormatException($"\"{words[3]}\" is not down or up");
                return InputEvent.PadButton(padButton, state == "down");
            case "padaxis":
                Expect(words, 4, "an axis and a value");
                if (!InputRecordNames.TryParseAxis(words[2], out var axis))
                    throw new FormatException($"\"{words[2]}\" is not a gamepad axis");
                return InputEvent.PadAxis(axis, ParseNumber(words[3]));
            default:
                throw new FormatException($"\"{words[1]}\" is not an input event");
        }
    }

    /// <summary>
    /// The count covers the whole line, frame and event name included, so touchdown with its three
    /// arguments needs 5. Surplus words fail too, rather than being ignored.
    /// </summary>
    private static void Expect(string[] words, int count, string what)
    {
        if (words.Length != count)
            throw new FormatException($"{words[1]} takes {what}");
    }

    /// <summary>
    /// Digits only, so a negative id such as InputState.MousePointerId cannot come from a
    /// recording.
    /// </summary>
    private static int ParseFinger(string word) =>
        int.TryParse(word, NumberStyles.None, Invariant, out var finger) ? finger : throw new FormatException($"\"{word}\" is not a finger id");

    /// <summary>
    /// Signs and exponents are accepted. The finite check is needed because float parsing also
    /// succeeds for "NaN" and can turn "1e50" into infinity, which would then spread through
    /// positions and axis values.
    /// </summary>
    private static float ParseNumber(string word) =>
        float.TryParse(word, NumberStyles.Float, Invariant, out var value) && float.IsFinite(value)
            ? value
            : throw new FormatException($"\"{word}\" is not a number");

    /// <summary>
    /// Leaves y measured from the top; FromWindow does the flip. Points outside the screen are
    /// accepted.
    /// </summary>
    private static Vector2 ParsePoint(string x, string y) => new(ParseNumber(x), ParseNumber(y));

    /// <summary>
    /// Subtracting from the height is its own inverse, so FromWindow undoes it: at height 720, y
    /// 700 is written as 20 and read back as 700.
    /// </summary>
    private static string Point(Vector2 position, int screenHeight) => $"{Number(position.X)} {Number(screenHeight - position.Y)}";

    /// <summary>
    /// Rounds to at most three decimals and drops trailing zeros: 0.12345 becomes 0.123 and 2 stays
    /// 2. A replayed value can therefore differ slightly from the live one.
    /// </summary>
    private static string Number(float value) => value.ToString("0.###", Invariant);
}

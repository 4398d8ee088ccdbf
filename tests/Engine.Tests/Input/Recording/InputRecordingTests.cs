/*
 * Tests recorded input as text: single lines, whole replay files, and a full record-then-replay
 * round trip. A line holds a frame number, an event name and its arguments, and InputRecordLine
 * turns it into an InputEvent and back. InputReplay reads a file of such lines and is attached to
 * an InputState as a source, while InputRecorder writes such a file from an InputState. The frame
 * loops call TakeQueuedEvents and then Update, so events belong to the frame whose state they
 * change. Files go into a temporary folder that Dispose deletes.
 */
using System.Numerics;
using Engine.Input;
using Engine.Input.Recording;

namespace Engine.Tests.Input.Recording;

public sealed class InputRecordingTests : IDisposable
{
    /// <summary>
    /// Recorded y runs the opposite way to the y inside events, so the height converts one to the
    /// other: "mousemove 10 700" is read as y = 720 - 700 = 20.
    /// </summary>
    private const int ScreenHeight = 720;
    private readonly string _folder = Directory.CreateTempSubdirectory("input-recording").FullName;

    /// <summary>
    /// Each pair is checked in both directions, so the text must be exactly what Format writes. "01
    /// keydown S" might parse, but could not come back unchanged.
    /// </summary>
    public static TheoryData<string, InputEvent> Lines => new()
    {
        { "0 keydown S", InputEvent.KeyDown(Key.S) },
        { "360 keyup S", InputEvent.KeyUp(Key.S) },
        { "1 keydown SPACE", InputEvent.KeyDown(Key.Space) },
        { "1 keydown ONE", InputEvent.KeyDown(Key.Alpha1) },
        { "1 keydown ESCAPE", InputEvent.KeyDown(Key.Escape) },
        { "1 keydown F11", InputEvent.KeyDown(Key.F11) },
        { "1 keydown LEFT_SHIFT", InputEvent.KeyDown(Key.LeftShift) },
        { "1 keyup UP", InputEvent.KeyUp(Key.UpArrow) },
        { "400 mousemove 640 360", InputEvent.MouseMove(new Vector2(640f, 360f)) },
        { "401 mousemove 10 700", InputEvent.MouseMove(new Vector2(10f, 20f)) },
        { "401 mousedown left", InputEvent.MouseDown(0) },
        { "402 mouseup right", InputEvent.MouseUp(1) },
        { "500 wheel -1", InputEvent.Wheel(-1f) },
        { "7 touchdown 2 100 620", InputEvent.TouchDown(2, new Vector2(100f, 100f)) },
        { "8 touchmove 2 110.5 600", InputEvent.TouchMove(2, new Vector2(110.5f, 120f)) },
        { "9 touchup 2", InputEvent.TouchUp(2) },
        { "3 pad A down", InputEvent.PadButton(GamepadButton.A, true) },
        { "4 pad LEFT_BUMPER up", InputEvent.PadButton(GamepadButton.LeftBumper, false) },
        { "5 padaxis RIGHT_TRIGGER 0.75", InputEvent.PadAxis(GamepadAxis.RightTrigger, 0.75f) },
    };

    [Theory]
    [MemberData(nameof(Lines))]
    public void EachEventReadsFromItsLineAndWritesBackTheSameLine(string line, InputEvent expected)
    {
        // The frame number is not compared directly; it is covered when Format has to put it back
        // into the line.
        Assert.True(InputRecordLine.TryParse(line, ScreenHeight, out var frame, out var read));

        Assert.Equal(expected, read);
        Assert.Equal(line, InputRecordLine.Format(frame, read, ScreenHeight));
    }

    [Theory]
    [InlineData("")]
    [InlineData("   ")]
    [InlineData("# frame event [arguments]")]
    public void BlankAndCommentLinesHoldNoEvent(string line) =>
        Assert.False(InputRecordLine.TryParse(line, ScreenHeight, out _, out _));

    [Theory]
    [InlineData("0 keydown S\n# fine\n12 keydown WHAT\n", 3, "\"WHAT\" is not a key name")]
    [InlineData("x keydown S\n", 1, "\"x\" is not a frame number")]
    [InlineData("0 keydown S\n0 jump\n", 2, "\"jump\" is not an input event")]
    [InlineData("0 mousemove 10\n", 1, "mousemove takes x and y")]
    [InlineData("0 pad A sideways\n", 1, "\"sideways\" is not down or up")]
    [InlineData("9 keydown S\n3 keyup S\n", 2, "frame 3 comes after frame 9")]
    [InlineData("0 padaxis LEFT_X NaN\n", 1, "\"NaN\" is not a number")]
    public void AReplayWithABadLineIsRefusedNamingTheLine(string text, int line, string problem)
    {
        var path = Path.Combine(_folder, "bad.txt");
        File.WriteAllText(path, text);

        var error = Assert.Throws<InputRecordFormatException>(() => InputReplay.Load(path, () => ScreenHeight));

        Assert.Equal(line, error.LineNumber);
        // Only the end of the message is fixed, which leaves its beginning free to vary with the
        // temporary path.
        Assert.EndsWith($"line {line}: {problem}", error.Message);
    }

    [Fact]
    public void AReplayQueuesEachFramesEventsAtTheStartOfThatFrame()
    {
        var path = Path.Combine(_folder, "walk.txt");
        File.WriteAllText(path, "# walk\n0 keydown W\n2 keyup W\n2 mousedown left\n2 mouseup left\n");
        var input = new InputState();
        input.AddSource(InputReplay.Load(path, () => ScreenHeight));

        var frames = new List<string>();
        // W goes down on frame 0, stays held on frame 1 without any new event, and is released on
        // frame 2. The mouse button is pressed and released within frame 2, yet GetMouseButtonDown
        // must still report that press, and only for that frame.
        for (var i = 0; i < 4; i++)
        {
            input.TakeQueuedEvents();
            input.Update(1f / 60f);
            frames.Add($"{input.GetKey(Key.W)} {input.GetMouseButtonDown(0)}");
        }

        Assert.Equal(["True False", "True False", "False True", "False False"], frames);
    }

    [Fact]
    public void ARecordingReplaysToTheSameEventsOnTheSameFrames()
    {
        var path = Path.Combine(_folder, "recorded.txt");
        var script = new Dictionary<int, InputEvent[]>
        {
            [0] = [InputEvent.KeyDown(Key.D), InputEvent.MouseMove(new Vector2(640f, 100f))],
            [3] = [InputEvent.KeyUp(Key.D), InputEvent.TouchDown(0, new Vector2(30f, 40f)), InputEvent.TouchUp(0)],
            [5] = [InputEvent.PadAxis(GamepadAxis.LeftY, -0.5f)],
        };
        var recorded = Play(script, path, replay: null);

        // The script is empty here, so anything taken in this run can only have come from the
        // replay.
        var replayed = Play(new Dictionary<int, InputEvent[]>(), recordTo: null, replay: InputReplay.Load(path, () => ScreenHeight));

        Assert.Equal(recorded, replayed);
        Assert.StartsWith("# frame event", File.ReadLines(path).First());
    }

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    /// <summary>
    /// Runs eight frames, two beyond the last scripted one, and returns the taken events as text,
    /// one entry per EventsTaken call. Frames without events add empty entries, so an event that
    /// moves to another frame makes the lists differ.
    /// </summary>
    private static List<string> Play(Dictionary<int, InputEvent[]> script, string? recordTo, InputReplay? replay)
    {
        var input = new InputState();
        if (replay != null)
            input.AddSource(replay);
        var taken = new List<string>();
        input.EventsTaken += () => taken.Add(string.Join(",", input.TakenEvents));
        // A using statement accepts null, so a run without recording takes the same path. The
        // recorder is disposed before the method returns, and therefore before the caller opens
        // the file.
        using (recordTo == null ? null : new InputRecorder(input, recordTo, () => ScreenHeight))
        {
            for (var frame = 0; frame < 8; frame++)
            {
                foreach (var inputEvent in script.GetValueOrDefault(frame, []))
                    input.Enqueue(inputEvent);
                input.TakeQueuedEvents();
                input.Update(1f / 60f);
            }
        }

        return taken;
    }
}

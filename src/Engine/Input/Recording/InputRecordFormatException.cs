namespace Engine.Input.Recording;

/// <summary>A line of an input recording that cannot be read; the message names the line.</summary>
public sealed class InputRecordFormatException : Exception
{
    public InputRecordFormatException(string path, int lineNumber, string problem)
        : base($"{path}, line {lineNumber}: {problem}")
    {
        LineNumber = lineNumber;
    }

    public int LineNumber { get; }
}

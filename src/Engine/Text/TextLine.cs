namespace Engine.Text;

/// <summary>One line found by <see cref="TextLineBreaker"/>: the characters [Start, End) and where the next line starts.</summary>
internal readonly record struct TextLine(int Start, int End, int Next, float Width);

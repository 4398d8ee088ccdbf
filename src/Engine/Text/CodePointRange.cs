namespace Engine.Text;

/// <summary>An inclusive range of Unicode code points to bake into a font atlas.</summary>
public readonly record struct CodePointRange
{
    public CodePointRange(int first, int last)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(first);
        ArgumentOutOfRangeException.ThrowIfLessThan(last, first);
        First = first;
        Last = last;
    }

    public int First { get; }

    public int Last { get; }

    public static CodePointRange Single(int codePoint) => new(codePoint, codePoint);
}

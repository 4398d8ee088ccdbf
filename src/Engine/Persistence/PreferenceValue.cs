namespace Engine.Persistence;

/// <summary>One stored preference: its type and the matching value, kept unboxed.</summary>
internal readonly struct PreferenceValue
{
    private PreferenceValue(PreferenceKind kind, string? text, int integer, float number)
    {
        Kind = kind;
        Text = text;
        Integer = integer;
        Number = number;
    }

    public PreferenceKind Kind { get; }

    public string? Text { get; }

    public int Integer { get; }

    public float Number { get; }

    public static PreferenceValue FromString(string value) => new(PreferenceKind.String, value, 0, 0f);

    public static PreferenceValue FromInt(int value) => new(PreferenceKind.Int, null, value, 0f);

    public static PreferenceValue FromFloat(float value) => new(PreferenceKind.Float, null, 0, value);

    /// <summary>
    /// Same type and same value; floats compare by bits so that changing 0 to -0 counts as a change
    /// and is saved.
    /// </summary>
    public bool SameAs(PreferenceValue other) =>
        Kind == other.Kind && Kind switch
        {
            PreferenceKind.String => string.Equals(Text, other.Text, StringComparison.Ordinal),
            PreferenceKind.Int => Integer == other.Integer,
            _ => BitConverter.SingleToInt32Bits(Number) == BitConverter.SingleToInt32Bits(other.Number),
        };
}

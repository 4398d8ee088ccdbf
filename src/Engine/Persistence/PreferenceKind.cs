namespace Engine.Persistence;

/// <summary>The type a preference value was stored as; the names are the type tags in the file.</summary>
internal enum PreferenceKind
{
    String,
    Int,
    Float,
}

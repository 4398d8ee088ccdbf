using System.Text.Json;

namespace Engine.Resources;

/// <summary>Shared reading for vectors written as objects of named numeric components.</summary>
internal static class VectorComponents
{
    /// <summary>
    /// Reads an object such as <c>{"x": 1, "z": 3}</c> into <paramref name="components"/>, the slot of
    /// each member being its index in <paramref name="names"/>. Absent members leave their slot as it was.
    /// </summary>
    public static void Read(ref Utf8JsonReader reader, string typeName, ReadOnlySpan<string> names, scoped Span<float> components)
    {
        if (reader.TokenType != JsonTokenType.StartObject)
            throw new JsonException($"A {typeName} is written as an object with members {string.Join(", ", names.ToArray())}.");

        while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
        {
            var name = reader.GetString()!;
            var slot = names.IndexOf(name);
            if (slot < 0)
                throw new JsonException($"A {typeName} has no member '{name}'; its members are {string.Join(", ", names.ToArray())}.");
            reader.Read();
            if (reader.TokenType != JsonTokenType.Number)
                throw new JsonException($"The {typeName} member '{name}' must be a number.");
            components[slot] = reader.GetSingle();
        }
    }
}

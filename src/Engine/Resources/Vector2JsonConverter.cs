/*
 * Lets the asset serializer handle Vector2 by delegating parsing to VectorComponents.Read, which
 * rejects unknown members and non-numeric values with a JsonException.
 */
using System.Numerics;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Engine.Resources;

/// <summary>Reads and writes a <see cref="Vector2"/> as <c>{"x": 1, "y": 2}</c>; absent components are 0.</summary>
internal sealed class Vector2JsonConverter : JsonConverter<Vector2>
{
    private static readonly string[] Names = ["x", "y"];

    public override Vector2 Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        // Needs one slot per entry in Names. Slots start at 0, so {"y": 2} gives (0, 2); a
        // repeated member overwrites the earlier value.
        Span<float> components = stackalloc float[2];
        VectorComponents.Read(ref reader, nameof(Vector2), Names, components);
        return new Vector2(components[0], components[1]);
    }

    public override void Write(Utf8JsonWriter writer, Vector2 value, JsonSerializerOptions options)
    {
        writer.WriteStartObject();
        writer.WriteNumber(Names[0], value.X);
        writer.WriteNumber(Names[1], value.Y);
        writer.WriteEndObject();
    }
}

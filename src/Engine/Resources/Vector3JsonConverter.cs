/*
 * Does for Vector3 what Vector2JsonConverter does for two components, with the same shared reader
 * and therefore the same errors for unknown or non-numeric members.
 */
using System.Numerics;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Engine.Resources;

/// <summary>Reads and writes a <see cref="Vector3"/> as <c>{"x": 1, "y": 2, "z": 3}</c>; absent components are 0.</summary>
internal sealed class Vector3JsonConverter : JsonConverter<Vector3>
{
    /// <summary>
    /// A name's index is its slot in Read, so the order must stay x, y, z; Write takes its member
    /// names from here too.
    /// </summary>
    private static readonly string[] Names = ["x", "y", "z"];

    public override Vector3 Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        // Zeroed slots supply the absent components: {"x": 1, "z": 3} gives (1, 0, 3).
        Span<float> components = stackalloc float[3];
        VectorComponents.Read(ref reader, nameof(Vector3), Names, components);
        return new Vector3(components[0], components[1], components[2]);
    }

    public override void Write(Utf8JsonWriter writer, Vector3 value, JsonSerializerOptions options)
    {
        writer.WriteStartObject();
        writer.WriteNumber(Names[0], value.X);
        writer.WriteNumber(Names[1], value.Y);
        writer.WriteNumber(Names[2], value.Z);
        writer.WriteEndObject();
    }
}

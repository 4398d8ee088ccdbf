/*
 * Converts colors for the asset serializer, choosing the form by the first token: a string goes to
 * Color.FromHex, anything else to VectorComponents.Read, which rejects what is not an object.
 */
using System.Text.Json;
using System.Text.Json.Serialization;
using Engine.Rendering;

namespace Engine.Resources;

/// <summary>
/// Reads a <see cref="Color"/> from "#RRGGBB" / "#RRGGBBAA" text or from <c>{"r":1,"g":0.5,"b":0,"a":1}</c>
/// (absent components are 0, an absent alpha is 1); writes the object form.
/// </summary>
internal sealed class ColorJsonConverter : JsonConverter<Color>
{
    /// <summary>
    /// The order fixes each component's slot in Read and must match the Color constructor's
    /// arguments.
    /// </summary>
    private static readonly string[] Names = ["r", "g", "b", "a"];

    public override Color Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        if (reader.TokenType == JsonTokenType.String)
        {
            var text = reader.GetString() ?? string.Empty;
            try
            {
                return Color.FromHex(text);
            }
            catch (FormatException error)
            {
                // Rethrown as JsonException because AssetJson.Deserialize catches that type to add
                // the file name.
                throw new JsonException(error.Message, error);
            }
        }

        Span<float> components = stackalloc float[4];
        // Set before reading, since absent members leave their slot untouched: {"r":1,"g":0.5}
        // gives (1, 0.5, 0, 1).
        components[3] = 1f;
        VectorComponents.Read(ref reader, nameof(Color), Names, components);
        return new Color(components[0], components[1], components[2], components[3]);
    }

    public override void Write(Utf8JsonWriter writer, Color value, JsonSerializerOptions options)
    {
        writer.WriteStartObject();
        writer.WriteNumber(Names[0], value.R);
        writer.WriteNumber(Names[1], value.G);
        writer.WriteNumber(Names[2], value.B);
        writer.WriteNumber(Names[3], value.A);
        writer.WriteEndObject();
    }
}

/*
 * Converts typed preference values to indented UTF-8 JSON and back; opening, replacing and moving
 * the file is left to the caller. Serialize pairs each value with a type tag, and Parse uses that
 * tag, not the look of the JSON value, to decide how to read it. PreferenceStore takes
 * JsonException and InvalidDataException as signs of a corrupt file, so one malformed entry
 * rejects the whole file, while an unknown tag drops only its own entry.
 */
using System.Buffers;
using System.Globalization;
using System.Text.Json;
using Engine.Diagnostics;

namespace Engine.Persistence;

/// <summary>
/// The preference file format: one JSON object mapping each key to its typed value,
/// <c>{ "musicVolume": { "type": "float", "value": 0.8 } }</c>. Floats that JSON cannot hold as
/// numbers (NaN, infinities) are written as the strings "NaN", "Infinity" and "-Infinity".
/// </summary>
internal static class PreferenceFile
{
    private const string TypeMember = "type";
    private const string ValueMember = "value";

    private static readonly JsonWriterOptions WriterOptions = new() { Indented = true };

    public static byte[] Serialize(IReadOnlyDictionary<string, PreferenceValue> values)
    {
        // Ordinal sorting makes the output independent of insertion order and culture: equal
        // contents give equal bytes, with "B" before "a".
        var keys = new List<string>(values.Keys);
        keys.Sort(StringComparer.Ordinal);
        var buffer = new ArrayBufferWriter<byte>();
        // The writer holds bytes back until it is flushed, so it must be disposed before the
        // buffer is read below, or the end of the JSON would be missing.
        using (var writer = new Utf8JsonWriter(buffer, WriterOptions))
        {
            writer.WriteStartObject();
            foreach (var key in keys)
            {
                var value = values[key];
                writer.WriteStartObject(key);
                writer.WriteString(TypeMember, TagOf(value.Kind));
                writer.WritePropertyName(ValueMember);
                WriteValue(writer, value);
                writer.WriteEndObject();
            }

            writer.WriteEndObject();
        }

        return buffer.WrittenSpan.ToArray();
    }

    /// <summary>
    /// Reads a whole preference file. Throws <see cref="JsonException"/> for text that is not JSON and
    /// <see cref="InvalidDataException"/> for JSON that is not a preference file. Entries whose type
    /// this version does not know are skipped with a warning.
    /// </summary>
    public static Dictionary<string, PreferenceValue> Parse(Stream stream, string filePath)
    {
        using var document = JsonDocument.Parse(stream);
        var root = document.RootElement;
        if (root.ValueKind != JsonValueKind.Object)
            throw new InvalidDataException($"expected a JSON object at the top level, found {root.ValueKind}");

        var values = new Dictionary<string, PreferenceValue>(StringComparer.Ordinal);
        foreach (var entry in root.EnumerateObject())
        {
            var type = ReadType(entry);
            if (!TryParseTag(type, out var kind))
            {
                // A skipped entry never reaches the store, so the next save that writes the file
                // leaves it out.
                Log.Warning($"Preferences: skipping '{entry.Name}' in {filePath}: unknown value type '{type}'");
                continue;
            }

            // Assigning by index lets a repeated key through, and the last entry wins; Add would
            // throw instead.
            values[entry.Name] = ReadValue(entry, kind);
        }

        return values;
    }

    /// <summary>
    /// Must stay the mirror of TryParseTag, or saved entries would be skipped on the next load. The
    /// last arm serves Float.
    /// </summary>
    private static string TagOf(PreferenceKind kind) => kind switch
    {
        PreferenceKind.String => "string",
        PreferenceKind.Int => "int",
        _ => "float",
    };

    /// <summary>
    /// Tags match by exact case, so "Int" is unknown. On failure kind is still set, to String, so
    /// callers must test the result first.
    /// </summary>
    private static bool TryParseTag(string tag, out PreferenceKind kind)
    {
        switch (tag)
        {
            case "string":
                kind = PreferenceKind.String;
                return true;
            case "int":
                kind = PreferenceKind.Int;
                return true;
            case "float":
                kind = PreferenceKind.Float;
                return true;
            default:
                kind = default;
                return false;
        }
    }

    private static void WriteValue(Utf8JsonWriter writer, PreferenceValue value)
    {
        switch (value.Kind)
        {
            case PreferenceKind.String:
                writer.WriteStringValue(value.Text);
                break;
            case PreferenceKind.Int:
                writer.WriteNumberValue(value.Integer);
                break;
            default:
                // Utf8JsonWriter throws on non-finite numbers. The invariant culture yields
                // exactly the three spellings that TryParseNonFinite accepts.
                if (float.IsFinite(value.Number))
                    writer.WriteNumberValue(value.Number);
                else
                    writer.WriteStringValue(value.Number.ToString(CultureInfo.InvariantCulture));
                break;
        }
    }

    private static string ReadType(JsonProperty entry)
    {
        // This check comes first because TryGetProperty throws InvalidOperationException on
        // anything but an object, and the store does not treat that as corruption.
        if (entry.Value.ValueKind != JsonValueKind.Object)
            throw new InvalidDataException($"'{entry.Name}' is not an object with a type and a value");
        if (!entry.Value.TryGetProperty(TypeMember, out var type) || type.ValueKind != JsonValueKind.String)
            throw new InvalidDataException($"'{entry.Name}' has no type string");
        return type.GetString()!;
    }

    /// <summary>
    /// Relies on ReadType having proved that the entry is an object.
    /// </summary>
    private static PreferenceValue ReadValue(JsonProperty entry, PreferenceKind kind)
    {
        if (!entry.Value.TryGetProperty(ValueMember, out var value))
            throw new InvalidDataException($"'{entry.Name}' has no value");

        switch (kind)
        {
            case PreferenceKind.String when value.ValueKind == JsonValueKind.String:
                return PreferenceValue.FromString(value.GetString()!);
            // The kind is tested before TryGetInt32, which throws on non-numbers. A fraction such
            // as 1.5 or an overflow such as 2147483648 makes it return false, so the case falls
            // through to the exception below.
            case PreferenceKind.Int when value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out var integer):
                return PreferenceValue.FromInt(integer);
            case PreferenceKind.Float when value.ValueKind == JsonValueKind.Number && value.TryGetSingle(out var number):
                return PreferenceValue.FromFloat(number);
            case PreferenceKind.Float when value.ValueKind == JsonValueKind.String && TryParseNonFinite(value.GetString()!, out var special):
                return PreferenceValue.FromFloat(special);
            default:
                throw new InvalidDataException($"'{entry.Name}' does not hold a valid {TagOf(kind)} value");
        }
    }

    private static bool TryParseNonFinite(string text, out float value)
    {
        value = text switch
        {
            "NaN" => float.NaN,
            "Infinity" => float.PositiveInfinity,
            "-Infinity" => float.NegativeInfinity,
            _ => 0f,
        };
        // Unmatched text became 0, which is finite, so a quoted number such as "0.8" is refused.
        return !float.IsFinite(value);
    }
}

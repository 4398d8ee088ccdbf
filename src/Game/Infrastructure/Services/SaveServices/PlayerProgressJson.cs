using System.Buffers;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Game.Infrastructure.Services.SaveServices;

/// <summary>
/// The stored text of the progress record: one JSON object without whitespace whose members are
/// written in a fixed order under their member names; missing strings are written as "". Reading
/// takes members in any order, ignores unknown ones, and leaves absent or null members as in a new
/// record. A member of the wrong JSON kind is left as in a new record and named in the problems,
/// while every other member is kept: one bad value must not cost the player the whole record. A
/// list entry of the wrong kind is dropped (an upgrade entry or a slot reads as empty instead, so
/// the others keep their places).
/// </summary>
internal static class PlayerProgressJson
{
    private const string WeaponIdMember = nameof(WeaponUpgradeSaveData.WeaponId);
    private const string LevelMember = nameof(WeaponUpgradeSaveData.Level);

    private static readonly JsonWriterOptions WriterOptions = new()
    {
        Indented = false,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    public static string Write(PlayerProgressData data)
    {
        var buffer = new ArrayBufferWriter<byte>(256);
        using (var writer = new Utf8JsonWriter(buffer, WriterOptions))
        {
            writer.WriteStartObject();
            writer.WriteStartArray(nameof(PlayerProgressData.WeaponUpgradeStates));
            foreach (var state in data.WeaponUpgradeStates)
                WriteUpgradeState(writer, state);
            writer.WriteEndArray();
            WriteStrings(writer, nameof(PlayerProgressData.OwnedWeaponIds), data.OwnedWeaponIds);
            WriteStrings(writer, nameof(PlayerProgressData.OwnedSkinIds), data.OwnedSkinIds);
            WriteStrings(writer, nameof(PlayerProgressData.EquippedWeaponIds), data.EquippedWeaponIds);
            writer.WriteString(nameof(PlayerProgressData.SelectedSkinId), data.SelectedSkinId ?? string.Empty);
            writer.WriteString(nameof(PlayerProgressData.SelectedBodySkinId), data.SelectedBodySkinId ?? string.Empty);
            writer.WriteString(nameof(PlayerProgressData.SelectedFaceSkinId), data.SelectedFaceSkinId ?? string.Empty);
            writer.WriteString(nameof(PlayerProgressData.SelectedItemSkinId), data.SelectedItemSkinId ?? string.Empty);
            writer.WriteNumber(nameof(PlayerProgressData.MaxReachedWaveNumber), data.MaxReachedWaveNumber);
            writer.WriteNumber(nameof(PlayerProgressData.LobbySoftCurrency), data.LobbySoftCurrency);
            writer.WriteEndObject();
        }

        return Encoding.UTF8.GetString(buffer.WrittenSpan);
    }

    /// <summary>
    /// Reads a stored text. True with a record, or true with none for the JSON literal null; false
    /// with the reason when the text is not JSON or not a JSON object. A true answer with a problem
    /// is a record whose named members could not be read and were left as in a new record.
    /// </summary>
    public static bool TryRead(string text, out PlayerProgressData? data, out string problem)
    {
        data = null;
        problem = string.Empty;
        try
        {
            using var document = JsonDocument.Parse(text);
            var root = document.RootElement;
            if (root.ValueKind == JsonValueKind.Null)
                return true;
            if (root.ValueKind != JsonValueKind.Object)
                throw new InvalidDataException($"the top level is {root.ValueKind}, not an object");
            var problems = new List<string>();
            data = ReadRecord(root, problems);
            problem = string.Join("; ", problems);
            return true;
        }
        catch (Exception exception) when (exception is JsonException or InvalidDataException)
        {
            problem = exception.Message;
            return false;
        }
    }

    private static void WriteUpgradeState(Utf8JsonWriter writer, WeaponUpgradeSaveData? state)
    {
        if (state == null)
        {
            writer.WriteNullValue();
            return;
        }

        writer.WriteStartObject();
        writer.WriteString(WeaponIdMember, state.WeaponId ?? string.Empty);
        writer.WriteNumber(LevelMember, state.Level);
        writer.WriteEndObject();
    }

    private static void WriteStrings(Utf8JsonWriter writer, string name, IReadOnlyList<string>? values)
    {
        writer.WriteStartArray(name);
        if (values != null)
        {
            foreach (var value in values)
                writer.WriteStringValue(value ?? string.Empty);
        }

        writer.WriteEndArray();
    }

    private static PlayerProgressData ReadRecord(JsonElement root, List<string> problems)
    {
        var data = new PlayerProgressData();
        foreach (var member in root.EnumerateObject())
        {
            try
            {
                ReadMember(data, member, problems);
            }
            catch (InvalidDataException exception)
            {
                problems.Add(exception.Message);
            }
        }

        return data;
    }

    private static void ReadMember(PlayerProgressData data, JsonProperty member, List<string> problems)
    {
        var value = member.Value;
        var isNull = value.ValueKind == JsonValueKind.Null;
        switch (member.Name)
        {
            case nameof(PlayerProgressData.WeaponUpgradeStates):
                data.WeaponUpgradeStates = isNull ? new List<WeaponUpgradeSaveData?>() : ReadUpgradeStates(member, problems);
                break;
            case nameof(PlayerProgressData.OwnedWeaponIds):
                data.OwnedWeaponIds = isNull ? new List<string>() : ReadStrings(member, problems);
                break;
            case nameof(PlayerProgressData.OwnedSkinIds):
                data.OwnedSkinIds = isNull ? new List<string>() : ReadStrings(member, problems);
                break;
            case nameof(PlayerProgressData.EquippedWeaponIds):
                data.EquippedWeaponIds = isNull ? PlayerProgressData.CreateEmptyWeaponSlots() : ReadStrings(member, problems, keepSlots: true).ToArray();
                break;
            case nameof(PlayerProgressData.SelectedSkinId):
                data.SelectedSkinId = ReadString(member.Name, value);
                break;
            case nameof(PlayerProgressData.SelectedBodySkinId):
                data.SelectedBodySkinId = ReadString(member.Name, value);
                break;
            case nameof(PlayerProgressData.SelectedFaceSkinId):
                data.SelectedFaceSkinId = ReadString(member.Name, value);
                break;
            case nameof(PlayerProgressData.SelectedItemSkinId):
                data.SelectedItemSkinId = ReadString(member.Name, value);
                break;
            case nameof(PlayerProgressData.MaxReachedWaveNumber):
                data.MaxReachedWaveNumber = ReadInteger(member.Name, value);
                break;
            case nameof(PlayerProgressData.LobbySoftCurrency):
                data.LobbySoftCurrency = ReadInteger(member.Name, value);
                break;
        }
    }

    private static List<WeaponUpgradeSaveData?> ReadUpgradeStates(JsonProperty member, List<string> problems)
    {
        var states = new List<WeaponUpgradeSaveData?>();
        foreach (var entry in ArrayOf(member))
        {
            switch (entry.ValueKind)
            {
                case JsonValueKind.Null:
                    states.Add(null);
                    break;
                case JsonValueKind.Object:
                    states.Add(ReadUpgradeState(member.Name, entry, problems));
                    break;
                default:
                    problems.Add($"an entry of {member.Name} is {entry.ValueKind}, not an object");
                    states.Add(null);
                    break;
            }
        }

        return states;
    }

    private static WeaponUpgradeSaveData ReadUpgradeState(string listName, JsonElement entry, List<string> problems)
    {
        var weaponId = string.Empty;
        var level = 0;
        foreach (var member in entry.EnumerateObject())
        {
            try
            {
                if (member.Name == WeaponIdMember)
                    weaponId = ReadString(member.Name, member.Value);
                else if (member.Name == LevelMember)
                    level = ReadInteger(member.Name, member.Value);
            }
            catch (InvalidDataException exception)
            {
                problems.Add($"in an entry of {listName}, {exception.Message}");
            }
        }

        return new WeaponUpgradeSaveData(weaponId, level);
    }

    /// <summary>An entry of the wrong kind is dropped, or read as empty with <paramref name="keepSlots"/> so later entries keep their places.</summary>
    private static List<string> ReadStrings(JsonProperty member, List<string> problems, bool keepSlots = false)
    {
        var values = new List<string>();
        foreach (var entry in ArrayOf(member))
        {
            if (entry.ValueKind is JsonValueKind.String or JsonValueKind.Null)
            {
                values.Add(ReadString(member.Name, entry));
                continue;
            }

            problems.Add($"an entry of {member.Name} holds {entry.ValueKind}, not a string");
            if (keepSlots)
                values.Add(string.Empty);
        }

        return values;
    }

    private static JsonElement.ArrayEnumerator ArrayOf(JsonProperty member) =>
        member.Value.ValueKind == JsonValueKind.Array
            ? member.Value.EnumerateArray()
            : throw new InvalidDataException($"{member.Name} is {member.Value.ValueKind}, not an array");

    private static string ReadString(string name, JsonElement value) => value.ValueKind switch
    {
        JsonValueKind.String => value.GetString()!,
        JsonValueKind.Null => string.Empty,
        _ => throw new InvalidDataException($"{name} holds {value.ValueKind}, not a string"),
    };

    private static int ReadInteger(string name, JsonElement value)
    {
        if (value.ValueKind == JsonValueKind.Null)
            return 0;
        if (value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out var integer))
            return integer;
        throw new InvalidDataException($"{name} holds {value}, not a 32-bit integer");
    }
}

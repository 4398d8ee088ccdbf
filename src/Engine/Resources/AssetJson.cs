/*
 * Turns one asset file into an object in steps driven by ResourceStore: Parse gives a document,
 * TypeNameOf reads its tag, and Deserialize follows only when the tag matches the requested type.
 * The file is parsed once and the document serves both later steps; the caller disposes it. JSON
 * errors leave through Invalid, which adds the file path.
 */
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Engine.Resources;

/// <summary>
/// Parsing of asset files: hand-edited JSON (comments and trailing commas allowed) tagged with its
/// type in a top-level <c>"$type"</c> string, deserialized through <see cref="UnderscoreFieldContract"/>.
/// Members the target type does not have are errors, so a misspelt member is caught at load.
/// Every failure is an <see cref="InvalidDataException"/> naming the file.
/// </summary>
internal static class AssetJson
{
    private static readonly JsonDocumentOptions DocumentOptions = new()
    {
        CommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    /// <summary>
    /// Kept for all calls because the options object caches the contracts it builds by reflection
    /// for each type.
    /// </summary>
    private static readonly JsonSerializerOptions SerializerOptions = CreateSerializerOptions();

    public static JsonDocument Parse(string filePath)
    {
        // Opening sits outside the try, so I/O errors reach the caller unchanged; only JSON syntax
        // errors are converted.
        using var stream = new FileStream(filePath, FileMode.Open, FileAccess.Read, FileShare.Read);
        try
        {
            return JsonDocument.Parse(stream, DocumentOptions);
        }
        catch (JsonException exception)
        {
            throw Invalid(filePath, exception.Message, exception);
        }
    }

    public static string TypeNameOf(JsonDocument document, string filePath)
    {
        var root = document.RootElement;
        // Must come first: TryGetProperty throws InvalidOperationException on a root that is not
        // an object, such as an array.
        if (root.ValueKind != JsonValueKind.Object)
            throw Invalid(filePath, $"an asset is a JSON object, found {root.ValueKind}", null);
        if (!root.TryGetProperty(ResourceStore.TypeMember, out var type) || type.ValueKind != JsonValueKind.String)
            throw Invalid(filePath, $"an asset names its type in a top-level \"{ResourceStore.TypeMember}\" string", null);
        return type.GetString()!;
    }

    public static T Deserialize<T>(JsonDocument document, string filePath)
        where T : class
    {
        try
        {
            // Null comes only from a JSON null. The exception thrown for it is not a
            // JsonException, so the catch below does not wrap it again.
            return document.Deserialize<T>(SerializerOptions)
                ?? throw Invalid(filePath, $"no {typeof(T).Name} could be read", null);
        }
        catch (JsonException exception)
        {
            throw Invalid(filePath, exception.Message, exception);
        }
    }

    private static InvalidDataException Invalid(string filePath, string problem, Exception? inner) =>
        new($"Resource file {filePath} is invalid: {problem}", inner);

    private static JsonSerializerOptions CreateSerializerOptions()
    {
        var resolver = new DefaultJsonTypeInfoResolver();
        // Runs as each type's contract is built; types handled by the converters below are not of
        // object kind, so it leaves them alone.
        resolver.Modifiers.Add(UnderscoreFieldContract.Apply);
        var options = new JsonSerializerOptions
        {
            TypeInfoResolver = resolver,
            UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
            ReadCommentHandling = JsonCommentHandling.Skip,
            AllowTrailingCommas = true,
        };
        options.Converters.Add(new JsonStringEnumConverter());
        options.Converters.Add(new Vector2JsonConverter());
        options.Converters.Add(new Vector3JsonConverter());
        options.Converters.Add(new ColorJsonConverter());
        // From here on, a change to the shared options throws.
        options.MakeReadOnly();
        return options;
    }
}

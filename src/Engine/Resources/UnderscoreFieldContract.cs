using System.Reflection;
using System.Text.Json.Serialization.Metadata;

namespace Engine.Resources;

/// <summary>
/// Maps config classes to JSON the way they are written: data lives in instance fields named
/// <c>_camelCase</c> (read through get-only properties), and the JSON member is the field name
/// without the underscore, first letter lower-case (<c>_maxHealth</c> ↔ <c>"maxHealth"</c>).
/// Structs also expose their public fields. Properties are never serialized, delegate fields are
/// skipped, and members absent from the JSON keep the field's initial value. Every object also
/// accepts the asset's <c>"$type"</c> tag, which is read separately.
/// </summary>
internal static class UnderscoreFieldContract
{
    private const BindingFlags DeclaredInstanceFields =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    public static void Apply(JsonTypeInfo typeInfo)
    {
        if (typeInfo.Kind != JsonTypeInfoKind.Object)
            return;

        typeInfo.Properties.Clear();
        for (var type = typeInfo.Type; type != null && type != typeof(object) && type != typeof(ValueType); type = type.BaseType)
        {
            foreach (var field in type.GetFields(DeclaredInstanceFields))
            {
                var name = JsonNameOf(field, typeInfo.Type.IsValueType);
                if (name == null)
                    continue;
                var property = typeInfo.CreateJsonPropertyInfo(field.FieldType, name);
                property.Get = field.GetValue;
                property.Set = field.SetValue;
                typeInfo.Properties.Add(property);
            }
        }

        var typeTag = typeInfo.CreateJsonPropertyInfo(typeof(string), ResourceStore.TypeMember);
        typeTag.Set = static (_, _) => { };
        typeInfo.Properties.Add(typeTag);
    }

    private static string? JsonNameOf(FieldInfo field, bool inStruct)
    {
        if (typeof(Delegate).IsAssignableFrom(field.FieldType))
            return null;
        if (field.Name.Length > 1 && field.Name[0] == '_')
            return LowerFirst(field.Name[1..]);
        return inStruct && field.IsPublic ? LowerFirst(field.Name) : null;
    }

    private static string LowerFirst(string name) => char.ToLowerInvariant(name[0]) + name[1..];
}

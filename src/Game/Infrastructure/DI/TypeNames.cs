/*
 * Builds a type's display name recursively, through its declaring types and its generic arguments.
 */
namespace Game.Infrastructure.DI;

/// <summary>Readable type names for resolution errors, e.g. "IPayloadedState&lt;LoadSceneState.Payload&gt;".</summary>
internal static class TypeNames
{
    public static string Of(Type type)
    {
        var name = type.IsNested ? Of(type.DeclaringType!) + "." + type.Name : type.Name;
        if (!type.IsGenericType)
            return name;
        var tick = name.IndexOf('`');
        var arguments = type.GetGenericArguments();
        var parts = new string[arguments.Length];
        for (var i = 0; i < arguments.Length; i++)
            parts[i] = Of(arguments[i]);
        // Dictionary<string, int> is named Dictionary`2 by reflection; cutting at the backtick and
        // appending the arguments gives "Dictionary<String, Int32>".
        return (tick < 0 ? name : name[..tick]) + "<" + string.Join(", ", parts) + ">";
    }
}

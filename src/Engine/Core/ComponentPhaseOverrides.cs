using System.Collections.Concurrent;
using System.Reflection;

namespace Engine.Core;

/// <summary>
/// Which per-frame callbacks a component type overrides, looked up once per type. The runtime
/// only walks a component in the phases it overrides: most parts of a model (renderers, bones,
/// colliders) have none, and a crowd of them would otherwise cost an empty call each, three
/// times a frame.
/// </summary>
internal static class ComponentPhaseOverrides
{
    private static readonly ConcurrentDictionary<Type, bool[]> ByType = new();

    public static bool Overrides(Type type, ComponentPhase phase) => ByType.GetOrAdd(type, Find)[(int)phase];

    private static bool[] Find(Type type) =>
    [
        IsOverridden(type, nameof(Component.FixedUpdate)),
        IsOverridden(type, nameof(Component.Update)),
        IsOverridden(type, nameof(Component.LateUpdate)),
    ];

    private static bool IsOverridden(Type type, string name) =>
        type.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes)?.DeclaringType
            != typeof(Component);
}

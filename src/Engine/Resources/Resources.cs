using Engine.Core;

namespace Engine.Resources;

/// <summary>
/// Access to the current runtime's resource store, which the host opened at start-up with <see cref="Use"/>.
/// </summary>
public static class Resources
{
    public static ResourceStore Current =>
        Runtime.Current?.Resources ?? throw new InvalidOperationException("No resource store is in use; the host calls Resources.Use at start-up.");

    public static void Use(ResourceStore store)
    {
        ArgumentNullException.ThrowIfNull(store);
        (Runtime.Current ?? throw new InvalidOperationException("No runtime is running.")).Resources = store;
    }

    /// <inheritdoc cref="ResourceStore.Load{T}(string)"/>
    public static T? Load<T>(string path)
        where T : class => Current.Load<T>(path);

    /// <inheritdoc cref="ResourceStore.LoadAll{T}(string)"/>
    public static IReadOnlyList<T> LoadAll<T>(string path)
        where T : class => Current.LoadAll<T>(path);
}

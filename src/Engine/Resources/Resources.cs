namespace Engine.Resources;

/// <summary>
/// Game-wide access to the resource store the host opened at start-up with <see cref="Use"/>.
/// </summary>
public static class Resources
{
    private static ResourceStore? _current;

    public static ResourceStore Current =>
        _current ?? throw new InvalidOperationException("No resource store is in use; the host calls Resources.Use at start-up.");

    public static void Use(ResourceStore store)
    {
        ArgumentNullException.ThrowIfNull(store);
        _current = store;
    }

    /// <inheritdoc cref="ResourceStore.Load{T}(string)"/>
    public static T? Load<T>(string path)
        where T : class => Current.Load<T>(path);

    /// <inheritdoc cref="ResourceStore.LoadAll{T}(string)"/>
    public static IReadOnlyList<T> LoadAll<T>(string path)
        where T : class => Current.LoadAll<T>(path);
}

/*
 * Forwards preference calls to the store held by the current runtime and keeps no state of its
 * own, so a runtime must be running and Use must have supplied a store before the other members
 * work.
 */
using Engine.Core;

namespace Engine.Persistence;

/// <summary>
/// Access to the current runtime's preference store, which the host opened at start-up with <see cref="Use"/>.
/// </summary>
public static class PlayerPrefs
{
    public static PreferenceStore Current =>
        Runtime.Current?.Preferences ?? throw new InvalidOperationException("No preference store is in use; the host calls PlayerPrefs.Use at start-up.");

    public static void Use(PreferenceStore store)
    {
        // The store is checked before the runtime, so a null argument throws and leaves the store
        // in use untouched.
        ArgumentNullException.ThrowIfNull(store);
        (Runtime.Current ?? throw new InvalidOperationException("No runtime is running.")).Preferences = store;
    }

    public static void SetString(string key, string value) => Current.SetString(key, value);

    public static void SetInt(string key, int value) => Current.SetInt(key, value);

    public static void SetFloat(string key, float value) => Current.SetFloat(key, value);

    public static string GetString(string key, string defaultValue = "") => Current.GetString(key, defaultValue);

    public static int GetInt(string key, int defaultValue = 0) => Current.GetInt(key, defaultValue);

    public static float GetFloat(string key, float defaultValue = 0f) => Current.GetFloat(key, defaultValue);

    public static bool HasKey(string key) => Current.HasKey(key);

    public static void DeleteKey(string key) => Current.DeleteKey(key);

    public static void DeleteAll() => Current.DeleteAll();

    /// <summary>
    /// True also when nothing had changed; false means the changes are still only in memory,
    /// because the write failed or saving is blocked.
    /// </summary>
    public static bool Save() => Current.Save();
}

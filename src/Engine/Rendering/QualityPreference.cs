using Engine.Diagnostics;
using Engine.Persistence;

namespace Engine.Rendering;

/// <summary>The quality level kept in the preference store, so a machine's first choice (or the player's) holds across launches.</summary>
public static class QualityPreference
{
    public const string Key = "Graphics.Quality";

    /// <summary>The stored level; false on the first start or when the stored word is not a level.</summary>
    public static bool TryLoad(PreferenceStore store, out QualityLevel level)
    {
        level = QualityLevel.High;
        if (!store.HasKey(Key))
            return false;
        var text = store.GetString(Key);
        if (QualityLevels.TryParse(text, out level))
            return true;
        Log.Warning($"The stored quality level '{text}' is not low, medium or high; choosing one from the renderer.");
        return false;
    }

    public static void Save(PreferenceStore store, QualityLevel level)
    {
        store.SetString(Key, QualityLevels.Name(level));
        store.Save();
    }
}

using Engine.Persistence;
using Engine.Rendering;

namespace Game.Infrastructure.Services.GraphicsServices;

/// <summary>
/// The rendering quality the player picks: it applies at once and is kept in the preference store
/// for the next start, which also opens the window with or without multisampling as it asks.
/// </summary>
public sealed class GraphicsQualitySettingsService
{
    public QualityLevel Level => QualitySettings.Level;

    /// <inheritdoc cref="QualityState.RestartPending"/>
    public bool RestartPending => QualitySettings.RestartPending;

    public void SetLevel(QualityLevel level)
    {
        QualitySettings.SetLevel(level);
        QualityPreference.Save(PlayerPrefs.Current, level);
    }
}

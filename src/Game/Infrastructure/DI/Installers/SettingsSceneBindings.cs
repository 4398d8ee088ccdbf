using System.Numerics;
using Engine.Core;
using Engine.UI;
using Game.Infrastructure.Services.GraphicsServices;
using Game.UI.Settings;

namespace Game.Infrastructure.DI.Installers;

/// <summary>
/// Registers a scene's settings button, its panel and the presenter that joins them, when the scene
/// has a settings button and a panel (an existing one, or a copy of the template made to fill its
/// parent). The copy is made while the scene is still being wired, so it receives its collaborators
/// with the rest of the scene.
/// </summary>
public static class SettingsSceneBindings
{
    /// <returns>Whether the settings were registered, so scene-specific settings services can follow.</returns>
    public static bool Bind(ScopeBuilder builder, Button? settingsButton, Prefab? panelPrefab, RectTransform? panelParent, SettingsPanelView? panelInstance)
    {
        if (settingsButton == null)
            return false;
        var panel = ResolvePanelView(panelPrefab, panelParent, panelInstance);
        if (panel == null)
            return false;
        builder.RegisterInstance(panel).AsSelf();
        builder.RegisterInstance(new MenuSettingsButtonView(settingsButton)).AsSelf();
        builder.Register<GraphicsQualitySettingsService>().AsSelf();
        builder.Register<SettingsPresenter>().AsSelf().AsImplementedInterfaces();
        builder.Register<SettingsEscapeKeyInput>().AsSelf().AsImplementedInterfaces();
        return true;
    }

    public static SettingsPanelView? ResolvePanelView(Prefab? panelPrefab, RectTransform? panelParent, SettingsPanelView? panelInstance)
    {
        if (panelInstance != null)
            return panelInstance;
        if (panelPrefab == null || panelParent == null)
            return null;
        var copy = panelPrefab.Instantiate(panelParent);
        if (copy.Transform is RectTransform rect)
        {
            rect.AnchorMin = Vector2.Zero;
            rect.AnchorMax = Vector2.One;
            rect.OffsetMin = Vector2.Zero;
            rect.OffsetMax = Vector2.Zero;
            rect.LocalScale = Vector3.One;
        }

        return copy.GetComponent<SettingsPanelView>()
            ?? throw new InvalidOperationException($"The settings panel template {panelPrefab.Name} has no {nameof(SettingsPanelView)}.");
    }
}

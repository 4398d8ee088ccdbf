/*
 * Looks up the death screen's two texts through the localization service on each call, one as it
 * stands and one with the wave number as its format argument.
 */
using Game.Localization;

namespace Game.UI.GameScene;

/// <summary>The death screen's localized texts.</summary>
public sealed class DeathCanvasTextFactory
{
    public const string AllDeathKey = "game.death.all";
    public const string MaxWaveReachedKey = "game.death.max_wave_reached";

    private readonly ILocalizationService _localizationService;

    public DeathCanvasTextFactory(ILocalizationService localizationService)
    {
        _localizationService = localizationService;
    }

    public string CreateAllDeathText() => _localizationService.Get(AllDeathKey);

    public string CreateMaxWaveReachedText(int waveNumber) => _localizationService.Format(MaxWaveReachedKey, waveNumber);
}

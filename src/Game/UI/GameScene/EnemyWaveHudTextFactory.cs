/*
 * Builds each caption on request by handing a fixed localization key and one number to the
 * localization service, keeping no text between calls.
 */
using Game.Localization;

namespace Game.UI.GameScene;

/// <summary>The wave texts in the current language, each with its number.</summary>
public sealed class EnemyWaveHudTextFactory
{
    public const string NextWaveKey = "game.wave.next";
    public const string WaveStartedKey = "game.wave.start";
    public const string WaveClearedKey = "game.wave.end";

    private readonly ILocalizationService _localizationService;

    public EnemyWaveHudTextFactory(ILocalizationService localizationService)
    {
        _localizationService = localizationService;
    }

    /// <summary>
    /// The number is the seconds left, whereas the two methods below insert the wave number.
    /// </summary>
    public string CreateNextWaveText(int secondsLeft) => _localizationService.Format(NextWaveKey, secondsLeft);

    public string CreateWaveStartedText(int waveNumber) => _localizationService.Format(WaveStartedKey, waveNumber);

    public string CreateWaveClearedText(int waveNumber) => _localizationService.Format(WaveClearedKey, waveNumber);
}

/*
 * Wraps a list of structs, so loading must build struct elements.
 */
namespace Engine.Tests.Resources.Configs;

public sealed class EnemyWaveConfig
{
    private List<WaveEntry> _waves = [];

    public IReadOnlyList<WaveEntry> Waves => _waves;
}

/*
 * Its constructor supplies "Walker", while default(WaveEntry) would leave the enemy null.
 */
namespace Engine.Tests.Resources.Configs;

public struct WaveEntry
{
    public int Count;
    public float Delay;
    private string _enemy;

    public WaveEntry() => _enemy = "Walker";

    public readonly string Enemy => _enemy;
}

/*
 * Adds a private field below EnemyConfig's, so loading must fill both levels.
 */
namespace Engine.Tests.Resources.Configs;

public sealed class BossConfig : EnemyConfig
{
    private int _phases = 1;

    public int Phases => _phases;
}

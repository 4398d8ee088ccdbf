using Engine.Resources;
using Game.EnemyAI;

namespace Game.Tests.EnemyAI.Support;

/// <summary>Enemy configurations read from JSON text, the way the game loads its assets.</summary>
internal static class EnemyConfigJson
{
    /// <param name="members">The asset's members after its type tag, e.g. <c>"health": 5, "attackData": { "damage": 2 }</c>.</param>
    public static EnemyConfig Load(string members = "\"enemyType\": \"Regular\"")
    {
        var root = Directory.CreateTempSubdirectory("enemy-config-").FullName;
        try
        {
            File.WriteAllText(Path.Combine(root, "Enemy.json"), $$"""{ "$type": "EnemyConfig", {{members}} }""");
            return new ResourceStore(root).Load<EnemyConfig>("Enemy")!;
        }
        finally
        {
            Directory.Delete(root, recursive: true);
        }
    }

    public static EnemyRuntimeStats Stats(string members = "\"enemyType\": \"Regular\"") => new(Load(members));
}

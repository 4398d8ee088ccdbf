namespace Game.EnemyAI;

/// <summary>The enemy kinds; the key of enemy configurations, pools and wave composition.</summary>
public enum EnemyType
{
    Unknown = 0,
    Regular = 1,
    Strong = 2,
    Speedster = 3,
    Boss = 4,
}

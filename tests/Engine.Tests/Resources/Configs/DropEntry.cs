/*
 * An element of EnemyConfig's drops; its chance stays 1 when omitted.
 */
namespace Engine.Tests.Resources.Configs;

public sealed class DropEntry
{
    private string _item = "";
    private float _chance = 1f;

    public string Item => _item;

    public float Chance => _chance;
}

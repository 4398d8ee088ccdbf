namespace Engine.Physics;

/// <summary>Two colliders of which at least one is a trigger, overlapping in a physics step.</summary>
internal readonly record struct TriggerPair(Collider A, Collider B)
{
    public bool Involves(Collider collider) => A == collider || B == collider;

    public static long MakeKey(Collider a, Collider b)
    {
        var low = Math.Min(a.Id, b.Id);
        var high = Math.Max(a.Id, b.Id);
        return ((long)high << 32) | (uint)low;
    }
}

/*
 * Decides whether two colliders may touch, from one bit mask per layer and a set of packed id
 * pairs. Both masks of a layer pair are written together, so ShouldCollide can test one side
 * alone. Colliders carry a count of their ignored pairs, raised and lowered here, so a lookup
 * skips the set when either count is zero.
 */
using Engine.Core;

namespace Engine.Physics;

/// <summary>
/// Which collider pairs may touch: the layer collision matrix and the pairs told to ignore each
/// other. It governs triggers and character controllers; queries use their layer masks instead.
/// </summary>
internal sealed class CollisionFilter
{
    private readonly int[] _layerMasks = new int[LayerMask.Count];
    private readonly HashSet<long> _ignoredPairs = new();
    private readonly Predicate<long> _namesForgotten;
    private int _forgottenId;

    public CollisionFilter()
    {
        Array.Fill(_layerMasks, LayerMask.Everything);
        // Reads the id from a field, so one delegate serves each Forget call without a new
        // closure.
        _namesForgotten = key => (int)(key >> 32) == _forgottenId || (int)key == _forgottenId;
    }

    public void IgnoreLayerCollision(int layerA, int layerB, bool ignore)
    {
        CheckLayer(layerA);
        CheckLayer(layerB);
        if (ignore)
        {
            _layerMasks[layerA] &= ~(1 << layerB);
            _layerMasks[layerB] &= ~(1 << layerA);
        }
        else
        {
            _layerMasks[layerA] |= 1 << layerB;
            _layerMasks[layerB] |= 1 << layerA;
        }
    }

    public bool GetIgnoreLayerCollision(int layerA, int layerB)
    {
        CheckLayer(layerA);
        CheckLayer(layerB);
        return (_layerMasks[layerA] & (1 << layerB)) == 0;
    }

    public void IgnoreCollision(Collider a, Collider b, bool ignore)
    {
        if (a == b)
            return;
        var key = Key(a, b);
        if (ignore)
        {
            // Counts move only when the set changes, so a repeated call does not count a pair
            // twice.
            if (_ignoredPairs.Add(key))
            {
                a.IgnoredPairCount++;
                b.IgnoredPairCount++;
            }
        }
        else if (_ignoredPairs.Remove(key))
        {
            a.IgnoredPairCount--;
            b.IgnoredPairCount--;
        }
    }

    public bool GetIgnoreCollision(Collider a, Collider b) =>
        a.IgnoredPairCount > 0 && b.IgnoredPairCount > 0 && _ignoredPairs.Contains(Key(a, b));

    public bool ShouldCollide(Collider a, Collider b) =>
        (_layerMasks[a.GameObject.Layer] & (1 << b.GameObject.Layer)) != 0 && !GetIgnoreCollision(a, b);

    /// <summary>Drops the pairs of a destroyed collider.</summary>
    public void Forget(Collider collider)
    {
        if (collider.IgnoredPairCount == 0)
            return;
        _forgottenId = collider.Id;
        _ignoredPairs.RemoveWhere(_namesForgotten);
        // The partners' counts are not lowered and may stay too high; that costs a hash lookup but
        // changes no answer, as the set decides.
        collider.IgnoredPairCount = 0;
    }

    private static long Key(Collider a, Collider b)
    {
        var low = Math.Min(a.Id, b.Id);
        var high = Math.Max(a.Id, b.Id);
        // Argument order does not matter: ids 3 and 7 give upper half 7 and lower half 3 either
        // way.
        return ((long)high << 32) | (uint)low;
    }

    private static void CheckLayer(int layer)
    {
        if (layer is < 0 or >= LayerMask.Count)
            throw new ArgumentOutOfRangeException(nameof(layer), layer, "Layers are 0..31.");
    }
}

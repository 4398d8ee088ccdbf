using System.Numerics;

namespace Game.EnemyAI.Behaviours;

/// <summary>
/// Spreads the periodic checks of enemies that spawn in the same step over the check interval:
/// each enemy stretches its first interval by a fraction drawn from where it spawned, so a wave
/// spawned together does not re-check in lockstep ever after. Checks only ever come later than
/// the interval, never sooner, and the same spawn point always gives the same fraction.
/// </summary>
public static class CheckStagger
{
    /// <summary>A fraction in [0, 1) that looks random across nearby positions.</summary>
    public static float Fraction(Vector3 position)
    {
        var hash = BitConverter.SingleToUInt32Bits(position.X) * 0x9E3779B1u;
        hash = (hash ^ BitConverter.SingleToUInt32Bits(position.Y)) * 0x85EBCA77u;
        hash = (hash ^ BitConverter.SingleToUInt32Bits(position.Z)) * 0xC2B2AE3Du;
        hash ^= hash >> 16;
        hash *= 0x27D4EB2Fu;
        hash ^= hash >> 15;
        return (hash >> 8) / (float)(1 << 24);
    }
}

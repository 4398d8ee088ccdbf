using Engine.Core;

namespace Game.Abilities.Barricades;

/// <summary>
/// Shows how worn a barricade is: one group of pieces per health cell (planks, bolts, a warning
/// stripe) that is knocked out when its quarter of the hit points is gone, and crack marks that
/// appear as the cells go.
/// </summary>
public sealed class BarricadeDamageView : Component
{
    /// <summary>Pieces that stand while their health cell holds, first cell first.</summary>
    internal GameObject?[] IntactPieces { get; set; } = [];

    /// <summary>Marks that appear once their health cell is lost, first cell first.</summary>
    internal GameObject?[] DamageMarks { get; set; } = [];

    /// <param name="healthRatio">Hit points left over the maximum, 0 to 1.</param>
    public void Show(float healthRatio)
    {
        for (var i = 0; i < IntactPieces.Length; i++)
            IntactPieces[i]?.SetActive(IsCellStanding(i, IntactPieces.Length, healthRatio));
        for (var i = 0; i < DamageMarks.Length; i++)
            DamageMarks[i]?.SetActive(!IsCellStanding(DamageMarks.Length - 1 - i, DamageMarks.Length, healthRatio));
    }

    /// <summary>Cell i of n stands while more than its share of the hit points is left; the last cells go first.</summary>
    private static bool IsCellStanding(int index, int count, float healthRatio) =>
        count > 0 && healthRatio > (float)index / count;
}

using System.Numerics;

namespace Engine.UI;

/// <summary>
/// Finds where a directional press moves the focus: among the candidates whose centre lies ahead in
/// the pressed direction (within 45 degrees of it), the nearest one, counting a sideways offset twice
/// so that a press keeps to its row or column rather than jumping diagonally to something closer.
/// </summary>
internal static class NavigationSearch
{
    private const float SidewaysWeight = 2f;
    private const float MinimumAdvance = 1f;

    /// <summary>The best candidate ahead of <paramref name="from"/> (a screen point) in <paramref name="direction"/>, or null.</summary>
    public static Selectable? FindAhead(List<Selectable> candidates, Selectable? current, Vector2 from, Vector2 direction)
    {
        Selectable? best = null;
        var bestScore = float.MaxValue;
        foreach (var candidate in candidates)
        {
            if (candidate == current)
                continue;
            var offset = ScreenCenter(candidate) - from;
            var advance = Vector2.Dot(offset, direction);
            var sideways = MathF.Abs(offset.X * direction.Y - offset.Y * direction.X);
            if (advance < MinimumAdvance || sideways > advance)
                continue;
            var score = advance + SidewaysWeight * sideways;
            if (score < bestScore)
            {
                bestScore = score;
                best = candidate;
            }
        }

        return best;
    }

    /// <summary>The candidate whose centre is closest to a screen point, or null when there is none.</summary>
    public static Selectable? FindNearest(List<Selectable> candidates, Vector2 point)
    {
        Selectable? best = null;
        var bestDistance = float.MaxValue;
        foreach (var candidate in candidates)
        {
            var distance = Vector2.DistanceSquared(ScreenCenter(candidate), point);
            if (distance < bestDistance)
            {
                bestDistance = distance;
                best = candidate;
            }
        }

        return best;
    }

    public static Vector2 ScreenCenter(Selectable selectable) => selectable.GameObject.GetRectTransform().WorldBounds.Center;
}

/*
 * Covers a square floor centred on the world origin with layers of flat quads, all added to the
 * given ArenaDressing. Paint lays grout, tiles, stains and two rings, then adds lanes, chevrons
 * and hazard stripes for each gate. Height, not call order, decides which layer lies on top. A
 * single seeded Random runs through the tiles and then the stains, so swapping those steps or
 * drawing an extra number changes the pattern for a given seed. The gate helpers work in 3D from
 * an inward direction and a sideways one, and Flat drops the result onto the floor plane.
 */
using System.Numerics;
using Engine.Rendering;

namespace Game.Content.Arena;

/// <summary>
/// Paints the arena floor into the dressing: concrete tiles of slightly varied shades over darker
/// grout, a centre ring, lane lines from every gate to the ring, hazard stripes before the gates
/// and worn stains, all as flat quads a few millimetres over the ground collider.
/// </summary>
public static class ArenaFloorPainter
{
    private const float TileSize = 2f;
    private const float GroutWidth = 0.06f;
    /// <summary>
    /// Heights rise by 0.004 per layer so that overlapping layers never share a plane; the yellow
    /// base of the hazard stripes sits between the last two, at 0.018.
    /// </summary>
    private const float GroutHeight = 0.004f;
    private const float TileHeight = 0.008f;
    private const float StainHeight = 0.012f;
    private const float PaintHeight = 0.016f;
    private const float StripeHeight = 0.02f;
    private const float RingRadius = 7f;
    private const float LineWidth = 0.28f;

    /// <param name="gates">Floor points in the middle of each gate, on the walls.</param>
    public static void Paint(ArenaDressing dressing, float halfSize, IReadOnlyList<Vector3> gates, int seed)
    {
        var random = new Random(seed);
        dressing.FloorQuad(new Vector2(-halfSize, -halfSize), new Vector2(-halfSize, halfSize), new Vector2(halfSize, halfSize), new Vector2(halfSize, -halfSize), GroutHeight, ArenaColors.Grout);
        PaintTiles(dressing, halfSize, random);
        PaintStains(dressing, halfSize, random);
        PaintRing(dressing, RingRadius, LineWidth * 1.2f, ArenaColors.Teal);
        // This ring covers radii 6.3 to 6.58 and the teal one 7 to 7.336, so they can share a
        // height without touching.
        PaintRing(dressing, RingRadius - 0.7f, LineWidth, ArenaColors.Paint);
        foreach (var gate in gates)
        {
            // Points at the origin, so a gate at (0, 0, -20) gives (0, 0, 1). The gate must lie at
            // floor level and away from the origin, where normalizing would give NaN.
            var inward = -Vector3.Normalize(gate);
            PaintLanes(dressing, gate, inward);
            PaintChevrons(dressing, gate, inward);
            // With a half depth of 1.1, the stripes cover 0.5 to 2.7 in front of the gate.
            PaintHazardStripes(dressing, gate + inward * 1.6f, inward);
        }
    }

    private static void PaintTiles(ArenaDressing dressing, float halfSize, Random random)
    {
        // Rounds down, so a side that is no multiple of TileSize leaves bare grout along the +X
        // and +Z edges: a halfSize of 20.5 gives 20 tiles and a strip 1 wide.
        var count = (int)(halfSize * 2f / TileSize);
        for (var x = 0; x < count; x++)
        {
            for (var z = 0; z < count; z++)
            {
                var min = new Vector2(-halfSize + x * TileSize + GroutWidth * 0.5f, -halfSize + z * TileSize + GroutWidth * 0.5f);
                var max = min + new Vector2(TileSize - GroutWidth);
                // Integer division groups the tiles into 3 by 3 blocks that alternate like a
                // chessboard: x = 4, z = 1 gives 1 + 0, which is odd, so TileAlternate.
                var baseColor = (x / 3 + z / 3) % 2 == 0 ? ArenaColors.Tile : ArenaColors.TileAlternate;
                var shade = 0.94f + (float)random.NextDouble() * 0.1f;
                dressing.FloorQuad(min, new Vector2(min.X, max.Y), max, new Vector2(max.X, min.Y), TileHeight, Scale(baseColor, shade));
            }
        }
    }

    private static void PaintStains(ArenaDressing dressing, float halfSize, Random random)
    {
        for (var i = 0; i < 40; i++)
        {
            // The margin of 2 keeps stains inside the floor, as a rim reaches at most 1.1 from its
            // centre. It expects a halfSize above 2.
            var center = new Vector2(((float)random.NextDouble() * 2f - 1f) * (halfSize - 2f), ((float)random.NextDouble() * 2f - 1f) * (halfSize - 2f));
            var radius = 0.3f + (float)random.NextDouble() * 0.7f;
            var shade = 0.85f + (float)random.NextDouble() * 0.12f;
            PaintBlob(dressing, center, radius, random, Scale(ArenaColors.Stain, shade));
        }
    }

    /// <summary>A ragged disc: a fan of triangles whose rim wobbles.</summary>
    private static void PaintBlob(ArenaDressing dressing, Vector2 center, float radius, Random random, Color color)
    {
        const int segments = 9;
        var first = Rim(center, radius * (0.7f + (float)random.NextDouble() * 0.4f), 0f);
        var previous = first;
        for (var i = 1; i <= segments; i++)
        {
            // The last step reuses the first rim point, since a fresh random radius would leave
            // the outline open.
            var current = i == segments ? first : Rim(center, radius * (0.7f + (float)random.NextDouble() * 0.4f), i * MathF.Tau / segments);
            // Repeating the centre collapses the quad into a triangle. The current point comes
            // before the previous one to keep the clockwise order FloorQuad expects.
            dressing.FloorQuad(center, current, previous, center, StainHeight, color);
            previous = current;
        }
    }

    private static Vector2 Rim(Vector2 center, float radius, float angle) => center + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * radius;

    private static void PaintRing(ArenaDressing dressing, float radius, float width, Color color)
    {
        const int segments = 48;
        for (var i = 0; i < segments; i++)
        {
            var a0 = i * MathF.Tau / segments;
            var a1 = (i + 1) * MathF.Tau / segments;
            dressing.FloorQuad(Rim(Vector2.Zero, radius, a0), Rim(Vector2.Zero, radius, a1), Rim(Vector2.Zero, radius + width, a1),
                Rim(Vector2.Zero, radius + width, a0), PaintHeight, color);
        }
    }

    /// <summary>Two dashed lines from the gate to the centre ring, either side of the enemies' path.</summary>
    private static void PaintLanes(ArenaDressing dressing, Vector3 gate, Vector3 inward)
    {
        var side = new Vector3(inward.Z, 0f, -inward.X);
        // Dashes stop at least 4 short of the ring. For a gate 20 away the limit is 9, so dashes
        // run from 4 to 5.6 and 6.6 to 8.2, and a third would end at 10.8. A gate nearer than 16.6
        // gets none.
        var length = gate.Length() - RingRadius - 4f;
        const float dash = 1.6f;
        const float gap = 1f;
        foreach (var offset in (ReadOnlySpan<float>)[-3.2f, 3.2f])
        {
            for (var along = 4f; along + dash <= length; along += dash + gap)
            {
                var start = gate + inward * along + side * offset;
                var end = start + inward * dash;
                PaintBand(dressing, start, end, side, LineWidth, PaintHeight, ArenaColors.SafetyYellow);
            }
        }
    }

    /// <summary>Orange arrows down the middle of the lane, pointing from the gate into the yard: the way the enemies come.</summary>
    private static void PaintChevrons(ArenaDressing dressing, Vector3 gate, Vector3 inward)
    {
        var side = new Vector3(inward.Z, 0f, -inward.X);
        const float armLength = 1.3f;
        const float armWidth = 0.35f;
        // Gives three arrows, with tips at 4.5, 7.5 and 10.5 from the gate whatever its distance
        // to the ring.
        for (var along = 4.5f; along <= 10.5f; along += 3f)
        {
            var tip = gate + inward * along;
            foreach (var sign in (ReadOnlySpan<float>)[-1f, 1f])
            {
                var back = tip - inward * armLength + side * (sign * armLength);
                // The arm runs at 45 degrees to the lane, so it needs its own sideways vector.
                // Crossing up with the arm's direction gives the same handedness as side, which
                // keeps the quad clockwise.
                PaintBand(dressing, back, tip, Vector3.Normalize(Vector3.Cross(Vector3.UnitY, tip - back)), armWidth, PaintHeight, ArenaColors.Orange);
            }
        }
    }

    /// <summary>Yellow and black diagonal stripes across the gate's width.</summary>
    private static void PaintHazardStripes(ArenaDressing dressing, Vector3 center, Vector3 inward)
    {
        var side = new Vector3(inward.Z, 0f, -inward.X);
        const float halfWidth = 3f;
        const float halfDepth = 1.1f;
        const float stripe = 0.5f;
        var back = center - inward * halfDepth;
        var front = center + inward * halfDepth;
        dressing.FloorQuad(Flat(back - side * halfWidth), Flat(front - side * halfWidth), Flat(front + side * halfWidth), Flat(back + side * halfWidth),
            StripeHeight - 0.002f, ArenaColors.SafetyYellow);
        // Starts at -3 and steps by 1, giving six stripes; the 0.01 lets the last one, at s = 2,
        // pass despite rounding.
        for (var s = -halfWidth; s + stripe * 2f <= halfWidth + 0.01f; s += stripe * 2f)
        {
            // Slants the stripe by moving its front edge sideways, capped so that it ends within
            // the yellow base: at s = 2 the front edge spans 2.5 to 3.
            var shift = MathF.Min(stripe, halfWidth - s - stripe);
            dressing.FloorQuad(Flat(back + side * s), Flat(front + side * (s + shift)), Flat(front + side * (s + shift + stripe)), Flat(back + side * (s + stripe)),
                StripeHeight, ArenaColors.Stripe);
        }
    }

    /// <summary>
    /// Side must be a unit vector square to the band, or the width comes out wrong.
    /// </summary>
    private static void PaintBand(ArenaDressing dressing, Vector3 start, Vector3 end, Vector3 side, float width, float height, Color color)
    {
        var half = side * (width * 0.5f);
        dressing.FloorQuad(Flat(start - half), Flat(end - half), Flat(end + half), Flat(start + half), height, color);
    }

    private static Vector2 Flat(Vector3 point) => new(point.X, point.Z);

    /// <summary>
    /// Leaves alpha alone and does not clamp, so a factor above 1 can push a bright channel past 1.
    /// </summary>
    private static Color Scale(Color color, float factor) => new(color.R * factor, color.G * factor, color.B * factor, color.A);
}

/*
 * Walks the four outward directions and builds each side as two mirrored segments, one on either
 * side of the gate gap. A segment is one solid box with decorative boxes laid over it, and
 * buttresses and pipes are then placed against its inner face. Positions are worked out from the
 * side's centre line, so the arena must be centred on the origin with its floor at height zero.
 */
using System.Numerics;
using Game.Scenes.Building;

namespace Game.Content.Arena;

/// <summary>
/// The ring of walls: light concrete on a darker plinth, a teal band, a dark coping and buttresses
/// every six metres, with pipes along the north and south walls, and a gap in the middle of every side.
/// </summary>
public static class ArenaWalls
{
    public const float Height = 4.2f;
    public const float Thickness = 1f;
    private const float ButtressSpacing = 6f;

    /// <param name="halfSize">Half the arena's side, to the inner face of the walls.</param>
    /// <param name="gateWidth">The width of the gap in the middle of each side.</param>
    public static void Build(LevelBuilder level, ArenaDressing dressing, ArenaProps props, float halfSize, float gateWidth)
    {
        foreach (var outward in ArenaSides.Outwards)
        {
            var along = new Vector3(MathF.Abs(outward.Z), 0f, MathF.Abs(outward.X));
            var wallLine = outward * (halfSize + Thickness * 0.5f);
            // Runs from the gate's edge to the outer corner, so neighbouring sides overlap there
            // and leave no notch. With halfSize 20 and gateWidth 6 it is 18 long, from 3 to 21,
            // centred at 12.
            var segment = halfSize + Thickness - gateWidth * 0.5f;
            foreach (var sign in (ReadOnlySpan<float>)[-1f, 1f])
            {
                var center = wallLine + along * (sign * (gateWidth * 0.5f + segment * 0.5f));
                BuildSegment(level, dressing, center, along, segment);
                // Offsets count from the gate's edge and stop a metre short of the segment's end:
                // a length of 18 gets buttresses at 6 and 12, not 18.
                for (var offset = ButtressSpacing; offset < segment - 1f; offset += ButtressSpacing)
                    BuildButtress(dressing, wallLine + along * (sign * (gateWidth * 0.5f + offset)) - outward * (Thickness * 0.5f), along, outward);
            }

            if (MathF.Abs(outward.Z) > 0.5f)
                BuildPipes(props, outward, along, halfSize, gateWidth);
        }
    }

    private static void BuildSegment(LevelBuilder level, ArenaDressing dressing, Vector3 center, Vector3 along, float length)
    {
        level.Solid("Arena Wall", center + new Vector3(0f, Height * 0.5f, 0f), ArenaSides.Size(along, length, Thickness, Height));
        dressing.Box(center + new Vector3(0f, Height * 0.5f, 0f), ArenaSides.Size(along, length, Thickness, Height), ArenaColors.Wall);
        dressing.Box(center + new Vector3(0f, 0.3f, 0f), ArenaSides.Size(along, length, Thickness + 0.3f, 0.6f), ArenaColors.WallBase);
        // The extra depth lifts the band 0.03 off both wall faces; flush faces would flicker
        // against each other.
        dressing.Box(center + new Vector3(0f, 1.75f, 0f), ArenaSides.Size(along, length, Thickness + 0.06f, 0.36f), ArenaColors.Teal);
        dressing.Box(center + new Vector3(0f, 2.02f, 0f), ArenaSides.Size(along, length, Thickness + 0.05f, 0.08f), ArenaColors.Paint);
        dressing.Box(center + new Vector3(0f, Height + 0.1f, 0f), ArenaSides.Size(along, length + 0.2f, Thickness + 0.3f, 0.25f), ArenaColors.Coping);
    }

    private static void BuildButtress(ArenaDressing dressing, Vector3 innerFace, Vector3 along, Vector3 outward)
    {
        // Moving 0.2 inwards with a depth of 0.5 leaves 0.45 showing and sinks 0.05 into the wall,
        // so no gap opens behind.
        var center = innerFace - outward * 0.2f;
        dressing.Box(center + new Vector3(0f, (Height + 0.4f) * 0.5f, 0f), ArenaSides.Size(along, 0.8f, 0.5f, Height + 0.4f), ArenaColors.WallBase);
        dressing.Box(center + new Vector3(0f, Height + 0.45f, 0f), ArenaSides.Size(along, 1f, 0.7f, 0.15f), ArenaColors.Coping);
    }

    private static void BuildPipes(ArenaProps props, Vector3 outward, Vector3 along, float halfSize, float gateWidth)
    {
        var face = outward * (halfSize - 0.25f);
        foreach (var sign in (ReadOnlySpan<float>)[-1f, 1f])
        {
            // Each run starts 1.5 past the gate's edge, keeping the opening clear, and ends 1
            // short of the inner corner.
            var near = face + along * (sign * (gateWidth * 0.5f + 1.5f));
            var far = face + along * (sign * (halfSize - 1f));
            props.PipeRun(near + new Vector3(0f, 3.2f, 0f), far + new Vector3(0f, 3.2f, 0f), outward, 0.14f, ArenaColors.Orange);
            props.PipeRun(near + new Vector3(0f, 2.75f, 0f) - outward * 0.05f, far + new Vector3(0f, 2.75f, 0f) - outward * 0.05f, outward, 0.08f, ArenaColors.Steel);
        }
    }
}
